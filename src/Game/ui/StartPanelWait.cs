using TinyTrials.Engine.Input;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>
/// The start panel waiting for the player's first touch, then fading out in half a second. A level
/// won or lost before that touch takes it down at once, so it never stands over the end.
/// </summary>
internal sealed class StartPanelWait : ReusableRoutine
{
    private readonly UIManager hud;
    private readonly ElapsedLoop fade;
    private int stage;
    private bool seen;

    public StartPanelWait(UIManager hud)
    {
        this.hud = hud;
        fade = new ElapsedLoop(Fade);
    }

    /// <summary>The first touch also starts the level playing.</summary>
    public bool StartsPlaying { get; set; }

    public override bool MoveNext()
    {
        if (stage == 0)
        {
            seen = PlayerIsThere();
            stage = 1;
            return true;
        }
        if (stage == 1)
        {
            if (hud.LevelEnded)
            {
                // the end flows have stopped the countdown, and it stays stopped
                return Close(allowTimer: false);
            }
            if (!seen)
            {
                seen = PlayerIsThere();
                return true;
            }
            if (StartsPlaying)
            {
                LevelManager.Current?.StartLevelPlaying();
            }
            Current = fade.Run(UIManager.StartPanelFade);
            stage = 2;
            return true;
        }
        return Close(allowTimer: true);
    }

    protected override void Rewind() => stage = 0;

    private bool Close(bool allowTimer)
    {
        Current = null;
        hud.infoCanvasGroup.Alpha = 0f;
        hud.allowTimerToStart |= allowTimer;
        hud.startPanel.SetActive(false);
        return false;
    }

    /// <summary>
    /// A finger already down counts, so a level's first tap also starts it; a touch meant for a
    /// screen over the panel (the pause menu's Resume) does not.
    /// </summary>
    private bool PlayerIsThere() =>
        hud.modalScreens.Shown is null && (Input.TouchCount > 0 || Input.GetKeyDown(KeyCode.Space));

    private void Fade(float t) => hud.infoCanvasGroup.Alpha = 1f - (t * 2f);
}
