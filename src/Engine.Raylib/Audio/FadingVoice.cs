namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>A stopped voice on its way out: cut at once, a sounding wave clicks, so it fades first.</summary>
internal readonly record struct FadingVoice(IDeviceVoice Voice, float From, float Elapsed = 0f)
{
    /// <summary>Long enough to round off the wave, short enough to sound like a stop.</summary>
    public const float Seconds = 0.08f;

    public bool IsOver => Elapsed >= Seconds;

    public float Volume => From * (1f - (Elapsed / Seconds));

    public FadingVoice Advance(float seconds) => this with { Elapsed = Elapsed + seconds };
}
