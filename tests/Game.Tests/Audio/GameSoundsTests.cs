/*
 * Measures every clip in GameSounds.All for loudness, length and clean edges, compares the clips
 * pairwise, and sends three of them through WAV files and back. Names supplies the clip names as
 * theory data, so each clip is its own test case and is looked up again by name. The last test
 * checks the entry names, clip counts and volumes that SoundManagerContent hands over.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    private static readonly AudioClip[] Loops = [GameSounds.Music, GameSounds.LaserHum];

    public static TheoryData<string> Names() => [.. GameSounds.All.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsAudibleWithoutClippingAndEndsOrLoopsWithoutAClick(string name)
    {
        // Single throws when two clips share a name, so a duplicate fails here too.
        var clip = GameSounds.All.Single(c => c.Name == name);
        var s = clip.Samples;
        float peak = SignalLevels.Peak(s);
        float rms = SignalLevels.Rms(s);

        Assert.InRange(peak, 0.4f, 0.9f);
        Assert.InRange(rms, 0.02f, 0.45f);
        Assert.InRange(clip.Length, 0.04f, 10f);
        // A loop is judged at its join, which may step no further than the clip does elsewhere. A
        // one-shot must instead begin and end near zero, with the tighter bound on its end.
        if (Loops.Contains(clip))
        {
            Assert.True(SignalLevels.SeamStep(s) <= SignalLevels.MaxStep(s), $"seam {SignalLevels.SeamStep(s)}");
        }
        else
        {
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"ends at {s[^1]}");
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"starts at {s[0]}");
        }
    }

    [Fact]
    public void TheSoundsAreDistinctFromOneAnother()
    {
        var all = GameSounds.All;
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
        for (int i = 0; i < all.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a clip with itself, which
            // would score about 1.
            for (int j = i + 1; j < all.Count; j++)
            {
                Assert.True(Similarity(all[i].Samples, all[j].Samples) < 0.8f, $"{all[i]} sounds like {all[j]}");
            }
        }
    }

    [Fact]
    public void TheMusicAndAShotWrittenAsWavFilesKeepTheirLevelsAndTheMusicLoopsCleanly()
    {
        foreach (var clip in new[] { GameSounds.Music, GameSounds.SniperShot, GameSounds.Win[0] })
        {
            string path = Path.Combine(Path.GetTempPath(), "tinytrials-" + clip.Name.Replace(' ', '-') + ".wav");
            WavFile.Write(path, clip);
            var back = WavFile.Decode(clip.Name, File.ReadAllBytes(path));

            Assert.Equal(clip.SampleCount, back.SampleCount);
            Assert.Equal(SignalLevels.Peak(clip.Samples), SignalLevels.Peak(back.Samples), 3);
            Assert.Equal(SignalLevels.Rms(clip.Samples), SignalLevels.Rms(back.Samples), 3);
            Assert.True(back.Samples.ToArray().All(x => MathF.Abs(x) < 0.999f));
        }

        // played twice end to end the loop's join is no rougher than its smoothest stretch around it
        var music = GameSounds.Music.Samples;
        float seam = SignalLevels.SeamStep(music);
        // The join must pass against both the first and the last 4410 samples. That is stricter
        // than the whole-clip check above, whose largest step may lie anywhere.
        Assert.True(seam <= SignalLevels.MaxStep(music[..4410]) && seam <= SignalLevels.MaxStep(music[^4410..]), $"seam {seam}");
    }

    [Fact]
    public void TheSoundManagerContentNamesEverySoundTheGameAsksFor()
    {
        var plain = SoundManagerContent.CreateSoundClips();
        var random = SoundManagerContent.CreateClipsRandom();

        Assert.Equal(["button", "spin", "chest"], plain.Select(e => e.clipName));
        Assert.Equal(["win", "lose"], random.Select(e => e.clipName));
        Assert.All(plain, e => Assert.NotNull(e.clip));
        Assert.All(random, e => Assert.True(e.clips.Count >= 3));
        Assert.All(plain.Select(e => e.Volume).Concat(random.Select(e => e.Volume)), v => Assert.InRange(v, 0.5f, 1f));
    }

    // normalised correlation at the best of a few small lags, over the shorter sound
    private static float Similarity(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        int n = Math.Min(a.Length, b.Length);
        float best = 0f;
        for (int lag = 0; lag < 200 && lag < n; lag += 20)
        {
            // The energies cover just the overlapping samples, so loudness cancels out, and
            // Math.Abs makes an inverted copy count as alike. With b = -0.5a at lag 0, ab is
            // -0.5E, aa is E and bb is 0.25E, giving 0.5E / 0.5E = 1. The 1e-12 turns silence into
            // 0 instead of a division by zero.
            double ab = 0, aa = 0, bb = 0;
            for (int i = 0; i + lag < n; i++)
            {
                ab += a[i] * b[i + lag];
                aa += a[i] * a[i];
                bb += b[i + lag] * b[i + lag];
            }
            best = MathF.Max(best, (float)(Math.Abs(ab) / Math.Sqrt((aa * bb) + 1e-12)));
        }
        return best;
    }
}
