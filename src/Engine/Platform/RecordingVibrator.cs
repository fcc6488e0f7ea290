namespace TinyTrials.Engine.Platform;

/// <summary>A vibrator that keeps the requests it carried out, for tests to read.</summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<int> requests = [];

    public bool IsEnabled { get; set; } = true;

    public IReadOnlyList<int> Requests => requests;

    public event Action<int>? Vibrated;

    public void Vibrate(int milliseconds)
    {
        if (!IsEnabled)
        {
            return;
        }
        requests.Add(milliseconds);
        Vibrated?.Invoke(milliseconds);
    }
}
