using System.Globalization;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Game.Levels.BombDefuse;

namespace TinyTrials.Game.Tests.Levels.BombDefuse;

/// <summary>The level has no time limit, so the bomb's face counts up, never down to a loss that never comes.</summary>
public sealed class BombTimerTests
{
    [Fact]
    public void TheFaceCountsTheSecondsUpWhileTheCutterGlidesAndStopsWhereAWireIsCaught()
    {
        using var h = BombDefusePlay.Boot();
        var timer = h.FindInLevel<BombTimerDisplay>().Single();
        float last = Reading(timer);
        var lamp = new HashSet<bool>();
        // long past any time a face could have promised, the level still plays on
        for (int i = 0; i < 60; i++)
        {
            h.Wait(0.5f);
            float now = Reading(timer);
            Assert.InRange(now - last, 0.47f, 0.53f);
            last = now;
            lamp.Add(timer.lamp!.ActiveSelf);
        }
        Assert.Equal(2, lamp.Count);
        Assert.True(h.Bomb().isPlaying);
        // the beep sounds each second whether the lamp is lit or not
        Assert.DoesNotContain(h.Logs.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("audio source", StringComparison.Ordinal));

        h.Cut(h.Bomb().colorSelect);
        float caught = Reading(timer);
        h.Wait(0.6f);
        Assert.Equal(caught, Reading(timer));
        Assert.True(timer.lamp!.ActiveSelf);
        h.StepUntil(() => timer.defused, 2f, "the bomb defused");
        Assert.Equal(caught, Reading(timer));
    }

    /// <summary>The seconds the face reads: its whole seconds, then a colon and the hundredths.</summary>
    private static float Reading(BombTimerDisplay timer)
    {
        Assert.Matches("^[0-9]{2}$", timer.digits.Text);
        Assert.Matches("^:[0-9]{2}$", timer.fraction.Text);
        return float.Parse(timer.digits.Text + "." + timer.fraction.Text[1..], CultureInfo.InvariantCulture);
    }
}
