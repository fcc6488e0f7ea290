/*
 * Polls the current level each frame and rounds its gauge to one of 101 steps, touching the label
 * and bar only when that step changes.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Pack;

/// <summary>Shows the level's 0-to-1 gauge value and a bar of it, to two places, from texts made once.</summary>
public sealed class DifficultyReadout : Component
{
    private const int Steps = 100;
    private static readonly string[] Labels = MakeLabels();

    public Text? label;
    public Image? fill;

    /// <summary>
    /// No step equals -1, so the first frame that finds a level writes the display.
    /// </summary>
    private int shown = -1;

    protected override void Update()
    {
        if (LevelManager.Current is not { } level)
        {
            return;
        }
        // Clamping holds values past either end at step 0 or 100, the ends of Labels; 0.256 gives
        // step 26, shown as 0.26.
        int step = (int)MathF.Round(Math.Clamp(level.levelDifucltySpeed, 0f, 1f) * Steps);
        if (step == shown)
        {
            return;
        }
        shown = step;
        label?.Value = Labels[step];
        fill?.FillAmount = step / (float)Steps;
    }

    private static string[] MakeLabels()
    {
        var labels = new string[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            labels[i] = "levelDifucltySpeed " + (i / (float)Steps).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        }
        return labels;
    }
}
