/*
 * Checks how InputState turns pointer and key calls into per-frame touches, mouse buttons, keys
 * and look axes. BeginFrame opens each frame: it clears the one-frame signals and drops touches
 * that have ended, while held keys and pressed fingers carry over. Two tests feed the state from a
 * scripted source through InputRun, and the others call the state directly. The order of
 * BeginFrame, input calls and assertions is therefore part of what is tested.
 */
using System.Numerics;
using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void ScriptedTouch_GoesThroughItsPhasesFrameByFrame()
    {
        var script = InputScript.Parse("""
            0 down 0.5 0.5
            2 move 0.6 0.5
            3 move 0.6 0.4
            5 up 0.6 0.4
            """);
        // Frames 1 and 4 have no script line, so the held touch must turn stationary, and frame 6
        // shows that the ended touch is gone. A script y of 0.4 becomes (1 - 0.4) · 1920 = 1152.
        var frames = InputRun.Frames(new ScriptedInputSource(script), 7, InputRun.NewState());

        // script y runs down from the top; touches run up from the bottom of the 1080 × 1920 view
        Touch[][] expected =
        [
            [new(0, new(540f, 960f), Vector2.Zero, TouchPhase.Began)],
            [new(0, new(540f, 960f), Vector2.Zero, TouchPhase.Stationary)],
            [new(0, new(648f, 960f), new(108f, 0f), TouchPhase.Moved)],
            [new(0, new(648f, 1152f), new(0f, 192f), TouchPhase.Moved)],
            [new(0, new(648f, 1152f), Vector2.Zero, TouchPhase.Stationary)],
            [new(0, new(648f, 1152f), Vector2.Zero, TouchPhase.Ended)],
            [],
        ];
        Assert.Equal(expected, frames.Select(f => f.Touches));
    }

    [Fact]
    public void PressAndReleaseInOneFrame_StillShowsBothPhases()
    {
        var source = new ScriptedInputSource();
        source.Down(1, 0.5, 0.5);
        source.Up(1, 0.5, 0.5);
        // and a second tap before the first one's release has been seen
        source.Down(2, 0.25, 0.5);
        // Four events due on frames 1 and 2 must spread over frames 1 to 4, one phase each, so the
        // second press shows on frame 3 although it was due on frame 2.
        source.Up(2, 0.25, 0.5);
        var state = InputRun.NewState();

        var seen = new List<(TouchPhase?, bool Down, bool Held, bool Up)>();
        for (int frame = 0; frame < 6; frame++)
        {
            InputRun.Step(state, source, frame);
            // Touch 0 may only be read when one exists, so a null phase stands for a frame without
            // touches.
            seen.Add((state.TouchCount > 0 ? state.GetTouch(0).Phase : null,
                state.GetMouseButtonDown(0), state.GetMouseButton(0), state.GetMouseButtonUp(0)));
        }

        Assert.Equal(
            [
                (null, false, false, false),
                (TouchPhase.Began, true, true, false),
                (TouchPhase.Ended, false, false, true),
                (TouchPhase.Began, true, true, false),
                (TouchPhase.Ended, false, false, true),
                (null, false, false, false),
            ],
            seen);
        // The position outlasts the touch: 0.25 · 1080 = 270 and (1 - 0.5) · 1920 = 960 from the
        // second tap.
        Assert.Equal(new Vector2(270f, 960f), state.MousePosition);
    }

    [Fact]
    public void Keys_ReportDownHeldAndUpOnTheRightFrames()
    {
        var state = InputRun.NewState();

        state.BeginFrame();
        // KeyPressed reports down and up in the same frame without the key counting as held, while
        // KeyDown holds the key until KeyUp.
        state.KeyPressed(KeyCode.Space);
        state.KeyDown(KeyCode.F11);
        Assert.True(state.GetKeyDown(KeyCode.Space) && state.GetKeyUp(KeyCode.Space) && !state.GetKey(KeyCode.Space));
        Assert.True(state.GetKeyDown(KeyCode.F11) && state.GetKey(KeyCode.F11));
        Assert.True(state.AnyKeyDown);

        // A new frame clears the down and up signals but not the held state, so F11 is still held
        // yet no longer counts as newly pressed.
        state.BeginFrame();
        Assert.False(state.GetKeyDown(KeyCode.Space) || state.GetKeyUp(KeyCode.Space) || state.GetKeyDown(KeyCode.F11));
        Assert.True(state.GetKey(KeyCode.F11));
        Assert.False(state.AnyKeyDown);

        state.KeyUp(KeyCode.F11);
        Assert.True(state.GetKeyUp(KeyCode.F11) && !state.GetKey(KeyCode.F11));
        // A key code outside the enum must read as not held instead of throwing.
        Assert.False(state.GetKey((KeyCode)999));
    }

    [Fact]
    public void LookAxes_FollowThePressedPointerInTenthsOfAPixel()
    {
        var state = InputRun.NewState();
        state.BeginFrame();
        // Moving with nothing pressed must leave the look axis at zero.
        state.PointerMove(new Vector2(100f, 100f));
        Assert.Equal(0f, state.GetAxis(InputState.MouseXAxis));

        state.PointerDown(new Vector2(100f, 100f));
        state.BeginFrame();
        state.PointerMove(new Vector2(110f, 95f));
        // Moves within a frame add up: x goes from 100 to 130 and y from 100 to 80, so the axes
        // read 3 and -2 and the touch delta is (30, -20).
        state.PointerMove(new Vector2(130f, 80f));

        Assert.Equal(3f, state.GetAxis("Mouse X"), 1e-5f);
        Assert.Equal(-2f, state.GetAxis("Mouse Y"), 1e-5f);
        Assert.Equal(0f, state.GetAxis("Horizontal"));
        Assert.Equal(new Vector2(30f, -20f), state.GetTouch(0).DeltaPosition);
    }

    [Fact]
    public void ExtraFingers_AreTrackedByIdAndCancelledTouchesEnd()
    {
        var state = InputRun.NewState();
        state.BeginFrame();
        state.PointerDown(new Vector2(10f, 10f));
        state.BeginFrame();
        state.PointerDown(new Vector2(500f, 500f), fingerId: 1);
        // Without a finger id the call applies to finger 0, which stays listed as ended for the
        // rest of this frame.
        state.PointerUp(new Vector2(12f, 10f));
        Assert.Equal([0, 1], Fingers(state));
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
        Assert.Equal(TouchPhase.Began, state.GetTouch(1).Phase);
        Assert.True(state.AnyKeyDown);

        // Finger 0 is dropped here, so finger 1 moves to index 0. GetTouch takes an index, not a
        // finger id.
        state.BeginFrame();
        state.PointerCancel(fingerId: 1);
        Assert.Equal(new Touch(1, new(500f, 500f), Vector2.Zero, TouchPhase.Canceled), state.GetTouch(0));
        Assert.False(state.GetMouseButton(0));

        state.BeginFrame();
        Assert.Equal(0, state.TouchCount);
        // The mouse position follows finger 0 only: it stays at that finger's release point and
        // ignores finger 1 at (500, 500).
        Assert.Equal(new Vector2(12f, 10f), state.MousePosition);
    }

    private static int[] Fingers(InputState state) =>
        Enumerable.Range(0, state.TouchCount).Select(i => state.GetTouch(i).FingerId).ToArray();
}
