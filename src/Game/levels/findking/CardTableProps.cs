using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// What stands round a card table seen from the player's chair, in the table's frame (x away
/// from the player, y up from the felt): a padded rail, the dealer's chip rack and deck on the
/// far side, the player's chip stacks on the near side, a pool of lamplight on the felt and,
/// behind, a panelled wall with its lamps. Nothing stands where the cards pass. One mesh per colour.
/// </summary>
public static class CardTableProps
{
    private static readonly Color Rail = Color.FromHex(0x3A2218);
    private static readonly Color RailStitch = Color.FromHex(0xD9B45A);
    private static readonly Color Rack = Color.FromHex(0x5A3826);
    private static readonly Color CardEdge = Color.FromHex(0xF4F1E8);
    private static readonly Color Wall = Color.FromHex(0x4A2F3A);
    private static readonly Color Panel = Color.FromHex(0x5C3A46);
    private static readonly Color Glow = Color.FromHex(0xFFE9A8, 0.08f);
    private static readonly Color Lamp = Color.FromHex(0xFFD27A);
    private static readonly Color Shade = Color.FromHex(0x1F5A3A);
    private static readonly Color CardBack = Color.FromHex(0x2F5FD0);

    private static readonly Color[] Chips =
    [
        Color.FromHex(0xD62828), Color.FromHex(0x1D4ED8), Color.FromHex(0x111111), Color.FromHex(0xF1F1F1), Color.FromHex(0x2A9D3F),
    ];

    /// <summary>All of it under <paramref name="table"/>, whose felt is <paramref name="felt"/> long (x) and wide (z).</summary>
    public static void Build(Transform table, ShapeKit kit, Vector2 felt)
    {
        var batch = new ShapeBatch();
        RailRound(batch, felt);
        LampPool(batch);
        float far = (felt.X / 2f) - 0.55f;
        ChipRack(batch, new Vector3(far, 0f, 0f));
        Deck(batch, new Vector3(far - 0.3f, 0f, 2.3f));
        // by the rack, out past the ends of the row where a card swinging on its curve never goes,
        // and clear of the start band over the near felt
        foreach (var (x, z, height, colour) in (ReadOnlySpan<(float, float, int, int)>)[(far - 0.95f, -2.05f, 6, 0), (far - 1.45f, -2.25f, 4, 1), (far - 1.45f, 2.25f, 5, 2), (far - 0.95f, 1.75f, 8, 3)])
        {
            Stack(batch, new Vector3(x, 0f, z), height, Chips[colour]);
        }
        Backdrop(batch, felt.X / 2f);
        batch.Build(table, kit, "Card Table Props");
    }

    /// <summary>A padded leather rail round the felt with a gold seam on top.</summary>
    private static void RailRound(ShapeBatch batch, Vector2 felt)
    {
        const float Thick = 0.45f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(Rail, new Vector3(side * ((felt.X + Thick) / 2f), 0.08f, 0f), new Vector3(Thick, 0.36f, felt.Y + (Thick * 2f)));
            batch.Box(Rail, new Vector3(0f, 0.08f, side * ((felt.Y + Thick) / 2f)), new Vector3(felt.X, 0.36f, Thick));
            batch.Box(RailStitch, new Vector3(side * ((felt.X + Thick) / 2f), 0.265f, 0f), new Vector3(0.04f, 0.01f, felt.Y + Thick));
            batch.Box(RailStitch, new Vector3(0f, 0.265f, side * ((felt.Y + Thick) / 2f)), new Vector3(felt.X + Thick, 0.01f, 0.04f));
        }
    }

    /// <summary>Rings of faint warm light on the felt, brightest under the cards, as a lamp over the table casts.</summary>
    private static void LampPool(ShapeBatch batch)
    {
        for (int i = 0; i < 3; i++)
        {
            float r = 2.2f + (i * 0.9f);
            batch.Part(PrimitiveType.Cylinder, Glow, new Vector3(0f, 0.003f + (i * 0.001f), 0f), new Vector3(r * 1.2f, 0.001f, r * 2f));
        }
    }

    /// <summary>The dealer's tray across the far edge, columns of chips of every colour in its slots.</summary>
    private static void ChipRack(ShapeBatch batch, Vector3 at)
    {
        batch.Box(Rack, at + new Vector3(0f, 0.09f, 0f), new Vector3(0.7f, 0.18f, 3.6f));
        for (int i = 0; i < 10; i++)
        {
            float z = -1.53f + (i * 0.34f);
            var colour = Chips[i % Chips.Length];
            batch.Part(PrimitiveType.Cylinder, colour, at + new Vector3(0f, 0.26f, z), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>The dealer's deck, squared on the felt with the house back up.</summary>
    private static void Deck(ShapeBatch batch, Vector3 at)
    {
        var turn = new Vector3(0f, -10f, 0f);
        batch.Box(CardEdge, at + new Vector3(0f, 0.14f, 0f), new Vector3(1.1f, 0.28f, 0.78f), turn);
        batch.Box(CardBack, at + new Vector3(0f, 0.285f, 0f), new Vector3(1.02f, 0.01f, 0.7f), turn);
        batch.Box(RailStitch, at + new Vector3(0f, 0.292f, 0f), new Vector3(0.3f, 0.006f, 0.3f), new Vector3(0f, 35f, 0f));
    }

    private static void Stack(ShapeBatch batch, Vector3 at, int chips, Color colour)
    {
        for (int i = 0; i < chips; i++)
        {
            // every chip a little off the one under it, as a hand stacks them
            var wobble = new Vector3(0.02f * ((i * 5 % 3) - 1), 0f, 0.02f * ((i * 7 % 3) - 1));
            batch.Part(PrimitiveType.Cylinder, (i % 4 == 3) ? Color.FromHex(0xF1F1F1) : colour, at + wobble + new Vector3(0f, 0.03f + (i * 0.062f), 0f), new Vector3(0.42f, 0.03f, 0.42f));
        }
    }

    /// <summary>The wall behind the dealer, its panels and a row of shaded sconces: what the top of the view looks at.</summary>
    private static void Backdrop(ShapeBatch batch, float farEdge)
    {
        float x = farEdge + 3f;
        batch.Box(Wall, new Vector3(x, -1f, 0f), new Vector3(0.3f, 12f, 24f));
        batch.Box(RailStitch, new Vector3(x - 0.2f, 1.3f, 0f), new Vector3(0.06f, 0.1f, 24f));
        for (int i = -3; i <= 3; i++)
        {
            batch.Box(Panel, new Vector3(x - 0.2f, -0.6f, i * 2.6f), new Vector3(0.1f, 2.8f, 2.1f));
        }
        for (int i = -1; i <= 1; i++)
        {
            var lamp = new Vector3(x - 0.5f, 0.75f, (i * 2.6f) + 1.3f);
            batch.Part(PrimitiveType.Sphere, Lamp, lamp + new Vector3(0f, -0.28f, 0f), new Vector3(0.36f));
            batch.Part(PrimitiveType.Cone, Shade, lamp, new Vector3(0.7f, 0.3f, 0.7f));
            batch.Part(PrimitiveType.Cylinder, Glow with { A = 0.35f }, new Vector3(x - 0.17f, 0.4f, (i * 2.6f) + 1.3f), new Vector3(1.6f, 0.01f, 1.6f), new Vector3(0f, 0f, 90f));
        }
    }
}
