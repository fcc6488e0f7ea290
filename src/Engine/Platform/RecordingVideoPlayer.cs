/*
 * Simulates playback in memory: Play restarts the current clip from zero and records it, and
 * Advance moves the position only while playing.
 */
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Platform;

/// <summary>Keeps the playback state and the clips played; paints nothing.</summary>
public sealed class RecordingVideoPlayer : IVideoPlayer
{
    private readonly List<VideoClip> played = [];

    public VideoClip? Clip { get; set; }

    public Sprite Screen { get; } = new("video", 4, 4);

    public bool IsPlaying { get; private set; }

    public float Position { get; private set; }

    public IReadOnlyList<VideoClip> Played => played;

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }
        IsPlaying = true;
        Position = 0f;
        played.Add(Clip);
    }

    public void Stop() => IsPlaying = false;

    public void Advance(float seconds)
    {
        // A zero length is excluded because the remainder below would be NaN. In a 5-second clip,
        // 4 s plus 2 s wraps to 1 s.
        if (IsPlaying && Clip is { Length: > 0f } clip)
        {
            Position = (Position + seconds) % clip.Length;
        }
    }
}
