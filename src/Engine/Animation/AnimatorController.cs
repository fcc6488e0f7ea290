namespace TinyTrials.Engine.Animation;

/// <summary>
/// The shared definition of a state machine: states with their clips, parameters and transitions.
/// Built once in code and given to any number of animators, each of which keeps its own state and
/// parameter values. The first state added is the default unless another is named.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<string, int> stateIndex = [];
    private readonly Dictionary<string, int> parameterIndex = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions that can be taken from whatever state is playing.</summary>
    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        if (stateIndex.ContainsKey(stateName))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{stateName}'.", nameof(stateName));
        }
        var state = new AnimatorState(stateName, clip, states.Count);
        stateIndex[stateName] = states.Count;
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public void AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f) =>
        Parameter(parameterName, type, defaultValue);

    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition(this, StateNamed(to));
        StateNamed(from).Transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(this, StateNamed(to));
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public int StateIndexOf(string stateName) => stateIndex.TryGetValue(stateName, out int i) ? i : -1;

    public int ParameterIndexOf(string parameterName) => parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    /// <summary>The index of a parameter, added with that type if it is new.</summary>
    internal int Parameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameterIndex.TryGetValue(parameterName, out int i))
        {
            return i;
        }
        parameterIndex[parameterName] = parameters.Count;
        parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return parameters.Count - 1;
    }

    private AnimatorState StateNamed(string stateName) =>
        stateIndex.TryGetValue(stateName, out int i) ? states[i] : throw new ArgumentException($"Controller '{Name}' has no state '{stateName}'.", nameof(stateName));
}
