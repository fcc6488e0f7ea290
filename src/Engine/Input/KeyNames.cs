namespace TinyTrials.Engine.Input;

/// <summary>Key names for input scripts, looked up without allocating.</summary>
internal static class KeyNames
{
    private static readonly string[] Names = Enum.GetNames<KeyCode>();
    private static readonly Dictionary<string, KeyCode> ByName = BuildLookup();

    /// <summary>One past the highest key value: the size of per-key tables.</summary>
    public static int Count => Names.Length;

    public static string NameOf(KeyCode key) => Names[(int)key];

    /// <summary>Case-insensitive; <see cref="KeyCode.None"/> and numbers are not names of keys.</summary>
    public static bool TryParse(string name, out KeyCode key) => ByName.TryGetValue(name, out key);

    private static Dictionary<string, KeyCode> BuildLookup()
    {
        var lookup = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (key != KeyCode.None)
            {
                lookup.Add(Names[(int)key], key);
            }
        }
        return lookup;
    }
}
