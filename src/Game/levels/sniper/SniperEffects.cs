using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>The sniper levels' bullet and bursts, as pool templates, and the rifle's smoke.</summary>
public static class SniperEffects
{
    private static readonly Color Tracer = new(1f, 0.86f, 0.45f);
    private static readonly Color Dust = new(0.78f, 0.72f, 0.62f);
    private static readonly Color Spark = new(1f, 0.9f, 0.55f);

    /// <summary>A glowing slug that flies <paramref name="speed"/> units a physics step; its collider is small so it only meets what it was aimed at.</summary>
    public static Template Bullet(ShapeKit kit, float speed, int layer) => new("Bullet", go =>
    {
        go.Layer = layer;
        kit.Part(go.Transform, PrimitiveType.Capsule, "Tracer", Tracer, new Vector3(0f, 0f, -0.6f), new Vector3(0.07f, 0.6f, 0.07f), new Vector3(90f, 0f, 0f));
        go.AddComponent(new SphereCollider { Radius = 0.12f });
        var body = go.AddComponent(new Rigidbody { UseGravity = false, Mass = 0.05f });
        go.AddComponent(new BulletShoot { rg = body, speed = speed });
    });

    /// <summary>Dust and sparks where a shot lands, fine enough not to cloud the scope's close view.</summary>
    public static Template Impact() => new("Impact burst", go => go.AddComponent(LevelEffects.Unplayed(new ParticleSystem
    {
        Duration = 0.2f,
        Bursts = [new ParticleBurst(0f, 18)],
        StartLifetime = new FloatRange(0.2f, 0.45f),
        StartSpeed = new FloatRange(1.5f, 4f),
        StartSize = new FloatRange(0.04f, 0.1f),
        StartColorChoices = [Dust, Spark, Dust, Color.White],
        ConeAngle = 180f,
        GravityModifier = 0.8f,
        EndSizeMultiplier = 0.4f,
        EndTint = new Color(1f, 1f, 1f, 0f),
        Shape = ParticleShape.Cube,
        MaxParticles = 40,
    })));

    /// <summary>A ball of fire turning to soot, with the bang.</summary>
    public static Template Explosion() => new("Explosion burst", go =>
    {
        go.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        var burst = LevelEffects.Blast(go, 1.2f);
        var source = go.AddComponent(new AudioSource { Clip = GameSounds.Explosion, Volume = 0.9f });
        go.AddComponent(new BurstSound { burst = burst, source = source });
    });

    /// <summary>
    /// The wisp of smoke after a shot: tiny puffs just under the scope's line of sight that rise
    /// and spread through the lower half of the view.
    /// </summary>
    public static ParticleSystem MuzzleSmoke(Transform firePoint) => firePoint.GameObject.AddComponent(LevelEffects.Unplayed(new ParticleSystem
    {
        Duration = 0.3f,
        Bursts = [new ParticleBurst(0f, 10), new ParticleBurst(0.12f, 6)],
        StartLifetime = new FloatRange(0.6f, 1.1f),
        StartSpeed = new FloatRange(0.12f, 0.3f),
        StartSize = new FloatRange(0.012f, 0.025f),
        StartColor = new Color(0.92f, 0.92f, 0.9f, 0.55f),
        ConeAngle = 30f,
        GravityModifier = -0.01f,
        EndSizeMultiplier = 4f,
        EndTint = new Color(1f, 1f, 1f, 0f),
        MaxParticles = 24,
    }));
}
