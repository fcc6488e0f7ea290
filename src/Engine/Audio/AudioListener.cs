using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Audio;

/// <summary>The ears of the running game: one volume over every sound, music included.</summary>
public static class AudioListener
{
    /// <summary>0 to 1; 0 silences the whole game while its sources go on playing.</summary>
    public static float Volume
    {
        get => AudioSystem.Of(Runtime.Current).ListenerVolume;
        set => AudioSystem.Of(Runtime.Current).ListenerVolume = value;
    }
}
