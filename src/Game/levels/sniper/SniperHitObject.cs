using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// Anything a sniper shot can hit. The plain kind is scenery: it stops the shot and does not react.
/// </summary>
public class SniperHitObject : Component
{
    /// <summary>The reaction to a shot or to a blast that reached this object.</summary>
    public virtual void HitEffect()
    {
    }
}
