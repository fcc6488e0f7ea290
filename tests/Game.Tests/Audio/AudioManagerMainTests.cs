/*
 * Exercises the sound manager against a silent backend, which lists the voices it is playing.
 * AudioTestRig builds a fresh manager for each test; the tests call it by clip name or by clip and
 * then read the sources, the backend's voices and the log. Time passes only when the rig runs
 * frames, so checks made right after a call see the state before any clip has advanced. Named
 * sounds restart on their own source, while single effects overlap on a shared one.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Game.Audio;

namespace TinyTrials.Game.Tests.Audio;

public sealed class AudioManagerMainTests
{
    [Fact]
    public void EveryEntryGetsOneSourceOfItsOwnWhenTheManagerWakesAndPlayingMakesNoMore()
    {
        var rig = new AudioTestRig();
        var sounds = rig.Manager.soundClips;
        var random = rig.Manager.clipsRandom[0];

        var sources = rig.Manager.GameObject.GetComponentsInChildren<AudioSource>();
        // One source for the music, one for each named sound and one for the random entry: 1 + 2 +
        // 1 = 4. The effects source sits on a separate object and is not counted.
        Assert.Equal(1 + sounds.Count + 1, sources.Count);
        Assert.Equal(3, new[] { sounds[0].audioSource, sounds[1].audioSource, random.audioSource }.Distinct().Count());
        Assert.Equal((AudioTestRig.ButtonClip, 0.8f), (sounds[0].audioSource!.Clip, sounds[0].audioSource!.Volume));
        // The random entry's source has its volume from the start but no clip, as the clip is
        // chosen on each play.
        Assert.Equal((null, 0.7f), (random.audioSource!.Clip, random.audioSource.Volume));

        rig.Manager.Play("button");
        rig.Manager.PlayRandomized("win");
        rig.Frames(2);
        Assert.Equal(sources.Count, rig.Manager.GameObject.GetComponentsInChildren<AudioSource>().Count);
    }

    [Fact]
    public void ANamePlayedTwiceRestartsItsSoundWhileTwoNamesSoundTogether()
    {
        var rig = new AudioTestRig();
        rig.Manager.Play("button");
        // Ten frames are about 0.17 seconds of a 0.4 second clip, so the button is still sounding
        // when it is played again, and a restart shows as Time going back to 0.
        rig.Frames(10);
        rig.Manager.Play("spin");
        rig.Manager.Play("button");

        Assert.Equal(1, rig.Sounding(AudioTestRig.ButtonClip));
        Assert.Equal(0f, rig.Manager.soundClips[0].audioSource!.Time);
        Assert.Equal(1, rig.Sounding(AudioTestRig.SpinClip));
        rig.Frames(10);
        // Another 0.17 seconds is still shorter than both clips, so both must be playing.
        Assert.True(rig.Manager.soundClips[0].audioSource!.IsPlaying);
        Assert.True(rig.Manager.soundClips[1].audioSource!.IsPlaying);
    }

    [Fact]
    public void OfTwoEntriesWithOneNameTheFirstPlaysAndStopsAndTheSecondNeverSounds()
    {
        var rig = new AudioTestRig(
        [
            new() { clip = AudioTestRig.ButtonClip, clipName = "button" },
            new() { clip = AudioTestRig.OtherButtonClip, clipName = "button" },
        ]);
        rig.Manager.Play("button");
        Assert.Equal(1, rig.Sounding(AudioTestRig.ButtonClip));
        Assert.Equal(0, rig.Sounding(AudioTestRig.OtherButtonClip));
        rig.Manager.StopSound("button");
        // Ignores the music, which the rig plays on its own. If stopping had missed the button, or
        // the second entry had started, its voice would be left here.
        Assert.DoesNotContain(rig.Backend.Voices, v => v.Clip != AudioTestRig.MusicClip);
    }

    [Theory]
    [InlineData("Play", "win")]
    [InlineData("StopSound", "win")]
    [InlineData("PlayRandomized", "button")]
    [InlineData("Play", "Button")]
    public void ANameOnlyInTheOtherListOrSpelledOtherwiseIsNotFound(string operation, string name)
    {
        // In the default rig "win" exists only among the random entries and "button" only among
        // the named sounds, and "Button" differs by case, so each lookup misses.
        var rig = new AudioTestRig();
        using var log = new CaptureLogSink();
        // Compared before and after rather than with zero, because the rig's music is set to play
        // on awake.
        int before = rig.Backend.PlayCount;
        Action<string> call = operation switch
        {
            "Play" => rig.Manager.Play,
            "StopSound" => rig.Manager.StopSound,
            _ => rig.Manager.PlayRandomized,
        };
        call(name);
        // The whole log must equal this one info line, so a missing name gives no warning or error
        // and does not throw.
        Assert.Equal([(LogLevel.Info, "Sound " + name + " not Found")], log.Lines);
        Assert.Equal(before, rig.Backend.PlayCount);
    }

    [Fact]
    public void RandomVariantsAreEquallyLikelyAndLeaveThePitchAlone()
    {
        // A fixed seed makes the 3000 draws the same on every run, so the range check below cannot
        // fail by chance.
        var rig = new AudioTestRig(seed: 12345);
        var source = rig.Manager.clipsRandom[0].audioSource!;
        var counts = new Dictionary<AudioClip, int>();
        for (int i = 0; i < 3000; i++)
        {
            rig.Manager.PlayRandomized("win");
            counts[source.Clip!] = counts.GetValueOrDefault(source.Clip!) + 1;
            Assert.Equal(1f, source.Pitch);
        }
        Assert.Equal(AudioTestRig.WinClips.OrderBy(ByName), counts.Keys.OrderBy(ByName));
        // 1000 each; 120 is between four and five standard deviations of a fair draw
        Assert.All(counts.Values, n => Assert.InRange(n, 880, 1120));
        // All variants share the entry's single source, so 3000 plays leave one voice and not a
        // pile of them.
        Assert.Equal(1, rig.Backend.Voices.Count(v => AudioTestRig.WinClips.Contains(v.Clip)));
    }

    [Fact]
    public void AManagerWithNoVariantsWarnsInsteadOfFailing()
    {
        // The entry has a name but is given no clips, so the lookup succeeds and the draw has
        // nothing to choose from.
        var rig = new AudioTestRig(randoms: [new ClipsRandom { clipName = "win" }]);
        using var log = new CaptureLogSink();
        rig.Manager.PlayRandomized("win");
        Assert.True(log.Contains("Sound win has no clips"));
    }

    [Fact]
    public void WithTheListenerOffTheMusicSwitchStillTogglesButNothingIsHeardUntilItIsOn()
    {
        var rig = new AudioTestRig();
        // Half a second of music moves its position away from 0, so the Time check further down
        // proves a start from the beginning.
        rig.Frames(30);
        Assert.True(rig.Music.IsPlaying);

        rig.Manager.DisableAudioLisner();
        Assert.Equal(0f, AudioListener.Volume);
        rig.Manager.MusicButtonPressed();
        Assert.True(rig.Manager.musicMuted);
        Assert.False(rig.Music.IsPlaying);
        rig.Manager.MusicButtonPressed();
        Assert.False(rig.Manager.musicMuted);
        Assert.True(rig.Music.IsPlaying);
        Assert.Equal(0f, rig.Music.Time);
        // Pressing the switch also plays the button sound. Two presses leave one voice, since the
        // second restarts the first.
        Assert.Equal(1, rig.Sounding(AudioTestRig.ButtonClip));
        // Voices run on while the listener is off; only the master volume is 0, and turning it on
        // again brings it back to 1.
        Assert.Equal(0f, rig.Backend.MasterVolume);

        rig.Manager.EnableAudioLisner();
        Assert.Equal(1f, rig.Backend.MasterVolume);
    }

    [Fact]
    public void TheMusicFollowsItsSwitchAndItsRoute()
    {
        var rig = new AudioTestRig();
        rig.Frames(60);
        rig.Manager.StopMainMusic();
        Assert.Equal(0, rig.Sounding(AudioTestRig.MusicClip));
        rig.Manager.PlayMainMusic();
        // Stopping and playing again starts from the beginning rather than from the 1 second mark
        // reached earlier.
        Assert.Equal(0f, rig.Music.Time);

        rig.Manager.SetLowMixer();
        rig.Frames(1);
        // The low group has a volume of 0.25 and the music source is at full volume, so the voice
        // is heard at 0.25. The route is read after a frame has run.
        Assert.Equal(0.25f, rig.Backend.Voices.Single(v => v.Clip == AudioTestRig.MusicClip).Volume);
        rig.Manager.SetnormalMixer();
        rig.Frames(1);
        Assert.Equal(1f, rig.Backend.Voices.Single(v => v.Clip == AudioTestRig.MusicClip).Volume);
    }

    [Fact]
    public void EffectsOverlapAsOneShotsAndRandomisedEffectsTakeAPitchInTheRange()
    {
        var rig = new AudioTestRig();
        var effects = rig.Manager.effectsSource!;
        Assert.False(rig.Manager.EffectSourceIsPlaying());
        rig.Manager.PlaySingle(AudioTestRig.ButtonClip);
        rig.Manager.PlaySingle(AudioTestRig.ButtonClip);
        // Unlike Play with a name, a second PlaySingle does not cut the first, so two voices sound
        // at once.
        Assert.Equal(2, rig.Sounding(AudioTestRig.ButtonClip));
        Assert.True(rig.Manager.EffectSourceIsPlaying());

        for (int i = 0; i < 200; i++)
        {
            rig.Manager.RandomizeSFX(AudioTestRig.WinClips);
            Assert.InRange(effects.Pitch, 0.95f, 1.05f);
            Assert.Contains(effects.Clip, AudioTestRig.WinClips);
        }
        // No frames have run, so both one-shots are still there: 200 randomised plays on the same
        // source did not cut them off.
        Assert.Equal(2, rig.Sounding(AudioTestRig.ButtonClip));
    }

    [Fact]
    public void ASecondManagerRemovesItsOwnObjectAndTheFirstStays()
    {
        var rig = new AudioTestRig();
        var second = new GameObject("Audio 2").AddComponent(new AudioManagerMain { soundClips = AudioTestRig.DefaultSounds() });
        // The duplicate is looked at after one frame, by which time it must be gone while the
        // static instance still points to the first.
        rig.Frames(1);
        Assert.Same(rig.Manager, AudioManagerMain.instance);
        Assert.False(second.IsAlive);
        Assert.True(rig.Manager.IsAlive);
    }

    private static string ByName(AudioClip clip) => clip.Name;
}
