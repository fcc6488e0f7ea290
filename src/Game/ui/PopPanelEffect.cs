using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// A HUD badge panel that pops open when shown, its items following one after another, and
/// shrinks away by itself. Every animation of the panel reads and advances one clock, <see cref="time"/>.
/// </summary>
public abstract class PopPanelEffect : Component
{
    private const float OpenTail = 0.6f;

    public AnimationCurve curve = null!;
    public float waitTime = 0.7f;
    public float time;

    /// <summary>The items that pop in after the panel.</summary>
    protected abstract Transform[] Items { get; }

    /// <summary>Seconds each item lags the one before it.</summary>
    protected abstract float Stagger { get; }

    protected override void OnEnable() => StartCoroutine(Open());

    /// <summary>The panel shrinks back along its curve and hides.</summary>
    protected IEnumerator ShrinkAndHide()
    {
        time = waitTime;
        while (time > 0f)
        {
            time -= Time.DeltaTime;
            Transform.LocalScale = Vector3.One * curve.Evaluate(time / waitTime);
            yield return null;
        }
        GameObject.SetActive(false);
    }

    private IEnumerator Open()
    {
        time = 0f;
        var items = Items;
        while (time < waitTime + OpenTail)
        {
            time += Time.DeltaTime;
            Transform.LocalScale = Vector3.One * curve.Evaluate(time / waitTime);
            for (int i = 0; i < items.Length; i++)
            {
                items[i].LocalScale = Vector3.One * curve.Evaluate(time / (waitTime + (i * Stagger)));
            }
            yield return null;
        }
    }
}
