namespace TinyTrials.Engine.Rendering;

/// <summary>A value drawn uniformly between two ends for each particle; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant)
        : this(constant, constant)
    {
    }

    public float Lerp(float t) => Min + ((Max - Min) * t);

    public static implicit operator FloatRange(float constant) => new(constant);
}
