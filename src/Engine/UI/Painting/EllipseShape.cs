using System.Numerics;

namespace TinyTrials.Engine.UI.Painting;

/// <summary>An ellipse; its distance is exact on the outline and close enough near it for clean edges.</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii) : Shape2D
{
    public override float Distance(Vector2 p)
    {
        var q = (p - center) / radii;
        float k = q.Length();
        if (k < 1e-6f)
        {
            return -MathF.Min(radii.X, radii.Y);
        }
        // the radial distance scaled by the gradient, which keeps edges one pixel wide all round
        var gradient = q / (radii * k);
        return (k - 1f) / gradient.Length();
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (center - radii, center + radii);
}
