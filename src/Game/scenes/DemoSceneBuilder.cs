using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Pack;
using TinyTrials.Game.Pack.DemoScene;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The demo scene of the shared pieces: the gauges, drag pieces and screen edge, the scene
/// effects, the slot machine, the pack's props and the gesture hint and popups, one page at a
/// time behind the tabs of the pack's switcher. The game manager loads it where a level would go.
/// </summary>
public sealed class DemoSceneBuilder : SceneBuilder
{
    public const string SceneName = "demo";
    public const float TabTop = 300f;

    /// <summary>The page builders, in the order of their tabs.</summary>
    private static readonly (string Tab, Func<GameObject> Build)[] Pages =
    [
        ("Hold", HoldPage.Build),
        ("Tap", TapPage.Build),
        ("Drag", DragPage.Build),
        ("Effects", EffectsPage.Build),
        ("Slot", SlotPage.Build),
        ("Props", PropsPage.Build),
        ("Hints", HintsPage.Build),
    ];

    public override string Name => SceneName;

    /// <summary>The main scene and the demo in place of the level scenes.</summary>
    public static IReadOnlyList<SceneBuilder> BuildList() => [new MainSceneBuilder(), new DemoSceneBuilder()];

    /// <summary>Where the tab of page <paramref name="index"/> is, from 0 to 1 across the view, origin top left.</summary>
    public static Vector2 TabPoint(int index) => new((TabX(index) + 540f) / 1080f, (TabTop + 50f) / 1920f);

    public override void Build(Scene scene)
    {
        BuildCamera();
        // the slot machine's balls are measured in interface pixels, and the 2D solver moves a body
        // at most two units a step: more steps a fixed step let them fly about
        PhysicsWorld2D.Of(Runtime.Current).SubSteps = 6;
        var light = new GameObject("Sun");
        light.Transform.Rotation = Rotations.Euler(new Vector3(40f, -30f, 0f));
        light.AddComponent(new Light { Color = new Color(1f, 0.96f, 0.9f), Intensity = 0.85f });
        new GameObject("Demo Level").AddComponent<Demo_LevelManager>();
        FeedbackPopupsBuilder.Build();
        var tabs = RectTransform.Create("Demo Tabs");
        tabs.GameObject.AddComponent(new Canvas { SortingOrder = 2 });
        var demo = tabs.GameObject.AddComponent<Demo>();
        Label(tabs, "Demo Heading", "Toolkit demo", 84f, HudPalette.Gold, Top, new Vector2(0f, -120f), new Vector2(980f, 110f)).RaycastTarget = false;
        for (int i = 0; i < Pages.Length; i++)
        {
            var page = Pages[i].Build();
            page.SetActive(i == 0);
            var button = Button(tabs, Pages[i].Tab + " Tab", Pages[i].Tab, DemoKit.Orange, Top, new Vector2(TabX(i), -TabTop), new Vector2(140f, 100f), () => { });
            demo.demoItems.Add(new DemoItem { ItemButton = button, Item = page });
        }
    }

    private static float TabX(int index) => (index - ((Pages.Length - 1) / 2f)) * 148f;

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = go.AddComponent(new Camera { Orthographic = true, OrthographicSize = DemoKit.OrthographicSize, BackgroundColor = Color.FromHex(0x34377E), NearClipPlane = 0.3f, FarClipPlane = 60f });
        go.AddComponent(new CameraDepthEnable { mainCamera = camera, depthTextureMode = DepthTextureMode.Depth });
    }
}
