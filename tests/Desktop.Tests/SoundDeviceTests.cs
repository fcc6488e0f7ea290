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
        var listener = Task.Run(() => Listen(pipe));

        var (code, output, errors) = XvfbRun.Script($"HOME={home} $GAME --data-dir {dir}/data --exit-after-frames 240");
        Unblock(pipe, listener);
        var heard = listener.Result;

        Assert.True(code == 0, output + errors);
        Assert.DoesNotContain("No sound device", output + errors);
        Assert.True(heard.Loud > 0, $"no sample above silence in {heard.Samples} samples");
        Assert.True(heard.Peak <= MixLimiter.Ceiling + 1e-4f, $"the mix reached {heard.Peak}");
    }

    private static Heard Listen(string pipe)
    {
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read);
        var buffer = new byte[1 << 16];
        var heard = new Heard();
        int read;
        while ((read = stream.ReadAtLeast(buffer, 4, throwOnEndOfStream: false)) >= 4)
        {
            heard.Add(new ReadOnlySpan<byte>(buffer, 0, read - (read % 4)));
        }
        return heard;
    }

    // a program that never opened the device leaves the listener waiting for a writer: be one for
    // a moment (opened for both, a pipe never blocks, whether the listener is still there or not)
    private static void Unblock(string pipe, Task listener)
    {
        using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
        {
        }
        listener.Wait();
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
