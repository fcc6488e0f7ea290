using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The car's body thrown back off the barrier it hit: it bounces up, slews round and comes to rest
/// askew, so a crash reads as a crash and not as the car smashing through. Only the body's model
/// moves; the car and its holder stay where the drive left them.
/// </summary>
public sealed class CarCrashJolt : Component
{
    private const float Duration = 0.6f;
    private const float KnockBack = 1.3f;
    private const float Bounce = 0.45f;
    private const float Slew = 32f;
    private const float Lift = 12f;

    public Transform? body;
    private float clock = -1f;
    private float side;

    /// <summary>Starts the jolt, slewing the nose toward world +z (<paramref name="noseTowardZ"/> +1) or −z (−1).</summary>
    public void Play(float noseTowardZ)
    {
        // a positive turn about y swings the nose from +x toward −z
        side = -noseTowardZ;
        clock = 0f;
    }

    protected override void Update()
    {
        if (body is null || clock < 0f || clock >= Duration)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, Duration);
        float u = clock / Duration;
        float settle = 1f - ((1f - u) * (1f - u) * (1f - u));
        float hop = MathF.Sin(MathF.PI * u);
        body.LocalPosition = new Vector3(-KnockBack * settle, Bounce * hop, 0f);
        body.LocalRotation = Rotations.Euler(side * 0.3f * Lift * hop, side * Slew * settle, Lift * hop);
    }
}
