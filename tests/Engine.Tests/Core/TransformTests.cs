/*
 * Checks how transforms combine a parent's placement with a child's, how reparenting and sibling
 * order behave, and which order the Euler rotations apply in. The hierarchy tests call
 * TestRuntime.Create before they build game objects, while the rotation tests are pure arithmetic
 * and need no runtime. Vector results go through Near, which allows for float rounding.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by straight-line distance, so the error of the three axes together must stay below
    /// eps.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        TestRuntime.Create();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // yaw 90° turns forward (+z) into +x; scale 2 doubles the offset
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        TestRuntime.Create();
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        a.Rotation = Rotations.Euler(0, 45, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(-4, 0, 2);
        b.Rotation = Rotations.Euler(30, 0, 0);
        var child = new GameObject("c").Transform;
        // Passing false keeps the local values, so the child takes up a's position and yaw before
        // the world placement is sampled.
        child.SetParent(a, false);
        child.LocalPosition = new Vector3(0, 1, 1);
        var before = child.Position;
        var beforeForward = child.Forward;
        // With the second argument left out the world placement is kept, so the local values must
        // be recomputed against b's different position and pitch.
        child.SetParent(b);
        Near(before, child.Position);
        Near(beforeForward, child.Forward);
        // A null parent detaches the child to the root, where the same world position must
        // survive.
        child.SetParent(null);
        Near(before, child.Position);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        TestRuntime.Create();
        var parent = new GameObject("p").Transform;
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject("k" + i).Transform).ToArray();
        foreach (var k in kids)
        {
            k.SetParent(parent);
        }
        kids[0].SetAsLastSibling();
        Assert.Equal(["k1", "k2", "k0"], Enumerable.Range(0, 3).Select(i => parent.GetChild(i).GameObject.Name));
        // From k1, k2, k0, moving k0 to index 0 pushes the others up by one and restores k0, k1,
        // k2, which is why k2 is expected at index 2.
        kids[0].SetSiblingIndex(0);
        Assert.Equal(0, kids[0].GetSiblingIndex());
        Assert.Equal(2, kids[2].GetSiblingIndex());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        // Compares the effect on a vector, not the angles or quaternions: different angle triples
        // can describe one rotation, and q and -q turn a vector alike.
        Near(Vector3.Transform(v, q), Vector3.Transform(v, back));
    }

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        // pitch 90° about x tips forward (+z) down to -y; yaw then has no effect on it
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        // roll 90° about z turns right (+x) into up, then yaw 90° leaves up alone
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 90, 90)));
        // yaw alone turns forward into right
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
    }
}
