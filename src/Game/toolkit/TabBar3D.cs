using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// The tap gauge as a dial in the scene: a pin swings over coloured segments; a tap while it
/// stands over green freezes it, a miss closes the dial and opens it again with a new swing.
/// </summary>
public sealed class TabBar3D : Component, IGaugeMotion
{
    private const float ScoreShowTime = 1.5f;

    public TextMesh? scoreEffect;
    public GameObject? movingPin;
    public float pinRotRange = 19f;
    public float moveDuration = 1f;
    public Meter3DIndicator? meter3DIndicator;
    public Coroutine? movinPinCorotine;
    public Vector3 currentScale;

    private readonly WaitForSeconds scoreWait = new(ScoreShowTime);
    private bool scoreTimerRunning;

    /// <summary>True on a hit, which freezes the pin; a miss starts the close and reopen.</summary>
    public bool OnPointerClicked()
    {
        if (IsGreen())
        {
            StopCoroutine(movinPinCorotine);
            return true;
        }
        StartCoroutine(CloseAndReopen());
        return false;
    }

    /// <summary>Floats "+amount" for 1.5 s, halved over green; returns whether the pin is over green.</summary>
    public bool ActivateTextEffect(int amount)
    {
        bool green = IsGreen();
        if (scoreEffect is not null)
        {
            scoreEffect.Text = "+" + (green ? amount / 2 : amount);
            scoreEffect.GameObject.SetActive(true);
            scoreTimerRunning = true;
            StartCoroutine(HideScore());
        }
        return green;
    }

    void IGaugeMotion.ShowOpen(float factor) => Transform.LocalScale = Mathx.Lerp(Vector3.Zero, currentScale, factor);

    void IGaugeMotion.PlaceNeedle(bool back, float u)
    {
        float from = back ? pinRotRange : -pinRotRange;
        movingPin?.Transform.LocalRotation = Quaternion.Lerp(GaugeMotion.AboutZ(from), GaugeMotion.AboutZ(-from), Mathx.Clamp01(u));
    }

    // read once, at the first activation: read again mid-animation it would keep the dial shrunk for good
    protected override void Awake() => currentScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        EndCutScoreTimer();
        StartCoroutine(OpenThenSwing());
    }

    // switching the dial off stops its hide timer, so the dial hides the score itself
    protected override void OnDisable() => EndCutScoreTimer();

    private bool IsGreen() => meter3DIndicator?.CheckGreen() ?? false;

    private IEnumerator OpenThenSwing()
    {
        yield return GaugeMotion.Open(this);
        StartSwing();
    }

    private IEnumerator CloseAndReopen()
    {
        StopCoroutine(movinPinCorotine);
        yield return GaugeMotion.Turn(this, opening: false, TabBar.TurnTime);
        yield return GaugeMotion.Turn(this, opening: true, TabBar.TurnTime);
        StartSwing();
    }

    private void StartSwing()
    {
        StopCoroutine(movinPinCorotine);
        movinPinCorotine = StartCoroutine(GaugeMotion.Swing(this, moveDuration, moveDuration));
    }

    private IEnumerator HideScore()
    {
        yield return scoreWait;
        scoreTimerRunning = false;
        scoreEffect?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Hides a score whose timer was cut, but only a text still on screen: one that the same
    /// switch-off has yet to reach is left for the dial's return, since switching it off first
    /// would leave its components enabled.
    /// </summary>
    private void EndCutScoreTimer()
    {
        if (scoreTimerRunning && scoreEffect is { } text && text.GameObject.ActiveInHierarchy)
        {
            scoreTimerRunning = false;
            text.GameObject.SetActive(false);
        }
    }
}
