using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Tests.Harness;
using TinyTrials.Game.Tests.Rewards;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Screens;

/// <summary>
/// Which screens a player can see, read from the objects themselves: a screen counts while its
/// root is in the scene and the canvas groups over it leave it any opacity at all.
/// </summary>
internal sealed class ScreenWatch(GameHarness h)
{
    /// <summary>Every screen seen on its own, in the order they came, repeats folded.</summary>
    public List<ModalScreen> Seen { get; } = [];

    public List<ModalScreen> Visible()
    {
        var ui = h.Hud;
        var game = h.Game;
        var visible = new List<ModalScreen>();
        Add(visible, ModalScreen.PauseMenu, h.FindObject("Pause Screen"));
        Add(visible, ModalScreen.Video, h.Overlay().screen);
        Add(visible, ModalScreen.FortuneWheel, game.fortuneWheelHolder);
        Add(visible, ModalScreen.DailyRewards, ui.DailyRewardWindow);
        if (game.chestsHolder is { ActiveInHierarchy: true } room)
        {
            Add(visible, ModalScreen.ChestRoom, h.FindObject("Chest Room Interface"));
        }
        Add(visible, ModalScreen.Lose, ui.losePanel);
        Add(visible, ModalScreen.Win, ui.winPanelParent);
        var settings = ui.setttingHolder.GetComponent<SettingsButton>()!;
        if (settings.buttonsHolder.LocalScale.X > 0f)
        {
            Add(visible, ModalScreen.Settings, ui.setttingHolder);
        }
        return visible;
    }

    /// <summary>Fails when two screens show at once, and notes the one shown.</summary>
    public void Check()
    {
        var visible = Visible();
        Assert.True(visible.Count <= 1, $"Frame {h.Frame}: {string.Join(" and ", visible)} shown at once.");
        if (visible.Count == 1 && (Seen.Count == 0 || Seen[^1] != visible[0]))
        {
            Seen.Add(visible[0]);
        }
    }

    public static bool IsSeen(GameObject? root) => root is { ActiveInHierarchy: true } && Opacity(root.Transform) > 0f;

    private static void Add(List<ModalScreen> visible, ModalScreen screen, GameObject? root)
    {
        if (IsSeen(root))
        {
            visible.Add(screen);
        }
    }

    private static float Opacity(Transform? t)
    {
        float alpha = 1f;
        for (; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }
}
