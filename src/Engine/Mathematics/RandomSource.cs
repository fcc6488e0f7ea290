using System.Numerics;

namespace TinyTrials.Engine.Mathematics;

/// <summary>
/// Seedable random numbers, the same sequence for a seed on every run and platform
/// (xoshiro128** seeded through splitmix32; only integer arithmetic and correctly rounded
/// float operations, so no platform maths library is involved).
/// </summary>
public sealed class RandomSource
{
    // reals are drawn from a grid of 2^24 + 1 points so both ends of [a, b] can come up
    internal const int RealSteps = 1 << 24;

    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        uint x = (uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    /// <summary>The generator's whole state: two sources with the same state draw the same numbers from here on.</summary>
    internal (uint, uint, uint, uint) State => (s0, s1, s2, s3);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => Real(0f, 1f);

    /// <summary>Uniform real in [a, b], both ends included.</summary>
    public float Range(float a, float b) => Real(a, b);

    /// <summary>Uniform integer in [a, b): a included, b excluded; a when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
        {
            return a;
        }
        return (int)((uint)a + Below((uint)((long)b - a)));
    }

    /// <summary>Uniform in the unit disc (radius ≤ 1).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            // rejection keeps the density uniform without trigonometry
            while (true)
            {
                var p = new Vector2(Real(-1f, 1f), Real(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>Uniform in the unit ball (radius ≤ 1).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Real(-1f, 1f), Real(-1f, 1f), Real(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>Uniform on the unit sphere (length 1).</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                float lengthSquared = p.LengthSquared();
                // points near the centre have no reliable direction
                if (lengthSquared > 1e-6f)
                {
                    return p / MathF.Sqrt(lengthSquared);
                }
            }
        }
    }

    /// <summary>Maps step k of <see cref="RealSteps"/> onto [a, b]; exact at both ends.</summary>
    internal static float Scale(int k, float a, float b)
    {
        float t = k / (float)RealSteps;
        return (a * (1f - t)) + (b * t);
    }

    private float Real(float a, float b) => Scale((int)Below(RealSteps + 1), a, b);

    private uint Next()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    // unbiased integer in [0, bound), bound > 0 (Lemire's multiply-and-reject)
    private uint Below(uint bound)
    {
        ulong m = (ulong)Next() * bound;
        if ((uint)m < bound)
        {
            uint threshold = (0u - bound) % bound;
            while ((uint)m < threshold)
            {
                m = (ulong)Next() * bound;
            }
        }
        return (uint)(m >> 32);
    }

    private static uint SplitMix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
