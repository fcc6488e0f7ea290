using System.Numerics;

namespace TinyTrials.Engine.Input;

/// <summary>A finger's state within the frame; the delta is measured from where the frame found it.</summary>
internal readonly record struct FingerTrack(int FingerId, Vector2 FrameStart, Vector2 Position, TouchPhase Phase)
{
    /// <summary>Kept from the game's play until it lifts: it began on the interface or before the level was in play.</summary>
    public bool Withheld { get; init; }

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    public static FingerTrack Begin(int fingerId, Vector2 position) => new(fingerId, position, position, TouchPhase.Began);

    /// <summary>A touch that began this frame starts where the frame left it.</summary>
    public FingerTrack MovedTo(Vector2 position) => Phase == TouchPhase.Began
        ? this with { FrameStart = position, Position = position }
        : this with { Position = position, Phase = TouchPhase.Moved };

    public FingerTrack Finish(Vector2 position, TouchPhase phase) => this with { Position = position, Phase = phase };

    public FingerTrack NextFrame() => this with { FrameStart = Position, Phase = TouchPhase.Stationary };

    public Touch ToTouch() => new(FingerId, Position, Position - FrameStart, Phase);
}
