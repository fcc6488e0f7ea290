namespace TinyTrials.Game.Toolkit;

/// <summary>What the gauges' shared routines move: how open the gauge looks and where its needle stands.</summary>
internal interface IGaugeMotion
{
    /// <summary>0 closed (nothing to see), 1 fully open.</summary>
    void ShowOpen(float factor);

    /// <summary>The needle at factor <paramref name="u"/> (unclamped) of a crossing, forth or back.</summary>
    void PlaceNeedle(bool back, float u);
}
