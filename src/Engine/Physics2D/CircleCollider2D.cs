using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace TinyTrials.Engine.Physics2D;

/// <summary>A circle of <see cref="Radius"/> around the offset; a non-uniform scale takes its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            GeometryChanged();
        }
    }

    internal override void AddFixtures(Body body, Vector2 center, float angle, Vector2 scale)
    {
        float r = Extent(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        Adopt(body.CreateCircle(r, 1f, Place(Vector2.Zero, center, angle, scale).ToAether()));
    }
}
