using System.Diagnostics;
using TinyTrials.Engine.Audio;

namespace TinyTrials.Desktop.Tests;

/// <summary>
/// What the window program sends to the sound card, heard through ALSA's default device turned
/// into a pipe (an .asoundrc in a HOME of the test's own) that the test reads as it is written.
/// </summary>
public sealed class SoundDeviceTests
{
    [XvfbFact]
    public void TheWindowGameIsHeard_AndItsMixNeverPassesTheCeiling()
    {
        var dir = GameProcess.TempDir();
        var home = Directory.CreateDirectory(Path.Combine(dir, "home")).FullName;
        var pipe = Path.Combine(dir, "device");
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
        {
            mkfifo.WaitForExit();
        }
        // the device's mix is written as it is made: 32-bit floats
        File.WriteAllText(Path.Combine(home, ".asoundrc"),
            $"pcm.!default {{ type file; slave.pcm \"null\"; file \"{pipe}\"; format \"raw\" }}\n");
        using var gameOver = new CancellationTokenSource();
        var listener = Task.Run(() => Listen(pipe, gameOver.Token));

        var (code, output, errors) = XvfbRun.Script($"HOME={home} $GAME --data-dir {dir}/data --exit-after-frames 240");
        gameOver.Cancel();
        Unblock(pipe, listener);
        var heard = listener.Result;

        Assert.True(code == 0, output + errors);
        Assert.DoesNotContain("No sound device", output + errors);
        Assert.True(heard.Loud > 0, $"no sample above silence in {heard.Samples} samples");
        Assert.True(heard.Peak <= MixLimiter.Ceiling + 1e-4f, $"the mix reached {heard.Peak}");
    }

    // read no faster than a sound card plays (48 kHz, two float channels): a device without a
    // clock, read flat out, mixes on a core of its own and slows the game on a busy machine
    private const double BytesPerSecond = 48000 * 2 * sizeof(float);

    // the sound library may open the device more than once (a probe, then for good): each
    // writer that comes is heard to its end, until the game is over
    private static Heard Listen(string pipe, CancellationToken gameOver)
    {
        var buffer = new byte[1 << 14];
        var heard = new Heard();
        var clock = Stopwatch.StartNew();
        long total = 0;
        while (!gameOver.IsCancellationRequested)
        {
            using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read);
            int read;
            while ((read = stream.ReadAtLeast(buffer, 4, throwOnEndOfStream: false)) >= 4)
            {
                heard.Add(new ReadOnlySpan<byte>(buffer, 0, read - (read % 4)));
                total += read;
                var ahead = TimeSpan.FromSeconds(total / BytesPerSecond) - clock.Elapsed;
                if (ahead > TimeSpan.Zero)
                {
                    Thread.Sleep(ahead);
                }
            }
        }
        return heard;
    }

    // once the game is over the listener may be waiting for a writer that never comes: be one for
    // a moment (opened for both, a pipe never blocks), until it has noticed
    private static void Unblock(string pipe, Task listener)
    {
        while (!listener.Wait(TimeSpan.FromMilliseconds(100)))
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
            {
            }
        }
    }

    private sealed class Heard
    {
        private const float Silence = 0.01f;

        public long Samples { get; private set; }

        public long Loud { get; private set; }

        public float Peak { get; private set; }

        public void Add(ReadOnlySpan<byte> bytes)
        {
            foreach (float sample in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes))
            {
                float level = MathF.Abs(sample);
                Samples++;
                Loud += level > Silence ? 1 : 0;
                Peak = MathF.Max(Peak, level);
            }
        }
    }
}
