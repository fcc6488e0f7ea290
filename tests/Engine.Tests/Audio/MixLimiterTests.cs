/*
 * Checks the limiter that keeps a mix under its ceiling and glides between volumes. Stereo builds
 * interleaved test signals, Process changes them in place, and Peak and LargestStep measure the
 * result. A limiter carries its gain from one Process call to the next, so the order of the blocks
 * within a test matters.
 */
using TinyTrials.Engine.Audio;

namespace TinyTrials.Engine.Tests.Audio;

public sealed class MixLimiterTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(0.4f, 0.3f)]   // music and one effect, comfortably inside
    [InlineData(0.7f, 0.7f)]   // two loud voices at once: past full scale unlimited
    [InlineData(1f, 1.5f)]     // a pile-up far past it
    public void TheMixNeverPassesTheCeiling_AndAQuietMixIsLeftAlone(float music, float effect)
    {
        var limiter = new MixLimiter();
        var mix = Stereo(Rate, t => (music * MathF.Sin(t * 220f * MathF.Tau)) + (effect * MathF.Sin(t * 1330f * MathF.Tau)));
        // Process overwrites the mix, so the input's peak has to come from a copy.
        var dry = (float[])mix.Clone();
        limiter.Process(mix, 2);

        Assert.True(Peak(mix) <= MixLimiter.Ceiling + 1e-6f, $"peak {Peak(mix)}");
        float inputPeak = Peak(dry);
        if (inputPeak <= MixLimiter.Ceiling)
        {
            Assert.Equal(inputPeak, Peak(mix), 4);
        }
    }

    [Fact]
    public void AMuteGlidesDownWithoutAStep_AndAnUnmuteComesBackTheSameWay()
    {
        var limiter = new MixLimiter();
        // a steady level, so any jump in the output is a jump in the gain
        var level = Stereo(Rate / 2, _ => 0.5f);
        limiter.Process(level, 2);

        limiter.Volume = 0f;
        var muting = Stereo(Rate / 5, _ => 0.5f);
        limiter.Process(muting, 2);
        // An abrupt mute would show as a step of 0.5; staying under 0.01 spreads the drop over at
        // least 50 frames. The block is 0.2 s long, and its last sample must be practically
        // silent.
        Assert.True(LargestStep(muting) < 0.01f, $"step {LargestStep(muting)}");
        Assert.True(MathF.Abs(muting[^1]) < 1e-3f);

        limiter.Volume = 1f;
        var unmuting = Stereo(Rate / 5, _ => 0.5f);
        limiter.Process(unmuting, 2);
        Assert.True(LargestStep(unmuting) < 0.01f, $"step {LargestStep(unmuting)}");
        Assert.Equal(0.5f, unmuting[^1], 3);
    }

    [Fact]
    public void AfterALoudMomentTheLevelComesBack()
    {
        var limiter = new MixLimiter();
        // A level of 2 forces the gain down for 0.1 s. The second that follows must end at its own
        // 0.5, with the gain fully recovered.
        limiter.Process(Stereo(Rate / 10, _ => 2f), 2);
        var after = Stereo(Rate, _ => 0.5f);
        limiter.Process(after, 2);
        Assert.Equal(0.5f, after[^1], 3);
    }

    private static float[] Stereo(int frames, Func<float, float> wave)
    {
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            // Both channels get the same value, and the wave is given the time in seconds.
            samples[2 * i] = samples[(2 * i) + 1] = wave(i / (float)Rate);
        }
        return samples;
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static float LargestStep(float[] samples)
    {
        float step = 0f;
        // Samples are interleaved, so the previous one of the same channel lies two places back.
        for (int i = 2; i < samples.Length; i++)
        {
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 2]));
        }
        return step;
    }
}
