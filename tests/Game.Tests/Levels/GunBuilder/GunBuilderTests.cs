/*
 * Plays the gun level from boot to win through a harness that presses, moves and releases a
 * finger, then reads the level, the HUD and the screen. Each test boots its own game and disposes
 * of it at the end. The checks work in two spaces: world points for slots, holes and the
 * blueprint, and projected pixels for what the player can see. The helpers near the end turn
 * parts, faces and holes into boxes and points, and the part's own startPos and targetPos say
 * where it should lie. Input takes effect only as frames run, so a step or wait comes between a
 * touch and what is asserted of it.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Levels.GunBuilder;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.Tests.Harness;

namespace TinyTrials.Game.Tests.Levels.GunBuilder;

public sealed class GunBuilderTests
{
    [Theory]
    [InlineData("Pistol")]
    [InlineData("Rifle")]
    public void EveryPartDraggedHomeFromItsShuffledSlotBuildsTheGunAndWins(string model)
    {
        using var h = GunBuilderPlay.BootWith(model);
        var level = h.Gun();
        var parts = h.Parts();
        // The slots are read before anything moves, so the parts can be matched to where the
        // shuffle laid them. FindIndex gives -1 for a part that lies on no slot, and a repeated
        // index would mean two parts share one.
        var slots = level.RandomPositions.Select(s => s.Position).ToList();
        Assert.Equal(parts.Count, level.TargetPieces);
        // each part lies on a slot of its own
        var taken = parts.Select(p => slots.FindIndex(s => Vector3.Distance(s, p.startPos) < 1e-4f)).ToList();
        Assert.DoesNotContain(-1, taken);
        Assert.Equal(parts.Count, taken.Distinct().Count());

        // The holes' places are noted before the first drag, so that the end of the test can show
        // that dragging the parts out and framing the gun moved none of them.
        var holes = parts.Select(p => Recess(h, p).Position).ToList();
        var words = TextEffect.instance!.holder!.GameObject;
        for (int i = 0; i < parts.Count; i++)
        {
            if (i == parts.Count - 1)
            {
                // a word of praise and grins from the part before are still up when the last one goes in
                TextEffect.instance.Play();
                EmojiParticles_Manager.instance!.PlayRandomGoodParticles();
                Assert.True(words.ActiveSelf);
            }
            h.DragHome(parts[i]);
            Assert.True(parts[i].isDone);
            AssertAt(parts[i].targetPos.Position, parts[i]);
            // The bar fills by equal shares: with five parts the third brings it to 3 / 5 = 0.6.
            // The cast matters, as whole-number division would give 0 for each part but the last.
            Assert.Equal((i + 1) / (float)parts.Count, h.Hud.slider.Value, 5);
        }

        Assert.False(level.isPlaying);
        Assert.True(level.endParticles.IsPlaying);
        // Each part placed asks for one 50 and then one 75, in that order, and the win adds no
        // request of its own. Three parts would give 50, 75, 50, 75, 50, 75.
        Assert.Equal(Enumerable.Repeat<int[]>([50, 75], parts.Count).SelectMany(v => v), h.Vibrator.Requests);
        // the finished gun is shown whole on the blueprint, below the win's title band, with no word over it
        var blueprint = h.FindObject("Blueprint")!.Transform;
        // The blueprint's scale is taken as its full size about its centre, so half of it each way
        // gives the two corners. Only X and Z are compared below, since the table lies in that
        // plane.
        var (low, high) = (blueprint.Position - (blueprint.LocalScale * 0.5f), blueprint.Position + (blueprint.LocalScale * 0.5f));
        // Counts the faces met over the samples. With none in the air the overlap check below
        // would pass without testing anything, so the count must end above zero.
        int faces = 0;
        // Samples the showing of the gun every 0.1 s for about 1.2 s, because the camera, the gun
        // and the faces can move between frames. The wait comes first, so the sample labelled 0.0
        // is taken 0.1 s in.
        for (float t = 0f; t < 1.2f; t += 0.1f)
        {
            h.Wait(0.1f);
            Assert.False(words.ActiveSelf, $"the word of praise is still up {t:0.0} s into the win");
            // the win's grins frame the shown gun and never land on it
            var gun = OnScreen(h, parts);
            foreach (var face in Faces())
            {
                faces++;
                Assert.False(FirstTouchTests.Intersect(FirstTouchTests.ScreenRect(face), gun), $"a face at {FirstTouchTests.ScreenRect(face)} lies on the gun at {gun} {t:0.0} s into the win");
            }
            foreach (var part in parts)
            {
                var at = part.Transform.Position;
                Assert.True(at.X > low.X && at.X < high.X && at.Z > low.Z && at.Z < high.Z, $"{part.GameObject.Name} at {at} has left the blueprint");
                // Screen Y grows upwards, so the title's band is the part above 0.78 of the
                // height: in a view 1000 pixels tall each part's centre must stay under 780.
                Assert.True(h.OnScreen(at).Y < 0.78f * level.mainCamera.PixelHeight, $"{part.GameObject.Name} at {h.OnScreen(at)} lies in the top of the screen, under the title");
                // Both points are measured from the holder, so what is compared is the gap between
                // the part and its target. The 0.05 allowed here is far looser than the 1e-4 asked
                // at the moment of landing.
                var placed = part.targetPos.Position - level.dragPuzzleHolder.Transform.Position;
                Assert.True(Vector3.Distance(placed, at - level.dragPuzzleHolder.Transform.Position) < 0.05f, "the part stays in its place on the gun");
            }
        }
        Assert.True(faces > 0, "the win throws grins");
        // the camera has come down over the gun: it spans most of the screen's width and all of it is in view
        var across = parts.Select(p => h.OnScreen(p.Transform.Position).X).ToList();
        float width = level.mainCamera.PixelWidth;
        Assert.True(across.Min() > 0f && across.Max() < width, $"the gun's parts lie from {across.Min()} to {across.Max()} across a screen {width} wide");
        // Measured between the centres of the outermost parts, so the gun itself reaches wider
        // than this. On a screen 1000 pixels wide the centres must lie more than 550 apart.
        Assert.True(across.Max() - across.Min() > 0.55f * width, $"the gun's parts span {across.Max() - across.Min()} of a screen {width} wide");
        // the emptied holes stay in the tray while the finished gun is shown off
        Assert.Equal(holes, parts.Select(p => Recess(h, p).Position));
        // The tray lies on the low-Z side of the blueprint, so a hole still in it has a Z below
        // the blueprint's near edge, which is its centre less half its depth.
        Assert.All(holes, at => Assert.True(at.Z < blueprint.Position.Z - (blueprint.LocalScale.Z * 0.5f), $"a hole at {at} is off the tray"));
        h.StepUntil(() => h.Hud.winPanelParent.ActiveSelf, 4f, "the win panel");
    }

    /// <summary>
    /// The cases bracket a limit between 0.45 and 0.55, held on each axis by itself. The drop at
    /// (-0.3, 0.45) is about 0.54 from the target in a straight line and still snaps, which a round
    /// limit of half a unit would refuse.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0f, true)]
    [InlineData(-0.3f, 0.45f, true)]
    [InlineData(0.55f, 0f, false)]
    [InlineData(0f, -0.55f, false)]
    [InlineData(0.55f, 0.55f, false)]
    public void APartDroppedHalfAUnitOffAlongEitherAxisGoesBackToItsSlot(float dx, float dz, bool snaps)
    {
        using var h = GunBuilderPlay.Boot();
        var part = h.Parts()[0];

        h.DropAt(part, part.targetPos.Position + new Vector3(dx, 0f, dz));

        Assert.Equal(snaps, part.isDone);
        // A refused part must be back on the exact slot it started from, not left where it was let
        // go, and must leave the count of placed parts at zero.
        AssertAt(snaps ? part.targetPos.Position : part.startPos, part);
        Assert.Equal(snaps ? 1 : 0, h.Gun().currentPieces);
    }

    [Theory]
    [InlineData("Pistol")]
    [InlineData("Rifle")]
    public void TheHintHandStartsItsSwipeUpOnAPartInTheTray(string model)
    {
        using var h = GunBuilderPlay.BootWith(model);
        var hand = h.Gun().swipeHint.targetImgRect!.RectTransform;
        // The collider's size is in the part's own units, so it is brought to world size by the
        // holder's scale. X alone is read, which relies on the holder being scaled evenly on its
        // axes.
        float scale = h.Gun().dragPuzzleHolder.Transform.LocalScale.X;
        var parts = h.Parts();
        // the swipe's first frames, as the hand appears at its start point
        h.Wait(0.2f);
        // The start is copied out as a value here, because the hand's position goes on changing:
        // 0.6 s later it must be over 50 pixels higher.
        Vector2 start = new(hand.Position.X, hand.Position.Y);
        h.Wait(0.6f);
        Assert.True(hand.Position.Y > start.Y + 50f, "the hand swipes up");

        bool OnAPart(Vector2 tip) => parts.Any(part =>
        {
            var half = part.GetComponent<BoxCollider>()!.Size * (scale * 0.5f);
            // Two opposite corners of the part's box are projected, and Min and Max then sort
            // them, since which one lands further left or lower depends on how the camera is
            // turned.
            var (a, b) = (h.OnScreen(part.Transform.Position - half), h.OnScreen(part.Transform.Position + half));
            return tip.X > MathF.Min(a.X, b.X) && tip.X < MathF.Max(a.X, b.X) && tip.Y > MathF.Min(a.Y, b.Y) && tip.Y < MathF.Max(a.Y, b.Y);
        });
        Assert.True(OnAPart(start), $"the hand starts at {start}, on no part");
    }

    [Fact]
    public void APressOnTheInterfaceDraggedOverTheTableNeitherStopsTheHintNorPicksAnythingUp()
    {
        using var h = GunBuilderPlay.Boot();
        var level = h.Gun();
        var hand = level.swipeHint.targetImgRect!.GameObject;
        var part = h.Parts()[0];
        Assert.True(hand.ActiveSelf);

        h.Press(h.SettingsButton());
        h.Step();
        Assert.False(level.swipeStoped);
        Assert.True(hand.ActiveSelf);
        // The held finger is taken over a part and on to that part's target, with a frame run at
        // each stop. That is the path of a winning drag, so only where the press began can keep
        // the part still.
        h.Move(h.OnScreen(part.Transform.Position));
        h.Step();
        h.Move(h.OnScreen(part.targetPos.Position));
        h.Step();
        h.Release(h.OnScreen(part.targetPos.Position));
        h.Step();

        // the press was the HUD's: the level never takes that finger
        Assert.False(level.swipeStoped);
        Assert.True(hand.ActiveSelf);
        AssertAt(part.startPos, part);
        Assert.False(part.isDone);
        Assert.Empty(h.Vibrator.Requests);

        // a touch that begins on the table is the level's, and stops the hint
        h.Tap(h.OnScreen(part.Transform.Position));
        // The same flags must now flip for a tap on the part. This shows that the checks above
        // held because of where the finger went down, and not because the level ignores touches
        // altogether.
        Assert.True(level.swipeStoped);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void APartInPlaceCannotBePickedUpAgain()
    {
        using var h = GunBuilderPlay.Boot();
        var part = h.Parts()[0];
        h.DragHome(part);

        // Tries to carry the placed part back to its slot. Both the count and the vibrations must
        // stay as the first drag left them, so the attempt neither undoes the part nor counts it
        // twice.
        h.DropAt(part, part.startPos);

        AssertAt(part.targetPos.Position, part);
        Assert.Equal(1, h.Gun().currentPieces);
        Assert.Equal([50, 75], h.Vibrator.Requests);
    }

    /// <summary>The box on the screen round every shape of the parts.</summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(GameHarness h, List<GunDragPiece> parts)
    {
        // The box starts inside out, so the first corner projected replaces both ends. An empty
        // list of parts would return it that way.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var shape in parts.SelectMany(p => p.GameObject.GetComponentsInChildren<MeshRenderer>()))
        {
            var box = shape.Bounds;
            // The three low bits of the number pick the low or high end on X, Y and Z. Corner 5,
            // binary 101, is Max.X, Min.Y, Max.Z. All eight are projected because any of them may
            // be outermost on the screen.
            for (int corner = 0; corner < 8; corner++)
            {
                var at = h.OnScreen(new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z));
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return (min, max);
    }

    /// <summary>The happy faces flying.</summary>
    private static IEnumerable<Transform> Faces() =>
        EmojiParticles_Manager.instance!.goodEmojiParticles.SelectMany(b => b.GameObject.GetComponentsInChildren<Image>()).Where(i => i.Enabled).Select(i => i.Transform);

    /// <summary>The hole in the foam cut for the part.</summary>
    private static Transform Recess(GameHarness h, GunDragPiece part) =>
        h.Gun().RandomPositions.Select(s => s.Find(part.GameObject.Name + GunSilhouette.RecessSuffix)).Single(r => r is not null)!;

    /// <summary>A part lies at a point, to the rounding of its scaled model's frame.</summary>
    private static void AssertAt(Vector3 expected, GunDragPiece part) =>
        Assert.True(Vector3.Distance(expected, part.Transform.Position) < 1e-4f, $"{part.Name} lies at {part.Transform.Position}, not {expected}");

    [Theory]
    [InlineData("Pistol")]
    [InlineData("Rifle")]
    public void TheInstructionLeavesEveryPartInViewAndEachOutlineLiesOnTheBlueprint(string model)
    {
        using var h = GunBuilderPlay.BootWith(model);
        h.Wait(1f);
        // The instruction must be showing before its band is measured, or being clear of it would
        // prove nothing.
        Assert.True(h.Hud.startPanel.ActiveSelf);
        var band = FirstTouchTests.ScreenRect(FirstTouchTests.Band(h));
        var blueprint = h.FindObject("Blueprint")!.Transform;
        var (low, high) = (blueprint.Position - (blueprint.LocalScale * 0.5f), blueprint.Position + (blueprint.LocalScale * 0.5f));
        float scale = h.Gun().dragPuzzleHolder.Transform.LocalScale.X;

        foreach (var part in h.Parts())
        {
            var half = part.GetComponent<BoxCollider>()!.Size * (scale * 0.5f);
            var slot = (h.OnScreen(part.Transform.Position - half), h.OnScreen(part.Transform.Position + half));
            var onScreen = (Vector2.Min(slot.Item1, slot.Item2), Vector2.Max(slot.Item1, slot.Item2));
            Assert.False(FirstTouchTests.Intersect(onScreen, band), $"the {part.GameObject.Name} on the tray is clear of the instruction");
            // each part lies in its own hole in the foam, not under the gun
            var recess = Recess(h, part);
            // Height is set to zero on both sides, so the part is compared with its hole as seen
            // from straight above and may lie higher than it.
            Assert.True(Vector3.Distance(recess.Position with { Y = 0f }, part.startPos with { Y = 0f }) < 1e-4f, $"the {part.GameObject.Name} lies over its hole");
            var place = part.targetPos.Position;
            // Checks the part's full footprint round its target, not just the centre: a part 0.4
            // wide needs 0.2 of blueprint on either side.
            Assert.True(place.X - half.X >= low.X && place.X + half.X <= high.X && place.Z - half.Z >= low.Z && place.Z + half.Z <= high.Z, $"the {part.GameObject.Name}'s outline lies on the blueprint");
        }
        // As many slots as parts, so with a slot to each part no slot in the tray is left over.
        Assert.Equal(h.Gun().RandomPositions.Length, h.Parts().Count);
    }
}
