namespace TinyTrials.Engine.Audio;

/// <summary>A named output route; its volume scales every source sent through it.</summary>
public sealed class AudioMixerGroup(string name)
{
    private float volume = 1f;

    public string Name { get; } = name;

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public override string ToString() => Name;
}
