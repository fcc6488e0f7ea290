/*
 * Names what a routine waits on; RoutineScheduler compares by order, treating Scaled and later
 * members as timed.
 */
namespace TinyTrials.Engine.Timing;

internal enum WaitKind
{
    Frame,
    Until,
    While,
    Waitable,
    Scaled,
    Unscaled,
}
