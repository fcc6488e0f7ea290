namespace TinyTrials.Engine.Input;

/// <summary>The verbs of an input script line.</summary>
public enum InputEventKind
{
    Down,
    Move,
    Up,
    Key,
}
