using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Effects;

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

    // made once: a panel pops on every lost life or key, and reactions may overlap
    private readonly RoutinePool<PanelOpen> opens;
    private readonly RoutinePool<PanelReaction> reactions;

    protected PopPanelEffect()
    {
        opens = new RoutinePool<PanelOpen>(this, () => new PanelOpen(this));
        reactions = new RoutinePool<PanelReaction>(this, MakeReaction);
    }

    /// <summary>The opening has time left on the panel's clock.</summary>
    internal bool Opening => time < waitTime + OpenTail;

    /// <summary>The items as an opening starts.</summary>
    internal Transform[] OpeningItems => Items;

    /// <summary>The items that pop in after the panel.</summary>
    protected abstract Transform[] Items { get; }

    /// <summary>Seconds each item lags the one before it.</summary>
    protected abstract float Stagger { get; }

    /// <summary>One frame of the opening: the panel, then each item later by its stagger.</summary>
    internal void OpenStep(Transform[] items)
    {
        time += Time.DeltaTime;
        Transform.LocalScale = Vector3.One * curve.Evaluate(time / waitTime);
        for (int i = 0; i < items.Length; i++)
        {
            items[i].LocalScale = Vector3.One * curve.Evaluate(time / (waitTime + (i * Stagger)));
        }
    }

    /// <summary>One frame of the panel shrinking back along its curve.</summary>
    internal void ShrinkStep()
    {
        time -= Time.DeltaTime;
        Transform.LocalScale = Vector3.One * curve.Evaluate(time / waitTime);
    }

    protected override void OnEnable() => opens.Start();

    /// <summary>Plays this panel's reaction at a screen point; it ends with the panel shrinking away.</summary>
    protected void React(Vector2 at)
    {
        var reaction = reactions.Free();
        reaction.At = at;
        reactions.Start(reaction);
    }

    private protected abstract PanelReaction MakeReaction();
}
