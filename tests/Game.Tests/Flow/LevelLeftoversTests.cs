using System.Numerics;
using TinyTrials.Game.Tests.Fixtures;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Flow;

/// <summary>What a level left waiting when the game moved on must not reach into the level loaded after it.</summary>
public sealed class LevelLeftoversTests
{
    [Fact]
    public void AnInstructionLeftWaitingForATouchDoesNotStartTheReloadedLevelASecondTime()
    {
        using var h = PracticePlay.Boot(new HarnessOptions { BuildList = FixtureLevel.BuildList(new FixtureSettings { StartOnTouch = true }) });
        h.Wait(1f);
        h.Game.ReloadCurrentLevel();
        h.WaitForLevelLoad();
        var level = (Fixture_LevelManager)h.Level!;
        h.Wait(1f);

        h.Press(new Vector2(540f, 1500f));
        h.Wait(1f);

        Assert.Equal((true, 1), (level.isPlaying, level.startCalls));
        Assert.False(h.Hud.startPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheKeyTimerOfTheLevelBeforeNeverBringsTheKeyEarlyIntoTheNextOne(int seed)
    {
        using var h = PracticePlay.Boot(new HarnessOptions { Seed = seed, BuildList = PracticePlay.BuildList(2) });
        // the first level's timer, if it drew one, is due 6 to 12 s after its load
        h.Wait(5.5f);
        Assert.False(h.Game.keyObject!.ActiveSelf);
        h.Game.LoadNextLevel();
        h.WaitForLevelLoad();

        // the next level's own timer waits at least 6 s
        for (int frame = 0; frame < 5.9f / GameHarness.FrameTime; frame++)
        {
            h.Step();
            Assert.False(h.Game.keyObject!.ActiveSelf, $"the key came up {frame} frames into the next level");
        }
    }
}
