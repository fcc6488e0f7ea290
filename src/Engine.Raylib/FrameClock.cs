using System.Diagnostics;

namespace TinyTrials.Engine.Raylib;

/// <summary>Measures real time between game frames; a restart makes the next frame a nominal one, so a pause is not a jump.</summary>
internal sealed class FrameClock
{
    private readonly Stopwatch watch = new();

    public float Next(int targetFrameRate)
    {
        if (!watch.IsRunning)
        {
            watch.Start();
            return 1f / Math.Max(targetFrameRate, 1);
        }
        float delta = (float)watch.Elapsed.TotalSeconds;
        watch.Restart();
        return delta;
    }

    public void Restart() => watch.Reset();
}
