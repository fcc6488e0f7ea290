namespace TinyTrials.Engine.Platform;

/// <summary>
/// Persistent 32-bit integers and strings by key. A key holds one type at a time: reading it as the
/// other type gives the default. Changes are committed by <see cref="Save"/>.
/// </summary>
public interface IKeyValueStore
{
    IReadOnlyCollection<string> Keys { get; }

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Commits every value; failures are logged, never thrown.</summary>
    void Save();

    /// <summary>Raised by a failing commit that follows one that worked (or the start): once for each streak of failures.</summary>
    event Action? SaveFailed;

    /// <summary>The stored int or string as it is (for the state dump), or null for a missing key.</summary>
    object? GetRaw(string key);
}
