/*
 * Checks the point list of LineRenderer and the world-space values derived from it: positions,
 * bounds and width. A runtime is created first in each test, then a line is added to a new object
 * and read back without running a frame.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Points_CanBeSetOneByOneOrAllAtOnce_AndGrowingZeroFillsTheNewOnes()
    {
        TestRuntime.Create();
        var line = new GameObject("Laser").AddComponent<LineRenderer>();
        Assert.Equal(2, line.PositionCount);
        line.SetPositions([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f)]);
        line.SetPosition(1, new Vector3(9f, 9f, 9f));
        // Shrinking drops the third point for good: growing to 4 afterwards gives zeros, not the
        // old (3, 0, 0).
        line.PositionCount = 2;
        line.PositionCount = 4;

        Span<Vector3> read = stackalloc Vector3[8];
        // The buffer may be longer than the line; the return value says how many entries were
        // filled.
        Assert.Equal(4, line.GetPositions(read));
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(9f, 9f, 9f), Vector3.Zero, Vector3.Zero], read[..4].ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(4, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));
    }

    [Fact]
    public void LocalPoints_FollowTheObject_AndTheBoundsHoldEveryPointAndTheWidth()
    {
        TestRuntime.Create();
        var go = new GameObject("Beam");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        var line = go.AddComponent(new LineRenderer { UseWorldSpace = false, StartWidth = 0.5f, EndWidth = 0.1f });
        line.SetPositions([Vector3.Zero, new Vector3(0f, 4f, 0f)]);

        Assert.Equal(new Vector3(10f, 4f, 0f), line.GetWorldPosition(1));
        var bounds = line.Bounds;
        // Half the larger width, 0.25, pads the box on each axis, even at the narrow end, where y
        // reaches 4.25.
        Assert.Equal(new Vector3(9.75f, -0.25f, -0.25f), bounds.Min);
        Assert.Equal(new Vector3(10.25f, 4.25f, 0.25f), bounds.Max);
        Assert.Equal(0.3f, line.WidthAt(0.5f), 1e-5f);
    }
}
