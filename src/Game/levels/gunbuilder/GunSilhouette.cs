using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// A part's outline seen from above, pressed flat and laid in coloured layers one over another,
/// each grown round the part and shifted as its layer says: the hole cut for the part in the
/// case's foam, or the part drawn in ink on the blueprint. Either stays where it lies when the
/// part is lifted off it.
/// </summary>
public sealed class GunSilhouette(GunSilhouette.Layer[] layers)
{
    public const string RecessSuffix = " recess";
    public const string DrawingSuffix = " drawing";

    /// <summary>One layer: its colour, how far it shows round the part, and which way it is shifted.</summary>
    public readonly record struct Layer(Color Color, float Grow, Vector3 Shift);

    /// <summary>Away from the key light, which falls from the screen's upper left.</summary>
    private static readonly Vector3 Away = Vector3.Normalize(new Vector3(1f, 0f, -1f));

    /// <summary>
    /// A hole in the foam: a bevelled lip, dark on the side toward the light and lit on the far
    /// side, round a darker floor whose near wall throws a thin shadow.
    /// </summary>
    public static readonly Layer[] Recess =
    [
        new(Color.FromHex(0x1C1D21), 0.075f, Away * -0.022f),
        new(Color.FromHex(0x4C5058), 0.075f, Away * 0.022f),
        new(Color.FromHex(0x0B0C0E), 0.035f, Vector3.Zero),
        new(Color.FromHex(0x17181C), 0.023f, Away * 0.012f),
    ];

    private static readonly Color Ink = Color.FromHex(0xE8F1FF);

    // neighbouring parts are filled in different blues, so each part's place reads on its own
    private static readonly Color[] Fills = [Color.FromHex(0x3A69AE), Color.FromHex(0x27518F), Color.FromHex(0x305C9D)];

    /// <summary>Part <paramref name="index"/> drawn on the blueprint: a pale ink line round a blue fill of its own.</summary>
    public static Layer[] Drawing(int index) =>
    [
        new(Ink, 0.03f, Vector3.Zero),
        new(Fills[index % Fills.Length], 0f, Vector3.Zero),
    ];

    private const float Step = 0.003f;

    /// <summary>Even the fill's corners are this round, so no outline has a sharp step.</summary>
    private const float Round = 0.025f;

    // about a pixel and a half of the table seen from the camera's height
    private const float Soft = 0.008f;

    // the feathers' colours are in their vertices, the material only makes them blend
    private static readonly Color SeeThrough = new(1f, 1f, 1f, 0.999f);

    private static readonly Vector3[] BoxCorners = Corners();
    private static readonly Vector3[] RoundEnds = Rings(-1f, 1f);
    private static readonly Vector3[] CapsuleEnds = [.. Rings(-0.5f, 0.5f), new(0f, -1f, 0f), new(0f, 1f, 0f)];
    private static readonly Vector3[] Ball = Rings(0f);

    private readonly List<Vector2> covered = [];

    /// <summary>One shape of the part's outline, as the part places it: its points seen from above join the outline's hull.</summary>
    public void Add(PrimitiveType type, Vector3 position, Vector3 scale, Quaternion turn)
    {
        var points = type switch
        {
            PrimitiveType.Box => BoxCorners,
            PrimitiveType.Cylinder => RoundEnds,
            PrimitiveType.Capsule => CapsuleEnds,
            _ => Ball,
        };
        foreach (var p in points)
        {
            var at = position + Vector3.Transform(p * scale, turn);
            covered.Add(new Vector2(at.X, at.Z));
        }
    }

    /// <summary>The layers as a child of <paramref name="parent"/>, at <paramref name="at"/> in its frame.</summary>
    public Transform Build(Transform parent, Vector3 at, ShapeKit kit, string name)
    {
        var silhouette = new GameObject(name);
        silhouette.Transform.SetParent(parent, false);
        silhouette.Transform.LocalPosition = at;
        var rim = RoundedHull.Round(RoundedHull.Hull(covered));
        var feather = new MeshBuilder();
        var colors = new List<Color>();
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i].Shift with { Y = (i + 1) * Step };
            var mesh = RoundedHull.Flat(rim, Round + layers[i].Grow, 0f, name);
            kit.Part(silhouette.Transform, mesh, name, layers[i].Color, layer, Vector3.One);
            // a hair under its layer: another part's layer at the same height hides it, the layer below does not
            Feather(feather, colors, rim, Round + layers[i].Grow, layer - new Vector3(0f, Step * 0.3f, 0f), layers[i].Color);
        }
        var soft = feather.ToMesh(name);
        soft.Colors = [.. colors];
        kit.Part(silhouette.Transform, soft, name, SeeThrough, Vector3.Zero, Vector3.One);
        return silhouette.Transform;
    }

    /// <summary>
    /// A thin band round a layer's edge fading from its colour to nothing: without it the window
    /// draws a slanting edge as a staircase of whole pixels.
    /// </summary>
    private static void Feather(MeshBuilder b, List<Color> colors, RoundedHull.Rim[] rim, float radius, Vector3 at, Color color)
    {
        int inner = b.VertexCount;
        foreach (float r in (ReadOnlySpan<float>)[radius, radius + Soft])
        {
            foreach (var point in rim)
            {
                var p = point.At(r);
                b.AddVertex(at + new Vector3(p.X, 0f, p.Y), Vector3.UnitY, new Vector2(0.5f, 0.5f));
                colors.Add(r == radius ? color : color.WithAlpha(0f));
            }
        }
        int n = rim.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            b.AddQuad(inner + i, inner + j, inner + n + j, inner + n + i, Vector3.UnitY);
        }
    }

    private static Vector3[] Corners()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }
        return corners;
    }

    /// <summary>Points round the round shapes' circles of radius one half at each height; a ball's in all three planes.</summary>
    private static Vector3[] Rings(params float[] heights)
    {
        const int Around = 16;
        var points = new List<Vector3>();
        foreach (float y in heights)
        {
            for (int i = 0; i < Around; i++)
            {
                float a = i * MathF.Tau / Around;
                var (c, s) = (MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f);
                points.Add(new Vector3(c, y, s));
                if (heights.Length == 1)
                {
                    points.Add(new Vector3(c, s, 0f));
                    points.Add(new Vector3(0f, c, s));
                }
            }
        }
        return [.. points];
    }
}
