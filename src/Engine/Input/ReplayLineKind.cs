namespace TinyTrials.Engine.Input;

/// <summary>What a line of a replay file says.</summary>
public enum ReplayLineKind
{
    /// <summary>A touch or key: <c>down</c>, <c>move</c>, <c>up</c>, <c>key</c>.</summary>
    Input,

    /// <summary><c>FRAME step SECONDS</c>: the frame's time step, and every later frame's until the next such line.</summary>
    Step,

    /// <summary><c>FRAME screen WIDTH HEIGHT</c>: the game view's size in pixels from this frame on.</summary>
    Screen,

    /// <summary><c>FRAME answer N KIND ok|fail "TEXT"</c>: the run's request N (from 1) answered at this frame.</summary>
    Answer,
}
