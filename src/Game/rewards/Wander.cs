using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// A flying pickup's drift: smoothly to a fresh point of its box, a second's rest there, and
/// again, until it is tapped or its step says it is gone.
/// </summary>
internal sealed class Wander(IWanderer pickup) : ReusableRoutine
{
    private const float Arrived = 2f;
    private const int Starting = 0;
    private const int Moving = 1;
    private const int Resting = 2;

    private readonly WaitForSeconds rest = new(1f);
    private int stage;
    private RectTransform rect = null!;
    private Vector3 velocity;
    private Vector3 target;

    public override bool MoveNext()
    {
        if (stage == Starting)
        {
            velocity = Vector3.Zero;
            rect = pickup.Rect;
        }
        else if (stage == Moving)
        {
            return pickup.AfterStep(Time.DeltaTime) && Move();
        }
        if (pickup.StopsWandering)
        {
            return false;
        }
        target = new Vector3(WanderBox.GetNewPos(), 0f);
        return Move();
    }

    protected override void Rewind() => stage = Starting;

    /// <summary>A frame toward the target, or the rest once there or tapped.</summary>
    private bool Move()
    {
        if (Vector2.Distance(rect.AnchoredPosition, new Vector2(target.X, target.Y)) > Arrived && !pickup.StopsWandering)
        {
            float dt = Time.DeltaTime;
            var next = Mathx.SmoothDamp(new Vector3(rect.AnchoredPosition, 0f), target, ref velocity, dt * pickup.Speed, dt);
            rect.AnchoredPosition = new Vector2(next.X, next.Y);
            stage = Moving;
            Current = null;
            return true;
        }
        stage = Resting;
        Current = rest;
        return true;
    }
}
