using System.Diagnostics;

namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>
/// A data folder with a save in it and no room for another: a small tmpfs filled to the brim
/// where the tests may mount one (as root, whom folder permissions would not stop), else a
/// read-only folder.
/// </summary>
internal sealed class FullFolder : IDisposable
{
    private readonly bool mounted;

    private FullFolder(string path, bool mounted)
    {
        Path = path;
        this.mounted = mounted;
    }

    public string Path { get; }

    public static bool AsRoot => Environment.UserName == "root";

    /// <summary>Why no full folder can be made on this machine, or null.</summary>
    public static string? CannotArrange()
    {
        if (!AsRoot)
        {
            return null;
        }
        string probe = Directory.CreateTempSubdirectory("tmpfs-probe-").FullName;
        try
        {
            if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe))
            {
                return "running as root, where a read-only folder is still written, and no tmpfs can be mounted here";
            }
            Run("umount", probe);
            return null;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    /// <summary>A folder holding <paramref name="files"/> (name and content), with no room left.</summary>
    public static FullFolder Make(string path, params (string Name, byte[] Content)[] files)
    {
        Directory.CreateDirectory(path);
        bool mount = AsRoot;
        if (mount)
        {
            Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path), "mount a tmpfs");
        }
        foreach (var (name, content) in files)
        {
            File.WriteAllBytes(System.IO.Path.Combine(path, name), content);
        }
        if (mount)
        {
            Fill(path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        return new FullFolder(path, mount);
    }

    public void Dispose()
    {
        if (mounted)
        {
            Run("umount", Path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static void Fill(string path)
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(path, "filler"), FileMode.Create);
        try
        {
            while (true)
            {
                filler.Write(chunk);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // no room left: what was wanted
        }
    }

    private static bool Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
