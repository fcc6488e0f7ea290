using System.Text;

namespace TinyTrials.Engine.Diagnostics;

/// <summary>
/// Appends lines to a file, flushed per line so a crash keeps what led to it. Past about a
/// megabyte the file is renamed <c>NAME.1</c> (over the older one) and a new one begins, so a
/// long life of the game keeps two files at most. A line that cannot be written (a full disk, a
/// folder gone) is dropped with one note on standard error: the log never takes the game down,
/// and it tries the file again with the next line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultRollOverBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly string path;
    private readonly long rollOverBytes;
    private StreamWriter? writer;
    private long length;
    private bool failing;
    private bool disposed;

    public FileLogSink(string path, long rollOverBytes = DefaultRollOverBytes)
    {
        this.path = Path.GetFullPath(path);
        this.rollOverBytes = rollOverBytes;
        lock (gate)
        {
            Attempt(null);
        }
    }

    public string OldFilePath => path + ".1";

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {LogFormat.Line(level, message)}";
        lock (gate)
        {
            if (!disposed)
            {
                Attempt(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Append(string line)
    {
        if (length >= rollOverBytes)
        {
            RollOver();
        }
        writer ??= Open();
        writer.WriteLine(line);
        length += Encoding.UTF8.GetByteCount(line) + 1;
        failing = false;
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
        length = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    private void RollOver()
    {
        Close();
        // a rename that fails is tried again a megabyte later, not on every line
        length = 0;
        File.Move(path, OldFilePath, overwrite: true);
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // what it still held could not be written either
        }
        writer = null;
    }

    /// <summary>Opens the file (no line) or appends a line; a failure closes it, to be opened again.</summary>
    private void Attempt(string? line)
    {
        try
        {
            if (line is null)
            {
                writer = Open();
            }
            else
            {
                Append(line);
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            Close();
            if (!failing)
            {
                failing = true;
                Note($"The log file '{path}' cannot be written ({e.Message}); its lines are dropped until it can.");
            }
        }
    }

    private static void Note(string text)
    {
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            // nowhere left to say it
        }
    }

    private static bool IsIoFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
