namespace TinyTrials.Engine.Animation;

/// <summary>A small code-defined animation: tracks that run together for <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationTrack> tracks = [];
    private float? length;

    public string Name { get; } = name;

    /// <summary>Starts again at the end instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Seconds; the longest track's duration unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } set)
            {
                return set;
            }
            float longest = 0f;
            foreach (var track in tracks)
            {
                longest = MathF.Max(longest, track.Duration);
            }
            return longest;
        }
        set => length = value;
    }

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }
}
