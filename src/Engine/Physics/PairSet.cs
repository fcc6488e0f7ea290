namespace TinyTrials.Engine.Physics;

/// <summary>
/// The pairs touching in this step and in the one before, double-buffered so that a step
/// allocates nothing once the sets have grown to the scene's size; a level's first contacts
/// find room made with the world.
/// </summary>
internal sealed class PairSet<T>
    where T : class, IContactCollider
{
    private const int Room = 64;

    private HashSet<ColliderPair<T>> current = new(Room);
    private HashSet<ColliderPair<T>> previous = new(Room);

    public HashSet<ColliderPair<T>> Current => current;

    public HashSet<ColliderPair<T>> Previous => previous;

    /// <summary>Marks a pair as touching now; true when it was not touching in the step before.</summary>
    public bool Mark(ColliderPair<T> pair) => current.Add(pair) && !previous.Contains(pair);

    public bool WasTouching(ColliderPair<T> pair) => previous.Contains(pair);

    public bool IsTouching(ColliderPair<T> pair) => current.Contains(pair);

    /// <summary>Ends the step: this step's pairs become the previous ones.</summary>
    public void Swap()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }
}
