using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The beat before the blast when the jaws have opened round the wrong wire: the wire arcs and
/// spits sparks between them, the screen flashes red and "WRONG WIRE!" slams on above the bomb.
/// The word stays through the blast and over the lose panel's dimmed scene, above its card, so the
/// reason for the loss is still there to read; it gives way to any other screen.
/// </summary>
public sealed class WrongWireMoment : Component
{
    public const string Word = "WRONG WIRE!";
    public static readonly Color Alarm = new(1f, 0.12f, 0.08f);

    private const float SlamTime = 0.16f;
    private const float SlamScale = 1.9f;
    private const float ShakeTime = 0.6f;
    private const float Shake = 9f;
    private const int Flashes = 2;

    /// <summary>The sparks and glare of the live wire, moved onto the wire as it plays.</summary>
    public ParticleSystem arc = null!;
    public ScreenFlash flash = null!;

    /// <summary>The word, on a canvas of its own over the HUD's dimming.</summary>
    public RectTransform callout = null!;

    private Vector2 home;
    private float clock = -1f;

    public bool Played => clock >= 0f;

    /// <summary>The wire at <paramref name="wire"/> is live under the jaws.</summary>
    public void Play(Vector3 wire)
    {
        clock = 0f;
        arc.Transform.Position = wire;
        arc.Play();
        flash.Play(Alarm, Flashes);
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

    // lands from large, as if thrown at the glass, and trembles a moment
    private void Pose()
    {
        callout.GameObject.SetActive(InView());
        callout.LocalScale = new Vector3(Mathx.Lerp(SlamScale, 1f, Mathx.SmoothStep(0f, 1f, clock / SlamTime)));
        float shake = clock < ShakeTime ? Shake * (1f - (clock / ShakeTime)) * MathF.Sin(clock * 90f) : 0f;
        callout.AnchoredPosition = home + new Vector2(shake, 0f);
    }

    /// <summary>Shown over the level and the lose panel, and under any other screen or the fade to the next level.</summary>
    private static bool InView() => UIManager.Current is not { } hud
        || (hud.modalScreens.Shown is null or ModalScreen.Lose && !(hud.loadingFade.GameObject.ActiveInHierarchy && hud.loadingFade.Color.A > 0f));
}
