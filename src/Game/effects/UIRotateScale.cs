/*
 * Plays once per activation: a coroutine grows the element over duration while adding a turn that
 * shrinks as time runs out, and OnDisable stops it through effectCorotine.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>A badge arriving: it grows from nothing while spinning in, the spin slowing to a stop.</summary>
public sealed class UIRotateScale : Component
{
    public float duration = 1.5f;
    public Image? image;
    public Coroutine? effectCorotine;

    public void StartEffect() => effectCorotine = StartCoroutine(SpinIn());

    public void PauseEffect() => StopCoroutine(effectCorotine);

    protected override void OnEnable() => StartEffect();

    protected override void OnDisable() => PauseEffect();

    private IEnumerator SpinIn()
    {
        var rect = image?.Transform ?? Transform;
        float t = 0f;
        while (t < duration)
        {
            // The rate is 500 degrees per second for each second left: with duration 1.5 it starts
            // at 750 and nears 0.
            rect.Rotation *= TweenClock.AboutZ(Time.DeltaTime * (duration - t) * 500f);
            rect.LocalScale = Vector3.Lerp(Vector3.Zero, Vector3.One, TweenClock.Factor(t, duration));
            // Time moves on after the step, so the first frame shows scale zero.
            t += Time.DeltaTime;
            yield return null;
        }
    }
}
