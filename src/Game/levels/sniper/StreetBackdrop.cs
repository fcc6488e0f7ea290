using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A second row of taller blocks behind the square and behind each side of the street, their
/// rooftops uneven, with tanks, aerials and painted signs, so the street stands in front of a
/// city and not a wall of haze. Nothing here stops a shot: it is all out of reach or behind solid
/// buildings.
/// </summary>
public sealed class StreetBackdrop(ShapeBatch batch)
{
    private const float BackRow = 72f;
    private static readonly float[] Heights = [19f, 25f, 16f, 22f, 28f, 18f, 23f, 20f];
    private static readonly Color[] Tones =
    [
        new(0.7f, 0.52f, 0.46f), new(0.84f, 0.8f, 0.7f), new(0.52f, 0.62f, 0.7f), new(0.78f, 0.66f, 0.46f),
        new(0.6f, 0.66f, 0.62f), new(0.74f, 0.58f, 0.52f),
    ];
    private static readonly Color[] Signs = [new(0.9f, 0.22f, 0.2f), new(0.2f, 0.46f, 0.86f), new(0.98f, 0.78f, 0.2f)];

    public void Build()
    {
        for (int i = 0; i < Heights.Length; i++)
        {
            float x = -24.5f + (i * 7f);
            Block(i, new Vector3(x, 0f, BackRow + (i % 2 * 2.5f)), new Vector3(6.6f, Heights[i], 8f), -Vector3.UnitZ);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 3; i++)
            {
                int place = 10 + i + (side > 0f ? 3 : 0);
                Block(place, new Vector3(side * 20f, 0f, 9f + (i * 11f)), new Vector3(7f, Heights[place % Heights.Length] + 2f, 10f), -side * Vector3.UnitX);
            }
        }
    }

    /// <summary>A block standing on <paramref name="foot"/>, windows on the face toward <paramref name="front"/>, and its roof's clutter.</summary>
    private void Block(int place, Vector3 foot, Vector3 size, Vector3 front)
    {
        batch.Box(Tones[place % Tones.Length], foot + new Vector3(0f, size.Y / 2f, 0f), size);
        batch.Box(StreetBlocks.Roof, foot + new Vector3(0f, size.Y + 0.2f, 0f), size + new Vector3(0.3f, 0.4f - size.Y, 0.3f));
        var face = foot + (front * ((MathF.Abs(front.X) * size.X / 2f) + (MathF.Abs(front.Z) * size.Z / 2f) + 0.05f));
        var along = new Vector3(MathF.Abs(front.Z), 0f, MathF.Abs(front.X));
        float width = Vector3.Dot(size, along);
        var pane = (along * 1f) + new Vector3(0f, 1.5f, 0f) + (new Vector3(MathF.Abs(front.X), 0f, MathF.Abs(front.Z)) * 0.1f);
        int n = 0;
        for (float y = 4.5f; y < size.Y - 1.5f; y += 3f)
        {
            for (float a = -width / 2f + 1.3f; a < (width / 2f) - 0.8f; a += 2f)
            {
                WindowPane.Add(batch, face + (along * a) + new Vector3(0f, y, 0f), pane, front, (place * 97) + n++);
            }
        }
        Roof(place, foot + new Vector3(0f, size.Y + 0.4f, 0f), face with { Y = size.Y + 0.4f });
    }

    // every other roof carries a tank, the rest an aerial; one in three a sign facing the street
    private void Roof(int place, Vector3 top, Vector3 edge)
    {
        if (place % 2 == 0)
        {
            batch.Part(PrimitiveType.Cylinder, StreetBlocks.Roof, top + new Vector3(1.2f, 1.1f, 0.8f), new Vector3(1.6f, 1.1f, 1.6f));
        }
        else
        {
            batch.Part(PrimitiveType.Cylinder, StreetBlocks.Roof, top + new Vector3(-1.5f, 1.5f, 0f), new Vector3(0.08f, 1.5f, 0.08f));
        }
        if (place % 3 == 1)
        {
            var facing = Vector3.Normalize(edge - top);
            var at = Vector3.Lerp(top, edge, 0.8f) + new Vector3(0f, 1.4f, 0f);
            batch.Box(Signs[place % Signs.Length], at, new Vector3(4.2f, 1.6f, 4.2f) * Flat(facing));
            batch.Box(StreetBlocks.Trim, at + (facing * 0.12f) - new Vector3(0f, 0.25f, 0f), new Vector3(3.4f, 0.3f, 3.4f) * Flat(facing));
        }
    }

    /// <summary>Scale that flattens a box across the direction it faces, leaving it wide along the facade.</summary>
    private static Vector3 Flat(Vector3 facing) => new(1f - (0.95f * MathF.Abs(facing.X)), 1f, 1f - (0.95f * MathF.Abs(facing.Z)));
}
