namespace TinyTrials.Engine.Rendering;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A square that faces the camera.</summary>
    Quad,

    /// <summary>A small lit-looking cube, for debris.</summary>
    Cube,

    /// <summary>A flat paper strip that tumbles as it flies and glints as it turns, for confetti.</summary>
    Paper,
}
