using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Rewards;

/// <summary>How the flying pickups drift: to random points of a 1000 by 1700 box around their anchor, a second's rest at each.</summary>
internal static class WanderBox
{
    private const float Arrived = 2f;

    private static readonly WaitForSeconds Rest = new(1f);

    /// <summary>x first, then y, each a whole number drawn uniformly.</summary>
    public static Vector2 GetNewPos()
    {
        int x = Rng.Range(-500, 500);
        int y = Rng.Range(-850, 850);
        return new Vector2(x, y);
    }

    public static IEnumerator MoveAlongScreen(IWanderer pickup)
    {
        var velocity = Vector3.Zero;
        var rect = pickup.Rect;
        while (!pickup.StopsWandering)
        {
            var target = new Vector3(GetNewPos(), 0f);
            while (Vector2.Distance(rect.AnchoredPosition, new Vector2(target.X, target.Y)) > Arrived && !pickup.StopsWandering)
            {
                float dt = Time.DeltaTime;
                var next = Mathx.SmoothDamp(new Vector3(rect.AnchoredPosition, 0f), target, ref velocity, dt * pickup.Speed, dt);
                rect.AnchoredPosition = new Vector2(next.X, next.Y);
                yield return null;
                if (!pickup.AfterStep(Time.DeltaTime))
                {
                    yield break;
                }
            }
            yield return Rest;
        }
    }
}
