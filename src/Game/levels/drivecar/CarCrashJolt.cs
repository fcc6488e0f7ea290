using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The car's body thrown back off the barrier it hit: it bounces up, slews round and comes to rest
/// askew, so a crash reads as a crash and not as the car smashing through.
/// </summary>
public sealed class CarCrashJolt : CarBodyMove
{
    private const float KnockBack = 1.3f;
    private const float Bounce = 0.45f;
    private const float Slew = 32f;
    private const float Lift = 12f;

    private float side;

    protected override float Duration => 0.6f;

    /// <summary>Starts the jolt, slewing the nose toward world +z (<paramref name="noseTowardZ"/> +1) or −z (−1).</summary>
    public void Play(float noseTowardZ)
    {
        // a positive turn about y swings the nose from +x toward −z
        side = -noseTowardZ;
        Begin();
    }

    protected override void Apply(Transform model, float u)
    {
        float settle = 1f - ((1f - u) * (1f - u) * (1f - u));
        float hop = MathF.Sin(MathF.PI * u);
        model.LocalPosition = new Vector3(-KnockBack * settle, Bounce * hop, 0f);
        model.LocalRotation = Rotations.Euler(side * 0.3f * Lift * hop, side * Slew * settle, Lift * hop);
    }
}
