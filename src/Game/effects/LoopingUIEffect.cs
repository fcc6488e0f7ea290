using System.Collections;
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

    /// <summary>Starts another loop; one already running is left running.</summary>
    public void StartEffect() => effectCorotine = StartCoroutine(Loop());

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
        delayWait = new WaitForSeconds(delay);
        if (startAutomaticly)
        {
            StartEffect();
        }
    }

    protected override void OnDisable() => PauseEffect();

    protected abstract IEnumerator Loop();
}
