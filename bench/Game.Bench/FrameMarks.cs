using System.Diagnostics.Tracing;

namespace TinyTrials.Bench;

/// <summary>
/// Marks each frame of the level tour in a trace, so a tracer that records allocations with their
/// stacks (dotnet-trace with this source enabled) can tell those of steady play from loads.
/// Costs nothing when nobody listens.
/// </summary>
[EventSource(Name = "TinyTrials-Bench-Frames")]
public sealed class FrameMarks : EventSource
{
    public static readonly FrameMarks Log = new();

    [Event(1)]
    public void FrameBegin() => WriteEvent(1);

    /// <summary>The frame just run; <paramref name="level"/> is its level when it counted as steady play and allocated, else 0.</summary>
    [Event(2)]
    public void FrameEnd(int level) => WriteEvent(2, level);
}
