using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Timing;

/// <summary>The current runtime's clocks, as the game's behaviours read them.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    /// <summary>Scaled duration of the last frame in seconds; the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime * (State.TimeScale > 0f ? 1f : 0f) : State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static float TimeSinceStart => (float)State.Time;

    public static float UnscaledTime => (float)State.UnscaledTime;

    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
