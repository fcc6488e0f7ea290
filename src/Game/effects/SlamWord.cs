using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A word thrown at the glass for the moment that decides a level: it lands from large and
/// trembles a moment. It shows for <see cref="showFor"/> while the level goes on, and for good
/// over a lost one, over the level and the lose panel's dimmed scene (at <see cref="overPanel"/>
/// once the panel is up, if given) and under any other screen or the fade to the next level.
/// </summary>
public sealed class SlamWord : Component
{
    /// <summary>The word, on a canvas of its own over the HUD's dimming.</summary>
    public RectTransform callout = null!;
    public float slamTime = 0.16f;
    public float slamScale = 1.9f;
    public float shakeTime = 0.6f;
    public float shake = 9f;
    public float shakeRate = 90f;
    public float showFor = float.PositiveInfinity;
    public Vector2? overPanel;

    private Vector2 home;
    private float clock = -1f;

    public bool Played => clock >= 0f;

    public void Play()
    {
        clock = 0f;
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

    private void Pose()
    {
        var hud = UIManager.Current;
        bool shown = (clock < showFor || hud is { levelLosed: true }) && InView(hud);
        if (callout.GameObject.ActiveSelf != shown)
        {
            callout.GameObject.SetActive(shown);
        }
        callout.LocalScale = new Vector3(Mathx.Lerp(slamScale, 1f, Mathx.SmoothStep(0f, 1f, clock / slamTime)));
        float tremble = clock < shakeTime ? shake * (1f - (clock / shakeTime)) * MathF.Sin(clock * shakeRate) : 0f;
        var rest = overPanel is { } up && hud is { modalScreens.Shown: ModalScreen.Lose } ? up : home;
        callout.AnchoredPosition = rest + new Vector2(tremble, 0f);
    }

    private static bool InView(UIManager? hud) => hud is null
        || (hud.modalScreens.Shown is null or ModalScreen.Lose && !(hud.loadingFade.GameObject.ActiveInHierarchy && hud.loadingFade.Color.A > 0f));
}
