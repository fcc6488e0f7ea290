using System.Numerics;
using TinyTrials.Engine.Input;

namespace TinyTrials.Bench;

/// <summary>One finger the benchmark puts down, moves and lifts between frames, without allocating.</summary>
internal sealed class HeldFinger : IInputSource
{
    private bool wasDown;

    public bool Down { get; set; }

    public Vector2 Position { get; set; }

    public void Poll(InputState state, int frame)
    {
        if (Down && !wasDown)
        {
            state.PointerDown(Position);
        }
        else if (Down)
        {
            state.PointerMove(Position);
        }
        else if (wasDown)
        {
            state.PointerUp(Position);
        }
        wasDown = Down;
    }
}
