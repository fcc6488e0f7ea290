using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// A card in motion rides up off the felt and banks into its swing, as a dealer's flick sends it,
/// and settles flat when it stops: the shuffle reads as cards thrown about, not slid. Only the
/// card's look moves; where it lies and what a tap hits stay the card's own.
/// </summary>
public sealed class CardLean : Component
{
    private const float DegreesPerSpeed = 1.6f;
    private const float MaxDegrees = 16f;
    private const float LiftPerSpeed = 0.03f;
    private const float MaxLift = 0.3f;
    private const float Follow = 14f;

    /// <summary>The pivot that carries the card's faces, under its flip.</summary>
    public Transform? lean;

    private Vector3 last;
    private Vector3 velocity;
    private bool seen;

    protected override void LateUpdate()
    {
        var at = Transform.Position;
        float dt = Time.DeltaTime;
        if (!seen || dt <= 0f || lean is null)
        {
            last = at;
            seen = true;
            return;
        }
        velocity = Vector3.Lerp(velocity, (at - last) / dt, MathF.Min(1f, Follow * dt));
        last = at;
        float bank = Mathx.Clamp(velocity.Z * DegreesPerSpeed, -MaxDegrees, MaxDegrees);
        float pitch = Mathx.Clamp(-velocity.X * DegreesPerSpeed, -MaxDegrees, MaxDegrees);
        lean.LocalRotation = Rotations.Euler(bank, 0f, pitch);
        lean.LocalPosition = new Vector3(0f, MathF.Min(MaxLift, velocity.Length() * LiftPerSpeed), 0f);
    }
}
