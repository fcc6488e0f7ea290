namespace TinyTrials.Engine.Animation;

/// <summary>
/// A switch to another state, taken when every condition holds (and, with an exit time, once the
/// state has played that share of its clip). Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState target)
    {
        this.controller = controller;
        Target = target;
    }

    public AnimatorState Target { get; }

    /// <summary>Normalized time (1 = one play of the clip) the state must reach first; null for none.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Needs the trigger, adding it to the controller if it is new.</summary>
    public AnimatorTransition OnTrigger(string trigger) =>
        When(controller.Parameter(trigger, AnimatorParameterType.Trigger), AnimatorConditionMode.If, 0f);

    /// <summary>Needs the bool to have this value, adding it to the controller if it is new.</summary>
    public AnimatorTransition WhenBool(string name, bool value) =>
        When(controller.Parameter(name, AnimatorParameterType.Bool), value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f);

    /// <summary>Needs a number parameter to compare with a threshold, adding it as a float if it is new.</summary>
    public AnimatorTransition When(string name, AnimatorConditionMode mode, float threshold) =>
        When(controller.Parameter(name, AnimatorParameterType.Float), mode, threshold);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    internal bool Ready(ReadOnlySpan<float> values, float normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime < exit)
        {
            return false;
        }
        if (ExitTime is null && conditions.Count == 0)
        {
            return false;
        }
        foreach (var condition in conditions)
        {
            if (!condition.Holds(values[condition.Parameter]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Clears the triggers this transition needed.</summary>
    internal void UseTriggers(Span<float> values)
    {
        foreach (var condition in conditions)
        {
            if (controller.Parameters[condition.Parameter].Type == AnimatorParameterType.Trigger)
            {
                values[condition.Parameter] = 0f;
            }
        }
    }

    private AnimatorTransition When(int parameter, AnimatorConditionMode mode, float threshold)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
