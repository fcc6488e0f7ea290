using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>A collider's shape placed in its body's frame, knowing which collider it belongs to.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transformation)
    : TransformedShape(shape, translation, transformation)
{
    public Collider Owner { get; } = owner;

    /// <summary>On a kinematic body: the shapes it overlapped when last searched, in the order the tree gave them.</summary>
    public List<ColliderShape> Partners { get; } = [];

    /// <summary>The trigger search that last found <see cref="Partners"/>.</summary>
    public int SearchedAt { get; set; } = -1;

    /// <summary>The trigger search after which this shape was last moved, rebuilt, taken out or flagged differently.</summary>
    public int ChangedAt { get; set; } = -1;

    /// <summary>The trigger search in which a changed neighbour asked this shape to search again.</summary>
    public int DirtyAt { get; set; } = -1;

    /// <summary>Where a box query of the tree meets this shape, among the others, in this search.</summary>
    public int TreeRank { get; set; }

    /// <summary>The bounds the trigger search last saw.</summary>
    public JBoundingBox SeenBox { get; set; }
}
