using TinyTrials.Game.Levels.BombDefuse;

namespace TinyTrials.Game.Tests.Levels.BombDefuse;

/// <summary>The level has no time limit, so the bomb's face must never count towards a loss that never comes.</summary>
public sealed class BombTimerTests
{
    [Fact]
    public void TheFaceHoldsItsArmedTimeBlinkingAndFreezesLitWhenAWireIsCaught()
    {
        using var h = BombDefusePlay.Boot();
        var timer = h.FindInLevel<BombTimerDisplay>().Single();
        var faces = new HashSet<string>();
        var lamp = new HashSet<bool>();
        // long past any time the face could have promised, the level still plays on
        for (int i = 0; i < 100; i++)
        {
            h.Wait(0.3f);
            faces.Add(timer.digits.Text.Replace(' ', ':'));
            lamp.Add(timer.lamp!.ActiveSelf);
        }
        Assert.Equal([BombTimerDisplay.Armed], faces);
        Assert.Equal(2, lamp.Count);
        Assert.True(h.Bomb().isPlaying);

        h.Cut(h.Bomb().colorSelect);
        h.Wait(0.1f);
        string caught = timer.digits.Text;
        h.Wait(0.6f);
        Assert.Equal(BombTimerDisplay.Armed, caught);
        Assert.Equal(caught, timer.digits.Text);
        Assert.True(timer.lamp!.ActiveSelf);
    }
}
