/*
 * Boots levels of the game without touching them and checks the start panel: that waiting costs
 * nothing, that its caption and hand suit the first move, and that its dark band hides nothing the
 * player needs. The layout tests reduce everything to rectangles or points in screen pixels:
 * ScreenRect does so for interface elements, CardOnScreen for a card and InView supplies world
 * points for the camera to project, after which Intersect compares them. They wait or step first,
 * so that the scene is running when positions are read.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Levels.DriveCar;
using TinyTrials.Game.Levels.FindKing;
using TinyTrials.Game.Levels.LaserLock;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels;

/// <summary>
/// The start panel of each level, in the game's own build list: a player who only reads it loses
/// nothing, and where the first touch is already a move the panel shows that move.
/// </summary>
public sealed class FirstTouchTests
{
    // level numbers of the game's build list
    public const int Sniper = 1;
    /// <summary>
    /// These must be compile-time constants, since the InlineData attributes and the switch in
    /// InView use them. Car, King and GunBuilder repeat the BuildIndex of their play helpers: 4, 5
    /// and 8.
    /// </summary>
    public const int Martini = 2;
    public const int Bomb = 3;
    public const int Car = 4;
    public const int King = 5;
    public const int Parachute = 6;
    public const int Laser = 7;
    public const int GunBuilder = 8;
    public const int IslandSniper = 9;
    public const int BoatAttack = 10;

    /// <summary>
    /// Some levels run with more than one seed, so that the result does not rest on a single random
    /// layout.
    /// </summary>
    [Theory]
    [InlineData(Sniper, 1)]
    [InlineData(Martini, 1)]
    [InlineData(Bomb, 1)]
    [InlineData(Car, 1)]
    [InlineData(Car, 2)]
    [InlineData(Car, 3)]
    [InlineData(King, 1)]
    [InlineData(Parachute, 1)]
    [InlineData(Parachute, 2)]
    [InlineData(Laser, 1)]
    [InlineData(GunBuilder, 1)]
    [InlineData(IslandSniper, 1)]
    [InlineData(BoatAttack, 1)]
    [InlineData(BoatAttack, 2)]
    public void APlayerReadingThePanelForEightSecondsLosesNothing(int level, int seed)
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = level, Seed = seed });
        // No input is sent in these eight seconds, so any life lost or panel opened comes from the
        // level running by itself.
        h.Wait(8f);

        var hud = h.Hud;
        Assert.True(hud.startPanel.ActiveSelf, "the panel still waits for the first touch");
        // Losing is checked through the flag, the panels and the lives, because a life can go
        // without the level ending.
        Assert.False(hud.levelLosed);
        Assert.False(hud.losePanel.ActiveSelf);
        Assert.False(hud.winPanelParent.ActiveSelf);
        Assert.Equal(3, hud.currentLivesCount);
    }

    /// <summary>
    /// The captions are only the opening words, so the rest of each text can change without
    /// breaking the test.
    /// </summary>
    [Theory]
    [InlineData(Sniper, StartGesture.Hold, "HOLD TO AIM")]
    [InlineData(Martini, StartGesture.Tap, "TAP TO THRUST")]
    [InlineData(Bomb, StartGesture.Tap, "TAP WHEN THE CUTTER")]
    [InlineData(Parachute, StartGesture.Hold, "HOLD TO FLY UP")]
    [InlineData(IslandSniper, StartGesture.Hold, "HOLD TO AIM")]
    [InlineData(BoatAttack, StartGesture.Hold, "HOLD TO FIRE")]
    public void WhereTheFirstTouchIsAMoveThePanelsHandActsItOut(int level, StartGesture gesture, string caption)
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = level });
        var hint = h.Hud.startGesture;
        h.Wait(1f);

        Assert.Equal(gesture, hint.gesture);
        Assert.True(hint.hand.GameObject.ActiveInHierarchy);
        Assert.True(hint.caption.GameObject.ActiveInHierarchy);
        Assert.StartsWith(caption, hint.caption.Value, StringComparison.Ordinal);
        // A touch here already acts in the level, so wording that presents it as a mere start
        // would mislead the player.
        Assert.DoesNotContain("TO START", hint.caption.Value, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Laser, "HOLD AND DRAG")]
    [InlineData(Car, "DRAG LEFT OR RIGHT")]
    [InlineData(GunBuilder, "DRAG EACH PART")]
    public void WhereTheSceneShowsTheMoveItselfThePanelAddsNoSecondHand(int level, string caption)
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = level });
        h.Wait(1f);

        var hint = h.Hud.startGesture;
        Assert.False(hint.hand.GameObject.ActiveInHierarchy);
        Assert.StartsWith(caption, hint.caption.Value, StringComparison.Ordinal);
        // Single throws unless the level holds exactly one swipe hint, so a missing or a second
        // hand fails here.
        var sceneHand = h.FindInLevel<SwipeHintImage>().Single().targetImgRect!;
        Assert.True(sceneHand.GameObject.ActiveInHierarchy, "the scene's own hand shows the move");
        Assert.False(Overlaps(Band(h), sceneHand.Transform), "the scene's hand is not under the panel");
    }

    [Fact]
    public void TheKingTurnsUpInFullViewWhileThePanelIsStillUp()
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = King });
        var king = (PlayingCard)Array.Find(((FindKing_LevelManager)h.Level!).cardObjects, c => c.state == TargetState.Good)!;
        // A normalized time of 1 means the state has played through once, so the card is measured
        // after its turn and not halfway.
        h.StepUntil(() => king.animator!.GetCurrentAnimatorStateInfo() is { Name: "open", NormalizedTime: >= 1f }, 5f, "the king face up");

        Assert.True(h.Hud.startPanel.ActiveSelf);
        Assert.Equal(1f, h.Hud.infoCanvasGroup.Alpha);
        // The fade may end either switched off or still active with zero alpha; both leave the
        // table visible.
        Assert.True(!h.Hud.loadingFade.GameObject.ActiveSelf || h.Hud.loadingFade.Color.A == 0f, "the load's fade has cleared");
        var card = CardOnScreen(king);
        var screen = (Vector2.Zero, new Vector2(h.Runtime.ScreenWidth, h.Runtime.ScreenHeight));
        // Tests the card's whole outline, because its centre could be on screen while an edge is
        // cut off.
        Assert.True(card.Min.X >= 0f && card.Min.Y >= 0f && card.Max.X <= screen.Item2.X && card.Max.Y <= screen.Item2.Y, $"the king lies within the screen: {card}");
        Assert.False(Intersect(card, ScreenRect(Band(h))), "the panel's band leaves the king in view");
        // down at the band a hand could only point at the table's rail, and no card is the one to tap yet
        Assert.False(h.Hud.startGesture.hand.GameObject.ActiveInHierarchy);
        Assert.StartsWith("WATCH IT, THEN TAP THE KING", h.Hud.startGesture.caption.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only levels that have an entry in InView can be listed; any other gets an empty list and
    /// fails the final count.
    /// </summary>
    [Theory]
    [InlineData(Sniper)]
    [InlineData(Martini)]
    [InlineData(Bomb)]
    [InlineData(Car)]
    [InlineData(Parachute)]
    [InlineData(Laser)]
    public void ThePanelLeavesWhatTheFirstMoveIsAboutInView(int level)
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = level });
        h.Wait(1f);
        Assert.True(h.Hud.startPanel.ActiveSelf);
        var band = ScreenRect(Band(h));
        var camera = Camera.Main!;
        int seen = 0;
        foreach (var (name, world) in InView(h, level))
        {
            // The projected point is in screen pixels, the same space as the band's rectangle, so
            // the two can be compared directly.
            var p = camera.WorldToScreenPoint(world);
            var point = new Vector2(p.X, p.Y);
            // a sniper's street goes on past the screen's sides; the scope turns to those
            if (point.X < 0f || point.X > h.Runtime.ScreenWidth || point.Y < 0f || point.Y > h.Runtime.ScreenHeight)
            {
                // Only the sniper level may have points off screen; in any other level one fails
                // the test here.
                Assert.Equal(Sniper, level);
                continue;
            }
            seen++;
            // The point is passed as a rectangle with equal corners, which meets the band only
            // when it lies strictly inside it.
            Assert.False(Intersect((point, point), band), $"{name} is not under the instruction");
        }
        // Keeps the test from passing without checking anything, when nothing was found or all
        // points were off screen.
        Assert.True(seen > 0);
    }

    /// <summary>On a replay the skip button sits in the bottom corner; the band stays above it, the low bands of the car and the king too.</summary>
    [Theory]
    [InlineData(Martini)]
    [InlineData(Car)]
    [InlineData(King)]
    [InlineData(Parachute)]
    public void OnAReplayTheBandStandsClearOfTheSkipButton(int level)
    {
        using var h = GameHarness.Boot(new HarnessOptions { StartLevel = level });
        // Kept so that the wait after the restart can tell the new level from the one being
        // replaced.
        var first = h.Level;
        h.Tap("Settings");
        // Leaves time between the taps for the settings to open before Restart is looked for.
        h.Wait(0.35f);
        h.Tap("Restart");
        h.WaitForLevelLoad(first);
        h.Wait(1f);

        var skip = h.Game.skipLevelButton!;
        Assert.True(skip.ActiveInHierarchy);
        Assert.True(h.Hud.startPanel.ActiveSelf);
        var band = ScreenRect(Band(h));
        var button = ScreenRect(skip.Transform);
        // Screen Y grows upwards, so the band's lowest edge must lie above the button's highest;
        // edges that touch fail.
        Assert.True(band.Min.Y > button.Max.Y, $"the band {band} is above the skip button {button}");
    }

    // the people to shoot or spare, the olives and the stick, the cutter at both ends of its glide, the car, the parachutist
    private static IEnumerable<(string, Vector3)> InView(GameHarness h, int level) => level switch
    {
        Sniper => h.FindInLevel<CharacterBadSniper>().Select(p => (p.Name, p.Transform.Position + new Vector3(0f, 1.1f, 0f))),
        Martini => h.FindInLevel<OliveMoveHorizontal>().Select(o => ("an olive", o.Transform.Position))
            .Append(("the stick's tip", h.FindObject("Tip")!.Transform.Position)),
        Bomb => [Glide(h, 0), Glide(h, 1)],
        Car => [("the car", ((DriveCar_LevelManager)h.Level!).carHolder!.Transform.Position)],
        Parachute => [("the parachutist", ((Parachute_LevelManager)h.Level!).charcterTransform.Position)],
        // each piece's lower edge, so a band that only hides the bottom row's lower half is caught too
        Laser => h.FindInLevel<Transform>().Where(t => t.CompareTag(LaserController.TargetTag)).Select(t => ("a piece of the lock", t.Position - new Vector3(0f, 0.2f, 0f)))
            .Append(("the laser hand", ((LaserWatch_LevelManager)h.Level!).handTransform.Position)),
        _ => [],
    };

    /// <summary>
    /// InView asks for both ends, so the band is checked against the whole glide and not just where
    /// the cutter happens to be. The text serves only to name the point in a failure message.
    /// </summary>
    private static (string, Vector3) Glide(GameHarness h, int end)
    {
        var cutter = ((BombDefuse_LevelManager)h.Level!).cutterObject;
        return ("the cutter at " + (end == 0 ? "the bottom" : "the top") + " of its glide", end == 0 ? cutter.upPos : cutter.downPos);
    }

    /// <summary>The card's outline as the camera shows it, in screen pixels.</summary>
    private static (Vector2 Min, Vector2 Max) CardOnScreen(PlayingCard card)
    {
        var camera = Camera.Main!;
        // Corners are offsets from the card's centre: a card 2 wide and 3 deep gives X of -1 and 1
        // and Z of -1.5 and 1.5.
        var half = FindKingSceneBuilder.CardSize * 0.5f;
        // The bounds start inside out, so the first corner replaces both whatever its value.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are projected because perspective can make the near edge wider than the
        // far one. The offsets ignore any turn or lift of the faces, so this is the outline of the
        // card lying flat.
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-half.X, 0f, -half.Z), new(half.X, 0f, -half.Z), new(-half.X, 0f, half.Z), new(half.X, 0f, half.Z)])
        {
            var p = camera.WorldToScreenPoint(card.Transform.Position + corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>The dark band behind the instruction, the part of the panel that hides the scene.</summary>
    internal static Transform Band(GameHarness h)
    {
        // Looks at direct children only, so the band must stay directly under the info group and
        // keep its name.
        var info = h.Hud.infoCanvasGroup.Transform;
        for (int i = 0; i < info.ChildCount; i++)
        {
            if (info.GetChild(i).GameObject.Name == "Band")
            {
                return info.GetChild(i);
            }
        }
        // Failing loudly here keeps a renamed band from being taken for one that covers nothing.
        throw new InvalidOperationException("The start panel has no band.");
    }

    /// <summary>Whether two interface elements' screen rectangles meet.</summary>
    internal static bool Overlaps(Transform a, Transform b) => Intersect(ScreenRect(a), ScreenRect(b));

    /// <summary>
    /// Takes an element's world corners as pixels, with no camera involved. The element must have a
    /// RectTransform, or the cast throws.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max) ScreenRect(Transform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)element).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, enough for an element that is not rotated.
        // Taking the smaller and larger of each keeps Min below Max even if the element is
        // mirrored by a negative scale.
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max);
    }

    /// <summary>
    /// Comparisons are strict, so shared edges do not count: spans 0 to 10 and 10 to 20 fail on 10
    /// &lt; 10. A point at 5 against 0 to 10 passes, as 5 &lt; 10 and 0 &lt; 5.
    /// </summary>
    internal static bool Intersect((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
