using TinyTrials.Engine.Platform;

namespace TinyTrials.Desktop;

/// <summary>A desktop has no motor: a request becomes the on-screen haptic cue that listens to <see cref="Vibrated"/>.</summary>
internal sealed class DesktopVibrator : IVibrator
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
