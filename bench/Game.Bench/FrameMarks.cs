using System.Diagnostics.Tracing;

namespace TinyTrials.Bench;

/// <summary>
/// Marks each measured frame (of the level tour, or of a sampled measurement) in a trace, so a tracer that records allocations with their
/// stacks (dotnet-trace with this source enabled) can tell those of steady play from loads.
/// Costs nothing when nobody listens.
/// </summary>
[EventSource(Name = "TinyTrials-Bench-Frames")]
public sealed class FrameMarks : EventSource
{
    public static readonly FrameMarks Log = new();

    [Event(1)]
    public void FrameBegin() => WriteEvent(1);

    /// <summary>The frame just run: its level (or measurement number) when it counted (else 0), and 1 when it allocated.</summary>
    [Event(2)]
    public void FrameEnd(int level, int allocated) => WriteEvent(2, level, allocated);
}
