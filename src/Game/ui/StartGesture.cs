namespace TinyTrials.Game.UI;

/// <summary>The move the start panel's hand acts out under the instruction.</summary>
public enum StartGesture
{
    /// <summary>A tap that only takes the panel away.</summary>
    TapToStart,

    /// <summary>A tap that is already the level's move.</summary>
    Tap,

    /// <summary>A finger pressed and kept down.</summary>
    Hold,

    /// <summary>A flick upward.</summary>
    SwipeUp,

    /// <summary>A finger pressed and slid to and fro.</summary>
    Drag,

    /// <summary>No hand: the scene shows the move itself.</summary>
    None,
}
