using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The finished gun lifted off the blueprint to the empty tray below, where the win's title and
/// confetti at the top leave it in view, then rocked gently to and fro as if turned in the hand.
/// </summary>
public sealed class GunShowcase : Component
{
    private const float LiftTime = 0.9f;
    private const float RockDegrees = 9f;
    private const float RockPeriod = 2.4f;

    /// <summary>Where the gun is shown, in world space.</summary>
    public Vector3 showPosition;

    private Transform? gun;
    private Vector3 from;
    private Quaternion rest;
    private float clock;

    public void Play(Transform finished)
    {
        gun = finished;
        from = finished.Position;
        rest = finished.Rotation;
        clock = 0f;
    }

    protected override void Update()
    {
        if (gun is null)
        {
            return;
        }
        clock += Time.DeltaTime;
        float u = Mathx.Clamp01(clock / LiftTime);
        gun.Position = Vector3.Lerp(from, showPosition, u * u * (3f - (2f * u)));
        float rock = clock < LiftTime ? 0f : MathF.Sin((clock - LiftTime) / RockPeriod * MathF.Tau) * RockDegrees;
        gun.Rotation = Rotations.Euler(0f, rock, 0f) * rest;
    }
}
