/*
 * Build places four independent exhibits on one canvas: an animated push button, a turning
 * sunburst with flares, a row filled by a spawner and a smoking chimney. Each helper builds its
 * own pictures, attaches the pack's component and hands it what it needs, after which the
 * components run by themselves. The coins and the puffs are both made from templates that draw
 * through Picture. Sibling order decides what covers what, so the order of creation matters inside
 * each helper.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>The pack's props: the push button, a spawner's row of copies, rising smoke, wandering flares and a rotator.</summary>
internal static class PropsPage
{
    /// <summary>
    /// The button and the star stand 260 units either side of the middle; their captions are placed
    /// from the same points, so moving one of these moves the caption too.
    /// </summary>
    private static readonly Vector2 ButtonAt = new(-260f, 180f);
    private static readonly Vector2 StarAt = new(260f, 180f);

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Props", "Pack props", "Push the button; the row fills one coin at a time; smoke rises and sparkles wander.");
        PushButton(canvas);
        Sparkles(canvas);
        CoinRow(canvas);
        Chimney(canvas);
        return root;
    }

    /// <summary>
    /// The face is the one graphic here that keeps its raycast target, so it is what the pointer
    /// hits; the shadow and the label let touches through. The animator is created first because
    /// ClawCraneButton needs a reference to it.
    /// </summary>
    private static void PushButton(RectTransform canvas)
    {
        var button = Centered(canvas, "Push Button", Center, ButtonAt, new Vector2(260f));
        Paint(Centered(button, "Shadow", Center, new Vector2(0f, -14f), new Vector2(260f)), HudPalette.RedDark, Icons.Circle).RaycastTarget = false;
        Paint(Fill(button, "Face"), HudPalette.Red, Icons.Circle);
        Label(button, "Label", "PUSH", 64f, Color.White, Center, Vector2.Zero, new Vector2(220f, 90f)).RaycastTarget = false;
        var animator = button.GameObject.AddComponent(new Animator { Controller = PressController() });
        var claw = button.GameObject.AddComponent(new ClawCraneButton { animator = animator });
        var note = DemoKit.Note(canvas, "ClawCraneButton", ButtonAt + new Vector2(0f, -190f), 420f);
        // The handler captures this local, so the count lasts as long as the page object and
        // starts at zero for each new page. The increment runs before the comparison: the first
        // push gives "Pushed 1 time", the second "Pushed 2 times".
        int pushes = 0;
        claw.onClick.AddListener(() => note.Value = "Pushed " + ++pushes + (pushes == 1 ? " time" : " times"));
    }

    /// <summary>
    /// Pressing shrinks the button to 0.86 in 0.06 seconds and letting go brings it back in 0.15.
    /// Both transitions start from any state, so a quick release can interrupt the press. The
    /// triggers use ClawCraneButton's own constants, which keeps the names on both sides equal.
    /// </summary>
    private static AnimatorController PressController()
    {
        var controller = new AnimatorController("Claw Button");
        controller.AddState("Normal", new AnimationClip("Normal").Add(Vector3Track.Tween("", TransformProperty.LocalScale, new Vector3(0.86f, 0.86f, 1f), Vector3.One, 0.15f)));
        controller.AddState("Pressed", new AnimationClip("Pressed").Add(Vector3Track.Tween("", TransformProperty.LocalScale, Vector3.One, new Vector3(0.86f, 0.86f, 1f), 0.06f)));
        controller.AddParameter(ClawCraneButton.PressedTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(ClawCraneButton.NormalTrigger, AnimatorParameterType.Trigger);
        controller.AddAnyStateTransition("Pressed").OnTrigger(ClawCraneButton.PressedTrigger);
        controller.AddAnyStateTransition("Normal").OnTrigger(ClawCraneButton.NormalTrigger);
        return controller;
    }

    private static void Sparkles(RectTransform canvas)
    {
        var rays = Centered(canvas, "Sunburst", Center, StarAt, new Vector2(320f));
        for (int i = 0; i < 6; i++)
        {
            var ray = Centered(rays, "Ray " + i, Center, Vector2.Zero, new Vector2(44f, 320f));
            // Each bar crosses the centre and so makes two rays. Six bars at steps of 30 degrees,
            // from 0 to 150, give twelve evenly spaced rays.
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 6f);
            Paint(ray, Color.FromHex(0xFFF3B0, 0.3f), Icons.Panel, 2f).RaycastTarget = false;
        }
        // The rotator sits on the parent, so the bars turn as one; the star is a sibling and stays
        // upright.
        rays.GameObject.AddComponent(new Rotator { rotationSpeed = 30f });
        Icon(canvas, "Star", Icons.Star, Center, StarAt, 170f);
        var flares = Centered(canvas, "Flares", Center, StarAt, new Vector2(10f));
        var twinkle = DemoArt.Through(0.7f, 0f, 1f, 0.3f, 1f, 0f);
        // All six flares share this one curve object, so a change to it reaches every flare.
        // Looping makes the twinkle repeat past the curve's last key.
        twinkle.PostWrapMode = WrapMode.Loop;
        for (int i = 0; i < 6; i++)
        {
            // Even numbers give a star of 50 units and odd ones a glow of 80, three of each.
            var flare = Icon(flares, "Flare " + i, i % 2 == 0 ? Icons.Star : Icons.Glow, Center, Vector2.Zero, i % 2 == 0 ? 50f : 80f, Color.FromHex(0xFFF3B0));
            flare.GameObject.AddComponent(new Flare { maxPositionRadiusVectorLength = 190f, minMovementSpeed = 30f, maxMovementSpeed = 120f, alphaOverLifeTime = twinkle });
        }
        DemoKit.Note(canvas, "Rotator and Flare", StarAt + new Vector2(0f, -190f), 420f);
    }

    private static void CoinRow(RectTransform canvas)
    {
        var row = Centered(canvas, "Coin Row", Center, new Vector2(0f, -170f), new Vector2(960f, 150f));
        Paint(row, HudPalette.Track, Icons.Panel, Pill(150f)).RaycastTarget = false;
        row.GameObject.AddComponent<DemoRow>();
        // The template pairs a drawing step with a factory that creates objects with a
        // RectTransform, which Picture relies on. The spawner receives the template as well as a
        // prototype already placed in the row.
        var coin = new Template("Coin", go => Picture(go, Icons.Coin, 120f), GameObject.Create<RectTransform>);
        var prototype = coin.Instantiate(row);
        row.GameObject.AddComponent(new Spawner { spawnPrototype = prototype, spawnTemplate = coin, spawnDelay = 0.45f, spawnCount = 6 });
        DemoKit.SmallButton(canvas, "Spawn again", DemoKit.Gold, new Vector2(0f, -320f), () =>
        {
            // Switching the row off and on sends its components through their disable and enable
            // callbacks; no spawner method is called directly, so a restart depends on those
            // callbacks.
            row.GameObject.SetActive(false);
            row.GameObject.SetActive(true);
        }, 360f);
    }

    private static void Picture(GameObject go, Sprite sprite, float size)
    {
        // The cast fails for an object with a plain Transform, so any template using Picture must
        // create its objects with a RectTransform.
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(size);
        Paint(rect, Color.White, sprite).RaycastTarget = false;
    }

    /// <summary>
    /// The smoke starts at y -660, while the pot reaches up to -720 + 75 = -645, so the puffs begin
    /// 15 units below its top edge.
    /// </summary>
    private static void Chimney(RectTransform canvas)
    {
        var pot = Centered(canvas, "Pot", Center, new Vector2(0f, -720f), new Vector2(300f, 150f));
        var smoke = Centered(canvas, "Smoke", Center, new Vector2(0f, -660f), new Vector2(10f));
        var puff = new Template("Puff", go => Picture(go, Icons.Glow, 80f), GameObject.Create<RectTransform>);
        var prototype = puff.Instantiate(smoke);
        var fade = new Gradient();
        // Alpha climbs from 0 to 0.9 over the first fifth of the ratio and falls back to 0 at the
        // end, so a puff neither pops in nor cuts off. The colour meanwhile drifts from white to a
        // pale tint.
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.FromHex(0xB9BDF2), 1f)], [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.9f, 0.2f), new GradientAlphaKey(0f, 1f)]);
        smoke.GameObject.AddComponent(new Smoke
        {
            smokeParticlesCount = 12,
            smokePrototype = prototype,
            smokeTemplate = puff,
            minHeight = 200f,
            maxHeight = 320f,
            minSize = 120f,
            maxSize = 200f,
            minSpeed = 0.45f,
            maxSpeed = 0.8f,
            spawnShift = 60f,
            colorOverRatio = fade,
            sizeOverRatio = AnimationCurve.Linear(0f, 0.5f, 1f, 1.8f),
        });
        // the pot is drawn over the bottom of its smoke
        pot.SetAsLastSibling();
        Paint(pot, HudPalette.PanelRim, Icons.Panel, Pill(150f)).RaycastTarget = false;
        Paint(Centered(pot, "Mouth", Top, new Vector2(0f, -24f), new Vector2(240f, 40f)), HudPalette.Ink, Icons.Panel, Pill(40f)).RaycastTarget = false;
        DemoKit.Note(canvas, "Spawner above, Smoke here", new Vector2(0f, -860f), 480f);
    }
}
