/*
 * Checks AnimationCurve and Gradient against values worked out by hand, with no runtime or frames
 * involved. Each test builds its own curve or gradient, evaluates it between, on and beyond its
 * keys, and compares the result. The cases cover interpolation, wrapping, key order and the values
 * given when there are no keys.
 */
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(-3f, 0f)]
    [InlineData(9f, 2f)]
    public void LinearCurveIsAStraightLineHeldAtItsEnds(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(time), 5);

    [Fact]
    public void HermiteSegmentUsesTheKeysSlopesScaledByTheSpan()
    {
        // leaving 0 with slope 2 and arriving at 1 flat, over a span of 2 seconds
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 1f, 0f, 0f));
        // s = 0.5: basis (s³ − 2s² + s)·m0 + (−2s³ + 3s²)·v1 with m0 = 1 · 2
        Assert.Equal((0.125f * 2f) + 0.5f, curve.Evaluate(1f), 5);

        // Flat slopes at both ends reduce the segment to 3s² − 2s³: at 0.1 that is 0.03 − 0.002 =
        // 0.028. The curve is symmetric about its middle, so 0.9 gives one minus that.
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        Assert.Equal(0.028f, ease.Evaluate(0.1f), 3);
        Assert.Equal(1f - ease.Evaluate(0.1f), ease.Evaluate(0.9f), 5);
    }

    [Fact]
    public void InfiniteTangentHoldsTheValueUntilTheNextKey()
    {
        // The infinite slope leaves the first key, so only the segment up to time 1 is a step; the
        // next one blends from 5 to 9.
        var steps = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f), new Keyframe(2f, 9f));
        Assert.Equal(1f, steps.Evaluate(0.99f));
        Assert.Equal(5f, steps.Evaluate(1f));
        Assert.Equal(7f, steps.Evaluate(1.5f), 1);
    }

    [Theory]
    [InlineData(WrapMode.Clamp, 2.5f, 10f)]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.Loop, 4.25f, 2.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 3.75f, 7.5f)]
    [InlineData(WrapMode.PingPong, 4f, 10f)]
    [InlineData(WrapMode.PingPong, 5f, 0f)]
    public void WrapModesRepeatTheCurveAfterItsLastKey(WrapMode mode, float time, float expected)
    {
        // The keys start at 1, not 0, so rounds must be counted from the first key. Time 4.25 is
        // 3.25 rounds in, and looping gives 2.5; ping-pong at 2.5 is halfway back, which gives 5.
        var curve = AnimationCurve.Linear(1f, 0f, 2f, 10f);
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void KeysStayInTimeOrderAndAKeyAtATakenTimeReplacesIt()
    {
        var curve = new AnimationCurve();
        // A curve without keys evaluates to 0, and one with a single key gives that key's value at
        // other times too.
        Assert.Equal(0f, curve.Evaluate(3f));
        curve.AddKey(2f, 20f);
        Assert.Equal(20f, curve.Evaluate(-1f));
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 4f);
        curve.AddKey(1f, 10f);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
    }

    [Fact]
    public void GradientBlendsColourAndAlphaByTheirOwnKeys()
    {
        var gradient = new Gradient();
        // The green key is passed last though it lies in the middle, so the gradient has to sort
        // its keys by time.
        gradient.SetKeys(
            [new(Color.Red, 0f), new(Color.Blue, 1f), new(Color.Green, 0.5f)],
            [new(1f, 0.8f), new(0f, 1f)]);

        Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), gradient.Evaluate(0.25f));
        // 0.9 is 80 % of the way from green to blue, but halfway between the alpha keys at 0.8 and
        // 1.
        Assert.Equal(new Color(0f, 0.2f, 0.8f, 0.5f), Rounded(gradient.Evaluate(0.9f)));
        Assert.Equal(Color.Red, gradient.Evaluate(-1f));
        Assert.Equal(new Color(0f, 0f, 1f, 0f), gradient.Evaluate(2f));

        gradient.Mode = GradientMode.Fixed;
        // Fixed mode does not blend: a time between two keys takes the colour of the later one,
        // and a time on a key takes that key's.
        Assert.Equal(Color.Green, gradient.Evaluate(0.25f));
        Assert.Equal(Color.Green with { A = 1f }, gradient.Evaluate(0.5f));
    }

    [Fact]
    public void GradientFromToFadesBetweenTwoColours()
    {
        var fade = Gradient.FromTo(Color.White, Color.Clear);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), fade.Evaluate(0.5f));
        // A gradient whose keys were not set is opaque white.
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
    }

    private static Color Rounded(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));
}
