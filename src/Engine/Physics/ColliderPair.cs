namespace TinyTrials.Engine.Physics;

/// <summary>An unordered pair of colliders, kept with the lower id first.</summary>
internal readonly struct ColliderPair<T> : IEquatable<ColliderPair<T>>
    where T : class, IContactCollider
{
    public ColliderPair(T a, T b)
    {
        if (a.Id <= b.Id)
        {
            A = a;
            B = b;
        }
        else
        {
            A = b;
            B = a;
        }
    }

    public T A { get; }

    public T B { get; }

    public bool Equals(ColliderPair<T> other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ColliderPair<T> other && Equals(other);

    // not HashCode.Combine: its seed changes per process, and set order must replay
    public override int GetHashCode() => unchecked((A.Id * 486187739) ^ B.Id);
}
