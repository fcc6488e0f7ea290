namespace TinyTrials.Desktop;

/// <summary>Whether a path given on the command line can be used; each returns the problem in words, or null.</summary>
internal static class PathChecks
{
    public static string? NotEmpty(string path) => string.IsNullOrWhiteSpace(path) ? "the path is empty." : null;

    public static string? Readable(string path)
    {
        if (NotEmpty(path) is { } empty)
        {
            return empty;
        }
        if (Directory.Exists(path))
        {
            return $"{path} is a folder, not a file.";
        }
        if (!File.Exists(path))
        {
            return $"there is no file {path}.";
        }
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be read: {ex.Message}";
        }
    }

    /// <summary>
    /// Makes the file's folder if missing, opens the file for writing without changing it, and
    /// removes it again if it was not there.
    /// </summary>
    public static string? Writable(string path)
    {
        if (NotEmpty(path) is { } empty)
        {
            return empty;
        }
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return $"{path} is a folder, not a file.";
        }
        bool existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite).Dispose();
            if (!existed)
            {
                File.Delete(full);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written: {ex.Message}";
        }
    }
}
