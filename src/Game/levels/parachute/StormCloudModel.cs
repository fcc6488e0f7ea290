using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The look of a storm cloud, in its own frame (+x toward the camera, up from its bottom, along
/// the course on z): a thundercloud of many flattened puffs that overlap into one soft mass,
/// darkest along its heavy underside, greying upward, each bulge capped lighter where the sky
/// lights it from above, and a bolt under its front that strikes with a flash inside the base.
/// </summary>
public static class StormCloudModel
{
    private const float RowStep = 1.6f;
    private const float PuffSpread = 1.6f;

    // from the underside up: each row of puffs takes the grey of its height
    private static readonly Color[] Greys =
    [
        Color.FromHex(0x2E3240), Color.FromHex(0x3B404F), Color.FromHex(0x4A4F60),
        Color.FromHex(0x585E70), Color.FromHex(0x666D80), Color.FromHex(0x767D90),
    ];

    private static readonly Color Underside = Color.FromHex(0x23262F);
    private static readonly Color Rim = Color.FromHex(0xB9BFCE);
    private static readonly Color Bolt = Color.FromHex(0xFFEA3D);
    private static readonly Color Flash = Color.FromHex(0xDCD6F0);

    /// <summary>Builds the cloud's puffs and bolt under <paramref name="cloud"/>, <paramref name="height"/> tall.</summary>
    public static void Build(ShapeKit kit, Transform cloud, float height)
    {
        Base(kit, cloud);
        int row = 0;
        for (float y = 2.1f; y < height + 0.5f; y += RowStep, row++)
        {
            Row(kit, cloud, y, row, Greys[Math.Min(Greys.Length - 1, (int)(y / height * Greys.Length))]);
        }
        var strike = new GameObject("Strike");
        strike.Transform.SetParent(cloud, false);
        var flash = kit.Part(strike.Transform, PrimitiveType.Sphere, "Flash", Flash, new Vector3(1.05f, 1.1f, 0.4f), new Vector3(1.6f, 1.1f, 2.2f));
        var bolt = Lightning(kit, strike.Transform);
        strike.AddComponent(new StormFlicker { bolt = bolt, flash = flash.GetComponent<MeshRenderer>()!, phase = cloud.Position.Z * 0.37f });
    }

    /// <summary>The heavy, flat underside, with a few lumps sagging from its front.</summary>
    private static void Base(ShapeKit kit, Transform cloud)
    {
        for (int i = 0; i < 4; i++)
        {
            float z = -1.95f + (i * 1.3f);
            kit.Part(cloud, PrimitiveType.Sphere, "Base", Underside, new Vector3(i % 2 == 0 ? 0.25f : -0.2f, 0.95f, z), new Vector3(3.5f, 1.5f, 2.3f));
        }
        for (int i = 0; i < 3; i++)
        {
            kit.Part(cloud, PrimitiveType.Sphere, "Sag", Underside, new Vector3(0.9f, 0.45f, -1.3f + (i * 1.3f)), new Vector3(1.3f, 0.8f, 1.2f));
        }
    }

    /// <summary>A row of three puffs bulging toward the camera and one filling behind, staggered from the row below; the outer two (and every other middle one) lit on top.</summary>
    private static void Row(ShapeKit kit, Transform cloud, float y, int row, Color grey)
    {
        float stagger = row % 2 == 0 ? 0.35f : -0.35f;
        for (int i = -1; i <= 1; i++)
        {
            float wobble = MathF.Sin((row * 2.3f) + (i * 1.7f));
            var at = new Vector3(0.45f + (wobble * 0.25f), y + (wobble * 0.2f), (i * PuffSpread) + stagger);
            var size = new Vector3(2.7f, 1.9f + (wobble * 0.25f), 2.3f - (MathF.Abs(i) * 0.3f));
            kit.Part(cloud, PrimitiveType.Sphere, "Puff", grey, at, size);
            if (i != 0 || row % 2 == 1)
            {
                // the lit top of a bulge: smaller and lighter, just above and in front of it
                kit.Part(cloud, PrimitiveType.Sphere, "Rim", Color.Lerp(grey, Rim, 0.7f), at + new Vector3(0.5f, 0.65f, i * 0.2f), size * 0.62f);
            }
        }
        kit.Part(cloud, PrimitiveType.Sphere, "Puff", grey, new Vector3(-0.6f, y + 0.5f, -stagger), new Vector3(2.4f, 2.2f, 3.6f));
    }

    /// <summary>A forked zigzag hanging from the front of the base.</summary>
    private static MeshRenderer[] Lightning(ShapeKit kit, Transform strike)
    {
        ReadOnlySpan<(Vector3 At, float Length, float Tilt)> legs =
        [
            (new(1.75f, 0.35f, 0.1f), 0.9f, 28f),
            (new(1.75f, -0.3f, 0.25f), 0.7f, -32f),
            (new(1.75f, -0.85f, 0.05f), 0.8f, 24f),
            (new(1.75f, -0.2f, -0.35f), 0.5f, 50f),
        ];
        var bolt = new MeshRenderer[legs.Length];
        for (int i = 0; i < legs.Length; i++)
        {
            var leg = kit.Box(strike, "Bolt", Bolt, legs[i].At, new Vector3(0.16f, legs[i].Length, 0.26f), new Vector3(legs[i].Tilt, 0f, 0f));
            bolt[i] = leg.GetComponent<MeshRenderer>()!;
        }
        return bolt;
    }
}
