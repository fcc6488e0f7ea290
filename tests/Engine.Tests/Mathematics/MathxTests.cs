/*
 * Pins the numeric behaviour of Mathx: spring smoothing, bounded steps, angle wrapping, easing and
 * interpolation. Expected values are worked out by hand or follow from the geometry, and most
 * comparisons allow Tolerance for float rounding. Those without a tolerance mark results that must
 * be exact, such as landing on a target. The Mathx angles here are in degrees, while
 * System.Numerics takes radians. SmoothDamp keeps its state in the caller's velocity variable, so
 * consecutive steps must pass the same one.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Tests.Mathematics;

public sealed class MathxTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void SmoothDamp_FollowsTheSpringFormula()
    {
        // smoothTime 0.1, dt 0.02: ω = 20, x = 0.4, e = 1 / (1 + 0.4 + 0.0768 + 0.01504) = 0.670313
        // step 1: c = -10, k = (0 + 20·-10)·0.02 = -4, v = (0 + 80)·e = 53.62505, h = 10 + (-14)·e = 0.615616
        // step 2: c = -9.384384, k = (53.62505 - 187.68769)·0.02 = -2.681253,
        //         v = (53.62505 + 53.62505)·e = 71.89116, h = 10 + (-12.065637)·e = 1.912245
        float v = 0f;
        float h = Mathx.SmoothDamp(0f, 10f, ref v, 0.1f, 0.02f);
        Assert.Equal(0.615616f, h, Tolerance);
        Assert.Equal(53.62505f, v, Tolerance);

        // Continues from the h and v left by the first step. A fresh velocity would repeat the
        // first step's slow start instead of building on it.
        h = Mathx.SmoothDamp(h, 10f, ref v, 0.1f, 0.02f);
        Assert.Equal(1.912245f, h, Tolerance);
        Assert.Equal(71.89116f, v, Tolerance);
    }

    [Fact]
    public void SmoothDamp_CapsTheChangeAtMaxSpeedTimesSmoothTime()
    {
        // maxSpeed 10 · smoothTime 0.1 caps c at -1, so the goal is 1: k = -0.4, v = 8·e = 5.362505,
        // h = 1 + (-1.4)·e = 0.0615616
        float v = 0f;
        float h = Mathx.SmoothDamp(0f, 10f, ref v, 0.1f, 0.02f, maxSpeed: 10f);
        Assert.Equal(0.0615616f, h, Tolerance);
        Assert.Equal(5.362505f, v, Tolerance);
    }

    [Theory]
    // 9.99 toward 10 at v = 100 would land at 11.33
    [InlineData(9.99f, 10f, 100f)]
    [InlineData(-9.99f, -10f, -100f)]
    [InlineData(0f, 1f, 1000f)]
    public void SmoothDamp_LandsOnTheTargetInsteadOfPassingIt(float current, float target, float velocity)
    {
        float h = Mathx.SmoothDamp(current, target, ref velocity, 0.1f, 0.02f);
        // Both results are exact: the target itself is returned and the velocity is zeroed, so the
        // next step starts at rest.
        Assert.Equal(target, h);
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_ForPoints_MatchesTheScalarSpringPerAxis()
    {
        var p = Vector3.Zero;
        var pv = Vector3.Zero;
        float x = 0f, xv = 0f, y = 0f, yv = 0f;
        for (int frame = 0; frame < 5; frame++)
        {
            // The vector and the two scalar springs get the same targets, smooth time and step,
            // and each keeps its own velocity across the five frames.
            p = Mathx.SmoothDamp(p, new Vector3(10f, -4f, 0f), ref pv, 0.3f, 1f / 60f);
            x = Mathx.SmoothDamp(x, 10f, ref xv, 0.3f, 1f / 60f);
            y = Mathx.SmoothDamp(y, -4f, ref yv, 0.3f, 1f / 60f);
        }
        Assert.Equal(x, p.X, Tolerance);
        Assert.Equal(y, p.Y, Tolerance);
        Assert.Equal(xv, pv.X, Tolerance);

        // Only 0.01 short of the target at speed 1000, so the vector form must also stop on the
        // target and clear its velocity.
        var fast = new Vector3(0f, 1000f, 0f);
        Assert.Equal(Vector3.UnitY, Mathx.SmoothDamp(new Vector3(0f, 0.99f, 0f), Vector3.UnitY, ref fast, 0.1f, 0.02f));
        Assert.Equal(Vector3.Zero, fast);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(5f, -5f, 4f, 1f)]
    [InlineData(2f, 2f, 1f, 2f)]
    public void MoveTowards_StepsWithoutPassingTheTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathx.MoveTowards(current, target, maxDelta));
        var moved = Mathx.MoveTowards(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), maxDelta);
        Assert.Equal(expected, moved.X, Tolerance);
    }

    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 30f, 350f)]
    [InlineData(0f, 90f, 30f, 30f)]
    public void MoveTowardsAngle_GoesTheShortWayRound(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathx.MoveTowardsAngle(current, target, maxDelta), Tolerance);

    [Fact]
    public void RotateTowards_TurnsByAtMostTheStep()
    {
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * Mathx.Deg2Rad);
        var step = Mathx.RotateTowards(Quaternion.Identity, to, 30f);
        Assert.Equal(30f, Mathx.Angle(Quaternion.Identity, step), 0.01f);
        Assert.Equal(60f, Mathx.Angle(step, to), 0.01f);
        // A step of 120 exceeds the 90 degrees that remain, so the target itself must come back,
        // compared without an angle tolerance.
        Assert.Equal(to, Mathx.RotateTowards(Quaternion.Identity, to, 120f));
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 1f, 10f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    // -60 + 120·(3/16 - 2/64)
    [InlineData(-60f, 60f, 0.25f, -41.25f)]
    [InlineData(60f, -60f, 0.25f, 41.25f)]
    public void SmoothStep_ClampsAndEases(float a, float b, float u, float expected) =>
        Assert.Equal(expected, Mathx.SmoothStep(a, b, u), Tolerance);

    [Theory]
    [InlineData(7f, 3f, 1f, 1f)]
    [InlineData(-1f, 3f, 2f, 1f)]
    [InlineData(3f, 3f, 0f, 3f)]
    [InlineData(5f, 2f, 1f, 1f)]
    public void RepeatAndPingPong_Wrap(float t, float length, float repeat, float pingPong)
    {
        Assert.Equal(repeat, Mathx.Repeat(t, length), Tolerance);
        Assert.Equal(pingPong, Mathx.PingPong(t, length), Tolerance);
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 720f + 45f, 45f)]
    public void DeltaAngle_IsTheShortestSignedTurn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(current, target), Tolerance);

    [Fact]
    public void SignedAngle_IsPositiveTurningFromForwardToRightAboutUp()
    {
        Assert.Equal(90f, Mathx.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), Tolerance);
        Assert.Equal(-90f, Mathx.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), Tolerance);
        // A zero vector has no direction, so the angle is defined as 0 rather than NaN.
        Assert.Equal(0f, Mathx.Angle(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void InterpolationFactors_AreClampedUnlessUnclamped()
    {
        Assert.Equal(10f, Mathx.Lerp(0f, 10f, 1.5f));
        Assert.Equal(15f, Mathx.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), Mathx.Lerp(new Vector4(0f, 0f, 0f, 1f), new Vector4(1f, 0f, 0f, 1f), 2f));
        Assert.Equal(0.25f, Mathx.InverseLerp(10f, 20f, 12.5f));
        // With equal bounds the fraction would be 0 / 0, so 0 is expected instead.
        Assert.Equal(0f, Mathx.InverseLerp(5f, 5f, 5f));
    }
}
