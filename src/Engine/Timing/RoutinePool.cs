using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// Sequences of one kind run by one component. A start takes a sequence whose last run
/// ended or was stopped and makes a new one only while all are busy, so runs overlap as freshly
/// made iterators would, and starting allocates nothing once the pool has grown to what play needs.
/// </summary>
public sealed class RoutinePool<T> where T : Sequence
{
    private const int Room = 4;

    private readonly Component owner;
    private readonly Func<T> make;
    private readonly List<T> routines = new(Room);
    private readonly List<Coroutine?> runs = new(Room);

    /// <summary>
    /// Makes <paramref name="ready"/> routines (at least one) at once, so the first starts, in play,
    /// allocate nothing either, as many as may overlap.
    /// </summary>
    public RoutinePool(Component owner, Func<T> make, int ready = 1)
    {
        this.owner = owner;
        this.make = make;
        do
        {
            Add();
        }
        while (routines.Count < ready);
    }

    /// <summary>A routine that is not running, to be set up and handed to <see cref="Start(T)"/>.</summary>
    public T Free()
    {
        for (int i = 0; i < runs.Count; i++)
        {
            if (runs[i] is not { IsDone: false })
            {
                return routines[i];
            }
        }
        return Add();
    }

    /// <summary>Starts a free routine that needs no setting up.</summary>
    public Coroutine Start() => Start(Free());

    /// <summary>Starts a routine of this pool from its first step, as StartCoroutine does.</summary>
    public Coroutine Start(T routine)
    {
        int i = 0;
        while (!ReferenceEquals(routines[i], routine))
        {
            i++;
        }
        var run = owner.StartCoroutine(routine.Restart());
        runs[i] = run;
        return run;
    }

    /// <summary>Stops every run of this pool.</summary>
    public void StopAll()
    {
        for (int i = 0; i < runs.Count; i++)
        {
            owner.StopCoroutine(runs[i]);
            runs[i] = null;
        }
    }

    private T Add()
    {
        var routine = make();
        routines.Add(routine);
        runs.Add(null);
        return routine;
    }
}
