/*
 * Plays the slot machine built by SlotRig frame by frame and checks where the prize, the balls and
 * the reward window stand after a counted number of frames. A play runs through shake, drop,
 * flight into the window and a wait there until Hide, after which the machine puts the prize away.
 * Engage goes through InFrame.Run, and one frame is run before the first Engage. The frame counts
 * rest on 60 frames a second and on the rig's curve and speed, so changing either shifts the stage
 * a test lands in.
 */
using System.Numerics;
using TinyTrials.Game.Tests.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Pack;

public sealed class SlotMachineTests
{
    // five kicks 0.2 s apart, then a drop at twice the curve's speed
    private const int ShakeFrames = 61;
    /// <summary>
    /// The linear curve lasts 1 s and dropSpeed is 2, so the drop takes 0.5 s or 30 frames; the
    /// shake's 1 s is 60. Both constants add one frame to get past the end of their stage.
    /// </summary>
    private const int DropFrames = 31;

    [Fact]
    public void APlayShakesDropsOnePrizeAndTheWindowShowsItUntilItIsHiddenAndGivenBack()
    {
        var rig = new SlotRig();
        var rt = rig.Runtime;
        rt.Frames(1);
        Assert.Null(rig.Out);
        Assert.Equal(0f, rig.Machine.shadow!.Color.A);

        // The homes are read before the play, because the drop and the flight move the prize and
        // the end of the test needs the place it came from.
        var homes = rig.Prizes.ToDictionary(p => p, p => p.Transform.LocalPosition);
        InFrame.Run(rt, rig.Machine.Engage);
        rt.Frames(ShakeFrames);
        var prize = rig.Out!;
        var home = homes[prize];
        Assert.InRange(prize.Transform.Position.Y, SlotRig.End.Y, SlotRig.Start.Y);
        rt.Frames(DropFrames);
        Assert.Equal(1, rig.Dropped);
        Assert.Equal(1, rig.Shown);
        Assert.Same(rig.Window.Transform, prize.Transform.Parent);
        Assert.Equal(0f, rig.Machine.shadow.Color.A);

        // a flight of 0.5 s, the reward animation's 0.25 s, the shine's 0.5 s
        rt.Frames(80);
        Assert.Equal(1, rig.Arrived);
        Assert.Equal(SlotRig.Target, prize.Transform.Position, new Vector3Near(1e-3f));
        Assert.Equal(new Vector3(2f, 2f, 1f), prize.Transform.LocalScale, new Vector3Near(1e-3f));
        Assert.True(rig.Window.flares!.ActiveSelf);
        Assert.Equal(1f, rig.Window.shineGroup!.Alpha);
        Assert.Null(rig.Window.rewardCoroutine);
        // The window's coroutine has ended but the machine's has not: it waits for the window to
        // be hidden before it puts the prize away.
        Assert.NotNull(rig.Machine.rewardCoroutine);

        rig.Window.Hide();
        Assert.Same(rig.Machine.Transform, prize.Transform.Parent);
        Assert.Equal((0f, 0f), (rig.Window.group!.Alpha, rig.Window.shineGroup.Alpha));
        rt.Frames(3);
        Assert.Null(rig.Machine.rewardCoroutine);
        Assert.False(prize.ActiveSelf);
        Assert.Equal(home, prize.Transform.LocalPosition);
        Assert.Equal(Vector3.One, prize.Transform.LocalScale);
    }

    [Fact]
    public void EngagingTwiceInARowPlaysOnce()
    {
        var rig = new SlotRig();
        var rt = rig.Runtime;
        rt.Frames(1);
        InFrame.Run(rt, () =>
        {
            rig.Machine.Engage();
            rig.Machine.Engage();
        });
        var play = rig.Machine.rewardCoroutine;
        // Frame 30 of 60 is the middle of the shake, so the third Engage meets a play that is
        // under way.
        rt.Frames(ShakeFrames / 2);
        InFrame.Run(rt, rig.Machine.Engage);
        Assert.Equal(play, rig.Machine.rewardCoroutine);
        // With the 30 frames before it this makes 162, while a play needs 92. A second play
        // started at frame 30 would have dropped its prize by frame 122 and shown in the counts.
        rt.Frames(ShakeFrames + DropFrames + 40);
        Assert.Equal((1, 1), (rig.Dropped, rig.Shown));
    }

    [Fact]
    public void StaticBallsAreNeverKickedButTheirGravityIsZeroedAndGivenBackLikeTheOthers()
    {
        var rig = new SlotRig();
        var rt = rig.Runtime;
        rt.Frames(1);
        InFrame.Run(rt, rig.Machine.Engage);
        rt.Frames(20);
        Assert.Equal((0f, 0f), (rig.Dynamic.GravityScale, rig.Static.GravityScale));
        Assert.Equal(Vector2.Zero, rig.Static.Velocity);
        Assert.NotEqual(Vector2.Zero, rig.Dynamic.Velocity);
        // The machine remembers a gravity scale for the static ball too, which is what lets both
        // return to 2 after the shake.
        Assert.Equal(2, rig.Machine.gravityByBody.Count);
        rt.Frames(ShakeFrames);
        Assert.Equal((2f, 2f), (rig.Dynamic.GravityScale, rig.Static.GravityScale));
    }

    [Fact]
    public void HidingDuringTheFlightPutsThePrizeBackAtOnceAndTheMachineFinishes()
    {
        var rig = new SlotRig();
        var rt = rig.Runtime;
        rt.Frames(1);
        InFrame.Run(rt, rig.Machine.Engage);
        // Ten frames into a flight of 30, so the prize is between the drop's end and the target.
        rt.Frames(ShakeFrames + DropFrames + 10);
        var prize = rig.Out!;
        Assert.NotNull(rig.Window.rewardCoroutine);
        Assert.NotEqual(SlotRig.End, prize.Transform.Position);

        rig.Window.Hide();
        Assert.Null(rig.Window.rewardCoroutine);
        // Hide cuts the flight short and returns the prize to where the window took it over, the
        // end of the drop; its home comes later, from the machine.
        Assert.Equal(SlotRig.End, prize.Transform.Position, new Vector3Near(1e-4f));
        Assert.Equal(Vector3.One, prize.Transform.LocalScale);
        rt.Frames(3);
        Assert.Null(rig.Machine.rewardCoroutine);
        Assert.False(prize.ActiveSelf);
        Assert.Equal(0, rig.Arrived);

        InFrame.Run(rt, rig.Machine.Engage);
        Assert.NotNull(rig.Machine.rewardCoroutine);
    }

    public static TheoryData<string, int, bool> Stages() => new()
    {
        // where the play is, frames after the spin, whether the window was already hidden a frame before
        { "shaking", 20, false },
        { "dropping", ShakeFrames + 10, false },
        { "flying into the window", ShakeFrames + DropFrames + 10, false },
        { "shown in the window", ShakeFrames + DropFrames + 90, false },
        { "putting the prize away", ShakeFrames + DropFrames + 90, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void APageSwitchedOffMidPlayComesBackWithItsMachineResetAndReadyToPlayAgain(string stage, int frames, bool hidden)
    {
        var rig = new SlotRig();
        var rt = rig.Runtime;
        rt.Frames(1);
        var homes = rig.Prizes.Select(p => p.Transform.LocalPosition).ToList();
        InFrame.Run(rt, rig.Machine.Engage);
        rt.Frames(frames);
        if (hidden)
        {
            rig.Window.Hide();
            rt.Frames(1);
            // One frame after Hide the prize is still active but scaled to zero, which proves that
            // this row interrupts the machine in the middle of putting it away.
            Assert.Equal(Vector3.Zero, rig.Out!.Transform.LocalScale);
        }

        rig.Page.SetActive(false);
        rt.Frames(5);
        rig.Page.SetActive(true);
        rt.Frames(1);
        Assert.True(rig.Dynamic.GravityScale == 2f && rig.Static.GravityScale == 2f, stage + ": the balls float weightless");
        Assert.Null(rig.Out);
        Assert.Null(rig.Machine.rewardCoroutine);
        Assert.Equal(0f, rig.Machine.shadow!.Color.A);
        Assert.Equal(0f, rig.Window.group!.Alpha);
        Assert.Null(rig.Window.rewardCoroutine);
        Assert.All(rig.Prizes, p => Assert.Same(rig.Machine.Transform, p.Transform.Parent));
        Assert.Equal(homes, rig.Prizes.Select(p => p.Transform.LocalPosition));
        Assert.All(rig.Prizes, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));

        // Counted relative to now, since the later stages have already shown the window once and
        // the earlier ones have not.
        int shown = rig.Shown;
        InFrame.Run(rt, rig.Machine.Engage);
        rt.Frames(ShakeFrames + DropFrames + 80);
        Assert.Equal(shown + 1, rig.Shown);
        Assert.Same(rig.Window.Transform, rig.Out!.Transform.Parent);
        Assert.Equal(SlotRig.Target, rig.Out.Transform.Position, new Vector3Near(1e-3f));
    }
}
