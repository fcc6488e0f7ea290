using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The laser hand sinking out of the picture once the lock is cut, so the open safe is seen
/// whole. It holds the hand down afterwards, wherever a lifted finger would put it back.
/// </summary>
public sealed class HandWithdraw : Component
{
    private const float DropTime = 0.6f;

    public Transform hand = null!;
    public Vector3 drop = new(0f, -3f, 0f);

    private Vector3 from;
    private float clock = -1f;

    public bool Withdrawn => clock >= DropTime;

    public void Play()
    {
        from = hand.Position;
        clock = 0f;
    }

    protected override void LateUpdate()
    {
        if (clock < 0f)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, DropTime);
        hand.Position = from + (drop * Mathx.SmoothStep(0f, 1f, clock / DropTime));
    }
}
