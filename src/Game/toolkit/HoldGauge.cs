using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// What the flat and the 3D hold bar share: the press state the touch area sets, the idle sweep
/// (halves of a second, crossing in 0.8 s) and the level controller they score into.
/// </summary>
public abstract class HoldGauge : Component, IGaugeMotion
{
    private const float SweepHalf = 1f;
    private const float SweepCross = 0.8f;

    public Coroutine? movingPointer;
    public bool pressed;
    public bool isStarted;
    public LevelManager? levelManager;

    /// <summary>Opens the bar and starts the idle sweep, replacing a sweep already running.</summary>
    public void StartHoldBar()
    {
        StartCoroutine(GaugeMotion.Open(this));
        // one sweep at a time, or a lost handle would keep one running past StopMovingBar
        StopMovingBar();
        movingPointer = StartCoroutine(GaugeMotion.Swing(this, SweepHalf, SweepCross));
    }

    public void StopMovingBar() => StopCoroutine(movingPointer);

    public void OnPointerClicked() => pressed = true;

    public void OnPointerRelease() => pressed = false;

    void IGaugeMotion.ShowOpen(float factor) => ShowOpen(factor);

    void IGaugeMotion.PlaceNeedle(bool back, float u) => PlaceNeedle(back, u);

    protected abstract void ShowOpen(float factor);

    protected abstract void PlaceNeedle(bool back, float u);

    protected override void Start() => levelManager = LevelManager.instance;
}
