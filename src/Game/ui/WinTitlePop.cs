using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>
/// The win title arriving upright: it springs up from nothing past its size and settles, then
/// breathes gently while it stays, so it reads at once and never turns on its side.
/// </summary>
public sealed class WinTitlePop : Component
{
    private const float Overshoot = 1.18f;
    private const float Breath = 0.04f;

    public float duration = 0.45f;

    private float clock;

    protected override void OnEnable()
    {
        clock = 0f;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Transform.LocalScale = new Vector3(ScaleAt(clock, duration));
    }

    /// <summary>Grows to <see cref="Overshoot"/> in the first two thirds, settles to 1, then breathes about it.</summary>
    public static float ScaleAt(float t, float duration)
    {
        float rise = duration * (2f / 3f);
        if (t < rise)
        {
            float u = t / rise;
            return Overshoot * u * (2f - u);
        }
        if (t < duration)
        {
            float u = (t - rise) / (duration - rise);
            return Overshoot + ((1f - Overshoot) * u);
        }
        return 1f + (Breath * MathF.Sin((t - duration) * 3f));
    }
}
