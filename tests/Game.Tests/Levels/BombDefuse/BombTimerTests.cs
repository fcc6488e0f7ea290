using TinyTrials.Game.Levels.BombDefuse;

namespace TinyTrials.Game.Tests.Levels.BombDefuse;

/// <summary>The timer on the bomb is a show: it counts while the cutter glides and never runs out.</summary>
public sealed class BombTimerTests
{
    [Fact]
    public void TheTimerCountsDownHoldsOnItsLastSecondAndStopsWhenAWireIsCaught()
    {
        using var h = BombDefusePlay.Boot();
        var timer = h.FindInLevel<BombTimerDisplay>().Single();
        h.Wait(3.2f);
        Assert.Equal(BombTimerDisplay.StartSeconds - 3, timer.SecondsShown);
        Assert.EndsWith($"{BombTimerDisplay.StartSeconds - 3:00}", timer.digits.Text);

        // long past the start the level still plays on, so the face holds one second short of zero
        h.Wait(BombTimerDisplay.StartSeconds);
        Assert.Equal(1, timer.SecondsShown);
        Assert.EndsWith("01", timer.digits.Text);
        Assert.True(h.Bomb().isPlaying);

        h.Cut(h.Bomb().colorSelect);
        float caught = timer.elapsed;
        h.Wait(1f);
        Assert.Equal(caught, timer.elapsed);
    }
}
