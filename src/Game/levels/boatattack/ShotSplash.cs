using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// White water thrown up where a shot goes into the sea. One world-space system serves every
/// shot: it is moved to the spot and emits there, and what it threw before stays where it fell.
/// </summary>
public sealed class ShotSplash : Component
{
    private const int Spray = 18;
    private const int Ring = 10;

    public ParticleSystem spray = null!;
    public ParticleSystem ring = null!;

    /// <summary>A splash on the water under <paramref name="point"/>.</summary>
    public void At(Vector3 point)
    {
        Transform.Position = point with { Y = BoatProps.WaterLevel };
        spray.Emit(Spray);
        ring.Emit(Ring);
    }

    public static ShotSplash Build()
    {
        var go = new GameObject("Shot Splash");
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var white = Color.FromHex(0xF4FBFF);
        var spray = go.AddComponent(LevelEffects.Unplayed(new ParticleSystem
        {
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(7f, 15f),
            StartSize = new FloatRange(0.8f, 1.7f),
            StartColor = white,
            ConeAngle = 24f,
            ConeRadius = 0.3f,
            GravityModifier = 2.6f,
            EndSizeMultiplier = 1.5f,
            EndTint = white.WithAlpha(0.2f),
            MaxParticles = 160,
        }));
        var ringGo = new GameObject("Shot Splash Ring");
        ringGo.Transform.SetParent(go.Transform, false);
        var ring = ringGo.AddComponent(LevelEffects.Unplayed(new ParticleSystem
        {
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(1.2f, 2f),
            StartColor = white.WithAlpha(0.9f),
            ConeAngle = 84f,
            ConeRadius = 0.5f,
            GravityModifier = 0.4f,
            EndSizeMultiplier = 2f,
            EndTint = white.WithAlpha(0f),
            MaxParticles = 100,
        }));
        return go.AddComponent(new ShotSplash { spray = spray, ring = ring });
    }
}
