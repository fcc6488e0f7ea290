using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Animation;

/// <summary>
/// One animated property of a clip. <see cref="Path"/> names the object it drives, relative to
/// the animator's object: "" for the object itself, "Lid" or "Lid/Hinge" for descendants.
/// </summary>
public abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>Seconds the track runs; the clip lasts as long as its longest track unless told otherwise.</summary>
    public abstract float Duration { get; }

    /// <summary>Writes the property at <paramref name="time"/> seconds into the clip.</summary>
    public abstract void Apply(Transform target, float time);
}
