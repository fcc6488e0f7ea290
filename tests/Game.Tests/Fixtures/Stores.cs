using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Tests.Fixtures;

/// <summary>Saved progress to start a run from.</summary>
public static class Stores
{
    /// <summary>
    /// Today's daily reward taken an hour before the reward rig's time service answer, so the
    /// daily window stays shut over the win panel.
    /// </summary>
    public static MemoryKeyValueStore DailyRewardTaken()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("Day", 2);
        store.SetString("FirstTime", "1");
        store.SetString("LastTime", "2025-03-10 11:00:00");
        return store;
    }
}
