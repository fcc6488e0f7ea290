using System.Collections;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// A routine written as a list of steps, built once and replayed on every start without
/// allocating: an iterator method makes a new object per call, so an effect that runs on every
/// shot, tap or hit is one of these. It reads top to bottom as the iterator would:
/// <c>Call</c> is plain code, <c>Frame</c>/<c>Wait</c>/<c>Run</c> are its yields, <c>Until</c>,
/// <c>While</c> and the tweens its loops, <c>StopIf</c> an early <c>yield break</c> and
/// <c>Again</c> a jump back to the last <c>Mark</c>. Steps that do not yield run on in the same
/// frame, as the iterator's code would. One run at a time: stop the last run's handle before
/// restarting it (<see cref="RoutinePool{T}"/> keeps one per overlapping run).
/// </summary>
public class Sequence : IEnumerator
{
    private readonly List<Step> steps = [];
    private int next;
    private int mark;
    private bool inStep;
    private float clock;
    private float length;

    private enum Kind
    {
        Call,
        Yield,
        WaitSeconds,
        Until,
        While,
        Tween,
        TweenFromZero,
        StopIf,
        Again,
    }

    public object? Current { get; private set; }

    /// <summary>Rewinds it to its first step; hands itself back for <c>StartCoroutine</c>.</summary>
    public IEnumerator Restart()
    {
        Current = null;
        next = 0;
        inStep = false;
        return this;
    }

    void IEnumerator.Reset() => Restart();

    /// <summary>Plain code between two yields.</summary>
    public Sequence Call(Action act) => Add(new Step(Kind.Call, Act: act));

    /// <summary><c>yield return null</c>: the rest runs next frame.</summary>
    public Sequence Frame() => Add(new Step(Kind.Yield));

    /// <summary>Yields a wait made once (seconds, realtime seconds, a condition, a handle).</summary>
    public Sequence Wait(object wait) => Add(new Step(Kind.Yield, Yielded: wait));

    /// <summary>Waits scaled seconds asked for as the step is reached.</summary>
    public Sequence Wait(Func<float> seconds) => Add(new Step(Kind.WaitSeconds, Seconds: seconds, Yielded: new WaitForSeconds(0f)));

    /// <summary>Yields a nested routine, asked for as the step is reached, and goes on once it ends.</summary>
    public Sequence Run(Func<IEnumerator> routine) => Add(new Step(Kind.Yield, Nested: routine));

    /// <summary>Yields what <paramref name="wait"/> gives as the step is reached (a wait, null for a frame).</summary>
    public Sequence Yield(Func<object?> wait) => Add(new Step(Kind.Yield, Nested: wait));

    /// <summary><c>while (!done()) yield return null;</c></summary>
    public Sequence Until(Func<bool> done) => Add(new Step(Kind.Until, Test: done));

    /// <summary><c>while (holds()) { body(); yield return null; }</c></summary>
    public Sequence While(Func<bool> holds, Action body) => Add(new Step(Kind.While, Test: holds, Act: body));

    /// <summary>
    /// <c>for (t = 0; t &lt; d;) { t += dt; step(t); yield return null; }</c>, the duration read as
    /// the step is reached: the last call's seconds reach or pass it.
    /// </summary>
    public Sequence Tween(Func<float> duration, Action<float> step, bool unscaled = false) =>
        Add(new Step(Kind.Tween, Seconds: duration, Progress: step, Unscaled: unscaled));

    /// <summary>A tween of a fixed duration.</summary>
    public Sequence Tween(float duration, Action<float> step, bool unscaled = false) => Tween(() => duration, step, unscaled);

    /// <summary>
    /// <c>for (t = 0; t &lt; d; t += dt) { step(t); yield return null; }</c>: the first call gets 0,
    /// the last one less than the duration. A frame's seconds count from the frame it is stepped
    /// in, one frame sooner than the loop's, which only shows where the frame times differ.
    /// </summary>
    public Sequence TweenFromZero(Func<float> duration, Action<float> step) =>
        Add(new Step(Kind.TweenFromZero, Seconds: duration, Progress: step));

    /// <summary>A tween from zero of a fixed duration.</summary>
    public Sequence TweenFromZero(float duration, Action<float> step) => TweenFromZero(() => duration, step);

    /// <summary><c>if (stop()) { then(); yield break; }</c></summary>
    public Sequence StopIf(Func<bool> stop, Action? then = null) => Add(new Step(Kind.StopIf, Test: stop, Act: then));

    /// <summary>Where <see cref="Again"/> jumps back to; the first step when there is no mark.</summary>
    public Sequence Mark()
    {
        mark = steps.Count;
        return this;
    }

    /// <summary>Jumps back to the last mark, for ever or while <paramref name="again"/> holds.</summary>
    public Sequence Again(Func<bool>? again = null) => Add(new Step(Kind.Again, Test: again, Target: mark));

    public bool MoveNext()
    {
        Current = null;
        while (next < steps.Count)
        {
            var step = steps[next];
            bool entering = !inStep;
            inStep = true;
            if (Yields(step, entering))
            {
                return true;
            }
            inStep = false;
            next = step.Kind switch
            {
                Kind.StopIf when step.Test!() => Stop(step),
                Kind.Again when step.Test?.Invoke() ?? true => step.Target,
                _ => next + 1,
            };
        }
        return false;
    }

    private Sequence Add(Step step)
    {
        steps.Add(step);
        return this;
    }

    private int Stop(Step step)
    {
        step.Act?.Invoke();
        return steps.Count;
    }

    /// <summary>Runs the step for this frame; true where it yields, false where it is over.</summary>
    private bool Yields(Step step, bool entering)
    {
        switch (step.Kind)
        {
            case Kind.Call:
                step.Act!();
                return false;
            case Kind.Yield:
            case Kind.WaitSeconds:
                return entering && Yield(step);
            case Kind.Until:
                return !step.Test!();
            case Kind.While:
                return Body(step);
            case Kind.Tween:
            case Kind.TweenFromZero:
                return TweenStep(step, entering);
            default:
                return false;
        }
    }

    private bool Yield(Step step)
    {
        if (step.Seconds is { } seconds)
        {
            ((WaitForSeconds)step.Yielded!).Seconds = seconds();
        }
        Current = step.Nested is { } nested ? nested() : step.Yielded;
        return true;
    }

    private static bool Body(Step step)
    {
        if (!step.Test!())
        {
            return false;
        }
        step.Act!();
        return true;
    }

    private bool TweenStep(Step step, bool entering)
    {
        if (entering)
        {
            clock = 0f;
            length = step.Seconds!();
        }
        if (clock >= length)
        {
            return false;
        }
        float before = clock;
        clock += step.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        step.Progress!(step.Kind is Kind.Tween ? clock : before);
        return true;
    }

    private readonly record struct Step(
        Kind Kind,
        Action? Act = null,
        Func<bool>? Test = null,
        Func<float>? Seconds = null,
        Action<float>? Progress = null,
        Func<object?>? Nested = null,
        object? Yielded = null,
        bool Unscaled = false,
        int Target = 0);
}
