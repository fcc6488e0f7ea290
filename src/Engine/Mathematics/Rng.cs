using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Mathematics;

/// <summary>The running game's random source, so a seed replays a whole run.</summary>
public static class Rng
{
    private static RandomSource Source => Runtime.Current.Random;

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    public static Vector3 OnUnitSphere => Source.OnUnitSphere;

    /// <summary>Uniform real in [a, b], both ends included.</summary>
    public static float Range(float a, float b) => Source.Range(a, b);

    /// <summary>Uniform integer in [a, b): a included, b excluded; a when b ≤ a.</summary>
    public static int Range(int a, int b) => Source.Range(a, b);
}
