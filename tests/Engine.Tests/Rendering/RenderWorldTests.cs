/*
 * Checks which MeshRenderers a RenderWorld lists, that each runtime keeps a world and settings of
 * its own, and that switching renderers on allocates nothing. Each test gets the world through
 * RenderWorld.Of and changes objects or settings from outside, then reads the world again.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class RenderWorldTests
{
    [Fact]
    public void OnlyEnabledRenderersOfActiveObjects_AreDrawn()
    {
        var runtime = TestRuntime.Create();
        var world = RenderWorld.Of(runtime);
        var box = Primitives.Create(PrimitiveType.Box);
        var renderer = box.GetComponent<MeshRenderer>()!;
        Assert.Contains(renderer, world.Renderers);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, world.Renderers);
        renderer.Enabled = true;
        // The renderer itself is enabled again by now, so only the inactive object can keep it off
        // the list.
        box.SetActive(false);
        Assert.DoesNotContain(renderer, world.Renderers);
        box.SetActive(true);
        Assert.Contains(renderer, world.Renderers);

        GameObject.Destroy(box);
        runtime.Frame(TestRuntime.Dt);
        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void EachRuntime_HasItsOwnWorldAndSettings()
    {
        var first = TestRuntime.Create();
        RenderSettings.Fog = true;
        // The static RenderSettings now speak for this newer runtime, while the fog set earlier
        // stays in the first one's world.
        var second = TestRuntime.Create();
        Assert.False(RenderSettings.Fog);
        Assert.True(RenderWorld.Of(first).Fog);
        Assert.NotSame(RenderWorld.Of(first), RenderWorld.Of(second));
    }

    [Fact]
    public void SwitchingOnManyRenderersBuiltSwitchedOff_DoesNotGrowTheList()
    {
        var runtime = TestRuntime.Create();
        var world = RenderWorld.Of(runtime);
        var copies = new GameObject[600];
        for (int i = 0; i < copies.Length; i++)
        {
            copies[i] = new GameObject("copy");
            copies[i].AddComponent<MeshRenderer>();
            // At most one copy is listed at any time while building, so the list must reserve room
            // by renderers built, not by renderers shown.
            copies[i].SetActive(false);
        }

        long allocated = Allocations.During(() =>
        {
            foreach (var copy in copies)
            {
                copy.SetActive(true);
            }
        });

        Assert.Equal(copies.Length, world.Renderers.Count);
        Assert.Equal(0, allocated);
    }
}
