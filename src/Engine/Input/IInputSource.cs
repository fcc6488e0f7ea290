namespace TinyTrials.Engine.Input;

/// <summary>Where a frame's input comes from: the window, a script, a recording wrapper.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes this frame's input into <paramref name="state"/>. The runtime calls it once at the start of
    /// every frame, after <see cref="InputState.BeginFrame"/>; <paramref name="frame"/> counts from 0 at start-up.
    /// </summary>
    void Poll(InputState state, int frame);
}
