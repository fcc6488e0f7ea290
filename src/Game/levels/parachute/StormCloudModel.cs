using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The look of a storm cloud, in its own frame (+x toward the camera, up from its bottom, along
/// the course on z): a wide, flat anvil of overlapping puffs at the top, shaded in one soft
/// gradient from its dark underside to its grey top, a curtain of slanted rain hanging from it,
/// and a dark ragged base that marks the line to stay under, with the bolt striking in the rain.
/// </summary>
public static class StormCloudModel
{
    private const int AnvilPuffs = 26;
    private const int RainColumns = 28;
    private const int RainLayers = 3;
    private const float RainSlant = 14f;

    private static readonly Color AnvilDark = Color.FromHex(0x343947);
    private static readonly Color AnvilTop = Color.FromHex(0x8C93A6);
    private static readonly Color Underside = Color.FromHex(0x1F222B);
    private static readonly Color Rain = Color.FromHex(0xA9B8CC).WithAlpha(0.5f);
    private static readonly Color Bolt = Color.FromHex(0xFFEA3D);
    private static readonly Color BoltCore = Color.FromHex(0xFFFDE8);
    private static readonly Color BoltGlow = Color.FromHex(0xFFF27A).WithAlpha(0.35f);
    private static readonly Color Flash = Color.FromHex(0xDCD6F0).WithAlpha(0.55f);

    /// <summary>Builds the cloud's anvil, rain, base and bolt under <paramref name="cloud"/>, <paramref name="height"/> tall.</summary>
    public static void Build(ShapeKit kit, Transform cloud, float height)
    {
        float anvilBottom = height * 0.58f;
        Anvil(kit, cloud, anvilBottom, height + 1f);
        RainCurtain(kit, cloud, anvilBottom + 0.5f);
        Base(kit, cloud);
        var strike = new GameObject("Strike");
        strike.Transform.SetParent(cloud, false);
        var flash = kit.Part(strike.Transform, PrimitiveType.Sphere, "Flash", Flash, new Vector3(1.05f, 3.4f, 0.4f), new Vector3(1.4f, 2.2f, 2.2f));
        var bolt = Lightning(kit, strike.Transform);
        strike.AddComponent(new StormFlicker { bolt = bolt, flash = flash.GetComponent<MeshRenderer>()!, phase = cloud.Position.Z * 0.37f });
    }

    /// <summary>
    /// The anvil as one mesh: flattened puffs spread widest at the top, every vertex painted by
    /// its height so the lit top fades into the dark underside with no hard cap.
    /// </summary>
    private static void Anvil(ShapeKit kit, Transform cloud, float bottom, float top)
    {
        var sphere = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        int n = sphere.Vertices.Length;
        var vertices = new Vector3[n * AnvilPuffs];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var colors = new Color[vertices.Length];
        var triangles = new int[sphere.Triangles.Length * AnvilPuffs];
        for (int p = 0; p < AnvilPuffs; p++)
        {
            float rise = Scatter(p, 3);
            // the higher a puff, the further it spreads along the course: the anvil's flat head
            float reach = 2.2f + (2.4f * rise);
            var at = new Vector3(-0.6f + (1.3f * Scatter(p, 11)), bottom + 0.9f + ((top - bottom - 1.6f) * rise), ((2f * Scatter(p, 5)) - 1f) * reach);
            float size = 1.8f + (1.3f * Scatter(p, 17));
            var scale = new Vector3(size, size * 0.55f, size * 1.25f);
            for (int i = 0; i < n; i++)
            {
                int v = (p * n) + i;
                vertices[v] = at + (sphere.Vertices[i] * scale);
                normals[v] = Vector3.Normalize(sphere.Normals[i] / scale);
                uv[v] = sphere.Uv.Length > i ? sphere.Uv[i] : default;
                float t = Math.Clamp((vertices[v].Y - bottom) / (top - bottom), 0f, 1f);
                colors[v] = Color.Lerp(AnvilDark, AnvilTop, t * t * (3f - (2f * t)));
            }
            for (int k = 0; k < sphere.Triangles.Length; k++)
            {
                triangles[(p * sphere.Triangles.Length) + k] = (p * n) + sphere.Triangles[k];
            }
        }
        var mesh = new Mesh("Anvil") { Vertices = vertices, Normals = normals, Uv = uv, Colors = colors, Triangles = triangles };
        var go = new GameObject("Anvil");
        go.Transform.SetParent(cloud, false);
        go.AddComponent(new MeshFilter { Mesh = mesh });
        go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(Color.White) });
    }

    /// <summary>Thin slanted streaks in crossing layers filling the column, all of one colour so the curtain goes as one draw.</summary>
    private static void RainCurtain(ShapeKit kit, Transform cloud, float top)
    {
        var batch = new ShapeBatch();
        for (int i = 0; i < RainColumns; i++)
        {
            for (int layer = 0; layer < RainLayers; layer++)
            {
                float length = top * (0.55f + (0.4f * Scatter(i, layer + 21)));
                float z = -2.3f + ((i + Scatter(i, layer + 9)) / RainColumns * 4.6f);
                var at = new Vector3(1.35f - (0.6f * layer), 0.6f + (length * 0.5f) + ((top - length - 0.6f) * Scatter(layer, i + 4)), z);
                batch.Box(Rain, at, new Vector3(0.045f, length, 0.07f), new Vector3(layer == 1 ? RainSlant * 0.6f : RainSlant, 0f, 0f));
            }
        }
        batch.Build(cloud, kit, "Rain");
    }

    /// <summary>The dark, ragged base: uneven lumps along the bottom so the line to stay under reads at a glance.</summary>
    private static void Base(ShapeKit kit, Transform cloud)
    {
        for (int i = 0; i < 9; i++)
        {
            float z = -2.5f + (i * 0.62f);
            float sag = 0.25f * Scatter(i, 31);
            kit.Part(cloud, PrimitiveType.Sphere, "Base", Underside, new Vector3(0.9f + (0.5f * Scatter(i, 2)), 0.75f - sag, z), new Vector3(1.5f, 0.75f + sag, 1.0f + (0.5f * Scatter(i, 8))));
        }
    }

    /// <summary>A fixed scatter in [0, 1) for a puff, the same on every run.</summary>
    private static float Scatter(int a, int b)
    {
        float v = MathF.Sin((a * 12.9898f) + (b * 78.233f)) * 43758.547f;
        return v - MathF.Floor(v);
    }

    /// <summary>A forked zigzag in the front of the rain, just above the base: a white-hot core in a yellow stroke inside a soft glow.</summary>
    private static MeshRenderer[] Lightning(ShapeKit kit, Transform strike)
    {
        ReadOnlySpan<(Vector3 At, float Length, float Tilt)> legs =
        [
            (new(1.75f, 3.95f, 0.1f), 0.9f, 28f),
            (new(1.75f, 3.3f, 0.25f), 0.7f, -32f),
            (new(1.75f, 2.75f, 0.05f), 0.8f, 24f),
            (new(1.75f, 3.4f, -0.35f), 0.5f, 50f),
        ];
        var bolt = new MeshRenderer[legs.Length * 3];
        for (int i = 0; i < legs.Length; i++)
        {
            var tilt = new Vector3(legs[i].Tilt, 0f, 0f);
            float length = legs[i].Length;
            bolt[i * 3] = Stroke(kit, strike, "Bolt Glow", BoltGlow, legs[i].At, new Vector3(0.12f, length + 0.25f, 0.75f), tilt);
            bolt[(i * 3) + 1] = Stroke(kit, strike, "Bolt", Bolt, legs[i].At + new Vector3(0.08f, 0f, 0f), new Vector3(0.16f, length + 0.04f, 0.34f), tilt);
            bolt[(i * 3) + 2] = Stroke(kit, strike, "Bolt Core", BoltCore, legs[i].At + new Vector3(0.14f, 0f, 0f), new Vector3(0.08f, length, 0.12f), tilt);
        }
        return bolt;
    }

    private static MeshRenderer Stroke(ShapeKit kit, Transform strike, string name, Color color, Vector3 at, Vector3 size, Vector3 tilt)
    {
        return kit.Box(strike, name, color, at, size, tilt).GetComponent<MeshRenderer>()!;
    }
}
