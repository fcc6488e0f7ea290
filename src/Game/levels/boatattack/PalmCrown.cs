using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A palm's head of fronds as one shape, made once a scene: seven leaves that rise out of the top
/// of the trunk and droop to their tips, each creased along its rib and drawn from both sides, as
/// the islands' palms are seen from the water below them. A unit frond is one long.
/// </summary>
public sealed class PalmCrown(ShapeKit kit)
{
    private const int Fronds = 7;
    private const int Steps = 7;

    private readonly Mesh mesh = Build();

    /// <summary>A crown under <paramref name="parent"/>, its fronds <paramref name="length"/> long, turned <paramref name="yaw"/> degrees.</summary>
    public GameObject Part(Transform parent, Color color, Vector3 position, float length, float yaw) =>
        kit.Part(parent, mesh, "Palm Crown", color, position, new Vector3(length), new Vector3(0f, yaw, 0f));

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < Fronds; i++)
        {
            // every other frond a little shorter and lifted, so the head is not a flat star
            float turn = (i * MathF.Tau / Fronds) + ((i % 2) * 0.2f);
            float reach = i % 2 == 0 ? 1f : 0.8f;
            float lift = i % 2 == 0 ? 0f : 0.18f;
            foreach (float face in (ReadOnlySpan<float>)[1f, -1f])
            {
                b.AddGrid(Steps, 2, (u, v) => Frond(u, v, turn, reach, lift, face));
            }
        }
        return b.ToMesh("Palm Crown");
    }

    /// <summary>A point of one frond, <paramref name="u"/> from its foot to its tip and <paramref name="v"/> across it, with its normal toward <paramref name="face"/>'s side.</summary>
    private static (Vector3 Position, Vector3 Normal) Frond(float u, float v, float turn, float reach, float lift, float face)
    {
        var here = Point(u, v, turn, reach, lift);
        var along = Point(MathF.Min(1f, u + 0.02f), v, turn, reach, lift) - Point(MathF.Max(0f, u - 0.02f), v, turn, reach, lift);
        var across = Point(u, MathF.Min(1f, v + 0.05f), turn, reach, lift) - Point(u, MathF.Max(0f, v - 0.05f), turn, reach, lift);
        var normal = Vector3.Cross(across, along);
        normal = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
        if (normal.Y < 0f)
        {
            normal = -normal;
        }
        return (here, normal * face);
    }

    private static Vector3 Point(float u, float v, float turn, float reach, float lift)
    {
        float out_ = u * reach;
        // up from the trunk's top, then over and down to a hanging tip
        float height = lift + (0.45f * u) - (0.95f * u * u);
        float half = 0.2f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)) * reach;
        float side = ((v * 2f) - 1f) * half;
        // the leaflets hang down from the rib
        height -= MathF.Abs(side) * 0.55f;
        var dir = new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn));
        var right = new Vector3(-dir.Z, 0f, dir.X);
        return (dir * out_) + (right * side) + new Vector3(0f, height, 0f);
    }
}
