namespace TinyTrials.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, int index)
{
    public string Name { get; } = name;

    /// <summary>Nothing is animated in a state without a clip; it just waits for a transition.</summary>
    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = 1f;

    internal int Index { get; } = index;

    internal List<AnimatorTransition> Transitions { get; } = [];
}
