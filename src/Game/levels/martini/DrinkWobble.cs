using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The drink in the glass sloshing when an olive drops in, then settling; otherwise it breathes a little.</summary>
public sealed class DrinkWobble : Component
{
    private const float Frequency = 2.6f;
    private const float Damping = 2.8f;
    private const float Slosh = 0.12f;
    private const float TiltDegrees = 10f;
    private const float Breath = 0.012f;

    public Transform? drink;

    /// <summary>The drink's top, which tilts as it sloshes.</summary>
    public Transform? surface;

    private Vector3 drinkScale;
    private Vector3 surfaceAt;
    private float since = float.MaxValue;
    private float clock;

    /// <summary>An olive has dropped in.</summary>
    public void Play() => since = 0f;

    protected override void Start()
    {
        drinkScale = drink!.LocalScale;
        surfaceAt = surface!.LocalPosition;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        since = since < float.MaxValue ? since + dt : since;
        float slosh = since < float.MaxValue ? MathF.Exp(-Damping * since) * MathF.Sin(since * Frequency * MathF.Tau) : 0f;
        float level = (Breath * MathF.Sin(clock * 1.3f)) + (Slosh * 0.5f * slosh);
        drink!.LocalScale = drinkScale with { Y = drinkScale.Y * (1f + level) };
        surface!.LocalPosition = surfaceAt + new Vector3(0f, level * 0.2f, 0f);
        surface.LocalRotation = Rotations.Euler(slosh * TiltDegrees, 0f, slosh * TiltDegrees * 0.6f);
    }
}
