using System.Numerics;

namespace TinyTrials.Engine.Physics;

/// <summary>The sphere and the capsule: a shape around <see cref="Center"/> with a <see cref="Radius"/>.</summary>
public abstract class RoundCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            GeometryChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            GeometryChanged();
        }
    }
}
