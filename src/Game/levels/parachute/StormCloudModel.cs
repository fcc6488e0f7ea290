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
    private const float RowStep = 1.25f;
    private const int PuffsARow = 4;
    // how far either way along the course the puffs' middles lie, a little short of the cloud's ends
    private const float PuffSpread = 2.2f;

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
        // one smooth body the puffs stand out of, so the cloud's shading runs as one mass
        kit.Part(cloud, PrimitiveType.Capsule, "Body", Greys[2], new Vector3(-0.1f, (height * 0.5f) + 1.2f, 0f), new Vector3(2.2f, height * 0.5f, 3.4f));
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

    /// <summary>
    /// A layer of four puffs of mixed sizes scattered across the cloud and bulging toward the
    /// camera, so no row or column of them lines up; half of them lit on top.
    /// </summary>
    private static void Row(ShapeKit kit, Transform cloud, float y, int row, Color grey)
    {
        for (int i = 0; i < PuffsARow; i++)
        {
            float z = ((i + Scatter(row, i)) / PuffsARow * 2f * PuffSpread) - PuffSpread;
            float size = 1.6f + (1.2f * Scatter(i, row + 7));
            var at = new Vector3(-0.5f + (1.4f * Scatter(row + 3, i)), y + (0.5f * Scatter(i + 5, row)), z);
            var scale = new Vector3(size, size * 0.85f, size);
            kit.Part(cloud, PrimitiveType.Sphere, "Puff", grey, at, scale);
            if ((i + row) % 2 == 0)
            {
                // the lit top of a bulge: smaller and a little lighter, just above and in front of it
                kit.Part(cloud, PrimitiveType.Sphere, "Rim", Color.Lerp(grey, Rim, 0.38f), at + new Vector3(0.3f, size * 0.18f, 0f), scale * 0.78f);
            }
        }
    }

    /// <summary>A fixed scatter in [0, 1) for a puff, the same on every run.</summary>
    private static float Scatter(int a, int b)
    {
        float v = MathF.Sin((a * 12.9898f) + (b * 78.233f)) * 43758.547f;
        return v - MathF.Floor(v);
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
