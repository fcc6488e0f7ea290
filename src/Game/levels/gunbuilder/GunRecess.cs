using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The hole cut in the case's foam for one part, in the part's own outline seen from above: a
/// bevelled lip, dark on the side toward the light and lit on the far side, round a darker floor
/// whose near wall throws a thin shadow. It is built flat, in layers laid one over another, and
/// stays in the tray when its part is lifted out.
/// </summary>
public sealed class GunRecess
{
    public const string Suffix = " recess";

    private static readonly Color LipShade = Color.FromHex(0x1C1D21);
    private static readonly Color LipLit = Color.FromHex(0x4C5058);
    private static readonly Color Floor = Color.FromHex(0x0B0C0E);
    private static readonly Color FloorLit = Color.FromHex(0x17181C);

    // the lip shows this far round the part, the floor about half of it
    private const float LipWidth = 0.075f;
    private const float FloorWidth = 0.035f;
    private const float Bevel = 0.022f;
    private const float WallShadow = 0.012f;
    private const float Layer = 0.003f;
    private const float Thin = 0.002f;

    /// <summary>Away from the key light, which falls from the screen's upper left.</summary>
    private static readonly Vector3 Away = Vector3.Normalize(new Vector3(1f, 0f, -1f));

    private readonly ShapeBatch batch = new();

    /// <summary>One shape of the part's outline, as the part places it; turned by <paramref name="euler"/> in degrees.</summary>
    public void Add(PrimitiveType type, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var turn = Rotations.Euler(euler);
        var flat = position with { Y = 0f };
        Cut(type, LipShade, flat - (Away * Bevel), scale, turn, LipWidth, 1, euler);
        Cut(type, LipLit, flat + (Away * Bevel), scale, turn, LipWidth, 2, euler);
        Cut(type, Floor, flat, scale, turn, FloorWidth, 3, euler);
        Cut(type, FloorLit, flat + (Away * WallShadow), scale, turn, FloorWidth - WallShadow, 4, euler);
    }

    /// <summary>The recess as a child of <paramref name="parent"/>, at its origin.</summary>
    public Transform Build(Transform parent, ShapeKit kit, string name)
    {
        var recess = new GameObject(name);
        recess.Transform.SetParent(parent, false);
        batch.Build(recess.Transform, kit, name);
        return recess.Transform;
    }

    /// <summary>The shape grown by <paramref name="grow"/> on every side across the table and pressed flat, <paramref name="layer"/> layers up.</summary>
    private void Cut(PrimitiveType type, Color color, Vector3 at, Vector3 scale, Quaternion turn, float grow, int layer, Vector3 euler)
    {
        // the round shapes' mesh is two long, the others one
        float length = type is PrimitiveType.Cylinder or PrimitiveType.Capsule ? 2f : 1f;
        var grown = new Vector3(
            Across(Vector3.UnitX, turn, scale.X, 1f, grow),
            Across(Vector3.UnitY, turn, scale.Y, length, grow),
            Across(Vector3.UnitZ, turn, scale.Z, 1f, grow));
        batch.Part(type, color, at + new Vector3(0f, layer * Layer, 0f), grown, euler);
    }

    /// <summary>An axis that stands upright is pressed thin; one that lies across the table grows.</summary>
    private static float Across(Vector3 axis, Quaternion turn, float scale, float size, float grow) =>
        MathF.Abs(Vector3.Transform(axis, turn).Y) > 0.7f ? Thin / size : scale + (2f * grow / size);
}
