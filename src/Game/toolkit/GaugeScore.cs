using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Toolkit;

/// <summary>How the hold bars move the level's 0-to-1 value: half a unit a second up while green, down otherwise.</summary>
internal static class GaugeScore
{
    private const float Rate = 0.5f;

    public static void Add(LevelManager? level, bool green, float dt)
    {
        if (level is null)
        {
            return;
        }
        level.levelDifucltySpeed = Math.Clamp(level.levelDifucltySpeed + (dt * (green ? Rate : -Rate)), 0f, 1f);
    }
}
