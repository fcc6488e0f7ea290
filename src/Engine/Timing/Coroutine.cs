using System.Collections;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Timing;

/// <summary>A running routine: the handle to stop it or to wait for it by yielding it.</summary>
public sealed class Coroutine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal WaitKind Kind { get; private set; }

    internal object? Current { get; private set; }

    internal double ResumeAt { get; private set; }

    internal int SteppedFrame { get; private set; } = -1;

    internal void Finish()
    {
        IsDone = true;
        stack.Clear();
        Current = null;
    }

    /// <summary>Runs the routine up to its next wait and records what it waits on.</summary>
    internal void Step(TimeState time)
    {
        SteppedFrame = time.FrameCount;
        while (!IsDone)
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
            if (IsDone)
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

    internal bool Ready(TimeState time) => Kind switch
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
