using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Levels.IslandSniper;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Tests.Levels.Sniper;

namespace TinyTrials.Game.Tests.Levels.IslandSniper;

/// <summary>The island as the player meets it: readable from the overview, and no shortcut through a barrel.</summary>
public sealed class IslandSniperSceneTests
{
    private const float PersonHeight = 1.85f;

    [Fact]
    public void FromTheOverviewEveryPersonIsInViewClearOfTheInstructionAndLargeEnoughToTellApart()
    {
        using var play = SniperPlay.Boot(new IslandSniperSceneBuilder());
        var h = play.Game;
        h.Wait(0.5f);
        var camera = Camera.Main!;
        var band = FirstTouchTests.ScreenRect(FirstTouchTests.Band(h));
        float screenHeight = h.Runtime.ScreenHeight;
        var people = h.FindInLevel<CharacterBadSniper>();
        foreach (var person in people)
        {
            var feet = camera.WorldToScreenPoint(person.Transform.Position);
            var head = camera.WorldToScreenPoint(person.Transform.Position + new Vector3(0f, PersonHeight, 0f));
            string who = $"{person.Name} at {person.Transform.Position}";
            Assert.True(feet.X is > 0f && feet.X < h.Runtime.ScreenWidth, $"{who} is across the view");
            Assert.True(feet.Y > band.Max.Y, $"{who} stands clear over the instruction");
            Assert.True(head.Y < screenHeight * 0.87f, $"{who} is under the top bar");
            // a person stood 8 pixels tall in a 960-pixel view before, too small to read
            Assert.True((head.Y - feet.Y) / screenHeight > 0.03f, $"{who} is {(head.Y - feet.Y) / screenHeight:P1} of the view tall");
        }
        // the pause, settings and gift buttons stand in the top seventh, over the scene's corners
        foreach (var marker in h.FindInLevel<TargetMarker>())
        {
            var top = camera.WorldToScreenPoint(marker.Transform.Position + new Vector3(0f, 0.7f, 0f));
            Assert.True(top.Y < screenHeight * 0.84f, $"the pointer over {marker.target!.Name} at {marker.Transform.Position} is clear under the buttons");
        }
    }

    [Fact]
    public void ABystanderShotOnTheSandComesToRestOnItNotInIt()
    {
        using var play = SniperPlay.Boot(new IslandSniperSceneBuilder());
        var onSand = play.People(villains: false).First(p => p.Transform.Position.Y == IslandScenery.BeachTop);
        play.ShootAt(SniperPlay.BodyOf(onSand));
        play.Game.Wait(3f);

        Assert.True(onSand.done);
        foreach (var limb in onSand.ragdolColliders)
        {
            // every joint of the fallen body lies over the top of the sand
            Assert.True(limb.Transform.Position.Y > IslandScenery.BeachTop, $"{limb.GameObject.Name} rests at {limb.Transform.Position.Y}, under the sand's top");
        }
    }

    /// <summary>Each barrel of the island shot on its own, nearest the ship first.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoBarrelTakesMoreThanOneVillainSoNoneEndsTheLevel(int nearest)
    {
        using var play = SniperPlay.Boot(new IslandSniperSceneBuilder());
        var barrel = play.Game.FindInLevel<ExplosiveSniper>().OrderBy(b => b.Transform.Position.Z).ElementAt(nearest);
        play.ShootAt(barrel.Transform.Position + new Vector3(0f, 0.5f, 0f));
        play.Game.Wait(1.5f);

        Assert.True(barrel.done, "the barrel went off");
        int down = play.People(villains: true).Count(v => v.done);
        Assert.InRange(down, 0, 1);
        Assert.Equal(down, play.Level.currentCount);
        Assert.True(play.Level.isPlaying);
        Assert.False(play.Game.Hud.winPanelParent.ActiveSelf);
    }
}
