/*
 * Builds the practice scene in one pass of Build: a camera with a sky-blue background, a canvas,
 * the backdrop, then the balloons and bombs, and last the object that carries the level manager.
 * The Balloon helper makes both kinds of target from the same parts, with a flag choosing the
 * picture, the string and what PracticeBalloon is told. Positions, colours and phases all come
 * from fixed tables and loop indices, so two builds give the same layout.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Levels.Practice;

/// <summary>
/// The practice level: balloons tied over a meadow, two bombs among them. It keeps the level loop
/// playable on its own; its layout is fixed so a recorded run always finds the balloons where it left them.
/// </summary>
public sealed class PracticeLevelBuilder : SceneBuilder
{
    public const string SceneName = "Practice";

    /// <summary>Where the balloons are tied, from the centre of the reference canvas.</summary>
    public static readonly Vector2[] BalloonSpots = [new(-300f, 470f), new(60f, 590f), new(340f, 330f), new(-140f, 200f), new(230f, -10f)];

    /// <summary>
    /// Offsets from the canvas centre, as for the balloons; each entry makes one bomb, so three
    /// here.
    /// </summary>
    public static readonly Vector2[] BombSpots = [new(-330f, -20f), new(60f, 330f), new(330f, 600f)];

    /// <summary>
    /// Read with the index of BalloonSpots, so it needs at least as many entries: a sixth spot
    /// without a sixth colour would throw in Build.
    /// </summary>
    private static readonly Color[] BalloonColors =
        [HudPalette.Red, HudPalette.Gold, HudPalette.Sky, HudPalette.Green, HudPalette.Violet];

    private static readonly Vector2 BalloonSize = new(170f, 214f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { BackgroundColor = Color.FromHex(0x9ED8FF) });
        var canvasRect = RectTransform.Create("Practice Canvas");
        canvasRect.GameObject.AddComponent<Canvas>();
        BuildBackdrop(canvasRect);
        for (int i = 0; i < BalloonSpots.Length; i++)
        {
            // The phase steps by 1.3 per balloon, giving 0, 1.3, 2.6, 3.9 and 5.2, so no two share
            // one.
            Balloon(canvasRect, "Balloon " + (i + 1), BalloonSpots[i], BalloonColors[i], isBomb: false, phase: i * 1.3f);
        }
        for (int i = 0; i < BombSpots.Length; i++)
        {
            // Bomb phases start at 0.7 and step by 2.1, giving 0.7, 2.8 and 4.9, which match none
            // of the balloons'.
            Balloon(canvasRect, "Bomb " + (i + 1), BombSpots[i], Color.White, isBomb: true, phase: 0.7f + (i * 2.1f));
        }
        new GameObject("Level").AddComponent<Practice_LevelManager>();
    }

    private static void BuildBackdrop(RectTransform canvas)
    {
        Paint(Fill(canvas, "Sky"), Color.White, PracticeArt.Sky).RaycastTarget = false;
        Paint(Centered(canvas, "Sun", Center, new Vector2(300f, 720f), new Vector2(420f)), Color.FromHex(0xFFF3B0, 0.9f), Icons.Glow).RaycastTarget = false;
        Cloud(canvas, new Vector2(-200f, 760f), 1f, 18f);
        Cloud(canvas, new Vector2(250f, 520f), 0.7f, 12f);
        Cloud(canvas, new Vector2(-60f, 80f), 0.8f, 15f);
        // Wider and set 120 higher than the front hills, and added before them, so it shows above
        // their ridge.
        var back = Rect(canvas, "Far Hills", Bottom, new Vector2(0f, 120f), new Vector2(1300f, 520f));
        Paint(back, Color.FromHex(0x8FD06A), PracticeArt.Hills).RaycastTarget = false;
        var front = Rect(canvas, "Hills", Bottom, Vector2.Zero, new Vector2(1200f, 480f));
        Paint(front, Color.FromHex(0x5DB54A), PracticeArt.Hills).RaycastTarget = false;
    }

    private static void Cloud(RectTransform canvas, Vector2 at, float scale, float speed)
    {
        // Scale changes only the size: 0.7 gives 252 by 126. Callers pair larger clouds with
        // faster speeds.
        var cloud = Centered(canvas, "Cloud", Center, at, new Vector2(360f, 180f) * scale);
        Paint(cloud, Color.White.WithAlpha(0.92f), PracticeArt.Cloud).RaycastTarget = false;
        cloud.GameObject.AddComponent(new UIMoveHorizontal { rectTransform = cloud, speed = speed });
    }

    private static void Balloon(RectTransform canvas, string name, Vector2 at, Color color, bool isBomb, float phase)
    {
        var rect = Centered(canvas, name, Center, at, BalloonSize);
        // This clear image is the one part whose RaycastTarget is not switched off, so taps land
        // on the root, which holds the button, and not on the string or body.
        Paint(rect, Color.Clear);
        rect.GameObject.AddComponent<CanvasGroup>();
        if (!isBomb)
        {
            var line = Rect(rect, "String", Bottom, new Vector2(0f, -150f), new Vector2(4f, 170f));
            Paint(line, Color.White.WithAlpha(0.8f)).RaycastTarget = false;
        }
        var body = Paint(Fill(rect, "Body"), color, isBomb ? PracticeArt.Bomb : PracticeArt.Balloon);
        body.PreserveAspect = true;
        body.RaycastTarget = false;
        var balloon = rect.GameObject.AddComponent(new PracticeBalloon { isBomb = isBomb, phase = phase });
        // The listener is bound to this balloon's own component, so that has to be created first.
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(balloon.OnTapped);
    }
}
