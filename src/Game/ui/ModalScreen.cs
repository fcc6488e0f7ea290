namespace TinyTrials.Game.UI;

/// <summary>
/// The screens that take the game for themselves, in the order they are shown when several wait:
/// the first open one is shown and the rest wait hidden until it closes.
/// </summary>
public enum ModalScreen
{
    PauseMenu,
    Video,
    FortuneWheel,
    DailyRewards,
    ChestRoom,
    Lose,
    Win,

    // the small menu folds away whenever anything else opens
    Settings,
}
