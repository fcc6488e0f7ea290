using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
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
    private const float Thin = 0.002f;

    private readonly ShapeBatch batch = new();

    /// <summary>One shape of the part's outline, as the part places it; turned by <paramref name="euler"/> in degrees.</summary>
    public void Add(PrimitiveType type, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var turn = Rotations.Euler(euler);
        for (int i = 0; i < layers.Length; i++)
        {
            var at = (position with { Y = (i + 1) * Step }) + layers[i].Shift;
            batch.Part(type, layers[i].Color, at, Grown(type, scale, turn, layers[i].Grow), euler);
        }
    }

    /// <summary>The layers as a child of <paramref name="parent"/>, at <paramref name="at"/> in its frame.</summary>
    public Transform Build(Transform parent, Vector3 at, ShapeKit kit, string name)
    {
        var silhouette = new GameObject(name);
        silhouette.Transform.SetParent(parent, false);
        silhouette.Transform.LocalPosition = at;
        batch.Build(silhouette.Transform, kit, name);
        return silhouette.Transform;
    }

    /// <summary>The shape grown by <paramref name="grow"/> on every side across the table and pressed flat.</summary>
    private static Vector3 Grown(PrimitiveType type, Vector3 scale, Quaternion turn, float grow)
    {
        // the round shapes' mesh is two long, the others one
        float length = type is PrimitiveType.Cylinder or PrimitiveType.Capsule ? 2f : 1f;
        return new Vector3(
            Across(Vector3.UnitX, turn, scale.X, 1f, grow),
            Across(Vector3.UnitY, turn, scale.Y, length, grow),
            Across(Vector3.UnitZ, turn, scale.Z, 1f, grow));
    }

    /// <summary>An axis that stands upright is pressed thin; one that lies across the table grows.</summary>
    private static float Across(Vector3 axis, Quaternion turn, float scale, float size, float grow) =>
        MathF.Abs(Vector3.Transform(axis, turn).Y) > 0.7f ? Thin / size : scale + (2f * grow / size);
}
