using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Audio;

namespace TinyTrials.Game.UI;

/// <summary>
/// Escape or the pause button freezes the game under a menu: resume, the music and effects
/// volumes of this run, and quit. Resuming gives back the time scale the game had, whatever set it.
/// </summary>
public sealed class PauseMenu : Component
{
    public GameObject menu = null!;
    public Slider musicSlider = null!;
    public Slider effectsSlider = null!;
    public ModalScreens screens = null!;

    private AudioMixerGroup? musicMixer;
    private AudioMixerGroup? effectsMixer;
    private float timeScaleBefore = 1f;

    public bool IsOpen => menu.ActiveSelf;

    /// <summary>Opens the menu unless it is open or a video plays, which has the game to itself.</summary>
    public void Pause()
    {
        if (IsOpen || screens.IsOpen(ModalScreen.Video))
        {
            return;
        }
        HudSounds.Play("button");
        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        musicSlider.SetValueWithoutNotify(musicMixer?.Volume ?? 1f);
        effectsSlider.SetValueWithoutNotify(effectsMixer?.Volume ?? 1f);
        menu.SetActive(true);
    }

    public void OnResumeButtonPressed()
    {
        if (!IsOpen)
        {
            return;
        }
        HudSounds.Play("button");
        menu.SetActive(false);
        Time.TimeScale = timeScaleBefore;
    }

    /// <summary>Progress is committed before the host is asked to end the run.</summary>
    public void OnQuitButtonPressed()
    {
        var runtime = Runtime.Current;
        runtime.Services.TryGet<IKeyValueStore>()?.Save();
        runtime.RequestQuit();
    }

    public void OnMusicVolumeChanged(float volume) => SetVolume(musicMixer, volume);

    public void OnEffectsVolumeChanged(float volume) => SetVolume(effectsMixer, volume);

    protected override void Start()
    {
        if (AudioManagerMain.instance is { IsAlive: true } audio)
        {
            musicMixer = audio.normalMixer;
            effectsMixer = audio.effectsMixer;
        }
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }
        if (IsOpen)
        {
            OnResumeButtonPressed();
        }
        else
        {
            Pause();
        }
    }

    private static void SetVolume(AudioMixerGroup? group, float volume)
    {
        if (group is not null)
        {
            group.Volume = volume;
        }
    }
}
