using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Tests.Fixtures;

/// <summary>
/// A bare level for the HUD's cases: a "Good" and a "Bad" button report actions, and a "Finish"
/// button reports the win straight to the HUD, as a level's own end routine would, whether or not
/// the level is still playing.
/// </summary>
public sealed class FixtureLevel(FixtureSettings settings) : SceneBuilder
{
    public override string Name => "Fixture";

    public static IReadOnlyList<SceneBuilder> BuildList(FixtureSettings settings) => [new MainSceneBuilder(), new FixtureLevel(settings)];

    public override void Build(Scene scene)
    {
        var canvas = RectTransform.Create("Fixture Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var level = new GameObject("Level").AddComponent(new Fixture_LevelManager { settings = settings, isKeyFlying = settings.KeyFlying });
        AddButton(canvas, "Good", new Vector2(-250f, 0f), () => level.OnLevelAction(true));
        AddButton(canvas, "Bad", new Vector2(250f, 0f), () => level.OnLevelAction(false));
        AddButton(canvas, "Finish", new Vector2(0f, 400f), () => UIManager.Current?.ShowWinPanel());
    }

    private static void AddButton(RectTransform canvas, string name, Vector2 at, Action onClick)
    {
        var rect = UiKit.Rect(canvas, name, UiKit.Center, at, new Vector2(300f));
        UiKit.Paint(rect, Engine.Rendering.Color.White);
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }
}
