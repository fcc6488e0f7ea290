using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// A flying pickup's drift: smoothly to a fresh point of its box, a second's rest there, and
/// again, until it is tapped or its step says it is gone.
/// </summary>
internal sealed class Wander : Sequence
{
    private const float Arrived = 2f;

    private readonly IWanderer pickup;
    private RectTransform rect = null!;
    private Vector3 velocity;
    private Vector3 target;
    private bool moved;
    private bool gone;

    public Wander(IWanderer pickup)
    {
        this.pickup = pickup;
        Call(() =>
        {
            velocity = Vector3.Zero;
            rect = pickup.Rect;
        });
        Mark();
        StopIf(() => pickup.StopsWandering);
        Call(() =>
        {
            target = new Vector3(WanderBox.GetNewPos(), 0f);
            moved = false;
        });
        While(Travelling, Drift);
        StopIf(() => gone);
        Wait(new WaitForSeconds(1f));
        Again();
    }

    /// <summary>Short of the target and not tapped; after each frame's move the pickup's step may end it all.</summary>
    private bool Travelling()
    {
        gone = moved && !pickup.AfterStep(Time.DeltaTime);
        return !gone && Vector2.Distance(rect.AnchoredPosition, new Vector2(target.X, target.Y)) > Arrived && !pickup.StopsWandering;
    }

    private void Drift()
    {
        moved = true;
        float dt = Time.DeltaTime;
        var next = Mathx.SmoothDamp(new Vector3(rect.AnchoredPosition, 0f), target, ref velocity, dt * pickup.Speed, dt);
        rect.AnchoredPosition = new Vector2(next.X, next.Y);
    }
}
