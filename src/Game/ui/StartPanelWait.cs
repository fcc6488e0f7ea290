using TinyTrials.Engine.Input;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>
/// The start panel waiting for the player's first touch, then fading out in half a second. A level
/// won or lost before that touch takes it down at once, so it never stands over the end.
/// </summary>
internal sealed class StartPanelWait : Sequence
{
    private readonly UIManager hud;
    private bool seen;

    public StartPanelWait(UIManager hud)
    {
        this.hud = hud;
        Call(() => seen = PlayerIsThere());
        Frame();
        Until(SeenOrEnded);
        // the end flows have stopped the countdown, and it stays stopped
        StopIf(() => hud.LevelEnded, () => Close(allowTimer: false));
        Call(() =>
        {
            if (StartsPlaying)
            {
                LevelManager.Current?.StartLevelPlaying();
            }
        });
        TweenFromZero(UIManager.StartPanelFade, Fade);
        Call(() => Close(allowTimer: true));
    }

    /// <summary>The first touch also starts the level playing.</summary>
    public bool StartsPlaying { get; set; }

    private bool SeenOrEnded()
    {
        if (hud.LevelEnded || seen)
        {
            return true;
        }
        seen = PlayerIsThere();
        return false;
    }

    private void Close(bool allowTimer)
    {
        hud.infoCanvasGroup.Alpha = 0f;
        hud.allowTimerToStart |= allowTimer;
        hud.startPanel.SetActive(false);
    }

    /// <summary>
    /// A finger already down counts, so a level's first tap also starts it; a touch meant for a
    /// screen over the panel (the pause menu's Resume) does not.
    /// </summary>
    private bool PlayerIsThere() =>
        hud.modalScreens.Shown is null && (Input.TouchCount > 0 || Input.GetKeyDown(KeyCode.Space));

    private void Fade(float t) => hud.infoCanvasGroup.Alpha = 1f - (t * 2f);
}
