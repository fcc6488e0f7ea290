/*
 * Keeps an object's place in the hierarchy and turns its local placement into world placement on
 * demand. The local fields are the source of truth: setters store them and call MarkDirty, which
 * flags the whole subtree, while world reads go through Refresh, which recomputes from the parent
 * chain and caches. World setters convert the value into the parent's space and then assign the
 * local property. A transform without a parent is listed among its scene's roots instead of in a
 * child list, and SetParent keeps those lists, the Parent link and the caches in step.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are derived and
/// cached; any local change marks this transform and its descendants dirty.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order. A transform is in this list exactly while its Parent points
    /// here, so both sides must change together.
    /// </summary>
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While true, localToWorld and worldRotation are stale and must be read only through Refresh.
    /// Refreshing a child refreshes its parents first, so a clean transform has clean ancestors.
    /// </summary>
    private bool dirty = true;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Set whenever this transform or an ancestor moves; whoever reads it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>Counts the moves of this transform and its ancestors, so physics can pass over bodies nothing moved.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized on entry, so repeated products in Rotate cannot drift away from unit
            // length.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// Angles are not stored: reading recomputes them from the quaternion, so the result may be a
    /// different triple for the same rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // World rotation is parent * local, so local is inverse(parent) * world; quaternion
        // products do not commute, so the order matters.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (System.Numerics layout): world = local * LocalToWorldMatrix.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// A zero scale on an axis here or in an ancestor leaves no inverse. Identity then stands in,
    /// and InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Transform Root => Parent is null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Roots take their index from the scene's list, and a root outside a scene reports 0.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent.children;
        list.Remove(this);
        // The clamp uses the count after removal, so the index is the final position: in A, B, C,
        // moving A to 2 gives B, C, A. It also lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform under <paramref name="parent"/>, keeping its world placement unless asked not to.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A parent inside this subtree would close a loop, and the recursion in MarkDirty, Refresh
        // and Root would not end.
        if (parent == Parent || parent == this || (parent is not null && parent.IsChildOf(this)))
        {
            return;
        }
        OnParentChanging();
        // World values depend on the old parent, so they are read before the link is cut.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        DetachFromParent();
        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
            {
                GameObject.MoveToScene(parent.GameObject.Scene);
            }
        }
        if (worldPositionStays)
        {
            // The fields are written directly, because the one MarkDirty below covers all three.
            // When the world placement need not stay, the local values are kept and the object
            // moves with its new parent.
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of world scale 3 gives local 2, which LossyScale
            // multiplies back to 6.
            localScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }
        // Runs before MarkDirty, so local values changed in the hook are covered by the same mark.
        OnParentChanged(worldPositionStays);
        MarkDirty();
        GameObject.ApplyHierarchyActive();
    }

    /// <summary>
    /// Walks up from this transform itself, so a transform counts as its own child.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Searches direct children only, by exact name, and returns the first in sibling order or
    /// null.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Applies scale, rotation and translation; TransformDirection only rotates, and
    /// TransformVector leaves out translation. With scale 2 and position (5, 0, 0), local (1, 0, 0)
    /// becomes (7, 0, 0) as a point, (1, 0, 0) as a direction and (2, 0, 0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>
    /// A delta relative to self is rotated but not scaled, so its length is in world units.
    /// </summary>
    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = Rotations.Euler(eulerDegrees);
        if (relativeToSelf)
        {
            // The right-hand factor applies first, so this turns about the object's own axes; the
            // other branch puts q on the left to turn about the world's.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // Swings the arm from the point to the object, then turns the object by the same angle.
        // Around the origin, 90 degrees about Y takes (1, 0, 0) to (0, 0, -1). A zero axis cannot
        // be normalized and yields NaN.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up) => Rotation = Rotations.LookRotation(worldPoint - Position, up);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Before <see cref="SetParent"/> moves this transform; an interface rect notes its placement in the old parent.</summary>
    private protected virtual void OnParentChanging()
    {
    }

    /// <summary>After <see cref="SetParent"/> moved this transform.</summary>
    private protected virtual void OnParentChanged(bool worldPositionStays)
    {
    }

    /// <summary>
    /// Leaves the transform in no list and its caches unmarked; SetParent adds it to its new list
    /// and marks it dirty afterwards.
    /// </summary>
    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = null;
    }

    /// <summary>
    /// The live list, not a copy: editing it bypasses Parent and the dirty marks.
    /// </summary>
    internal List<Transform> ChildList => children;

    private void MarkDirty()
    {
        dirty = true;
        HasChanged = true;
        Version++;
        // Descends even into children already dirty, since their HasChanged may have been cleared
        // and Version must count this move too.
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        // With row vectors the leftmost factor applies first: scale, then rotation, then
        // translation.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorldMatrix;
            // Quaternions compose in the opposite order to the row-vector matrices above, so the
            // parent comes first here.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>
    /// Below 1e-8 the divisor counts as zero and the dividend is returned, so a flattened parent
    /// gives no infinite or NaN scale.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
