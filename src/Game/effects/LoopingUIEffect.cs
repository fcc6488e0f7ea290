using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A wobble or pulse that repeats after a pause for as long as its element is active. The pause
/// is read from <see cref="delay"/> when the element becomes active, so a change waits for the
/// next activation.
/// </summary>
public abstract class LoopingUIEffect : Component
{
    public float duration;
    public float delay;
    public bool startAutomaticly;
    public WaitForSeconds? delayWait;
    public Coroutine? effectCorotine;

    // made once: the timer's wobble starts in play; loops started again overlap the running one
    private readonly RoutinePool<TweenLoop> loops;
    private readonly WaitForSeconds pause = new(0f);

    protected LoopingUIEffect() => loops = new RoutinePool<TweenLoop>(this, MakeLoop);

    /// <summary>Starts another loop; one already running is left running.</summary>
    public void StartEffect() => effectCorotine = loops.Start();

    /// <summary>Stops the loop and turns the element back upright.</summary>
    public void PauseEffect()
    {
        if (effectCorotine is not null)
        {
            StopCoroutine(effectCorotine);
        }
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnEnable()
    {
        // one wait made with the effect, its time set here: a loop reads the pause as it yields it
        pause.Seconds = delay;
        delayWait = pause;
        if (startAutomaticly)
        {
            StartEffect();
        }
    }

    protected override void OnDisable() => PauseEffect();

    private protected abstract TweenLoop MakeLoop();
}
