using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// Each wire carries a count of white stripes besides its colour, and the instruction names both,
/// so a player who cannot tell red from green still knows which wire to cut.
/// </summary>
public static class WireMarks
{
    public static int StripesOf(ColorSelect color) => color switch
    {
        ColorSelect.red => 1,
        ColorSelect.green => 2,
        _ => 3,
    };

    public static string Instruction(ColorSelect color) => color switch
    {
        ColorSelect.red => "Cut The Red Wire\n(1 Stripe)",
        ColorSelect.green => "Cut The Green Wire\n(2 Stripes)",
        _ => "Cut The Blue Wire\n(3 Stripes)",
    };
}
