namespace TinyTrials.Game.UI;

/// <summary>
/// What the start panel shows under a level's instruction: the hand acting out the first move and
/// a short line saying what that move does.
/// </summary>
/// <param name="Gesture">The move the hand acts out.</param>
/// <param name="Caption">The line under the instruction, in capitals.</param>
public readonly record struct StartHint(StartGesture Gesture, string Caption)
{
    /// <summary>The usual band position over the bottom of the screen, in canvas units.</summary>
    public const float LowBand = 300f;

    /// <summary>The panel of a level that only needs the touch to take it away.</summary>
    public static readonly StartHint TapToStart = new(StartGesture.TapToStart, "TAP TO START");

    /// <summary>Where the band sits over the bottom of the screen, in canvas units; a scene that needs its lower part in view raises or lowers it.</summary>
    public float BandHeight { get; init; } = LowBand;
}
