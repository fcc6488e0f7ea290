/*
 * Steps scenes in which a trigger overlap begins or ends through a change other than ordinary
 * motion, and compares the callbacks logged by a ContactRecorder. A pair gives TriggerEnter on the
 * first step that finds it overlapping, TriggerStay on each later step, and TriggerExit on the
 * first step after it parts. The expected lists therefore follow directly from the Steps counts,
 * and changing a count means changing the list. KinematicBox builds the resting boxes, and SetWall
 * applies one of three ways to bring a wall in or out of reach.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>
/// A kinematic trigger that never moves still hears every change around it: the search that finds
/// its overlaps skips only what nothing touched since the step before.
/// </summary>
public sealed class RestingTriggerTests
{
    private static readonly Vector3 Away = new(5f, 0f, 0f);
    /// <summary>
    /// Unit boxes at 0 and 0.8 overlap by 0.2, from x 0.3 to 0.5. Shrunk to 0.1 at the same place,
    /// the second box spans 0.75 to 0.85 and is out of reach.
    /// </summary>
    private static readonly Vector3 Inside = new(0.8f, 0f, 0f);

    [Theory]
    [InlineData("moved by code")]
    [InlineData("collider enabled and disabled")]
    [InlineData("collider resized")]
    public void A_static_collider_changed_by_code_enters_and_leaves_a_resting_kinematic_trigger(string how)
    {
        using var scene = new PhysicsScene();
        var log = KinematicBox("zone", Vector3.Zero, trigger: true).AddComponent<ContactRecorder>();
        // Only the first case moves the wall. In the other two it stands at Inside throughout, so
        // the collider change alone must start and end the overlap.
        var wall = PhysicsScene.Box("wall", how == "moved by code" ? Away : Inside, Vector3.One);
        var collider = wall.GetComponent<BoxCollider>()!;
        SetWall(how, wall, collider, inside: false);
        // These steps let everything rest while apart. They must log nothing, since the expected
        // list begins with the later enter.
        scene.Steps(3);

        SetWall(how, wall, collider, inside: true);
        // Three overlapping steps give one enter and two stays; of the two steps after the wall
        // leaves, the first gives the exit and the second nothing.
        scene.Steps(3);
        SetWall(how, wall, collider, inside: false);
        scene.Steps(2);

        Assert.Equal(["TriggerEnter wall", "TriggerStay wall", "TriggerStay wall", "TriggerExit wall"], log.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_flag_switched_on_while_both_rest_overlapping_starts_the_overlap(bool onTheKinematicBody)
    {
        using var scene = new PhysicsScene();
        var zone = KinematicBox("zone", Vector3.Zero, trigger: false);
        var log = zone.AddComponent<ContactRecorder>();
        var wall = PhysicsScene.Box("wall", new Vector3(0.2f, 0f, 0f), Vector3.One);
        scene.Steps(3);
        // Two solid boxes resting in each other log nothing, so the calls checked below come from
        // the flag alone.
        Assert.Empty(log.Calls);

        (onTheKinematicBody ? zone : wall).GetComponent<BoxCollider>()!.IsTrigger = true;
        scene.Steps(2);

        Assert.Equal(["TriggerEnter wall", "TriggerStay wall"], log.Calls);
    }

    [Fact]
    public void Joined_bodies_made_kinematic_find_the_overlap_the_step_skipped_and_keep_it_through_dynamic_and_back()
    {
        using var scene = new PhysicsScene();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, trigger: true);
        var body = ball.GetComponent<Rigidbody>()!;
        var log = ball.AddComponent<ContactRecorder>();
        // The limb spans x 0.1 to 1.1 and the ball reaches 0.5, so they overlap from the start.
        var limb = PhysicsScene.Box("limb", new Vector3(0.6f, 0f, 0f), Vector3.One, body: true);
        var limbBody = limb.GetComponent<Rigidbody>()!;
        limb.AddComponent(new CharacterJoint { ConnectedBody = body });
        // Without gravity the pair stays in place, and the overlap lasts through the dynamic
        // phases.
        body.UseGravity = limbBody.UseGravity = false;
        scene.Steps(2);
        // the step never tests bodies joined to each other
        Assert.Empty(log.Calls);

        body.IsKinematic = limbBody.IsKinematic = true;
        scene.Steps(2);
        body.IsKinematic = false;
        scene.Steps(2);
        body.IsKinematic = true;
        scene.Steps(1);
        limb.Transform.Position = Away;
        scene.Steps(1);

        // The pair overlaps for 2 + 2 + 1 = 5 steps after turning kinematic: one enter and four
        // stays. A second enter would mean that switching to dynamic or back had dropped the
        // overlap.
        Assert.Equal(["TriggerEnter limb", .. Enumerable.Repeat("TriggerStay limb", 4), "TriggerExit limb"], log.Calls);
    }

    [Fact]
    public void A_kinematic_body_made_dynamic_is_heard_falling_out_of_a_resting_kinematic_trigger()
    {
        using var scene = new PhysicsScene();
        var log = KinematicBox("zone", Vector3.Zero, trigger: true).AddComponent<ContactRecorder>();
        var crate = KinematicBox("crate", Vector3.Zero, trigger: false);
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f);
        scene.Steps(2);

        crate.GetComponent<Rigidbody>()!.IsKinematic = false;
        // The crate leaves once its centre is more than 0.5 + 0.25 = 0.75 below the zone's. The
        // step on which that happens depends on the fall, so only the first and last calls are
        // pinned and those between must all be stays.
        scene.Steps(40);

        Assert.True(crate.Transform.Position.Y < -1f);
        Assert.Equal("TriggerEnter crate", log.Calls[0]);
        Assert.Equal("TriggerExit crate", log.Calls[^1]);
        Assert.All(log.Calls.Skip(1).SkipLast(1), c => Assert.Equal("TriggerStay crate", c));
    }

    [Fact]
    public void Resting_kinematic_triggers_keep_their_overlaps_with_each_other_while_one_of_them_is_rebuilt()
    {
        using var scene = new PhysicsScene();
        var log = KinematicBox("left", Vector3.Zero, trigger: true).AddComponent<ContactRecorder>();
        var right = KinematicBox("right", Inside, trigger: true);
        scene.Steps(2);

        // shrunk out of reach, grown back: the left box never moved, yet hears both
        var collider = right.GetComponent<BoxCollider>()!;
        collider.Size = new Vector3(0.1f);
        scene.Steps(2);
        collider.Size = Vector3.One;
        scene.Steps(1);

        // Two steps give enter and stay, two steps with the small box give the exit and then
        // silence, and the last step gives a new enter.
        Assert.Equal(["TriggerEnter right", "TriggerStay right", "TriggerExit right", "TriggerEnter right"], log.Calls);
    }

    private static GameObject KinematicBox(string name, Vector3 position, bool trigger)
    {
        var go = PhysicsScene.Box(name, position, Vector3.One, body: true, trigger: trigger);
        go.GetComponent<Rigidbody>()!.IsKinematic = true;
        return go;
    }

    /// <summary>
    /// Strings other than the first two fall to the resize branch, so a new InlineData case needs
    /// its own branch here.
    /// </summary>
    private static void SetWall(string how, GameObject wall, BoxCollider collider, bool inside)
    {
        switch (how)
        {
            case "moved by code": wall.Transform.Position = inside ? Inside : Away; break;
            case "collider enabled and disabled": collider.Enabled = inside; break;
            default: collider.Size = inside ? Vector3.One : new Vector3(0.1f); break;
        }
    }
}
