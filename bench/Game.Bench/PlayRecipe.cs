using System.Numerics;

namespace TinyTrials.Bench;

/// <summary>How the benchmark plays a level to keep it in steady play: where its one finger is in each frame.</summary>
public abstract class PlayRecipe(string name)
{
    /// <summary>A word or two for the tables: "taps", "held sweep".</summary>
    public string Name { get; } = name;

    /// <summary>The finger in this frame, as view fractions from the top left; null while it is lifted.</summary>
    public abstract Vector2? Finger(int frame);
}
