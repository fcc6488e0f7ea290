/*
 * Assembles the long-lived objects in dependency order: the managers, then the HUD, then the
 * features that attach to it. The GameManager and the UIManager are the two references passed
 * along to join them.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Scenes;

/// <summary>The persistent scene, build index 0: the managers and the HUD that stay for the whole run.</summary>
public sealed class MainSceneBuilder : SceneBuilder
{
    public const string SceneName = "Main";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var managers = new GameObject("GameManager");
        var game = managers.AddComponent<GameManager>();
        new GameObject("GameAnalytics").AddComponent<GameAnalyticsManager>();
        SoundManagerContent.AddTo(new GameObject("AudioManager"));
        // Needs the GameManager first, and has to come before the builders below, which take the
        // UIManager with its fields already filled; the settings menu, for one, looks up the gear
        // built here.
        var ui = HudBuilder.Build(game);
        FlyingPickupsBuilder.Build(game, ui);
        ChestRoomBuilder.Build(game, ui);
        FortuneWheelBuilder.Build(game, ui);
        DailyRewardsBuilder.Build(ui);
        SettingsMenuBuilder.Build(ui);
        AdOverlayBuilder.Build(ui);
    }
}
