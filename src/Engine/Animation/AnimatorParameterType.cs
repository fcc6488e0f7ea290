namespace TinyTrials.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set until a transition that needs it is taken, or until reset.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
