namespace TinyTrials.Engine.Platform;

/// <summary>A store that lives only as long as the process: for tests, and the values behind the file store.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private bool saveFailing;

    public event Action? SaveFailed;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.IsInt ? v.Int : defaultValue;

    public void SetInt(string key, int value) => values[key] = new StoreValue(value, null);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Text is { } text ? text : defaultValue;

    public void SetString(string key, string value)
    {
        // a null would be saved as a value the next load cannot read back
        ArgumentNullException.ThrowIfNull(value);
        values[key] = new StoreValue(0, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public object? GetRaw(string key) => values.TryGetValue(key, out var v) ? v.Text ?? (object)v.Int : null;

    public virtual void Save()
    {
    }

    /// <summary>For a store that commits somewhere: how the last commit went.</summary>
    protected void ReportSave(bool saved)
    {
        bool first = !saved && !saveFailing;
        saveFailing = !saved;
        if (first)
        {
            SaveFailed?.Invoke();
        }
    }
}
