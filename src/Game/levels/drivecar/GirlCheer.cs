using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The girl's life: while she waits she waves one arm over her head at the car; once it has
/// stopped for her she jumps on the spot with both arms thrown up, on and on while the win is seen.
/// </summary>
public sealed class GirlCheer : Component
{
    private const float RestAngle = 12f;
    private const float WaveAngle = 140f;
    private const float WaveSwing = 22f;
    private const float WaveRate = 7f;
    private const float CheerAngle = 155f;
    private const float CheerSwing = 14f;
    private const float HopHeight = 0.28f;
    private const float HopRate = 4.4f;

    public Transform armL = null!;
    public Transform armR = null!;

    /// <summary>Where her feet stand, which a hop leaves and comes back to.</summary>
    public Vector3 rest;

    private float clock;
    private bool cheering;

    public bool Cheering => cheering;

    public void Cheer()
    {
        cheering = true;
        clock = 0f;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (cheering)
        {
            float hop = MathF.Abs(MathF.Sin(clock * HopRate));
            Transform.LocalPosition = rest + new Vector3(0f, HopHeight * hop, 0f);
            float arms = CheerAngle + (CheerSwing * hop);
            Raise(armL, -1f, arms);
            Raise(armR, 1f, arms);
            return;
        }
        Raise(armL, -1f, RestAngle);
        Raise(armR, 1f, WaveAngle + (WaveSwing * MathF.Sin(clock * WaveRate)));
    }

    // swings the arm out from her side and up, by degrees from hanging straight down
    private static void Raise(Transform arm, float side, float degrees) => arm.LocalRotation = Rotations.Euler(-side * degrees, 0f, 0f);
}
