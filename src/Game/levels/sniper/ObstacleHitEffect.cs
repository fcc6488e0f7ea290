using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>A loose object that a hit blows away.</summary>
public sealed class ObstacleHitEffect : SniperHitObject
{
    private const float BlastForce = 750f;
    private const float BlastRadius = 6f;

    public Rigidbody? rg;

    public override void HitEffect() => rg?.AddExplosionForce(BlastForce, Transform.Position, BlastRadius, 0f, ForceMode.Force);
}
