/*
 * Gives a body one rectangular polygon fixture, and marks the shapes dirty when the size changes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace TinyTrials.Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            GeometryChanged();
        }
    }

    internal override void AddFixtures(Body body, Vector2 center, float angle, Vector2 scale)
    {
        // A negative or zero scale still ends in positive halves: size (2, 1) at scale (-3, 0)
        // gives (-3, 0), which Extent turns into 3 and 0.001.
        var half = size * scale / 2f;
        var vertices = PolygonTools.CreateRectangle(Extent(half.X), Extent(half.Y), Place(Vector2.Zero, center, angle, scale).ToAether(), angle);
        Adopt(body.CreatePolygon(vertices, 1f));
    }
}
