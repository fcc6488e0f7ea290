namespace TinyTrials.Engine.Platform;

/// <summary>The device's vibrator: on at start-up; requests while it is off are dropped.</summary>
public interface IVibrator
{
    bool IsEnabled { get; set; }

    /// <summary>Raised with the length of every request that was carried out, so a screen can show a cue.</summary>
    event Action<int>? Vibrated;

    void Vibrate(int milliseconds);
}
