using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Audio;

/// <summary>
/// The audio of one runtime: its backend, the listener volume and the live sources. It is made
/// on first use with the <see cref="IAudioBackend"/> registered in the runtime's services, or the
/// silent backend when none is.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioSource> sources = [];
    private readonly Runtime runtime;

    private AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        this.runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The route of every source that names none of its own: the game's effects, for one volume over them all.</summary>
    public AudioMixerGroup? DefaultGroup { get; set; }

    public float ListenerVolume
    {
        get => Backend.MasterVolume;
        set => Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public static AudioSystem Of(Runtime runtime)
    {
        if (runtime.GetSystem<AudioSystem>() is { } existing)
        {
            return existing;
        }
        var system = new AudioSystem(runtime, runtime.Services.TryGet<IAudioBackend>() ?? new NullAudioBackend());
        runtime.AddSystem(system);
        return system;
    }

    void IEngineSystem.EarlyUpdate() => Backend.Update(runtime.Time.UnscaledDeltaTime);

    // mixer group volumes may change at any time; sources push what changed once a frame
    void IEngineSystem.EndFrame()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh();
        }
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);
}
