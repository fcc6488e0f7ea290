/*
 * Plays the street and island levels through SniperPlay until they are won or lost, and checks the
 * target markers and bystander crosses on the way. Each shot follows one cycle: ShootAt, a short
 * wait in which the hit is read, then WaitForReturn before another shot can begin. The helpers at
 * the end build the scene from its name and read the crosses and markers, including those switched
 * off.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.IslandSniper;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>Both sniper levels played to the end through the touch input: won on the villains, lost on the bystanders.</summary>
public sealed class SniperWinLoseTests
{
    public static TheoryData<string, int> Levels() => new()
    {
        // the seed picks the street's building layout
        { "street", 1 },
        { "street", 2 },
        { "street", 3 },
        { "island", 1 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ShootingTheVillainsWinsTheLevel(string level, int seed)
    {
        using var play = SniperPlay.Boot(Scene(level), seed);
        var villains = play.People(villains: true);
        // GetRange below throws if there are fewer villains than targets, so this gives the
        // clearer failure.
        Assert.True(villains.Count >= play.Level.targetCount);
        // Only the first targetCount villains are shot; any others are left standing and the level
        // must still be won.
        foreach (var villain in villains.GetRange(0, play.Level.targetCount))
        {
            play.ShootAt(SniperPlay.BodyOf(villain));
            play.Game.Wait(0.3f);
            Assert.True(villain.done, $"{villain.Name} at {villain.Transform.Position} was not hit");
            // A press made before canSnip is back would not start a new shot, so the loop waits
            // here.
            play.WaitForReturn();
        }
        play.Game.Wait(1.1f);
        Assert.True(play.Game.Hud.winPanelParent.ActiveSelf);
        Assert.False(play.Game.Hud.levelLosed);
    }

    [Theory]
    [InlineData("street")]
    [InlineData("island")]
    public void ShootingThreeBystandersLosesTheLevelWhichThenTakesNoMoreShots(string level)
    {
        using var play = SniperPlay.Boot(Scene(level));
        var bystanders = play.People(villains: false);
        for (int i = 0; i < 3; i++)
        {
            play.ShootAt(SniperPlay.BodyOf(bystanders[i]));
            play.Game.Wait(0.3f);
            Assert.True(bystanders[i].done);
            // Over the three shots the lives read 2, 1, 0 while the crosses shown read 1, 2, 3.
            Assert.Equal(2 - i, play.Game.Hud.currentLivesCount);
            Assert.Equal(i + 1, Shown(play.Level.civilianMark!));
            play.WaitForReturn();
        }
        Assert.True(play.Game.Hud.levelLosed);
        Assert.False(play.Level.isPlaying);
        play.Game.StepUntil(() => play.Game.Hud.losePanel.ActiveSelf, 5f, "the lose panel");
        // The crosses are read one frame after the panel first shows.
        play.Game.Step();
        // the scene's rings give way to the word over the panel, above its card
        Assert.Equal(0, Shown(play.Level.civilianMark!));
        var word = play.Level.civilianMark!.lost;
        play.Game.Wait(0.5f);
        Assert.True(word.Played && word.callout.GameObject.ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector3.One, word.callout.LocalScale);
        Assert.Equal(CivilianMark.Word, word.callout.GetComponent<Text>()!.Value);

        // Counted before the extra shot, so an unchanged count afterwards shows that it gave no
        // vibration.
        int vibrations = play.Game.Vibrator.Requests.Count;
        var villain = play.People(villains: true)[0];
        play.ShootAt(SniperPlay.BodyOf(villain));
        play.Game.Wait(0.5f);
        Assert.False(villain.done);
        // Only bystanders have been hit so far, so the count stays 0 if the last shot is refused.
        Assert.Equal(0, play.Level.currentCount);
        Assert.Equal(vibrations, play.Game.Vibrator.Requests.Count);
    }

    [Theory]
    [InlineData("street")]
    [InlineData("island")]
    public void EachVillainIsMarkedUntilHitAndNoBystanderIs(string level)
    {
        using var play = SniperPlay.Boot(Scene(level));
        var villains = play.People(villains: true);
        // Inactive children are searched too, so a bystander must have no marker, not just a
        // hidden one.
        Assert.All(play.People(villains: false), p => Assert.Null(p.GameObject.GetComponentInChildren<TargetMarker>(includeInactive: true)));
        Assert.All(villains, v => Assert.True(Marker(v).ActiveInHierarchy, $"{v.Name} carries a marker"));

        play.ShootAt(SniperPlay.BodyOf(villains[0]));
        play.Game.Wait(0.3f);

        Assert.True(villains[0].done);
        Assert.False(Marker(villains[0]).ActiveInHierarchy);
        Assert.All(villains.GetRange(1, villains.Count - 1), v => Assert.True(Marker(v).ActiveInHierarchy));
    }

    [Theory]
    [InlineData("street")]
    [InlineData("island")]
    public void AFallenBystanderIsCrossedOutUnderTheScopeAndInTheOverviewAndAVillainIsNot(string level)
    {
        using var play = SniperPlay.Boot(Scene(level));
        var mark = play.Level.civilianMark!;
        // The villain goes first, while no cross is shown yet, so a cross wrongly given to a
        // villain cannot be mistaken for the bystander's.
        play.ShootAt(SniperPlay.BodyOf(play.People(villains: true)[0]));
        play.Game.Wait(0.3f);
        Assert.Equal(0, Shown(mark));
        play.WaitForReturn();

        var bystander = play.People(villains: false)[0];
        play.ShootAt(SniperPlay.BodyOf(bystander));
        play.Game.Wait(0.3f);
        Assert.Equal(1, Shown(mark));
        // the scope is on them, so the cross stands at the crosshair
        Assert.True(Active(mark).AnchoredPosition.Length() < 150f, $"cross at {Active(mark).AnchoredPosition}");
        Assert.Equal(CivilianMark.Word, mark.words[0].Value);

        play.WaitForReturn();
        Assert.Equal(1, Shown(mark));
        var screen = play.Level.mainCamera.WorldToViewportPoint(bystander.Transform.Position);
        var size = mark.canvas.Rect.Size;
        // Viewport coordinates run from 0 to 1 and the cross is placed from the canvas centre,
        // hence the half taken off. On a canvas 1000 wide, a viewport x of 0.75 gives 250.
        var expected = new System.Numerics.Vector2((screen.X - 0.5f) * size.X, (screen.Y - 0.5f) * size.Y);
        // The tolerance is wide because the expected point comes from the person's base, 1.1 below
        // the middle of the body that BodyOf aims at.
        Assert.True((Active(mark).AnchoredPosition - expected).Length() < 250f, $"cross at {Active(mark).AnchoredPosition}, person at {expected}");
    }

    /// <summary>
    /// Counts each cross by its own switch, ignoring whether its parents are active.
    /// </summary>
    private static int Shown(CivilianMark mark) => Array.FindAll(mark.crosses, c => c.GameObject.ActiveSelf).Length;

    /// <summary>
    /// Gives the first active cross, or null if there is none, so call it only once Shown is at
    /// least 1.
    /// </summary>
    private static RectTransform Active(CivilianMark mark) => Array.Find(mark.crosses, c => c.GameObject.ActiveSelf)!;

    /// <summary>
    /// The marker is switched off at the hit, so a search of active objects alone would not find it
    /// afterwards.
    /// </summary>
    private static GameObject Marker(CharacterBadSniper villain) => villain.GameObject.GetComponentInChildren<TargetMarker>(includeInactive: true)!.GameObject;

    private static SceneBuilder Scene(string level) => level == "island" ? new IslandSniperSceneBuilder() : new SniperSceneBuilder();
}
