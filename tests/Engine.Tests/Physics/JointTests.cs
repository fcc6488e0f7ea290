/*
 * Checks that character joints hold bodies together and let go when disabled. Both tests place
 * boxes so that their ends already meet, join them through an anchor at the upper end of the lower
 * box, step the scene and compare positions. The joint is built with its settings before
 * AddComponent attaches it, and the body it names must exist by then.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void Limbs_joined_by_character_joints_hang_together_and_collapse_as_one_when_released()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var person = new GameObject("person");
        var limbs = new List<Rigidbody>();
        Rigidbody? above = null;
        for (int i = 0; i < 4; i++)
        {
            // Centres lie at y 4.5, 3.5, 2.5 and 1.5 and each box is 1 high, so the anchor at +0.5
            // on one limb meets -0.5 on the limb above.
            var limb = PhysicsScene.Box("limb" + i, new Vector3(0f, 4.5f - i, 0f), new Vector3(0.3f, 1f, 0.3f), body: true, trigger: true);
            limb.Transform.SetParent(person.Transform);
            var body = limb.GetComponent<Rigidbody>()!;
            body.IsKinematic = true;
            if (above is not null)
            {
                limb.AddComponent(new CharacterJoint { ConnectedBody = above, Anchor = new Vector3(0f, 0.5f, 0f), Axis = Vector3.UnitY });
            }
            limbs.Add(body);
            above = body;
        }
        scene.Steps(20);
        // Compared without tolerance: kinematic limbs must not move at all, joints or not.
        Assert.Equal(4.5f, limbs[0].Position.Y);

        // the ragdoll takes over: solid, at rest, dynamic
        foreach (var body in limbs)
        {
            body.GetComponent<BoxCollider>()!.IsTrigger = false;
            body.Velocity = Vector3.Zero;
            body.IsKinematic = false;
        }
        // A sideways push on the lowest limb, since a perfectly upright stack might otherwise stay
        // balanced.
        limbs[3].AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Steps(250);

        Assert.All(limbs, l => Assert.InRange(l.Position.Y, 0f, 1f));
        for (int i = 1; i < limbs.Count; i++)
        {
            var top = limbs[i].Transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
            var bottom = limbs[i - 1].Transform.TransformPoint(new Vector3(0f, -0.5f, 0f));
            Assert.True(Vector3.Distance(top, bottom) < 0.05f, $"joint {i} came apart by {Vector3.Distance(top, bottom)}");
        }
        Assert.All(limbs.Skip(1), l => Assert.True(l.GetComponent<CharacterJoint>()!.IsConnected));
    }

    [Fact]
    public void Disabling_a_joint_lets_the_limb_go()
    {
        using var scene = new PhysicsScene();
        var hook = PhysicsScene.Box("hook", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        hook.GetComponent<Rigidbody>()!.IsKinematic = true;
        var weight = PhysicsScene.Box("weight", new Vector3(0f, 4f, 0f), Vector3.One, body: true);
        var joint = weight.AddComponent(new CharacterJoint { ConnectedBody = hook.GetComponent<Rigidbody>(), Anchor = new Vector3(0f, 0.5f, 0f) });
        scene.Steps(50);
        Assert.Equal(4f, weight.Transform.Position.Y, 0.05f);

        joint.Enabled = false;
        scene.Steps(50);

        Assert.False(joint.IsConnected);
        // There is no floor here, so the weight can pass y = 0. It has to drop more than 4 units
        // in the 50 steps, or 1 s.
        Assert.True(weight.Transform.Position.Y < 0f);
    }
}
