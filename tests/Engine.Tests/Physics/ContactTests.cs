/*
 * Checks which trigger and collision callbacks the physics world sends, to which objects, how
 * often and in what order. The tests attach a ContactRecorder, step the scene by hand, then
 * compare the recorded calls, strings made of the callback's kind and the other object's name,
 * such as "TriggerEnter ball". The names given to objects are therefore part of the assertions. A
 * pair gets at most one stay per step, so the number of steps spent overlapping tells how many
 * stays to expect.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// The first argument only labels the case. Exactly one of the pair is a trigger: the zone in
    /// the first two cases, the ball in the third, and both sides must hear the same sequence of
    /// calls each time.
    /// </summary>
    [Theory]
    [InlineData("static trigger, falling body", false, true)]
    [InlineData("kinematic trigger, falling body", true, true)]
    [InlineData("static solid, falling trigger body", false, false)]
    public void A_trigger_reports_enter_stay_and_exit_and_does_not_stop_the_body_passing_through(string _, bool kinematicZone, bool zoneIsTrigger)
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), body: kinematicZone, trigger: zoneIsTrigger);
        if (kinematicZone)
        {
            zone.GetComponent<Rigidbody>()!.IsKinematic = true;
        }
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 8f, 0f), 0.25f, trigger: !zoneIsTrigger);
        var ballLog = ball.AddComponent<ContactRecorder>();
        // Falls from the same height 10 units to the side, clear of the zone, so any push or drag
        // from the trigger would show as a difference from this ball.
        var control = PhysicsScene.Ball("control", new Vector3(10f, 8f, 0f), 0.25f);

        scene.Steps(75);

        foreach (var (log, other) in new[] { (zoneLog, "ball"), (ballLog, "zone") })
        {
            int enter = log.Calls.IndexOf("TriggerEnter " + other);
            int exit = log.Calls.IndexOf("TriggerExit " + other);
            // IndexOf gives -1 for a call that never came, so a missing enter and a missing exit
            // both fail here, with the whole log as the message.
            Assert.True(enter >= 0 && exit > enter, string.Join(", ", log.Calls));
            Assert.Equal(1, log.Count("TriggerEnter " + other));
            Assert.Equal(1, log.Count("TriggerExit " + other));
            // 1.5 units of height crossed at about 11 m/s: several steps inside
            Assert.InRange(log.Count("TriggerStay " + other), 4, 12);
            // With enter at 0 and exit at 8, this takes entries 1 to 7: nothing but stays may lie
            // between the two.
            Assert.All(log.Calls.Skip(enter + 1).Take(exit - enter - 1), c => Assert.Equal("TriggerStay " + other, c));
        }
        Assert.DoesNotContain(ballLog.Calls, c => c.StartsWith("Collision"));
        Assert.Equal(control.GetComponent<Rigidbody>()!.Velocity.Y, ball.GetComponent<Rigidbody>()!.Velocity.Y, 1e-4f);
        Assert.Equal(control.Transform.Position.Y, ball.Transform.Position.Y, 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_trigger_moved_by_code_reports_static_colliders_it_sweeps_over(bool byMovePosition)
    {
        using var scene = new PhysicsScene();
        var segment = PhysicsScene.Box("green", new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var pointer = PhysicsScene.Ball("pointer", new Vector3(-3f, 0f, 0f), 0.2f, trigger: true);
        var body = pointer.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        var log = pointer.AddComponent<ContactRecorder>();
        var segmentLog = segment.AddComponent<ContactRecorder>();

        for (int i = 0; i < 60; i++)
        {
            var next = new Vector3(-3f + (0.1f * (i + 1)), 0f, 0f);
            // MovePosition and a direct transform write are two routes into the world, and the
            // next step has to notice either.
            if (byMovePosition)
            {
                body.MovePosition(next);
            }
            else
            {
                pointer.Transform.Position = next;
            }
            scene.Steps(1);
        }

        // inside while the centre is within 0.7 of the box's: 13 or 14 positions 0.1 apart
        Assert.Equal(1, log.Count("TriggerEnter green"));
        Assert.Equal(1, log.Count("TriggerExit green"));
        // The first position inside is reported as the enter, which leaves 12 or 13 stays, with
        // one to spare at either end.
        Assert.InRange(log.Count("TriggerStay green"), 11, 14);
        Assert.Equal(1, segmentLog.Count("TriggerEnter pointer"));
        Assert.Equal(3f, pointer.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_trigger_keeps_reporting_stay_while_a_body_sleeps_inside_it()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var zone = PhysicsScene.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        var crate = PhysicsScene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);

        scene.Steps(300);

        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(1, log.Count("TriggerEnter crate"));
        Assert.Equal(0, log.Count("TriggerExit crate"));
        // 300 steps less the first, which reports the enter: the crate falling asleep must not
        // cost a single stay.
        Assert.Equal(299, log.Count("TriggerStay crate"));
    }

    [Theory]
    [InlineData("static collider moved by code")]
    [InlineData("kinematic body moved by code")]
    [InlineData("kinematic body moved by MovePosition")]
    public void A_trigger_sliding_over_a_sleeping_body_reports_enter_and_exit_to_both(string how)
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var crate = PhysicsScene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        var crateBody = crate.GetComponent<Rigidbody>()!;
        var crateLog = crate.AddComponent<ContactRecorder>();
        // Only the first case leaves the line without a Rigidbody, which makes it a static
        // collider; lineBody is then null.
        var line = PhysicsScene.Box("line", new Vector3(-3f, 0.5f, 0f), new Vector3(0.2f, 2f, 2f), body: how != "static collider moved by code", trigger: true);
        var lineBody = line.GetComponent<Rigidbody>();
        if (lineBody is not null)
        {
            lineBody.IsKinematic = true;
        }
        var lineLog = line.AddComponent<ContactRecorder>();
        // The line starts moving only once the crate sleeps, or the test would cover an awake body
        // instead.
        scene.StepUntil(() => crateBody.IsSleeping);

        for (int i = 1; i <= 60; i++)
        {
            var next = new Vector3(-3f + (0.1f * i), 0.5f, 0f);
            if (how.EndsWith("MovePosition", StringComparison.Ordinal))
            {
                lineBody!.MovePosition(next);
            }
            else
            {
                line.Transform.Position = next;
            }
            scene.Steps(1);
        }

        // inside while the centres are within 0.6 of each other: 11 or 12 positions 0.1 apart
        foreach (var (log, other) in new[] { (lineLog, "crate"), (crateLog, "line") })
        {
            Assert.Equal(1, log.Count("TriggerEnter " + other));
            Assert.Equal(1, log.Count("TriggerExit " + other));
            // One of the 11 or 12 inside positions is the enter, so 10 or 11 stays, again with one
            // to spare.
            Assert.InRange(log.Count("TriggerStay " + other), 9, 12);
        }
        // a trigger never pushes, so the crate has no reason to wake
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, crate.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// moreStays is the number of stays the zone still hears after the removal, and ballHearsExit
    /// tells whether the ball's own recorder gets the exit; the zone must hear its exit in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData("disable collider", 0, true)]
    [InlineData("deactivate object", 0, false)]
    [InlineData("destroy object", 1, false)] // destroyed at the end of the frame, after that frame's step
    public void Taking_a_collider_away_mid_overlap_ends_the_overlap_once(string how, int moreStays, bool ballHearsExit)
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero);
        // Without gravity the ball stays at the zone's centre, so only its removal can end the
        // overlap.
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        var ballLog = ball.AddComponent<ContactRecorder>();
        scene.Steps(5);
        Assert.Equal(1, zoneLog.Count("TriggerEnter ball"));

        switch (how)
        {
            case "disable collider": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "deactivate object": ball.SetActive(false); break;
            default: GameObject.Destroy(ball); break;
        }
        // Counted after the removal but before the next step, so the difference below holds only
        // later stays: none when the collider or object is switched off, one when Destroy waits
        // for the frame's end.
        int stays = zoneLog.Count("TriggerStay ball");
        scene.Steps(5);

        Assert.Equal(1, zoneLog.Count("TriggerExit ball"));
        Assert.Equal(stays + moreStays, zoneLog.Count("TriggerStay ball"));
        // an inactive or destroyed object hears nothing; a live one with its collider off hears the end
        Assert.Equal(ballHearsExit ? 1 : 0, ballLog.Count("TriggerExit zone"));
        // The zone itself covers this point, so an empty result also needs the default query to
        // pass over triggers.
        Assert.Empty(Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 0.1f));
    }

    /// <summary>
    /// Both sides get a report of the same contact, each from its own point of view: the other's
    /// object and collider, and a normal towards the receiver, up for the ball and down for the
    /// floor.
    /// </summary>
    [Fact]
    public void Collision_enter_reports_the_others_tag_and_a_contact_point_to_both_sides()
    {
        using var scene = new PhysicsScene();
        var floor = PhysicsScene.Floor();
        floor.Tag = "ground";
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(1f, 3f, 2f));
        ball.Tag = "bad";
        var ballLog = ball.AddComponent<ContactRecorder>();

        scene.StepUntil(() => ballLog.Collisions.Count > 0, 200);

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Equal("ground", hit.GameObject.Tag);
        Assert.True(hit.GameObject.CompareTag("ground"));
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.Collider);
        // The floor has no body, so the report must carry null rather than the ball's own
        // Rigidbody.
        Assert.Null(hit.Rigidbody);
        Assert.NotEmpty(hit.Contacts);
        var contact = hit.Contacts[0];
        Assert.Equal(1f, contact.Point.X, 0.05f);
        Assert.Equal(2f, contact.Point.Z, 0.05f);
        Assert.Equal(0f, contact.Point.Y, 0.1f);
        Assert.Equal(1f, contact.Normal.Y, 0.01f);
        // Taken as the ball arrives: a velocity read after the contact had stopped it would be
        // near zero and fail.
        Assert.True(hit.RelativeVelocity.Y < -5f, $"relative velocity {hit.RelativeVelocity}");

        var seenByFloor = Assert.Single(floorLog.Collisions);
        Assert.Equal("bad", seenByFloor.GameObject.Tag);
        Assert.Equal(-1f, seenByFloor.Contacts[0].Normal.Y, 0.01f);
    }

    [Fact]
    public void A_box_landing_flat_reports_only_real_contact_points_each_on_the_floor_with_its_normal_up()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var box = PhysicsScene.Box("box", new Vector3(0f, 0.6f, 0f), Vector3.One, body: true);
        var log = box.AddComponent<ContactRecorder>();

        scene.StepUntil(() => log.Collisions.Count > 0, 100);

        var contacts = Assert.Single(log.Collisions).Contacts;
        // A flat landing has at most the four bottom corners. A zeroed spare entry would pass the
        // height check, since the floor is at 0, but fail on its normal.
        Assert.InRange(contacts.Length, 1, 4);
        Assert.All(contacts, c =>
        {
            Assert.Equal(0f, c.Point.Y, 0.05f);
            Assert.Equal(1f, c.Normal.Y, 0.01f);
        });
    }

    [Fact]
    public void Collision_exit_follows_when_the_bodies_part()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        var log = ball.AddComponent<ContactRecorder>();
        scene.Steps(5);
        // Resting for five steps must give one enter, with no repeat and no early exit.
        Assert.Equal(["CollisionEnter floor"], log.Calls);

        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 10f, 0f);
        scene.Steps(10);

        Assert.Equal(["CollisionEnter floor", "CollisionExit floor"], log.Calls);
    }

    [Fact]
    public void A_body_meeting_several_colliders_in_one_step_hears_of_them_in_the_order_they_were_made_and_leaves_them_so()
    {
        using var scene = new PhysicsScene();
        // made in one order, placed in another, so neither the place nor chance gives the order
        int[] places = [3, 0, 5, 1, 4, 2];
        string[] names = [.. places.Select((_, i) => "post" + i)];
        for (int i = 0; i < places.Length; i++)
        {
            // Place times 1.5 less 3.75 spreads the posts evenly about x = 0: post0, at place 3,
            // stands at 0.75 and post1, at place 0, at -3.75. Their tops are level, so the flat
            // plank meets all six together.
            PhysicsScene.Box(names[i], new Vector3((places[i] * 1.5f) - 3.75f, 0f, 0f), Vector3.One);
        }
        var plank = PhysicsScene.Box("plank", new Vector3(0f, 2f, 0f), new Vector3(10f, 0.5f, 1f), body: true);
        var log = plank.AddComponent<ContactRecorder>();

        // The throw upwards follows at the first step with any call, so all six enters must come
        // in that one step to match the expected list.
        scene.StepUntil(() => log.Calls.Count > 0);
        plank.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 20f, 0f);
        scene.StepUntil(() => log.Calls.Count(c => c.StartsWith("CollisionExit")) == names.Length);

        Assert.Equal([.. names.Select(n => "CollisionEnter " + n), .. names.Select(n => "CollisionExit " + n)], log.Calls);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_bodys_object()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var person = new GameObject("person");
        person.Transform.Position = new Vector3(0f, 2f, 0f);
        var limb = new GameObject("limb");
        limb.Transform.SetParent(person.Transform, false);
        limb.AddComponent<BoxCollider>();
        var limbLog = limb.AddComponent<ContactRecorder>();
        var personLog = person.AddComponent<ContactRecorder>();
        // Added last, when the limb's collider already exists, so that collider has to join a body
        // that comes after it.
        person.AddComponent<Rigidbody>();

        scene.Steps(80);

        Assert.Equal(1, limbLog.Count("CollisionEnter floor"));
        Assert.Equal(1, personLog.Count("CollisionEnter floor"));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_components_still_hear_the_contact()
    {
        using var capture = new CaptureLogSink();
        var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
        // Added before the recorder, so an exception that cut the round of calls short would leave
        // the recorder without its enter.
        zone.AddComponent<Thrower>();
        var log = zone.AddComponent<ContactRecorder>();
        PhysicsScene.Ball("ball", Vector3.Zero).GetComponent<Rigidbody>()!.UseGravity = false;

        scene.Steps(2);

        Assert.Equal(1, log.Count("TriggerEnter ball"));
        // The log line has to name both the component and the callback, so the failing handler can
        // be found.
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Thrower.OnTriggerEnter"));
        scene.World.Dispose();
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
