using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>The particle layers of an explosion, each scaled by the blast's size; they leave along the object's forward.</summary>
public static class BlastLayers
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Flame = new(1f, 0.86f, 0.32f);
    private static readonly Color Blaze = new(1f, 0.56f, 0.12f);
    private static readonly Color Ember = new(0.92f, 0.28f, 0.07f);
    private static readonly Color SmokeGrey = new(0.3f, 0.29f, 0.29f, 0.75f);
    private static readonly Color SmokeDark = new(0.18f, 0.17f, 0.17f, 0.8f);
    private static readonly Color Scrap = new(0.22f, 0.22f, 0.24f);

    /// <summary>One white-hot glare that swells and is gone in a fifth of a second.</summary>
    public static ParticleSystem Flash(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 2)],
        StartLifetime = new FloatRange(0.14f, 0.2f),
        StartSpeed = 0f,
        StartSize = new FloatRange(3.2f * size, 4f * size),
        StartColor = new Color(1f, 0.97f, 0.85f),
        EndSizeMultiplier = 1.5f,
        EndTint = Clear,
        MaxParticles = 2,
    };

    /// <summary>A ball of flame puffs that rise a little, swell and burn down to red.</summary>
    public static ParticleSystem Fire(float size) => new()
    {
        Duration = 0.2f,
        Bursts = [new ParticleBurst(0f, 36), new ParticleBurst(0.06f, 14)],
        StartLifetime = new FloatRange(0.35f, 0.75f),
        StartSpeed = new FloatRange(1.5f * size, 5.5f * size),
        StartSize = new FloatRange(0.5f * size, 1.1f * size),
        StartColorChoices = [Flame, Blaze, Blaze, Ember],
        ConeAngle = 180f,
        GravityModifier = -0.25f,
        EndSizeMultiplier = 1.8f,
        EndTint = new Color(0.75f, 0.3f, 0.15f, 0f),
        MaxParticles = 50,
    };

    /// <summary>Dark smoke that billows up slowly after the fire and thins away.</summary>
    public static ParticleSystem Smoke(float size) => new()
    {
        Duration = 0.3f,
        Bursts = [new ParticleBurst(0.05f, 22), new ParticleBurst(0.2f, 10)],
        StartLifetime = new FloatRange(1.3f, 2.3f),
        StartSpeed = new FloatRange(0.8f * size, 2.6f * size),
        StartSize = new FloatRange(0.6f * size, 1.2f * size),
        StartColorChoices = [SmokeGrey, SmokeDark],
        ConeAngle = 70f,
        GravityModifier = -0.06f,
        EndSizeMultiplier = 3f,
        EndTint = Clear,
        MaxParticles = 32,
    };

    /// <summary>Scraps and embers thrown out fast that fall and fade.</summary>
    public static ParticleSystem Debris(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 26)],
        StartLifetime = new FloatRange(0.8f, 1.4f),
        StartSpeed = new FloatRange(4f * size, 10f * size),
        StartSize = new FloatRange(0.06f * size, 0.16f * size),
        StartColorChoices = [Scrap, Scrap, Ember, Flame],
        ConeAngle = 180f,
        GravityModifier = 1f,
        Shape = ParticleShape.Cube,
        EndTint = Clear,
        MaxParticles = 26,
    };
}
