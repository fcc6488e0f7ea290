using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

/// <summary>
/// One screen over the game at a time. Each frame, after everything has had its say, the first
/// open screen in <see cref="ModalScreen"/> order is shown; the other open ones wait hidden and
/// take no taps (the settings menu folds instead), and the HUD's own parts are hidden under any
/// screen, so nothing of the level or the HUD shows through or answers a tap. A screen that
/// opens over a level still in play (the daily window from its button) holds the level and its
/// countdown until it closes, so no time runs out behind it.
/// </summary>
public sealed class ModalScreens : Component
{
    private readonly Entry?[] entries = new Entry?[Enum.GetValues<ModalScreen>().Length];
    private readonly List<CanvasGroup> chrome = [];
    private LevelManager? heldLevel;
    private bool chromeHidden;

    /// <summary>The screen on top, or null while the game plays with none.</summary>
    public ModalScreen? Shown { get; private set; }

    /// <summary>
    /// A screen, how to tell it is open, and what keeps it out of sight while it waits: a group
    /// around it that goes transparent, or a way to close it.
    /// </summary>
    public void Register(ModalScreen screen, Func<bool> isOpen, CanvasGroup? cover, Action? close = null) =>
        entries[(int)screen] = new Entry(isOpen, cover, close);

    /// <summary>
    /// A part of the HUD that belongs to no screen: hidden while any screen is shown. Its group
    /// is touched only as a screen comes or goes, so a fade of the part's own is left alone.
    /// </summary>
    public void AddChrome(GameObject part) =>
        chrome.Add(part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>());

    public bool IsOpen(ModalScreen screen) => entries[(int)screen] is { } entry && entry.IsOpen();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        ModalScreen? shown = null;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } entry)
            {
                continue;
            }
            bool open = entry.IsOpen();
            if (open && shown is not null)
            {
                entry.Wait();
            }
            else
            {
                shown ??= open ? (ModalScreen)i : null;
                Show(entry.Cover, true);
            }
        }
        Shown = shown;
        bool bare = shown is null or ModalScreen.Settings;
        if (chromeHidden == bare)
        {
            chromeHidden = !bare;
            foreach (var part in chrome)
            {
                Show(part, bare);
            }
        }
        HoldPlay(!bare);
    }

    private void HoldPlay(bool hold)
    {
        if (hold == (heldLevel is not null) || UIManager.Current is not { } hud)
        {
            return;
        }
        if (hold)
        {
            if (hud.allowTimerToStart && !hud.pausetimer && LevelManager.Current is { isPlaying: true } level)
            {
                heldLevel = level;
                hud.PauseTimer();
                level.PauseLevelPlaying();
            }
            return;
        }
        hud.ResumeTimer();
        // a level that ended or left meanwhile is not woken again
        if (heldLevel == LevelManager.Current && !hud.levelLosed)
        {
            heldLevel!.ResumeLevelPlaying();
        }
        heldLevel = null;
    }

    private static void Show(CanvasGroup? group, bool visible)
    {
        if (group is null)
        {
            return;
        }
        group.Alpha = visible ? 1f : 0f;
        group.BlocksRaycasts = visible;
        group.Interactable = visible;
    }

    private sealed record Entry(Func<bool> IsOpen, CanvasGroup? Cover, Action? Close)
    {
        public void Wait()
        {
            Show(Cover, false);
            Close?.Invoke();
        }
    }
}
