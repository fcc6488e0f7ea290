using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Tests.Input;

/// <summary>Drives an input source frame by frame the way the runtime does.</summary>
internal static class InputRun
{
    public static InputState NewState(int width = 1080, int height = 1920) => new() { ScreenWidth = width, ScreenHeight = height };

    public static void Step(InputState state, IInputSource source, int frame)
    {
        state.BeginFrame();
        source.Poll(state, frame);
    }

    /// <summary>The touches and the keys pressed in each frame.</summary>
    public static List<(Touch[] Touches, KeyCode[] Pressed)> Frames(IInputSource source, int count, InputState state)
    {
        var frames = new List<(Touch[], KeyCode[])>();
        for (int frame = 0; frame < count; frame++)
        {
            Step(state, source, frame);
            var touches = new Touch[state.TouchCount];
            for (int i = 0; i < touches.Length; i++)
            {
                touches[i] = state.GetTouch(i);
            }
            frames.Add((touches, Enum.GetValues<KeyCode>().Where(state.GetKeyDown).ToArray()));
        }
        return frames;
    }
}
