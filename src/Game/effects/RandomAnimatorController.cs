using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Effects;

/// <summary>Gives its object's animator one of the controllers, once, before the first frame.</summary>
public sealed class RandomAnimatorController : Component
{
    public AnimatorController[] runtimeAnimatorControllers = [];

    protected override void Start()
    {
        if (runtimeAnimatorControllers.Length > 0 && GetComponent<Animator>() is { } animator)
        {
            animator.Controller = runtimeAnimatorControllers[Rng.Range(0, runtimeAnimatorControllers.Length)];
        }
    }
}
