namespace TinyTrials.Desktop;

/// <summary>
/// The folder of saved progress, made if missing and held by this copy of the game: a file in it
/// stays open with no sharing, which the system turns into a lock it drops when the process ends
/// however it ends, so a second copy cannot write its old state over this one's and a killed copy
/// never locks the folder out.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = "lock";

    // what the system reports for a file another process holds: Windows' sharing violation, or the
    // lock call's "would block" on Linux and on the BSDs and macOS
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>Makes and locks the folder, or fails with the line to show.</summary>
    public static DataFolder Open(string dir)
    {
        string path = System.IO.Path.GetFullPath(dir);
        try
        {
            Directory.CreateDirectory(path);
            var file = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(path, file);
        }
        catch (IOException ex) when (HeldElsewhere(ex))
        {
            throw new StartFailure(ExitCodes.AlreadyRunning, $"Tiny Trials is already running with data folder {path}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartFailure(ExitCodes.DataFolderUnusable, $"Cannot use the data folder {path}: {ex.Message}");
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static bool HeldElsewhere(IOException ex) =>
        ex.HResult == SharingViolation || (!OperatingSystem.IsWindows() && ex.HResult == (OperatingSystem.IsLinux() ? WouldBlockLinux : WouldBlockBsd));
}
