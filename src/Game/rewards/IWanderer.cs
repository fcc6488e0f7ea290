using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>A flying pickup as its drift sees it.</summary>
internal interface IWanderer
{
    RectTransform Rect { get; }

    /// <summary>Smoothing factor: a step's smoothing time is the frame's time times this.</summary>
    float Speed { get; }

    /// <summary>Set by a tap; the drift ends at its next check.</summary>
    bool StopsWandering { get; }

    /// <summary>Called after every moving frame with its time; false ends the drift.</summary>
    bool AfterStep(float deltaTime);
}
