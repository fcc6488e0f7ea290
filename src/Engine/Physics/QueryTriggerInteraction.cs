namespace TinyTrials.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="Physics.QueriesHitTriggers"/> says (off unless a game turns it on).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
