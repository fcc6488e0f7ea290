namespace TinyTrials.Engine.Rendering;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A square that faces the camera.</summary>
    Quad,

    /// <summary>A small lit-looking cube, for debris and confetti.</summary>
    Cube,
}
