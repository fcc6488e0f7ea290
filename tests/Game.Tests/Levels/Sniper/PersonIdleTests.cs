using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;
using static TinyTrials.Game.Tests.Levels.Sniper.SniperFixture;

namespace TinyTrials.Game.Tests.Levels.Sniper;

/// <summary>
/// People idle while they stand: they sway, breathe and look about, and stop the moment they are
/// hit. What moves is each limb's look; the limbs' bodies wait still for the fall.
/// </summary>
public sealed class PersonIdleTests
{
    // joints whose limbs are rigidly pinned to their parent: the gap between the two stays put
    private static readonly (string Limb, string Parent)[] Joints =
        [("Head", "Chest"), ("ForeArm.L", "UpperArm.L"), ("ForeArm.R", "UpperArm.R"), ("Shin.L", "Thigh.L"), ("Shin.R", "Thigh.R")];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStandingPersonMovesEveryJointButNoLimbComesAway(bool villain)
    {
        using var play = SniperPlay.Boot(Street(kit => Person(kit, villain, new Vector3(0f, 0f, 12f))));
        var person = play.People(villain)[0].Transform;
        play.Game.Step();
        var gaps = Joints.Select(j => Gap(person, j)).ToArray();
        var head = Look(person, "Head").Rotation;
        var pelvis = Look(person, "Pelvis").Position;
        var standing = person.Find("Pelvis")!.Position;
        float turned = 0f, shifted = 0f;
        for (int i = 0; i < 6; i++)
        {
            play.Game.Wait(1f);
            for (int j = 0; j < Joints.Length; j++)
            {
                Assert.Equal(gaps[j], Gap(person, Joints[j]), 4);
            }
            turned = MathF.Max(turned, Degrees(head, Look(person, "Head").Rotation));
            shifted = MathF.Max(shifted, Vector3.Distance(pelvis, Look(person, "Pelvis").Position));
        }
        Assert.InRange(turned, 10f, 80f);
        Assert.InRange(shifted, 0.01f, 0.1f);
        // the feet stay where they stood, give or take the sway, and the bodies never moved
        Assert.InRange(Look(person, "Shin.L").Position.Y, 0.4f, 0.6f);
        Assert.Equal(standing, person.Find("Pelvis")!.Position);
    }

    [Fact]
    public void TheIdleStopsAtTheHitAndTheCrowdIsOutOfStep()
    {
        using var play = SniperPlay.Boot(Street(kit =>
        {
            Person(kit, villain: true, new Vector3(0f, 0f, 12f));
            Person(kit, villain: true, new Vector3(2f, 0f, 12f));
        }));
        var people = play.People(villains: true).OrderBy(p => p.Transform.Position.X).ToList();
        play.Game.Step();
        Assert.NotEqual(Head(people[0]).LocalRotation, Head(people[1]).LocalRotation);

        play.ShootAt(SniperPlay.BodyOf(people[0]));
        play.Game.StepUntil(() => people[0].done, 1f, "the hit");
        var stunned = Head(people[0]).LocalRotation;
        play.Game.Step(10);
        // still standing, a few frames before the fall, and not a turn more
        Assert.True(people[0].collider!.Enabled);
        Assert.Equal(stunned, Head(people[0]).LocalRotation);
        Assert.False(people[0].animator!.Enabled);
        Assert.True(people[1].animator!.Enabled);
    }

    private static Transform Look(Transform person, string limb) => person.Find(limb)!.Find(RagdollPerson.LookName)!;

    private static Transform Head(CharacterBadSniper person) => Look(person.Transform, "Head");

    private static float Gap(Transform person, (string Limb, string Parent) joint) =>
        Vector3.Distance(Look(person, joint.Limb).Position, Look(person, joint.Parent).Position);

    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;
}
