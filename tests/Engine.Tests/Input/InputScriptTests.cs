/*
 * Checks the text format of input scripts and replays from both ends: what the parser accepts and
 * refuses, and that written lines read back to the same values. Live input goes through
 * RecordingInputSource into a ReplayWriter, and the text comes back through InputScript, or
 * through ReplayReader where it also holds steps, screen sizes and answers. Comparisons are exact,
 * because a replay that is off by one rounding is no longer the same run.
 */
using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Platform;

namespace TinyTrials.Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Parse_SkipsCommentsAndBlankLines()
    {
        // Mixes both line endings, tabs, an indent, a trailing comment and an exponent. Two events
        // share frame 3: frame numbers may repeat but, as a row further down shows, not go back.
        var script = InputScript.Parse("# recorded run\r\n\r\n0 down 0.5 0.25   # finger on\r\n\t3\tmove 1e-1 -0.5\n3 key space\n7 up 1 1\n");

        Assert.Equal(
            [
                InputEvent.Pointer(0, InputEventKind.Down, 0.5, 0.25),
                InputEvent.Pointer(3, InputEventKind.Move, 0.1, -0.5),
                InputEvent.KeyPress(3, KeyCode.Space),
                InputEvent.Pointer(7, InputEventKind.Up, 1, 1),
            ],
            script.Events);
    }

    /// <summary>
    /// Each row pairs a script with a piece of the message it must cause. Together they fix the
    /// strict points: verbs are case-sensitive, the decimal mark is a point whatever the culture,
    /// NaN and the key None are refused, and a frame number must fit an int, which 99999999999 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("abc down 0 0", "'abc' is not a frame number")]
    [InlineData("-1 down 0 0", "'-1' is not a frame number")]
    [InlineData("99999999999 down 0 0", "is not a frame number")]
    [InlineData("5", "missing event")]
    [InlineData("5 jump 0 0", "unknown event 'jump'")]
    [InlineData("5 Down 0 0", "unknown event 'Down'")]
    [InlineData("5 down 0.5", "expected 'FRAME down X Y'")]
    [InlineData("5 move 0.5 0.5 0.5", "expected 'FRAME move X Y'")]
    [InlineData("5 move x 0.5", "'x' is not a number")]
    [InlineData("5 up 0,5 0.5", "'0,5' is not a number")]
    [InlineData("5 down NaN 0", "'NaN' is not a number")]
    [InlineData("5 key", "expected 'FRAME key NAME'")]
    [InlineData("5 key Jump", "unknown key 'Jump'")]
    [InlineData("5 key None", "unknown key 'None'")]
    [InlineData("9 down 0 0\n3 up 0 0", "frame 3 comes after frame 9")]
    [InlineData("5 step", "expected 'FRAME step SECONDS'")]
    [InlineData("5 step -0.5", "never negative")]
    [InlineData("5 screen 540", "expected 'FRAME screen WIDTH HEIGHT'")]
    [InlineData("5 screen 0 960", "'0' is not a size")]
    [InlineData("5 answer 1 web ok", "expected 'FRAME answer N KIND ok|fail")]
    [InlineData("5 answer 0 web ok \"x\"", "expected 'FRAME answer N KIND ok|fail")]
    [InlineData("5 answer 1 web maybe \"x\"", "'ok' or 'fail'")]
    [InlineData("5 answer 1 web ok \"x", "one JSON string")]
    [InlineData("5 answer 1 web ok \"x\" y", "one JSON string")]
    [InlineData("5 answer 1 web ok \"\\q\"", "one JSON string")]
    public void Parse_RejectsAMalformedLineNamingIt(string lines, string problem)
    {
        string text = "# header\n\n" + lines;
        int badLine = 2 + lines.Split('\n').Length;

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text, "run.txt"));

        Assert.StartsWith($"run.txt, line {badLine}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void RecordedRun_ReplaysToTheSameTouchesFrameForFrame()
    {
        // a live stand-in on an odd-sized view with fractional pixels
        var live = new DelegateInputSource((state, frame) =>
        {
            // Frames without a case send nothing, so the finger rests at frame 5 and is up at
            // frame 7.
            switch (frame)
            {
                case 1:
                    state.PointerDown(new Vector2(100.37f, 1500.5f));
                    break;
                case 2 or 3:
                    state.PointerMove(new Vector2(100.37f + (frame * 33.3333f), 1500.5f - (frame * 0.1f)));
                    break;
                case 4:
                    state.KeyPressed(KeyCode.Space);
                    // Lies outside the 1079 by 1917 view on both axes, so recording must not clamp
                    // positions.
                    state.PointerMove(new Vector2(-12.25f, 1917.75f));
                    break;
                case 6:
                    state.PointerUp(new Vector2(1078.999f, 0.001f));
                    break;
                case 8:
                    // a quick tap: down and up inside one frame, with a drag between
                    state.PointerDown(new Vector2(1f / 3f, 2f / 3f));
                    state.PointerMove(new Vector2(700.1f, 800.2f));
                    state.PointerUp(new Vector2(701.7f, 799.9f));
                    state.KeyDown(KeyCode.F11);
                    break;
            }
        });
        var text = new StringWriter();
        // The replay below uses the same view size, as the touches compared hold positions in
        // pixels.
        var recorded = InputRun.Frames(new RecordingInputSource(live, new ReplayWriter(text)), 12, InputRun.NewState(1079, 1917));

        var replay = new ScriptedInputSource(InputScript.Parse(text.ToString()));
        var replayed = InputRun.Frames(replay, 12, InputRun.NewState(1079, 1917));

        Assert.Equal(recorded.Select(f => f.Touches), replayed.Select(f => f.Touches));
        Assert.Equal(recorded.Select(f => f.Pressed), replayed.Select(f => f.Pressed));
        // Guards against an empty success: two runs without touches would also be equal.
        Assert.Contains(recorded, f => f.Touches is [{ Phase: TouchPhase.Moved }]);
        // One for the drag lifted at frame 6 and one for the tap made within frame 8, which must
        // not vanish although it goes down and up between two polls.
        Assert.Equal(2, recorded.Count(f => f.Touches is [{ Phase: TouchPhase.Ended }]));
    }

    [Fact]
    public void RecordedStepsSizesAndAnswers_ReadBackExactly_WhateverTheAnswerSays()
    {
        var text = new StringWriter();
        var writer = new ReplayWriter(text);
        writer.BeginFrame(0, 1f / 60f, 540, 960);
        // Same step and size as frame 0, so nothing is written: the lines expected below go
        // straight from frame 0 to frame 2, where both values change.
        writer.BeginFrame(1, 1f / 60f, 540, 960);
        writer.BeginFrame(2, 0.0123456789f, 541, 960);
        // Holds what could break a line-based format: a comment sign, quotes, a line break, a NUL
        // and characters beyond ASCII.
        string awkward = "2027-01-02 10:00:00 # not a comment \"quoted\"\n\u0000 é ∞";
        writer.Answer(2, 1, "web", OutsideAnswer.Answered(awkward));
        writer.Answer(2, 2, "ad", OutsideAnswer.Failed(""));
        // The hand-written line has its # outside the quotes, where it does start a comment,
        // unlike the one inside the first answer.
        using var reader = new ReplayReader(new StringReader(text + "3 answer 3 web ok \"x\"   # a comment\n"));

        var lines = reader.Lines().ToList();

        Assert.True(new ReplayReader(new StringReader(text.ToString())).BringsOwnAnswers);
        // The steps are compared as exact floats, so the text must carry enough digits to restore
        // 1/60 and 0.0123456789 bit for bit.
        Assert.Equal(
            [(0, ReplayLineKind.Step, 1f / 60f), (0, ReplayLineKind.Screen, 0f), (2, ReplayLineKind.Step, 0.0123456789f), (2, ReplayLineKind.Screen, 0f)],
            lines.Take(4).Select(l => (l.Frame, l.Kind, l.Step)));
        Assert.Equal((541, 960), (lines[3].Width, lines[3].Height));
        Assert.Equal(
            [(1, "web", OutsideAnswer.Answered(awkward)), (2, "ad", OutsideAnswer.Failed("")), (3, "web", OutsideAnswer.Answered("x"))],
            lines.Skip(4).Select(l => (l.Number, l.AnswerKind, l.Answer)));
        // The NUL must be escaped in the file and still come back in the answer, as compared
        // above.
        Assert.DoesNotContain('\u0000', text.ToString());
        Assert.False(new ReplayReader(new StringReader("# input alone\n3 down 0 0\n")).BringsOwnAnswers);
    }

    [Fact]
    public void FormattedLine_ParsesBackToTheSameEvent()
    {
        // Extremes of range and precision, listed in rising frame order because the parser refuses
        // a frame that goes back.
        InputEvent[] events =
        [
            InputEvent.Pointer(0, InputEventKind.Down, 0.1, 1e300),
            InputEvent.KeyPress(12, KeyCode.Alpha7),
            InputEvent.Pointer(int.MaxValue, InputEventKind.Move, -1.0 / 3.0, double.Epsilon),
        ];
        var lines = new StringWriter();
        var buffer = new char[InputEvent.MaxLineLength];
        foreach (var e in events)
        {
            // Also shows that MaxLineLength is room enough for these long values, since formatting
            // must succeed in a buffer of just that size.
            Assert.True(e.TryFormat(buffer, out int length));
            lines.WriteLine(buffer, 0, length);
        }

        Assert.Equal(events, InputScript.Parse(lines.ToString()).Events);
    }
}
