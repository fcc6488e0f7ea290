/*
 * Tests the praise words and emoji bursts that pop up over a level: what is picked, where it
 * appears, how long it stays and which instance is registered. Setup clears both static instances,
 * builds one pair inside a build scope and runs a frame, so each test starts with that pair
 * registered. Plays go through InFrame.Run, and Fresh then finds the burst launched in that very
 * frame among older ones still running. Times are counted in frames, 60 to the second.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.Tests.Harness;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class FeedbackPopupsTests
{
    [Fact]
    public void APraiseWordIsOneOfThePhrasesAtAWholeUnitPlaceWithinItsRangeAndABurstBehindIt()
    {
        var (rt, text, _) = Setup();
        var holder = text.holder!;
        var seen = new List<Vector2>();
        var words = new HashSet<string>();
        int[] bursts = new int[text.wordsBgParticles.Length];
        for (int i = 0; i < 400; i++)
        {
            // seen as the level sees it at once: an older word's two seconds may be up later this frame
            InFrame.Run(rt, () =>
            {
                text.Play();
                Assert.True(holder.GameObject.ActiveSelf);
                seen.Add(holder.AnchoredPosition);
                words.Add(text.effectText!.Value);
                // Single throws unless exactly one burst is fresh, so this also proves that a word
                // launches one burst and no more.
                bursts[Array.IndexOf(text.wordsBgParticles, text.wordsBgParticles.Single(Fresh))]++;
            });
        }

        AssertWholeUnitsIn(seen, -250, 250, -325, 400);
        Assert.Subset(text.textEffectData!.phrases.ToHashSet(), words);
        Assert.True(words.Count > text.textEffectData.phrases.Length / 2);
        // Each burst needs at least 51 of the 400 draws, which can hold for seven bursts at most,
        // since 8 x 51 is 408. Adding bursts means raising the draws or lowering this bound.
        Assert.All(bursts, n => Assert.True(n > 50));
    }

    [Fact]
    public void TheFirstWordsTwoSecondsHideASecondWordShownASecondLater()
    {
        var (rt, text, _) = Setup();
        var holder = text.holder!.GameObject;
        InFrame.Run(rt, text.Play);
        rt.Frames(59);
        InFrame.Run(rt, () => text.Play("Second"));
        Assert.Equal("Second", text.effectText!.Value);

        // The second word's own frame counts too: 59 + 1 + 58 puts this 118 frames after the first
        // word, just short of its two seconds. Two more make 120, and the first word's hide takes
        // the second word away with it.
        rt.Frames(58);
        Assert.True(holder.ActiveSelf);
        rt.Frames(2);
        Assert.False(holder.ActiveSelf);

        // the second call's own hide comes a second later and finds it hidden
        rt.Frames(70);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void AGivenWordShowsWithoutABurstAndHidesAfterTwoSeconds()
    {
        var (rt, text, _) = Setup();
        InFrame.Run(rt, () => text.Play("Boom"));

        Assert.Equal("Boom", text.effectText!.Value);
        Assert.True(text.holder!.GameObject.ActiveSelf);
        Assert.DoesNotContain(text.wordsBgParticles, b => b.IsPlaying);
        // Checking at 118 and again at 120 frames pins the hide to two seconds, give or take a
        // frame.
        rt.Frames(118);
        Assert.True(text.holder.GameObject.ActiveSelf);
        rt.Frames(2);
        Assert.False(text.holder.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutPhrasesOrBurstsAPraiseWordShowsNothing()
    {
        var (rt, text, _) = Setup();
        using var log = new CaptureLogSink();
        text.textEffectData = new TextEffectData();
        InFrame.Run(rt, text.Play);
        Assert.False(text.holder!.GameObject.ActiveSelf);

        // The phrases are put back before the bursts are taken away, so each half has a single
        // cause for showing nothing. The empty log at the end shows that both cases pass silently.
        text.textEffectData = PraisePhrases.Create();
        text.wordsBgParticles = [];
        InFrame.Run(rt, text.Play);
        Assert.False(text.holder.GameObject.ActiveSelf);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("good")]
    [InlineData("bad")]
    public void AnEmojiBurstPlaysAtAWholeUnitPlaceWithinItsRange(string kind)
    {
        var (rt, _, emoji) = Setup();
        // The kind chooses the list here and the method in the loop; the two must match, or Single
        // finds no fresh burst.
        var bursts = kind == "good" ? emoji.goodEmojiParticles : emoji.badEmojiParticles;
        var seen = new List<Vector2>();
        var picked = new HashSet<UIParticleBurst>();
        for (int i = 0; i < 400; i++)
        {
            InFrame.Run(rt, kind == "good" ? emoji.PlayRandomGoodParticles : emoji.PlayRandomBadParticles);
            var burst = bursts.Single(Fresh);
            picked.Add(burst);
            seen.Add(((RectTransform)burst.Transform).AnchoredPosition);
        }

        AssertWholeUnitsIn(seen, -350, 350, -400, 500);
        Assert.Equal(bursts.Count, picked.Count);
    }

    [Fact]
    public void TheSameBurstPickedTwiceRestartsFromItsBeginningAtTheNewPlace()
    {
        var (rt, _, emoji) = Setup();
        var only = emoji.goodEmojiParticles[0];
        // A list of one forces the second draw to pick the same burst.
        emoji.goodEmojiParticles = [only];
        InFrame.Run(rt, emoji.PlayRandomGoodParticles);
        var firstPlace = only.Transform.Position;
        rt.Frames(20);
        Assert.False(Fresh(only));

        InFrame.Run(rt, emoji.PlayRandomGoodParticles);

        // The place is drawn from 700 x 900 whole-unit points, so the same one twice running is a
        // chance of about 1 in 630,000.
        Assert.NotEqual(firstPlace, only.Transform.Position);
        Assert.True(Fresh(only));
        // Equal to count, not above it: the old particles are started again, not joined by new
        // ones.
        Assert.Equal(only.count, only.AliveCount);
    }

    [Fact]
    public void ABurstByNumberPlaysAtAWorldPositionAndANumberOutsideTheListPlaysNothing()
    {
        var (rt, _, emoji) = Setup();
        using var log = new CaptureLogSink();
        var at = new Vector3(300f, 700f, 0f);
        InFrame.Run(rt, () => emoji.PlayBadParticles(1, at));
        var burst = emoji.badEmojiParticles[1];
        Assert.Equal(at, burst.Transform.Position);
        Assert.True(burst.IsPlaying);

        InFrame.Run(rt, () =>
        {
            // -1 and Count are the nearest numbers outside the list on either side; both must be
            // ignored without a log line.
            emoji.PlayGoodParticles(-1, at);
            emoji.PlayGoodParticles(emoji.goodEmojiParticles.Count, at);
        });
        Assert.DoesNotContain(emoji.goodEmojiParticles, b => b.IsPlaying);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void BurstsDieOutAndAPlayedBurstThatIsSwitchedOffComesBackEmpty()
    {
        var (rt, text, emoji) = Setup();
        var burst = emoji.goodEmojiParticles[2];
        InFrame.Run(rt, () => burst.Play());
        rt.Frames(30);
        Assert.True(burst.AliveCount > 0);
        // 90 frames after the start the burst has ended by itself, and its pictures are disabled
        // but still there to be listed.
        rt.Frames(60);
        Assert.False(burst.IsPlaying);
        Assert.All(Pictures(burst), p => Assert.False(p.Enabled));

        InFrame.Run(rt, text.Play);
        var word = text.wordsBgParticles.Single(b => b.IsPlaying);
        // No frame runs between off and on, so switching the holder must itself stop the burst and
        // clear its pictures.
        text.holder!.GameObject.SetActive(false);
        text.holder.GameObject.SetActive(true);
        Assert.False(word.IsPlaying);
        Assert.All(Pictures(word), p => Assert.False(p.Enabled));
    }

    [Fact]
    public void ASecondTextEffectStaysInertAndASecondEmojiManagerRemovesItsObject()
    {
        var (rt, text, emoji) = Setup();
        TextEffect secondText;
        EmojiParticles_Manager secondEmoji;
        using (rt.BeginBuild())
        {
            (secondText, secondEmoji) = FeedbackPopupsBuilder.Build();
        }
        rt.Frames(1);

        // The two react differently to a second copy: the text effect keeps its object and merely
        // fails to register, while the emoji manager is destroyed. The first pair stays registered
        // in both cases.
        Assert.Same(text, TextEffect.instance);
        Assert.True(secondText.IsAlive);
        Assert.Same(emoji, EmojiParticles_Manager.instance);
        Assert.False(secondEmoji.IsAlive);
    }

    [Fact]
    public void PopupsRegisterAgainOnceThePreviousLevelsAreGone()
    {
        var (rt, text, emoji) = Setup();
        // Destroying the text's object takes the emoji manager with it. The static fields are not
        // reset by hand here, unlike in Setup, so the new pair has to take over from a dead one by
        // itself.
        GameObject.Destroy(text.GameObject);
        rt.Frames(1);
        Assert.False(emoji.IsAlive);

        (TextEffect Text, EmojiParticles_Manager Emoji) next;
        using (rt.BeginBuild())
        {
            next = FeedbackPopupsBuilder.Build();
        }
        rt.Frames(1);
        Assert.Same(next.Text, TextEffect.instance);
        Assert.Same(next.Emoji, EmojiParticles_Manager.instance);
    }

    [Fact]
    public void SetupPutsTheCanvasJustInFrontOfTheMainCamera()
    {
        var (rt, text, _) = Setup();
        var camera = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Engine.Rendering.Camera>();
        rt.Frames(1);
        // The camera is created after the popups were built, so Setup is called again to pick it
        // up.
        text.Setup();
        Assert.Same(camera, text.canvas!.WorldCamera);
        Assert.Equal(0.1f, text.canvas.PlaneDistance);
    }

    [Fact]
    public void PlayingBurstsAndAShowingWordAllocateNothingFrameToFrame()
    {
        var (rt, text, emoji) = Setup();
        InFrame.Run(rt, text.Play);
        InFrame.Run(rt, emoji.PlayRandomGoodParticles);
        InFrame.Run(rt, emoji.PlayRandomBadParticles);
        // Two frames pass before measuring, so that the cost of launching is not counted.
        rt.Frames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rt.Frames(40);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that a burst was still alive at the end, so the zero was measured on frames with
        // work in them.
        Assert.Contains(emoji.goodEmojiParticles, b => b.AliveCount > 0);
        Assert.Equal(0, allocated);
    }

    private static (Runtime Runtime, TextEffect Text, EmojiParticles_Manager Emoji) Setup()
    {
        var rt = Create();
        // Static fields outlive a test, so a pair left by an earlier one would make the new popups
        // count as second copies.
        TextEffect.instance = null;
        EmojiParticles_Manager.instance = null;
        (TextEffect, EmojiParticles_Manager) popups;
        using (rt.BeginBuild())
        {
            popups = FeedbackPopupsBuilder.Build();
        }
        rt.Frames(1);
        return (rt, popups.Item1, popups.Item2);
    }

    /// <summary>Every picture of the burst is where it starts: launched this frame, after the bursts moved theirs.</summary>
    private static bool Fresh(UIParticleBurst burst) =>
        burst.IsPlaying && burst.AliveCount == burst.count && Pictures(burst).All(p => p.Enabled && p.RectTransform.AnchoredPosition == Vector2.Zero);

    private static List<Image> Pictures(UIParticleBurst burst) => burst.GameObject.GetComponentsInChildren<Image>(includeInactive: true);

    /// <summary>
    /// The lower bounds are included and the ends are not: -250 to 250 allows -250 up to 249.
    /// </summary>
    private static void AssertWholeUnitsIn(List<Vector2> seen, int xMin, int xEnd, int yMin, int yEnd)
    {
        Assert.All(seen, p =>
        {
            // Compared to three decimals and rounded before the range check, so a small float
            // error such as 248.9999 passes as 249.
            Assert.Equal(MathF.Round(p.X), p.X, 3);
            Assert.Equal(MathF.Round(p.Y), p.Y, 3);
            Assert.InRange(MathF.Round(p.X), xMin, xEnd - 1);
            Assert.InRange(MathF.Round(p.Y), yMin, yEnd - 1);
        });
        // the draws cover their ranges, both ends near
        Assert.True(seen.Min(p => p.X) < xMin + 20 && seen.Max(p => p.X) > xEnd - 20);
        Assert.True(seen.Min(p => p.Y) < yMin + 20 && seen.Max(p => p.Y) > yEnd - 20);
    }
}
