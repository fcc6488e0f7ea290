using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// Smooth surfaces turned about an axis, for the parts the camera comes close to (the glass at the
/// win, the pick at the catch), where the built-in shapes' few sides would show as corners.
/// </summary>
internal static class Lathe
{
    private const float Step = 1e-3f;

    /// <summary>
    /// A surface about <paramref name="axis"/> through <paramref name="origin"/>: <paramref name="shape"/>
    /// gives the radius and the height along the axis at turn u (0 to 1 round) and step v (0 to 1 along);
    /// traced with the height rising, the faces look outward. Only the turn from <paramref name="turnFrom"/>
    /// to <paramref name="turnTo"/> is made, for a highlight on one side.
    /// </summary>
    public static void Turn(ShapeBatch batch, Color color, Vector3 origin, Vector3 axis, int around, int rows, Func<float, float, Vector2> shape, float turnFrom = 0f, float turnTo = 1f)
    {
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY));
        var up = Vector3.Cross(side, axis);
        Vector3 At(float u, float v)
        {
            var s = shape(u, Math.Clamp(v, 0f, 1f));
            float a = (turnFrom + ((turnTo - turnFrom) * u)) * MathF.Tau;
            return origin + (((side * MathF.Cos(a)) + (up * MathF.Sin(a))) * s.X) + (axis * s.Y);
        }
        batch.Surface(color, around, rows, (u, v) =>
        {
            var n = Vector3.Cross(At(u, v + Step) - At(u, v - Step), At(u + Step, v) - At(u - Step, v));
            // where the radius shrinks to nothing the surface closes on the axis and faces along it
            n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : axis * (v < 0.5f ? -1f : 1f);
            return (At(u, v), n);
        });
    }
}
