using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// Keeps a body bobbing on the water: below the surface it is pushed up, the more the deeper,
/// up to full buoyancy <see cref="floatHeight"/> under it, with its vertical speed damped.
/// </summary>
public sealed class FloatBoat : Component
{
    public Rigidbody rg = null!;
    public float waterLevel = 1f;
    public float floatHeight = 0.5f;
    public float bounceDamp = 0.05f;
    public Vector2 randomRange;
    public float forceFactor;

    protected override void FixedUpdate()
    {
        forceFactor = 1f - ((rg.Position.Y - waterLevel) / floatHeight);
        if (forceFactor > 0f)
        {
            float lift = forceFactor - (rg.Velocity.Y * bounceDamp) + Rng.Range(randomRange.X, randomRange.Y);
            rg.AddForce(-Physics.Gravity * lift);
        }
    }
}
