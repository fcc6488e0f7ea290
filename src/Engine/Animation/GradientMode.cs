namespace TinyTrials.Engine.Animation;

public enum GradientMode
{
    /// <summary>Keys blend linearly into each other.</summary>
    Blend,

    /// <summary>Each key holds until the time of the key before it has passed: steps, no blending.</summary>
    Fixed,
}
