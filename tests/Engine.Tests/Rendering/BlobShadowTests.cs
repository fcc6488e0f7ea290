/*
 * Checks the ground patch of a BlobShadow (place, axes, alpha) and which shadows a RenderWorld
 * lists for drawing. The patch tests read Patch straight after placing the object, with no frame
 * run in between. The list test follows 300 objects as they are switched on, disabled and
 * destroyed. Each test creates its runtime first, because the game objects made after it are given
 * none explicitly.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class BlobShadowTests
{
    [Fact]
    public void Patch_LiesOnTheGroundUnderTheObject_AndTurnsWithItsHeadingOnly()
    {
        TestRuntime.Create();
        var car = new GameObject("Car");
        var shadow = car.AddComponent(new BlobShadow { Radius = 2f, Stretch = 0.5f, GroundHeight = 0.1f });
        car.Transform.Position = new Vector3(3f, 5f, -4f);
        // pitched nose-down and turned a quarter right: the pitch must not shrink the patch
        car.Transform.Rotation = Rotations.Euler(0f, 90f, 0f) * Rotations.Euler(40f, 0f, 0f);

        var patch = shadow.Patch;
        Assert.Equal(new Vector3(3f, 0.1f, -4f), patch.Center);
        // Turned a quarter right, forward (+z) becomes +x. Along is Radius × Stretch = 2 × 0.5 = 1
        // long, and Across keeps the full Radius of 2.
        AssertNear(new Vector3(1f, 0f, 0f), patch.Along);
        AssertNear(new Vector3(0f, 0f, -2f), patch.Across);
    }

    [Fact]
    public void Patch_PointingStraightDown_StillHasAFullSize()
    {
        TestRuntime.Create();
        var stick = new GameObject("Stick");
        // Forward is now vertical, so flattening it onto the ground leaves no length to take a
        // heading from.
        stick.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var patch = stick.AddComponent(new BlobShadow { Radius = 1f }).Patch;
        Assert.Equal(1f, patch.Across.Length(), 3);
        Assert.Equal(1f, patch.Along.Length(), 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0f, 100f, 0.5f)]
    [InlineData(10f, 0f, 0.5f)]
    [InlineData(10f, 5f, 0.25f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(10f, 30f, 0f)]
    [InlineData(10f, -2f, 0.5f)]
    public void Patch_PalesAsTheObjectRises(float fadeHeight, float height, float alpha)
    {
        TestRuntime.Create();
        var go = new GameObject("Flyer");
        go.Transform.Position = new Vector3(0f, 2f + height, 0f);
        var shadow = go.AddComponent(new BlobShadow { Opacity = 0.5f, GroundHeight = 2f, FadeHeight = fadeHeight });
        // Halfway up the fade the alpha is 0.5 × (1 − 5 / 10) = 0.25. A FadeHeight of 0 means no
        // fading, and heights below the ground count as 0.
        Assert.Equal(alpha, shadow.Patch.Alpha, 4);
    }

    [Fact]
    public void OnlyShadowsOfActiveObjects_AreDrawn_AndSwitchingThemBackOnAllocatesNothing()
    {
        var runtime = TestRuntime.Create();
        var world = RenderWorld.Of(runtime);
        var props = new GameObject[300];
        for (int i = 0; i < props.Length; i++)
        {
            props[i] = new GameObject("Prop");
            props[i].AddComponent<BlobShadow>();
            // Switched off before the next is built, so the list never holds more than one here;
            // room for all 300 must come from the building, not from the listing.
            props[i].SetActive(false);
        }
        Assert.Empty(world.Shadows);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var prop in props)
        {
            prop.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(props.Length, world.Shadows.Count);

        props[0].GetComponent<BlobShadow>()!.Enabled = false;
        GameObject.Destroy(props[1]);
        // Destroy is only counted on after a frame has run.
        runtime.Frame(TestRuntime.Dt);
        Assert.Equal(props.Length - 2, world.Shadows.Count);
        Assert.DoesNotContain(props[0].GetComponent<BlobShadow>(), world.Shadows);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
