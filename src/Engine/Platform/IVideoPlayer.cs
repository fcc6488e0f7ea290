using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Platform;

/// <summary>Plays a <see cref="VideoClip"/> into a picture that an interface image shows.</summary>
public interface IVideoPlayer
{
    VideoClip? Clip { get; set; }

    /// <summary>The frame being shown; the same sprite for the life of the player.</summary>
    Sprite Screen { get; }

    bool IsPlaying { get; }

    /// <summary>Seconds into the clip, wrapping at its length.</summary>
    float Position { get; }

    void Play();

    void Stop();

    /// <summary>Moves playback on by real seconds and paints the frame there.</summary>
    void Advance(float seconds);
}
