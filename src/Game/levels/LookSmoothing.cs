using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels;

/// <summary>
/// The drag-to-look smoothing of the aiming cameras: the view follows the mean of the last few
/// frames' accumulated angles, and only that mean is held within limits.
/// </summary>
public static class LookSmoothing
{
    /// <summary>The mean of the recent angles with the newest added; the window keeps fewer than <paramref name="window"/> of them, oldest dropped first.</summary>
    public static float Mean(List<float> recent, float newest, float window)
    {
        recent.Add(newest);
        if (recent.Count >= window)
        {
            recent.RemoveAt(0);
        }
        float sum = 0f;
        foreach (float angle in recent)
        {
            sum += angle;
        }
        return sum / recent.Count;
    }

    /// <summary>The angle less its whole turns (keeping its sign), then held within the limits.</summary>
    public static float ClampAngle(float angle, float min, float max) => Mathx.Clamp(angle % 360f, min, max);
}
