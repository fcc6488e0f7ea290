/*
 * Supplies a single box part to the shared collider code; setting the centre or size marks the
 * cached parts stale and an attached body's shapes dirty, so they are rebuilt later.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TinyTrials.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            GeometryChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            GeometryChanged();
        }
    }

    internal override void AddParts(Vector3 scale, List<ShapePart> parts)
    {
        // Extent drops the sign but the centre keeps it: at scale -3, size 2 gives 6 and centre 1
        // moves to -3.
        var s = size * scale;
        parts.Add(new ShapePart(new BoxShape(Extent(s.X), Extent(s.Y), Extent(s.Z)), center * scale, Quaternion.Identity));
    }
}
