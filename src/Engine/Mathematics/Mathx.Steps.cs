using System.Numerics;

namespace TinyTrials.Engine.Mathematics;

/// <summary>Per-frame steps toward a goal: damped springs and capped moves.</summary>
public static partial class Mathx
{
    // smooth times at or below zero would divide by zero
    private const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// One step of a critically damped spring toward <paramref name="target"/>, keeping its state in
    /// <paramref name="velocity"/>: ω = 2 / smoothTime, x = ω·dt, e = 1 / (1 + x + 0.48x² + 0.235x³),
    /// c = current − goal, k = (v + ω·c)·dt, v ← (v − ω·k)·e, result = goal + (c + k)·e. The change is
    /// capped at maxSpeed × smoothTime, and a step never overshoots the target (it lands on it, v ← 0).
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float e = Decay(omega * deltaTime);
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;
        float k = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * k)) * e;
        float result = goal + ((change + k) * e);
        if (target - current > 0f == result > target)
        {
            velocity = 0f;
            return target;
        }
        return result;
    }

    /// <summary>
    /// <see cref="SmoothDamp(float, float, ref float, float, float, float)"/> for points: the change is
    /// capped by length, and the step never passes the target along the line of travel.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float e = Decay(omega * deltaTime);
        float maxChange = maxSpeed * smoothTime;
        var change = current - target;
        float lengthSquared = change.LengthSquared();
        if (lengthSquared > maxChange * maxChange)
        {
            change *= maxChange / MathF.Sqrt(lengthSquared);
        }
        var goal = current - change;
        var k = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * k)) * e;
        var result = goal + ((change + k) * e);
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return result;
    }

    /// <summary>current moved toward target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return current + (MathF.Sign(target - current) * maxDelta);
    }

    /// <summary>current moved toward target by at most maxDistance, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float lengthSquared = delta.LengthSquared();
        if (lengthSquared == 0f || (maxDistance >= 0f && lengthSquared <= maxDistance * maxDistance))
        {
            return target;
        }
        return current + (delta * (maxDistance / MathF.Sqrt(lengthSquared)));
    }

    /// <summary><see cref="MoveTowards(float, float, float)"/> for angles in degrees, the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>from turned toward to by at most maxDegreesDelta, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegreesDelta)
        {
            return to;
        }
        return Quaternion.Slerp(from, to, maxDegreesDelta / angle);
    }

    // 1 / e^x to the accuracy a frame step needs
    private static float Decay(float x) => 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
}
