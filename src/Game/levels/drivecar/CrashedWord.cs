using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The crash named: as the car hits a barrier the screen flashes red and "CRASHED!" bounces on
/// high over the road. It stays over the lose panel's dimmed scene, above its card, so the
/// reason for the loss is still there to read, and gives way to any other screen.
/// </summary>
public sealed class CrashedWord : Component
{
    public const string Word = "CRASHED!";
    public static readonly Color Alarm = new(1f, 0.16f, 0.1f);

    private const float PopTime = 0.3f;

    public ScreenFlash flash = null!;
    public RectTransform callout = null!;

    private float clock = -1f;

    public bool Played => clock >= 0f;

    /// <summary>The word on a canvas of its own, over the HUD, and the flash over the level.</summary>
    public static CrashedWord Build(RectTransform levelCanvas)
    {
        var flash = ScreenFlash.Over(levelCanvas);
        flash.fadeTime = 0.3f;
        flash.peak = 0.4f;
        var canvas = LossWord.Canvas("Crashed");
        // under the HUD's top row and clear of the lose panel's card
        var word = UiKit.Label(canvas, "Word", Word, 130f, Alarm, UiKit.Top, new Vector2(0f, -250f), new Vector2(900f, 170f));
        word.RaycastTarget = false;
        return canvas.GameObject.AddComponent(new CrashedWord { flash = flash, callout = word.RectTransform });
    }

    public void Play()
    {
        clock = 0f;
        flash.Play(Alarm);
        Pose();
    }

    protected override void Awake() => callout.GameObject.SetActive(false);

    protected override void Update()
    {
        if (Played)
        {
            clock += Time.DeltaTime;
            Pose();
        }
    }

    // springs up from nothing past its size and settles, as if knocked loose by the impact
    private void Pose()
    {
        callout.GameObject.SetActive(InView());
        float u = Mathx.Clamp01(clock / PopTime);
        float size = 1f + ((1f - u) * MathF.Sin(u * MathF.PI * 2.5f) * 0.35f);
        callout.LocalScale = new Vector3(u < 0.2f ? size * u * 5f : size);
    }

    private static bool InView() => UIManager.Current is not { } hud
        || (hud.modalScreens.Shown is null or ModalScreen.Lose && !(hud.loadingFade.GameObject.ActiveInHierarchy && hud.loadingFade.Color.A > 0f));
}
