using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// A tossed olive: in the glass it is a success; once it has touched the table it is a miss,
/// unless it bounces into the glass before the miss timer runs out.
/// </summary>
public sealed class OliveThrow : Component
{
    public bool done;
    public Coroutine? waitRotine;

    // made with the olive, as a static would be made at the first miss
    private readonly WaitForSeconds missWait = new(1.75f);
    private readonly DelayedAction missTimer;

    public OliveThrow() => missTimer = new DelayedAction(() => missWait.Seconds, Missed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || !other.CompareTag("target"))
        {
            return;
        }
        done = true;
        LevelManager.Current?.OnLevelAction(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (done || waitRotine is not null || !collision.GameObject.CompareTag("end"))
        {
            return;
        }
        waitRotine = StartCoroutine(MissTimer());
    }

    private IEnumerator MissTimer() => missTimer.Restart();

    private void Missed()
    {
        if (!done)
        {
            LevelManager.Current?.OnLevelAction(false);
        }
    }
}
