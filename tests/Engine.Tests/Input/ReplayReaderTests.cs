using System.Globalization;
using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.Tests.Input;

public sealed class ReplayReaderTests
{
    private const int Lines = 10_000_000;

    /// <summary>A replay made up as it is read, ten lines a frame: the finger goes down, drags and lifts over three frames.</summary>
    private sealed class EndlessTaps(int lines) : TextReader
    {
        private int made;

        public override string? ReadLine()
        {
            if (made == lines)
            {
                return null;
            }
            int n = made++;
            int frame = n / 10;
            string verb = (n % 10, frame % 3) switch
            {
                (0, 0) => "down",
                (0, 2) => "up",
                _ => "move",
            };
            return string.Create(CultureInfo.InvariantCulture, $"{n / 10} {verb} {n % 10 * 0.1} 0.5");
        }
    }

    [Fact]
    public void ATenMillionLineReplay_PlaysInTheMemoryOfOneFrame()
    {
        using var reader = new ReplayReader(new EndlessTaps(Lines));
        var state = InputRun.NewState();
        long afterFirstMillion = 0;
        int frame = 0;
        for (; frame < Lines / 10; frame++)
        {
            InputRun.Step(state, reader, frame);
            if (frame == Lines / 100)
            {
                afterFirstMillion = GC.GetTotalMemory(forceFullCollection: true);
            }
        }
        long atTheEnd = GC.GetTotalMemory(forceFullCollection: true);

        // the last frame was played: its finger came down
        Assert.Equal(TouchPhase.Began, state.GetTouch(0).Phase);
        // nine million lines more kept nothing more alive (tests beside it allocate too: a margin)
        Assert.True(atTheEnd - afterFirstMillion < 4 * 1024 * 1024, $"{(atTheEnd - afterFirstMillion) / 1024} KB more after the rest");
    }
}
