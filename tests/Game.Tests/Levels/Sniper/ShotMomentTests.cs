/*
 * Fires single shots through SniperPlay on small streets and reads what the scene shows
 * afterwards. A test places people with SniperFixture, notes positions before ShootAt, then
 * compares them after set waits. ShootAt returns one frame after the release, so the waits count
 * from there and choose the phase seen: the hold just after the hit, the fall, or the camera's
 * return.
 */
using System.Numerics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>
/// What makes a shot on a person land: the body knocked back from the rifle with a burst before
/// it falls, the bystanders throwing their hands up, the scope closing in on it under a flashing
/// hit marker for the hold, and a villain crossed off the tally under the glass.
/// </summary>
public sealed class ShotMomentTests
{
    [Fact]
    public void AShotPersonIsKnockedBackFromTheRifleAndFallsAwayFromIt()
    {
        var standing = new Vector3(0f, 0f, 12f);
        using var play = SniperPlay.Boot(Street(kit => Person(kit, villain: true, standing)));
        var villain = play.People(villains: true)[0];
        var head = villain.Transform.Find("Head")!;
        var burst = villain.reaction!.burst!;
        // Taken before the shot because head is a live transform, and ShootAt already steps a
        // frame past the release.
        float upright = head.Position.Z;
        play.ShootAt(SniperPlay.BodyOf(villain));
        play.Game.Wait(0.2f);

        // still held, and leaning away: the head has gone back, not the feet forward
        Assert.All(villain.ragdolColliders, limb => Assert.True(limb.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.InRange(head.Position.Z - upright, 0.4f, 1.2f);
        Assert.True(burst.ParticleCount > 0);

        play.Game.Wait(3f);
        Assert.InRange(head.Position.Y, 0f, 0.7f);
        // The feet stood at z 12, so the head has to land past 12.6; a body that crumpled on the
        // spot would fail.
        Assert.True(head.Position.Z > standing.Z + 0.6f, $"the head came down at z {head.Position.Z}, not beyond the feet");
        // the meshes lie on the fallen limbs, not where the idle last moved them
        Assert.Equal(Vector3.Zero, head.Find(RagdollPerson.LookName)!.LocalPosition);
    }

    [Fact]
    public void AShotStartlesTheBystandersNearestFirstAndTheirHandsGoUp()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            Person(kit, villain: true, new Vector3(0f, 0f, 12f));
            Person(kit, villain: false, new Vector3(2f, 0f, 12f));
            Person(kit, villain: false, new Vector3(14f, 0f, 12f));
        }));
        // Sorted by X so that index 0 is the bystander 2 units from the villain and index 1 the
        // one 14 units away, whatever order People gives.
        var bystanders = play.People(villains: false).OrderBy(p => p.Transform.Position.X).ToList();
        var elbows = bystanders.Select(p => p.Transform.Find("ForeArm.R")!.Find(RagdollPerson.LookName)!).ToList();
        float[] before = [.. elbows.Select(h => h.Position.Y)];
        play.ShootAt(SniperPlay.BodyOf(play.People(villains: true)[0]));
        play.Game.StepUntil(() => elbows[0].Position.Y > before[0] + 0.1f, 1f, "the near bystander's arm going up");
        // Read on the very frame the near arm has risen 0.1, so the order of the two is tested
        // without fixing the delay between them.
        Assert.True(elbows[1].Position.Y < before[1] + 0.05f, "the far bystander startled as soon as the near one");

        play.Game.Wait(1f);
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(elbows[i].Position.Y > before[i] + 0.4f, $"bystander {i}'s elbow is up at {elbows[i].Position.Y}"));
        Assert.Null(play.People(villains: true)[0].GetComponent<PersonStartle>());
    }

    public static TheoryData<string, bool, bool> Shots() => new()
    {
        { "villain", true, true },
        { "bystander", true, false },
        { "ground", false, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void AShotOnAPersonClosesTheScopeInUnderAHitMarkerAndTheReturnUndoesIt(string aim, bool onPerson, bool villain)
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            Person(kit, villain: true, new Vector3(-1.5f, 0f, 12f));
            Person(kit, villain: false, new Vector3(1.5f, 0f, 12f));
        }));
        // The last case aims at the ground between the two people, who stand at x -1.5 and 1.5, so
        // the shot meets neither.
        var target = aim switch
        {
            "villain" => SniperPlay.BodyOf(play.People(villains: true)[0]),
            "bystander" => SniperPlay.BodyOf(play.People(villains: false)[0]),
            _ => new Vector3(0f, 0f, 8f),
        };
        // Looked up before the shot, so inactive objects are searched as well.
        var marker = play.Level.snipCanvas.GetComponentInChildren<ScopeHitMarker>(includeInactive: true)!;
        var tally = play.Level.snipCanvas.GetComponentInChildren<ScopeTally>(includeInactive: true)!;
        play.ShootAt(target);
        play.Game.Wait(0.5f);

        float scope = 12f;
        Assert.Equal(onPerson, marker.Showing);
        if (onPerson)
        {
            // On a person the view narrows from 12 to between 8.28 and 9 degrees; a miss must
            // leave it at exactly 12.
            Assert.InRange(play.Level.mainCamera.FieldOfView, scope * 0.69f, scope * 0.75f);
            // The green channel tells the two markers apart: below 0.5 for a villain, 0.5 or more
            // for a bystander.
            Assert.Equal(villain, marker.image!.Color.G < 0.5f);
        }
        else
        {
            Assert.Equal(scope, play.Level.mainCamera.FieldOfView);
        }
        // Two crosses are expected in order. Shooting the villain colours the first only; a
        // bystander or the ground leaves both clear.
        Assert.Equal(villain ? [ScopeHitMarker.Kill, Color.Clear] : [Color.Clear, Color.Clear], tally.crosses.Select(c => c.Color));
        play.WaitForReturn();
        Assert.Equal(SniperLevelBase.OverviewFieldOfView, play.Level.mainCamera.FieldOfView);
    }
}
