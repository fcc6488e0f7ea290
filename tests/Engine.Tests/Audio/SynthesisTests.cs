/*
 * Checks the synthesizer by measuring the samples it makes, since sound can't be compared by ear
 * here. Tones and noise bursts are added to a SynthBuffer, which can be normalized, turned into a
 * clip and written as a WAV file. Pitch is measured by counting rising zero crossings, loudness
 * and clicks through SignalLevels. The sample positions assume 44100 samples a second, so 4410
 * samples are 0.1 s.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void AToneHasItsPitchStaysInRangeAndEndsInSilence(Waveform waveform)
    {
        var buffer = new SynthBuffer(1.2f).Add(new Tone(waveform, 440f, 0.1f, 1f) { Amplitude = 0.5f, Envelope = Envelope.Pad(0.01f, 0.05f) });
        // The tone starts at 0.1 s and lasts 1 s, which is exactly this slice.
        var note = buffer.Samples.Slice(4410, 44100);

        // Half a second of 440 Hz holds 220 cycles; where the slice cuts the wave can shift the
        // count by one.
        Assert.InRange(RisingZeroCrossings(note.Slice(4410, 22050)), 219, 221);
        Assert.InRange(SignalLevels.Peak(note), 0.45f, 0.56f);
        Assert.True(MathF.Abs(note[^1]) < 1e-3f);
        Assert.Equal(0f, SignalLevels.Peak(buffer.Samples[..4410]));
    }

    [Fact]
    public void AGlideMovesExponentiallyToItsEndFrequency()
    {
        // the last tenth of a 200 → 800 Hz glide holds 200 / ln 4 · (4 − 4^0.9) ≈ 74.7 cycles
        var buffer = new SynthBuffer(1f).Add(new Tone(Waveform.Sine, 200f, 0f, 1f) { EndFrequency = 800f, Envelope = Envelope.Pad(0f, 0f) });
        // A linear glide would hold 77 cycles here, so the range tells the two apart.
        Assert.InRange(RisingZeroCrossings(buffer.Samples[^4410..]), 74, 75);
    }

    [Fact]
    public void ALoopBufferCarriesANoteOverTheEndIntoTheStart()
    {
        // The note runs from 0.8 to 1.3 s in a one-second buffer: the loop must carry its last 0.3
        // s to the start, while the plain buffer drops it.
        var tone = new Tone(Waveform.Triangle, 220f, 0.8f, 0.5f) { Envelope = Envelope.Pad(0.01f, 0.1f) };
        var loop = new SynthBuffer(1f, loop: true).Add(tone);
        var once = new SynthBuffer(1f).Add(tone);

        Assert.True(SignalLevels.Peak(loop.Samples[..4410]) > 0.3f);
        Assert.Equal(0f, SignalLevels.Peak(once.Samples[..4410]));
        Assert.True(SignalLevels.SeamStep(loop.Samples) <= SignalLevels.MaxStep(loop.Samples));
        Assert.True(SignalLevels.SeamStep(once.Samples) > SignalLevels.MaxStep(once.Samples) / 2f);
    }

    [Fact]
    public void NoiseIsRepeatableForASeedAndItsHighCutTakesTheHissOut()
    {
        var bright = new NoiseBurst(0f, 0.5f) { Envelope = Envelope.Pad(0f, 0f), HighCut = 16000f, Seed = 7 };
        var dull = bright with { HighCut = 300f };
        var a = new SynthBuffer(0.5f).Add(bright);
        var b = new SynthBuffer(0.5f).Add(bright);
        var c = new SynthBuffer(0.5f).Add(dull).Normalize(1f);

        Assert.True(a.Samples.SequenceEqual(b.Samples));
        // Both are brought to the same peak first, so the steps compare brightness and not
        // loudness. The exact comparison above has to come before this Normalize.
        Assert.True(SignalLevels.MaxStep(c.Samples) < SignalLevels.MaxStep(a.Normalize(1f).Samples) / 4f);
    }

    [Fact]
    public void AClipKnowsItsLengthAtOnceAndSoundsAsItsBufferDidWhenMade()
    {
        var buffer = new SynthBuffer(0.3f).Add(new Tone(Waveform.Saw, 220f, 0f, 0.2f)).Normalize(0.5f);
        var clip = buffer.ToClip("saw");
        // Added after ToClip but before the clip's samples are first read, so a clip that still
        // looked at the live buffer would pick it up. The last 2000 samples tell: the saw ended at
        // 0.2 s, the square fills them.
        buffer.Add(new Tone(Waveform.Square, 880f, 0f, 0.3f));

        Assert.Equal(0.3f, clip.Length, 3);
        Assert.Equal(buffer.Length, clip.SampleCount);
        Assert.Equal(0.5f, SignalLevels.Peak(clip.Samples), 3);
        Assert.Equal(0f, SignalLevels.Peak(clip.Samples[^2000..]));
        Assert.True(SignalLevels.Peak(buffer.Samples[^2000..]) > 0.1f);
    }

    [Fact]
    public void AWavFileKeepsTheSoundToSixteenBits()
    {
        var clip = new SynthBuffer(0.25f).Add(new Tone(Waveform.Square, 660f, 0f, 0.25f)).Normalize(0.9f).ToClip("beep");
        string path = Path.Combine(Path.GetTempPath(), "tinytrials-beep.wav");
        WavFile.Write(path, clip);
        var bytes = File.ReadAllBytes(path);
        var back = WavFile.Decode("beep", bytes);

        // A 44-byte header, then two bytes for each sample of the single channel.
        Assert.Equal(44 + (clip.SampleCount * 2), bytes.Length);
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.SampleCount, back.SampleCount);
        for (int i = 0; i < clip.SampleCount; i++)
        {
            // The tolerance is about two steps of a 16-bit sample.
            Assert.True(MathF.Abs(clip.Samples[i] - back.Samples[i]) < 1f / 16000f, $"sample {i}");
        }
        // Forty bytes end inside the header.
        Assert.Throws<InvalidDataException>(() => WavFile.Decode("junk", bytes.AsSpan(0, 40)));
    }

    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            // A sample of exactly 0 counts as the arrival and can't count again, as the next needs
            // a negative one before it.
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                n++;
            }
        }
        return n;
    }
}
