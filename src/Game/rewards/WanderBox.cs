using System.Numerics;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Rewards;

/// <summary>Where the flying pickups drift: to random points of a 1000 by 1700 box around their anchor.</summary>
internal static class WanderBox
{

    /// <summary>x first, then y, each a whole number drawn uniformly.</summary>
    public static Vector2 GetNewPos()
    {
        int x = Rng.Range(-500, 500);
        int y = Rng.Range(-850, 850);
        return new Vector2(x, y);
    }
}
