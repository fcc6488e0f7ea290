using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A raider's bow driven into the player's: the view is knocked about, the bow splinters, the
/// screen flashes red and "RAMMED!" slams on over the sea. The word goes again once play goes on;
/// over a lost level it stays, and moves up over the lose panel's card so the reason is still read.
/// </summary>
public sealed class RamMoment : Component
{
    public const string Word = "RAMMED!";
    public static readonly Color Alarm = new(1f, 0.14f, 0.1f);

    /// <summary>How long the word stays when the level goes on.</summary>
    public const float WordFor = 1.4f;

    private const float SlamTime = 0.16f;
    private const float SlamScale = 2f;
    private const float ShakeTime = 0.5f;
    private const float Shake = 12f;
    private const int Flashes = 2;

    public ScreenFlash flash = null!;
    public BoatCameraController view = null!;
    public BowDamage bow = null!;

    /// <summary>The word, on a canvas of its own over the HUD's dimming.</summary>
    public RectTransform callout = null!;

    /// <summary>Where the word sits over the lose panel's dimmed scene, clear of its card.</summary>
    public Vector2 overPanel;

    private Vector2 home;
    private float clock = -1f;

    public bool Played => clock >= 0f;

    public void Play()
    {
        clock = 0f;
        flash.Play(Alarm, Flashes);
        view.Jolt();
        bow.Break();
        Pose();
    }

    protected override void Awake()
    {
        home = callout.AnchoredPosition;
        callout.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Played)
        {
            return;
        }
        clock += Time.DeltaTime;
        Pose();
    }

    // lands from large and trembles a moment, as the boat does
    private void Pose()
    {
        var hud = UIManager.Current;
        bool lost = hud is { levelLosed: true };
        bool shown = (lost || clock < WordFor) && InView(hud);
        if (callout.GameObject.ActiveSelf != shown)
        {
            callout.GameObject.SetActive(shown);
        }
        callout.LocalScale = new Vector3(Mathx.Lerp(SlamScale, 1f, Mathx.SmoothStep(0f, 1f, clock / SlamTime)));
        float shake = clock < ShakeTime ? Shake * (1f - (clock / ShakeTime)) * MathF.Sin(clock * 80f) : 0f;
        var rest = hud is { modalScreens.Shown: ModalScreen.Lose } ? overPanel : home;
        callout.AnchoredPosition = rest + new Vector2(shake, 0f);
    }

    /// <summary>Over the level and the lose panel, under any other screen or the fade to the next level.</summary>
    private static bool InView(UIManager? hud) => hud is null
        || (hud.modalScreens.Shown is null or ModalScreen.Lose && !(hud.loadingFade.GameObject.ActiveInHierarchy && hud.loadingFade.Color.A > 0f));
}
