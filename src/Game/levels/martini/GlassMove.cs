using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The glass sliding to a new place along the counter after an olive lands in it; the next olive comes when it stops.</summary>
internal sealed class GlassMove : Sequence
{
    private readonly MartiniGlass_LevelManager level;
    private Transform? glass;
    private WaitForSeconds? wait;
    private Vector3 from;
    private Vector3 to;
    private float duration;

    public GlassMove(MartiniGlass_LevelManager level)
    {
        this.level = level;
        Yield(() => wait);
        Call(Begin);
        Tween(() => duration, Step);
        Call(() =>
        {
            Busy = false;
            level.SpawnBall();
        });
    }

    /// <summary>Started and not over: two olives landing close together move the glass twice at once.</summary>
    public bool Busy { get; private set; }

    public IEnumerator Run(float seconds, WaitForSeconds pause)
    {
        duration = seconds;
        wait = pause;
        Busy = true;
        return Restart();
    }

    // the new place is drawn once the wait is over
    private void Begin()
    {
        EmojiParticles_Manager.instance?.PlayRandomGoodParticles();
        glass = level.basket!.Transform;
        from = glass.LocalPosition;
        to = new Vector3(from.X, from.Y, Rng.Range(-level.moveZRange, level.moveZRange));
    }

    private void Step(float elapsed) => glass!.LocalPosition = Mathx.Lerp(from, to, elapsed / duration);
}
