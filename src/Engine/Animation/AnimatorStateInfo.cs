namespace TinyTrials.Engine.Animation;

/// <summary>The state an animator is in: its name and how far it has played (1 per play of the clip).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
