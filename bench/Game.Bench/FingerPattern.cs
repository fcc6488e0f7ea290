using System.Numerics;

namespace TinyTrials.Bench;

/// <summary>
/// A finger that repeats one gesture every <paramref name="period"/> frames: down for
/// <paramref name="down"/> frames, moving from <paramref name="from"/> to <paramref name="to"/>
/// (and back again when <paramref name="pingPong"/>), lifted for the rest. A tap is a short
/// gesture that does not move, a hold one as long as the period, a watch one that never comes down.
/// With a <paramref name="stride"/>, each repeat lands further across (wrapping between 0.1 and 0.9), so taps do not all hit one spot.
/// </summary>
public sealed class FingerPattern(string name, int period, int down, Vector2 from, Vector2 to, bool pingPong = false, float stride = 0f)
    : PlayRecipe(name)
{
    public override Vector2? Finger(int frame)
    {
        int step = frame % period;
        if (step >= down)
        {
            return null;
        }
        float t = down <= 1 ? 0f : step / (float)(down - 1);
        if (pingPong)
        {
            t = 1f - MathF.Abs((2f * t) - 1f);
        }
        var at = Vector2.Lerp(from, to, t);
        if (stride != 0f)
        {
            at.X = 0.1f + ((at.X - 0.1f + (stride * (frame / period))) % 0.8f);
        }
        return at;
    }
}
