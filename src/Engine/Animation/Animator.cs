using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, switched by
/// triggers, bools and numbers, each state's clip applied to the object and its descendants.
/// It steps after Update and timed routines, so a trigger set anywhere in a frame shows that
/// frame. Switching the object or the animator off and on starts it over from the default state.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private float[] values = [];
    private Transform?[][]? targets;
    private AnimatorState? current;
    private float stateTime;
    private (AnimatorState State, float NormalizedTime)? pendingPlay;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the playing speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetInteger(string name, int value) => Set(name, value);

    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, value);

    public float GetFloat(string name) => Get(name);

    public bool HasState(string stateName) => controller?.StateIndexOf(stateName) >= 0;

    /// <summary>Switches to a state from the given point of its clip, at the next step.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        int i = controller?.StateIndexOf(stateName) ?? -1;
        if (i < 0)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        pendingPlay = (controller!.States[i], normalizedTime);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        var state = pendingPlay?.State ?? current ?? controller?.DefaultState;
        if (state is null)
        {
            return default;
        }
        float length = state.Clip?.Length ?? 0f;
        float normalized = pendingPlay is { } p ? p.NormalizedTime : Normalized(state, stateTime);
        return new AnimatorStateInfo(state.Name, normalized, length, state.Clip?.Loop ?? false);
    }

    /// <summary>Back to the default state with every parameter at its default; clip targets are looked up again.</summary>
    public void Rebind()
    {
        targets = null;
        current = null;
        pendingPlay = null;
        stateTime = 0f;
        values = controller is null ? [] : new float[controller.Parameters.Count];
        if (controller is not null)
        {
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = controller.Parameters[i].DefaultValue;
            }
        }
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: transitions, then the pose. Nothing moves for a step of 0.</summary>
    public void Step(float deltaTime)
    {
        if (controller is not { DefaultState: { } fallback } || deltaTime <= 0f)
        {
            return;
        }
        targets ??= Bind(controller);
        EnsureValues(controller);
        if (pendingPlay is { } play)
        {
            Enter(play.State, play.NormalizedTime * (play.State.Clip?.Length ?? 0f));
            pendingPlay = null;
        }
        else if (current is null)
        {
            Enter(fallback, 0f);
        }
        stateTime += deltaTime * Speed * current!.Speed;
        TakeTransition(controller);
        Sample(current!);
    }

    protected internal override void OnEnable() => Rebind();

    protected internal override void LateUpdate() =>
        Step(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Set(string name, float value)
    {
        int i = controller?.ParameterIndexOf(name) ?? -1;
        if (i < 0)
        {
            Log.Warning($"Animator on '{Name}' has no parameter '{name}'.");
            return;
        }
        EnsureValues(controller!);
        values[i] = value;
    }

    private float Get(string name)
    {
        int i = controller?.ParameterIndexOf(name) ?? -1;
        return i >= 0 && i < values.Length ? values[i] : 0f;
    }

    private void TakeTransition(AnimatorController machine)
    {
        float normalized = Normalized(current!, stateTime);
        var transition = FirstReady(machine.AnyStateTransitions, normalized) ?? FirstReady(current!.Transitions, normalized);
        if (transition is null)
        {
            return;
        }
        transition.UseTriggers(values);
        // an exit-time switch keeps the time played past the exit point, so loops stay smooth
        float carry = transition.ExitTime is { } exit ? MathF.Max(0f, stateTime - (exit * (current!.Clip?.Length ?? 0f))) : 0f;
        Enter(transition.Target, carry);
    }

    private AnimatorTransition? FirstReady(List<AnimatorTransition> transitions, float normalized)
    {
        foreach (var transition in transitions)
        {
            if (transition.Ready(values, normalized))
            {
                return transition;
            }
        }
        return null;
    }

    private void Enter(AnimatorState state, float time)
    {
        current = state;
        stateTime = time;
    }

    private void Sample(AnimatorState state)
    {
        if (state.Clip is not { } clip || targets is null)
        {
            return;
        }
        float length = clip.Length;
        float time = clip.Loop && length > 0f ? stateTime % length : MathF.Min(stateTime, length);
        var stateTargets = targets[state.Index];
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            if (stateTargets[i] is { IsAlive: true } target)
            {
                clip.Tracks[i].Apply(target, time);
            }
        }
    }

    private static float Normalized(AnimatorState state, float time)
    {
        float length = state.Clip?.Length ?? 0f;
        return length > 0f ? time / length : 1f;
    }

    private void EnsureValues(AnimatorController machine)
    {
        if (values.Length < machine.Parameters.Count)
        {
            int old = values.Length;
            Array.Resize(ref values, machine.Parameters.Count);
            for (int i = old; i < values.Length; i++)
            {
                values[i] = machine.Parameters[i].DefaultValue;
            }
        }
    }

    /// <summary>The object each track of each state drives, looked up once by path.</summary>
    private Transform?[][] Bind(AnimatorController machine)
    {
        var bound = new Transform?[machine.States.Count][];
        foreach (var state in machine.States)
        {
            var tracks = state.Clip?.Tracks ?? [];
            bound[state.Index] = new Transform?[tracks.Count];
            for (int i = 0; i < tracks.Count; i++)
            {
                bound[state.Index][i] = Resolve(tracks[i].Path);
                if (bound[state.Index][i] is null)
                {
                    Log.Warning($"Animator on '{Name}': clip '{state.Clip!.Name}' animates '{tracks[i].Path}', which is not below it.");
                }
            }
        }
        return bound;
    }

    private Transform? Resolve(string path)
    {
        var node = Transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Find(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }
}
