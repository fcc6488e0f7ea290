/*
 * Keeps four integers under string keys in one store, chosen at construction: the caller's, else
 * the runtime's, else one in memory. The setters share Save, while the getters read the store
 * directly, so no value is cached here.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Game.Flow;

/// <summary>The player's saved score, coins and level number; every save is committed at once.</summary>
public sealed class PlayerPrefManager
{
    public string highScore = "highScore";
    public string moneyCollected = "moneyCollected";
    /// <summary>
    /// The stored key is "coinCollected", not the field's own name; changing the text would make
    /// coins already saved read as 0.
    /// </summary>
    public string coinsCollected = "coinCollected";
    public string levelIndex = "levelIndex";

    private readonly IKeyValueStore store;

    public PlayerPrefManager(IKeyValueStore? store = null) => this.store = store ?? RuntimeStore();

    public void SaveHighScore(int value) => Save(highScore, value);

    public int GetHighScore() => store.GetInt(highScore, 0);

    public void SaveMoney(int value) => Save(moneyCollected, value);

    public int GetMoney() => store.GetInt(moneyCollected, 0);

    public void SaveCoins(int value) => Save(coinsCollected, value);

    public int GetCoins() => store.GetInt(coinsCollected, 0);

    public void SaveLevelIndex(int value) => Save(levelIndex, value);

    /// <summary>
    /// With nothing saved the level number starts at 1, while the other values start at 0.
    /// </summary>
    public int GetLevelIndex() => store.GetInt(levelIndex, 1);

    private void Save(string key, int value)
    {
        // The value must be set before the commit, or the commit would miss it.
        store.SetInt(key, value);
        store.Save();
    }

    private static IKeyValueStore RuntimeStore()
    {
        if (Runtime.CurrentOrNull?.Services.TryGet<IKeyValueStore>() is { } registered)
        {
            return registered;
        }
        Log.Warning("No key-value store is registered; progress will not be kept.");
        return new MemoryKeyValueStore();
    }
}
