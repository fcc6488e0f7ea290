using System.Numerics;
using TinyTrials.Engine.Input;

namespace TinyTrials.Bench;

/// <summary>A finger that, over and over, goes down, drags across the screen for 30 frames and lifts for 10.</summary>
internal sealed class DragSweep : IInputSource
{
    public const int Period = 40;

    public void Poll(InputState state, int frame)
    {
        int step = frame % Period;
        var at = new Vector2(100f + (step * 20f), 300f + (frame % 7 * 90f));
        switch (step)
        {
            case 0: state.PointerDown(at); break;
            case < 30: state.PointerMove(at); break;
            case 30: state.PointerUp(at); break;
        }
    }
}
