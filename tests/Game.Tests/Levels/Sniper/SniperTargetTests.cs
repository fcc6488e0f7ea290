/*
 * Builds small sniper streets holding only the props a test needs, fires at them and checks what
 * the people, barrels, glass and crates do. A callback given to Street adds the props, and
 * SniperPlay.Boot turns the result into a running game. Timing tests take the frame returned by
 * ShootAt as their zero, step until something changes, and multiply the difference in frames by
 * GameHarness.FrameTime to get seconds. Delays are checked against narrow ranges, not exact
 * values, because a change can only be seen on a whole frame.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Tests.Harness;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>What the things in a sniper scene do when a shot or a blast reaches them.</summary>
public sealed class SniperTargetTests
{
    [Fact]
    public void AShotVillainIsReportedAQuarterSecondLaterAndOnlyOnceWhateverTouchesItAfter()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            // The villain and the barrel stand about 1.3 units apart, near enough for the later
            // blast to reach the body that has already been shot.
            Person(kit, villain: true, new Vector3(0f, 0f, 12f));
            SniperProps.Barrel(kit, null, new Vector3(1.2f, 0f, 12.5f), Target, 3f);
        }));
        var villain = play.People(villains: true)[0];
        int fired = play.ShootAt(SniperPlay.BodyOf(villain));
        // StepUntil gives the number of frames it stepped, so adding it to the firing frame makes
        // an absolute frame number that can be compared with fired.
        int reported = fired + play.Game.StepUntil(() => play.Level.currentCount == 1, 1f);
        Assert.InRange((reported - fired) * GameHarness.FrameTime, 0.24f, 0.28f);
        play.WaitForReturn();

        // the bullet has long since struck the body; now a blast reaches it too
        var barrel = play.Game.FindInLevel<ExplosiveSniper>()[0];
        play.ShootAt(barrel.Transform.Position + new Vector3(0f, 0.5f, 0f));
        play.Game.Wait(1f);
        Assert.False(barrel.GameObject.ActiveSelf);
        Assert.Equal(1, play.Level.currentCount);
        // Assert.Single fails on none as well as on two, so a second 150 ms request caused by the
        // blast would show up here. Requests of other lengths are ignored.
        Assert.Single(play.Game.Vibrator.Requests, ms => ms == 150);
    }

    [Fact]
    public void ShotPeopleFallAsOneJoinedBody()
    {
        using var play = SniperPlay.Boot(Street(kit => Person(kit, villain: true, new Vector3(0f, 0f, 12f))));
        var villain = play.People(villains: true)[0];
        var head = villain.Transform.Find("Head")!;
        var pelvis = villain.Transform.Find("Pelvis")!;
        play.ShootAt(SniperPlay.BodyOf(villain));
        play.Game.Wait(3f);
        // Both halves of the condition must be false for each limb: it has to collide as a solid
        // and be moved by physics. The collider checked next is the person's own, which must be
        // off once the limbs take over.
        Assert.All(villain.ragdolColliders, limb => Assert.False(limb.IsTrigger || limb.AttachedRigidbody!.IsKinematic));
        Assert.False(villain.collider!.Enabled);
        Assert.InRange(head.Position.Y, 0f, 0.7f);
        // Both bounds matter: limbs that had come apart would lie further than 0.85 from each
        // other, and limbs collapsed into one spot would be closer than 0.45.
        Assert.InRange(Vector3.Distance(head.Position, pelvis.Position), 0.45f, 0.85f);
    }

    [Fact]
    public void ThreeExplosivesInARowGoOffAQuarterSecondApart()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            for (int i = 0; i < 3; i++)
            {
                SniperProps.Barrel(kit, null, new Vector3(-3f + (3f * i), 0f, 12f), Target, 3.2f);
            }
        }));
        // Sorting by X makes index 0, 1 and 2 the barrels at -3, 0 and 3, whatever order the
        // search returns them in, so the index follows the chain.
        var barrels = play.Game.FindInLevel<ExplosiveSniper>().OrderBy(b => b.Transform.Position.X).ToList();
        int fired = play.ShootAt(barrels[0].Transform.Position + new Vector3(0f, 0.5f, 0f));
        // Zero means the barrel has not gone yet. The test for zero below keeps the first frame at
        // which a barrel was inactive. If one never goes within 2 s its entry stays zero, its time
        // comes out at or below zero, and the range check fails.
        var gone = new int[3];
        play.Game.StepUntil(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                if (gone[i] == 0 && !barrels[i].GameObject.ActiveSelf)
                {
                    gone[i] = play.Game.Frame;
                }
            }
            return gone.All(f => f > 0);
        }, 2f);
        var seconds = gone.Select(f => (f - fired) * GameHarness.FrameTime).ToArray();
        // The steps are nominally 0.25, 0.50 and 0.75 s. The room above them grows from 0.03 to
        // 0.05 s because lateness at one barrel carries over to the next.
        Assert.InRange(seconds[0], 0.24f, 0.28f);
        Assert.InRange(seconds[1], 0.49f, 0.54f);
        Assert.InRange(seconds[2], 0.74f, 0.80f);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: with 11 colliders the villain is still hit,
    /// with 12 nobody is.
    /// </summary>
    public static TheoryData<int, bool> Crowds() => new() { { 11, true }, { 12, false } };

    /// <summary>A blast counts every collider on the target layer in reach, itself and the ground included.</summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void ABlastThatFindsTwelveCollidersOrMoreHitsNoneButStillBursts(int found, bool villainFalls)
    {
        var at = new Vector3(0f, 0f, 12f);
        using var play = SniperPlay.Boot(Street(kit =>
        {
            SniperProps.Barrel(kit, null, at, Target, 3f);
            Person(kit, villain: true, at + new Vector3(1.5f, 0f, 0f));
            // barrel, ground and villain make three; the rest are bits of scenery behind the barrel
            for (int i = 0; i < found - 3; i++)
            {
                // The pieces are 0.3 wide, 0.45 apart in X and alternate between two rows, so they
                // don't overlap. Their centres stay within 2.4 units of the barrel on the ground,
                // which keeps them in reach, and they lie behind it, out of the way of the villain
                // at its side.
                var spot = at + new Vector3(-2f + (i * 0.45f), 0.15f, 1.2f + (i % 2 * 0.6f));
                SniperProps.Solid(kit.Box(null, "Rubble", Color.Grey, spot, new Vector3(0.3f)), Target);
            }
        }));
        var barrel = play.Game.FindInLevel<ExplosiveSniper>()[0];
        var villain = play.People(villains: true)[0];
        play.ShootAt(barrel.Transform.Position + new Vector3(0f, 0.5f, 0f));
        play.Game.Wait(0.7f);
        Assert.False(barrel.GameObject.ActiveSelf);
        // The burst is expected in both rows; only the villain's fate depends on the count.
        Assert.Contains(play.Game.FindInLevel<ParticleSystem>(), p => p.Name == "Explosion burst" && p.IsPlaying);
        Assert.Equal(villainFalls, villain.done);
    }

    public static TheoryData<bool> Kinds() => new() { true, false };

    /// <summary>Something tagged "bad" landing on a person fells it at once and counts as shooting it.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnObjectTaggedBadFallingOnAPersonFellsItAtOnce(bool villain)
    {
        var at = new Vector3(0f, 0f, 12f);
        using var play = SniperPlay.Boot(Street(kit =>
        {
            Person(kit, villain, at);
            // The crate starts 3 units above the person and no shot is fired, so the falling crate
            // alone has to do the felling.
            SniperProps.Crate(kit, null, at + new Vector3(0f, 3f, -0.25f), 0.6f, 0f, Target, 5f, CharacterBadSniper.BadTag);
        }));
        var person = play.People(villain)[0];
        int lives = play.Game.Hud.currentLivesCount;
        // Stepping stops on the first frame in which the person is done, and the checks follow
        // without a further wait. The collider, the count and the lives must therefore all have
        // changed by that same frame.
        play.Game.StepUntil(() => person.done, 2f);
        Assert.False(person.collider!.Enabled);
        // A villain raises the count and costs no life; a bystander leaves the count at zero and
        // costs one.
        Assert.Equal(villain ? 1 : 0, play.Level.currentCount);
        Assert.Equal(villain ? lives : lives - 1, play.Game.Hud.currentLivesCount);
    }

    [Fact]
    public void GlassShattersAQuarterSecondAfterItIsHitAndAKnockedCrateFliesAtOnce()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            SniperProps.Pane(kit, null, new Vector3(-1.5f, 1.5f, 12f), new Vector3(1.2f, 1.4f, 0.05f), Target, SniperRig.DebrisLayer);
            SniperProps.Crate(kit, null, new Vector3(1.5f, 0f, 12f), 0.8f, 0f, Target);
        }));
        var pane = play.Game.FindInLevel<GlassSniper>()[0];
        // the fragments wait out of sight until the pane breaks
        int FlyingFragments() => play.Game.FindInLevel<Rigidbody>().Count(b => b.Name == "Glass pane fragment" && b.GameObject.ActiveInHierarchy);
        Assert.Equal(0, FlyingFragments());
        int fired = play.ShootAt(pane.Transform.Position);
        int shattered = fired + play.Game.StepUntil(() => !pane.GameObject.ActiveSelf, 1f);
        Assert.InRange((shattered - fired) * GameHarness.FrameTime, 0.24f, 0.28f);
        Assert.Equal(16, FlyingFragments());
        play.WaitForReturn();

        var crate = play.Game.FindInLevel<ObstacleHitEffect>()[0];
        var rest = crate.Transform.Position;
        play.ShootAt(crate.Transform.Position + new Vector3(0f, 0.4f, 0.3f));
        // Only three frames are allowed, so a crate that waited for a delay like the glass has
        // would still be at rest here. The check on Z then makes sure that it was pushed away
        // along the shot and did not merely shift.
        play.Game.Step(3);
        Assert.True(Vector3.Distance(rest, crate.Transform.Position) > 0.05f);
        Assert.True(crate.Transform.Position.Z > rest.Z);
    }
}
