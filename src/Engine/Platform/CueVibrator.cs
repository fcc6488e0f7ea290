namespace TinyTrials.Engine.Platform;

/// <summary>
/// A device with no motor: a request becomes the on-screen haptic cue that listens to
/// <see cref="Vibrated"/>, and nothing is kept, so long play costs nothing.
/// </summary>
public sealed class CueVibrator : IVibrator
{
    public bool IsEnabled { get; set; } = true;

    public event Action<int>? Vibrated;

    public void Vibrate(int milliseconds)
    {
        if (IsEnabled && milliseconds > 0)
        {
            Vibrated?.Invoke(milliseconds);
        }
    }
}
