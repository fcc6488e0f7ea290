/*
 * Checks how an AudioSource starts, mixes, pauses and ends its sounds, as seen by the source
 * itself and by a NullAudioBackend. Setup makes a runtime, registers the backend as its audio
 * service and adds a source to a new object. The tests then change the source and step the runtime
 * by frames, because playback ends only as frames pass. The backend's Voices list shows what is
 * sounding at that moment, while PlayCount adds up the starts. The class joins the allocation
 * collection because its last test counts allocated bytes.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public sealed class AudioSourceTests
{
    /// <summary>
    /// 22050 samples at 44100 a second last 0.5 s, about 30 of the test frames; the frame counts
    /// below all lean on this.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("half", new float[22050], 44100);

    /// <summary>
    /// Each row brackets the expected end by a frame on either side: 30 frames at pitch 1, 15 at
    /// pitch 2. The last row stops game time with a time scale of 0, and the sound must still end
    /// after 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 29, 31)]
    [InlineData(2f, 1f, 14, 16)]
    [InlineData(1f, 0f, 29, 31)]
    public void PlaysForTheClipLengthOverPitchInRealTime(float pitch, float timeScale, int stillPlaying, int ended)
    {
        var (rt, source, _) = Setup();
        rt.Time.TimeScale = timeScale;
        source.Clip = HalfSecond;
        source.Pitch = pitch;
        source.Play();
        rt.Frames(stillPlaying);
        Assert.True(source.IsPlaying);
        rt.Frames(ended - stillPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsTheOneMainSoundAndALoopGoesOnUntilStopped()
    {
        var (rt, source, backend) = Setup();
        source.Clip = HalfSecond;
        source.Play();
        rt.Frames(20);
        Assert.True(source.Time > 0.3f);
        source.Play();
        // Twenty frames in, a second Play must go back to 0 and reuse the main sound, leaving one
        // voice and not two.
        Assert.Equal(0f, source.Time);
        Assert.Single(backend.Voices);

        source.Loop = true;
        source.Play();
        // A hundred frames are more than three clip lengths, so the position must have wrapped to
        // stay within 0 to 0.5.
        rt.Frames(100);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void OneShotsOverlapTheMainSoundAndEachOtherAtTheirScaledVolume()
    {
        var (rt, source, backend) = Setup();
        source.Clip = HalfSecond;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(HalfSecond, 0.5f);
        rt.Frames(10);
        source.PlayOneShot(HalfSecond);
        Assert.Equal(3, backend.Voices.Count);
        // Voices are listed in the order they started. The first shot is scaled to 0.8 · 0.5 =
        // 0.4, and the second takes the source's 0.8 unscaled.
        Assert.Equal([0.8f, 0.4f, 0.8f], backend.Voices.Select(v => v.Volume));

        source.Stop();
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void OneShotsAloneKeepTheSourcePlayingUntilTheyEnd()
    {
        var (rt, source, _) = Setup();
        source.PlayOneShot(HalfSecond);
        rt.Frames(29);
        Assert.True(source.IsPlaying);
        rt.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingStopsAndEnablingPlaysAgainFromTheStartWhenPlayOnAwakeIsSet()
    {
        var (rt, source, backend) = Setup();
        source.Clip = HalfSecond;
        source.Loop = true;
        source.PlayOnAwake = true;
        // Setup added the source before PlayOnAwake was set, so it is switched off and on to be
        // enabled with the flag in place.
        source.Enabled = false;
        source.Enabled = true;
        rt.Frames(10);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Voices);
        source.Enabled = true;
        // Ten frames had moved the position on, so a 0 here proves a fresh start and not a resume.
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        source.GameObject.SetActive(false);
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void PlayingADisabledSourceWarnsAndPlaysNothing()
    {
        var (_, source, backend) = Setup();
        using var log = new CaptureLogSink();
        source.Clip = HalfSecond;
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(HalfSecond);
        Assert.Equal(0, backend.PlayCount);
        // One warning for Play and one for PlayOneShot.
        Assert.Equal(2, log.Count("Can not play a disabled audio source"));
    }

    [Fact]
    public void VolumeFollowsMuteAndTheMixerGroupWhileTheListenerVolumeSitsOnTop()
    {
        var (rt, source, backend) = Setup();
        var group = new AudioMixerGroup("music");
        source.Clip = HalfSecond;
        source.Volume = 0.5f;
        source.OutputAudioMixerGroup = group;
        source.Play();
        group.Volume = 0.5f;
        // The group changed after Play, and the running voice must follow within a frame: 0.5 ·
        // 0.5 = 0.25. Mute is checked below with no frame between, so it has to act at once.
        rt.Frames(1);
        Assert.Equal(0.25f, backend.Voices[0].Volume);
        source.Mute = true;
        Assert.Equal(0f, backend.Voices[0].Volume);
        Assert.True(source.IsPlaying);

        AudioListener.Volume = 0f;
        // The listener's volume reaches the backend as its master volume only; the voice keeps its
        // own 0.25 once unmuted.
        Assert.Equal(0f, backend.MasterVolume);
        source.Mute = false;
        AudioListener.Volume = 1f;
        Assert.Equal(0.25f, backend.Voices[0].Volume);
        Assert.Equal(1f, backend.MasterVolume);
    }

    [Fact]
    public void ASourceWithoutAGroupOfItsOwnFollowsTheDefaultRouteAndOneWithAGroupIgnoresIt()
    {
        var (rt, source, backend) = Setup();
        var effects = new AudioMixerGroup("effects");
        AudioSystem.Of(rt).DefaultGroup = effects;
        var music = source.GameObject.AddComponent<AudioSource>();
        music.OutputAudioMixerGroup = new AudioMixerGroup("music");
        source.Clip = music.Clip = HalfSecond;
        source.Play();
        music.Play();
        effects.Volume = 0.3f;
        rt.Frames(1);
        // The first voice has no group and follows the default route down to 0.3; the second has
        // its own group, still at 1.
        Assert.Equal((0.3f, 1f), (backend.Voices[0].Volume, backend.Voices[1].Volume));
    }

    [Fact]
    public void EachRuntimeHasItsOwnListenerVolume()
    {
        var first = TestRuntime.Create();
        AudioListener.Volume = 0f;
        var second = TestRuntime.Create();
        // Creating the second runtime makes it current, and the static AudioListener speaks for
        // the current one. The 0 set before belongs to the first and shows again once that is made
        // current.
        Assert.Equal(1f, AudioListener.Volume);
        first.MakeCurrent();
        Assert.Equal(0f, AudioListener.Volume);
        second.MakeCurrent();
    }

    [Fact]
    public void APausedSourceHoldsItsPlaceAndResumes()
    {
        var (rt, source, _) = Setup();
        source.Clip = HalfSecond;
        source.Play();
        source.PlayOneShot(HalfSecond);
        rt.Frames(10);
        source.Pause();
        float at = source.Time;
        // Sixty frames would outlast the clip twice over, so only a real pause of both main sound
        // and shot keeps them alive. With 10 frames played before, the 21 after UnPause make 31,
        // just past the end.
        rt.Frames(60);
        Assert.False(source.IsPlaying);
        Assert.Equal(at, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);
        rt.Frames(21);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingOverlappingShotsAgainAndAgainAllocatesNothingOnceWarmed()
    {
        var (rt, source, backend) = Setup();
        source.Clip = HalfSecond;

        void Round()
        {
            source.Play();
            source.PlayOneShot(HalfSecond);
            rt.Frames(10);
            source.PlayOneShot(HalfSecond, 0.5f);
            source.Pause();
            source.UnPause();
            // The last shot starts at frame 10 and needs about 30 more, so 40 frames let every
            // voice end before the next round.
            rt.Frames(40);
        }

        void Rounds()
        {
            for (int i = 0; i < 20; i++)
            {
                Round();
            }
        }

        // The first run warms pools and lists up to the size they need; only the second is
        // measured.
        Rounds();
        long allocated = Allocations.During(Rounds);

        // Two runs of 20 rounds with three starts each make 120; UnPause must not count as a
        // start.
        Assert.Equal(120, backend.PlayCount);
        Assert.Empty(backend.Voices);
        Assert.Equal(0, allocated);
    }

    private static (Runtime Runtime, AudioSource Source, NullAudioBackend Backend) Setup()
    {
        var rt = TestRuntime.Create();
        var backend = new NullAudioBackend();
        rt.Services.Set<IAudioBackend>(backend);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        return (rt, source, backend);
    }
}
