using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>A bent tube: part of a torus in the local x-y plane, from the +x axis round toward +y.</summary>
public static class TubeArc
{
    private const int ArcSegments = 20;
    private const int TubeSegments = 12;

    public static Mesh Create(float radius, float tube, float degrees)
    {
        float arc = degrees * MathF.PI / 180f;
        var builder = new MeshBuilder();
        builder.AddGrid(ArcSegments, TubeSegments, (u, v) =>
        {
            float phi = u * arc, theta = v * MathF.Tau;
            var outward = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
            var normal = (outward * MathF.Cos(theta)) + (Vector3.UnitZ * MathF.Sin(theta));
            return ((outward * radius) + (normal * tube), normal);
        });
        return builder.ToMesh("Tube arc");
    }
}
