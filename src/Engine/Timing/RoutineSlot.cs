using System.Collections;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// One running routine, pooled by the scheduler: its nest of iterators, what it waits on and its
/// place in its owner's chain of routines. A finished slot is recycled once it has left the running
/// list; its generation moves on when it finishes, so old handles to it read as done.
/// </summary>
internal sealed class RoutineSlot
{
    private readonly Stack<IEnumerator> stack = new();
    private Component? owner;

    public bool IsRunning { get; private set; }

    public int Generation { get; private set; }

    public Component Owner => owner ?? throw new InvalidOperationException("The routine slot is free.");

    public WaitKind Kind { get; private set; }

    public object? Current { get; private set; }

    public double ResumeAt { get; private set; }

    public int SteppedFrame { get; private set; } = -1;

    /// <summary>The owner's next routine: the owner keeps its routines as a chain through the slots.</summary>
    public RoutineSlot? NextOfOwner { get; set; }

    public RoutineSlot? PreviousOfOwner { get; set; }

    public Coroutine Handle => new(this, Generation);

    public void Begin(Component routineOwner, IEnumerator routine)
    {
        owner = routineOwner;
        stack.Push(routine);
        IsRunning = true;
        Kind = WaitKind.Frame;
        SteppedFrame = -1;
    }

    public void Finish()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        Generation++;
        stack.Clear();
        Current = null;
    }

    /// <summary>Lets go of the owner once the slot has left every list, ready for its next routine.</summary>
    public void Free()
    {
        owner = null;
        NextOfOwner = null;
        PreviousOfOwner = null;
    }

    /// <summary>Runs the routine up to its next wait and records what it waits on.</summary>
    public void Step(TimeState time)
    {
        SteppedFrame = time.FrameCount;
        while (IsRunning)
        {
            bool more;
            var top = stack.Peek();
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Guard.Report(Owner.GetType().Name + " routine", ex);
                Finish();
                return;
            }
            // the routine stopped itself: it switched its own object off or stopped its handle
            if (!IsRunning)
            {
                return;
            }
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Wait(top.Current, time);
            return;
        }
    }

    public bool Ready(TimeState time) => Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Scaled => time.Time >= ResumeAt,
        WaitKind.Unscaled => time.UnscaledTime >= ResumeAt,
        WaitKind.Until => Test(((WaitUntil)Current!).Predicate, true),
        WaitKind.While => Test(((WaitWhile)Current!).Predicate, false),
        WaitKind.Waitable => ((IWaitable)Current!).IsDone,
        _ => true,
    };

    private bool Test(Func<bool> predicate, bool resumeWhen)
    {
        try
        {
            return predicate() == resumeWhen;
        }
        catch (Exception ex)
        {
            Guard.Report(Owner.GetType().Name + " routine wait", ex);
            Finish();
            return false;
        }
    }

    private void Wait(object? value, TimeState time)
    {
        Current = value;
        switch (value)
        {
            case WaitForSeconds s:
                Kind = WaitKind.Scaled;
                ResumeAt = time.Time + s.Seconds;
                break;
            case WaitForSecondsRealtime r:
                Kind = WaitKind.Unscaled;
                ResumeAt = time.UnscaledTime + r.Seconds;
                break;
            case WaitUntil:
                Kind = WaitKind.Until;
                break;
            case WaitWhile:
                Kind = WaitKind.While;
                break;
            case IWaitable:
                Kind = WaitKind.Waitable;
                break;
            default:
                Kind = WaitKind.Frame;
                break;
        }
    }
}
