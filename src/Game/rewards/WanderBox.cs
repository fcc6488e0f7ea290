using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Rewards;

/// <summary>How the flying pickups drift: to random points of a 1000 by 1700 box around their anchor, a second's rest at each.</summary>
internal static class WanderBox
{
    public const float Arrived = 2f;

    public static readonly WaitForSeconds Rest = new(1f);

    /// <summary>x first, then y, each a whole number drawn uniformly.</summary>
    public static Vector2 GetNewPos()
    {
        int x = Rng.Range(-500, 500);
        int y = Rng.Range(-850, 850);
        return new Vector2(x, y);
    }
}
