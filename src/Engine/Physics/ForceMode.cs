namespace TinyTrials.Engine.Physics;

/// <summary>How a vector given to a body changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (scaled by the step and the mass).</summary>
    Force,

    /// <summary>An instant change of momentum (scaled by the mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,

    /// <summary>An acceleration over the next physics step, whatever the mass.</summary>
    Acceleration,
}
