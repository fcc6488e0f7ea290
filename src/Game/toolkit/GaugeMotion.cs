using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// The routines the hold and tap bars share. Each loop sets its value, waits a frame and only then
/// adds the frame time, so a phase's last step can fall a little short of its end.
/// </summary>
internal static class GaugeMotion
{
    private const float OpenTime = 0.5f;

    /// <summary>Grows and fades in over 0.5 s, then stands fully open.</summary>
    public static IEnumerator Open(IGaugeMotion gauge)
    {
        for (float t = 0f; t <= OpenTime; t += Time.DeltaTime)
        {
            gauge.ShowOpen(2f * t);
            yield return null;
        }
        gauge.ShowOpen(1f);
    }

    /// <summary>Closes or opens over <paramref name="length"/> seconds without snapping to the end.</summary>
    public static IEnumerator Turn(IGaugeMotion gauge, bool opening, float length)
    {
        for (float t = 0f; t <= length; t += Time.DeltaTime)
        {
            float f = t / length;
            gauge.ShowOpen(opening ? f : 1f - f);
            yield return null;
        }
    }

    /// <summary>Forth and back for ever: each half lasts <paramref name="halfTime"/>, the crossing <paramref name="crossTime"/>.</summary>
    public static IEnumerator Swing(IGaugeMotion gauge, float halfTime, float crossTime)
    {
        while (true)
        {
            for (int half = 0; half < 2; half++)
            {
                for (float t = 0f; t <= halfTime; t += Time.DeltaTime)
                {
                    gauge.PlaceNeedle(half == 1, t / crossTime);
                    yield return null;
                }
            }
        }
    }

    /// <summary>A turn about the local z axis, counter-clockwise positive.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathx.Deg2Rad);
}
