using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// One half of a keyhole facing +x: a round head over a slot widening downward, cut down the
/// middle so each half can go with the block it lies on.
/// </summary>
public static class Keyhole
{
    private const int ArcSteps = 10;
    private const float Radius = 0.085f;
    private const float SlotTop = 0.035f;
    private const float SlotBottom = 0.06f;
    private const float SlotLength = 0.2f;

    /// <param name="side">+1 for the half on the +z side, -1 for the other.</param>
    public static Mesh Half(float side)
    {
        var builder = new MeshBuilder();
        var facing = Vector3.UnitX;
        int hub = builder.AddVertex(Vector3.Zero, facing, Vector2.Zero);
        int previous = builder.AddVertex(new Vector3(0f, Radius, 0f), facing, Vector2.Zero);
        // round the head from its top to where the slot leaves it
        float end = MathF.PI - MathF.Asin(SlotTop / Radius);
        for (int i = 1; i <= ArcSteps; i++)
        {
            float t = end * i / ArcSteps;
            int next = builder.AddVertex(new Vector3(0f, MathF.Cos(t) * Radius, side * MathF.Sin(t) * Radius), facing, Vector2.Zero);
            builder.AddTriangle(hub, previous, next, facing);
            previous = next;
        }
        int corner = builder.AddVertex(new Vector3(0f, -Radius - SlotLength, side * SlotBottom), facing, Vector2.Zero);
        int foot = builder.AddVertex(new Vector3(0f, -Radius - SlotLength, 0f), facing, Vector2.Zero);
        builder.AddTriangle(hub, previous, corner, facing);
        builder.AddTriangle(hub, corner, foot, facing);
        return builder.ToMesh("Keyhole");
    }
}
