namespace TinyTrials.Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>A force over the next physics step (scaled by the step and the mass).</summary>
    Force,

    /// <summary>An instant change of momentum (scaled by the mass).</summary>
    Impulse,
}
