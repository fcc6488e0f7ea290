using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.Levels.BoatAttack;

namespace TinyTrials.Game.Tests.Levels.BoatAttack;

public sealed class FloatBoatTests
{
    private const float Step = 0.02f;
    private const float G = 9.81f;

    /// <summary>One physics step from rest at a height over the water: the buoyancy factor and the vertical speed it leaves.</summary>
    [Theory]
    [InlineData(0.5f, 0f, -G * Step)]
    [InlineData(0.8f, -0.6f, -G * Step)]
    [InlineData(0.25f, 0.5f, -G * Step * 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-0.5f, 2f, G * Step)]
    public void BuoyancyGrowsFromNothingAtFloatHeightToFullAtTheWaterLine(float aboveWater, float factor, float speed)
    {
        using var runtime = new Runtime([], seed: 1);
        var go = new GameObject("Float");
        var body = go.AddComponent(new Rigidbody { Mass = 1f });
        go.AddComponent(new BoxCollider());
        var floating = go.AddComponent(new FloatBoat { rg = body });
        // the first frame puts the body into the world; the step measured is the next one
        runtime.Frame(Step);
        body.Position = new Vector3(0f, 1f + aboveWater, 0f);
        body.Velocity = Vector3.Zero;

        runtime.Frame(Step);

        Assert.Equal(factor, floating.forceFactor, 4);
        Assert.Equal(speed, body.Velocity.Y, 3);
    }
}
