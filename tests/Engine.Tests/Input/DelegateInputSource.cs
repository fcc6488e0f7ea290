using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Tests.Input;

/// <summary>A live source stand-in: writes whatever the test says for each frame.</summary>
internal sealed class DelegateInputSource(Action<InputState, int> poll) : IInputSource
{
    public void Poll(InputState state, int frame) => poll(state, frame);
}
