using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// What a raider does as it is hit and goes down: a blast whose scraps fall back into the sea, a
/// splash of white water, a column of smoke that rises while it sinks, and the white water that
/// boils round it as it goes.
/// </summary>
public static class RaiderEffects
{
    private static readonly Vector3 Upward = new(-90f, 0f, 0f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Scrap = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Ember = new(0.95f, 0.35f, 0.08f);
    private static readonly Color Spray = Color.FromHex(0xF4FBFF);

    /// <summary>The blast's flash, fire and smoke, with scraps thrown low and heavy, so every one drops into the water before it fades.</summary>
    public static ParticleSystem Blast(Transform parent, Vector3 at, float size)
    {
        var fire = LevelEffects.OneShot(parent, "Explosion", at, Upward, BlastLayers.Fire(size));
        var root = fire.Transform;
        fire.Companions =
        [
            LevelEffects.Layer(root, "Flash", BlastLayers.Flash(size)),
            LevelEffects.Layer(root, "Smoke", BlastLayers.Smoke(size)),
            LevelEffects.Layer(root, "Debris", Debris(size)),
        ];
        return fire;
    }

    /// <summary>A burst of white water up from the hull.</summary>
    public static ParticleSystem Splash(Transform parent, Vector3 at, float size) => LevelEffects.OneShot(parent, "Splash", at, Upward, new ParticleSystem
    {
        Duration = 0.3f,
        Bursts = [new ParticleBurst(0f, 40), new ParticleBurst(0.12f, 20)],
        StartLifetime = new FloatRange(0.9f, 1.5f),
        StartSpeed = new FloatRange(4f * size, 8f * size),
        StartSize = new FloatRange(0.5f * size, 1f * size),
        StartColor = Spray,
        ConeAngle = 30f,
        ConeRadius = 1.2f * size,
        GravityModifier = 2f,
        EndSizeMultiplier = 1.6f,
        EndTint = Spray.WithAlpha(0f),
        MaxParticles = 60,
    });

    /// <summary>Black smoke rising from the wreck while it burns.</summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 at, float size) => Rising(parent, "Wreck Smoke", at, new ParticleSystem
    {
        PlayOnAwake = false,
        RateOverTime = 16f,
        StartLifetime = new FloatRange(1.8f, 2.8f),
        StartSpeed = new FloatRange(1.5f * size, 3f * size),
        StartSize = new FloatRange(0.8f * size, 1.3f * size),
        EndSizeMultiplier = 3.2f,
        ConeAngle = 10f,
        StartColorChoices = [new Color(0.16f, 0.15f, 0.15f, 0.85f), new Color(0.3f, 0.29f, 0.29f, 0.8f)],
        EndTint = Clear,
        SimulationSpace = SimulationSpace.World,
        MaxParticles = 80,
    });

    /// <summary>White water boiling up all round the hull while it goes down, from the water line.</summary>
    public static ParticleSystem Churn(Transform parent, float size) => Rising(parent, "Wreck Churn", Vector3.Zero, new ParticleSystem
    {
        PlayOnAwake = false,
        RateOverTime = 60f,
        StartLifetime = new FloatRange(0.5f, 0.9f),
        StartSpeed = new FloatRange(0.2f * size, 0.5f * size),
        StartSize = new FloatRange(0.12f * size, 0.3f * size),
        EndSizeMultiplier = 1.6f,
        ConeAngle = 30f,
        ConeRadius = 1.3f * size,
        GravityModifier = 0.6f,
        StartColor = Spray,
        EndTint = Spray.WithAlpha(0f),
        MaxParticles = 60,
    });

    private static ParticleSystem Rising(Transform parent, string name, Vector3 at, ParticleSystem settings)
    {
        var emitter = new GameObject(name);
        emitter.Transform.SetParent(parent, false);
        emitter.Transform.LocalPosition = at;
        emitter.Transform.LocalRotation = Rotations.Euler(Upward);
        return emitter.AddComponent(settings);
    }

    // thrown up at no more than 7 units a second under twice the world's pull, a scrap is back at
    // the water within 0.75 s and sinks out of sight well before its 2 s are out
    private static ParticleSystem Debris(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 22)],
        StartLifetime = new FloatRange(2f, 2.4f),
        StartSpeed = new FloatRange(3f, 7f),
        StartSize = new FloatRange(0.1f * size, 0.22f * size),
        StartColorChoices = [Scrap, Scrap, Ember],
        ConeAngle = 60f,
        GravityModifier = 2f,
        Shape = ParticleShape.Cube,
        MaxParticles = 22,
    };
}
