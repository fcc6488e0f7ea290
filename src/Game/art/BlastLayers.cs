using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// The particle layers of an explosion, each scaled by the blast's size; they leave along the
/// object's forward. Read in order of time: a white glare, a hot core, a fireball that burns down
/// to soot, embers and scrap thrown out, and smoke rolling up behind.
/// </summary>
public static class BlastLayers
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color WhiteHot = new(1f, 0.97f, 0.82f);
    private static readonly Color Flame = new(1f, 0.86f, 0.32f);
    private static readonly Color Blaze = new(1f, 0.56f, 0.12f);
    private static readonly Color Ember = new(0.92f, 0.28f, 0.07f);
    private static readonly Color SmokeGrey = new(0.27f, 0.25f, 0.25f, 0.5f);
    private static readonly Color SmokeDark = new(0.14f, 0.13f, 0.13f, 0.6f);
    private static readonly Color Scrap = new(0.22f, 0.22f, 0.24f);

    // flame that has burnt out is sooty and see-through: the fireball darkens into smoke as it fades
    private static readonly Color Soot = new(0.32f, 0.2f, 0.16f, 0f);
    private static readonly Color Cooled = new(1f, 0.42f, 0.12f, 0f);

    // a start tint past 1 is clipped when drawn, so a puff holds full heat and opacity for the
    // first part of its life before the fade to its end tint shows, where a plain fade starts dimming at once
    private static readonly Color Blazing = new(1.5f, 1.4f, 1.3f, 1.8f);
    private static readonly Color Glowing = new(1.3f, 1.3f, 1.3f, 1.6f);

    /// <summary>A white-hot glare, far wider than the fire, gone in a quarter of a second.</summary>
    public static ParticleSystem Flash(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 3)],
        StartLifetime = new FloatRange(0.18f, 0.28f),
        StartSpeed = 0f,
        StartSize = new FloatRange(4.5f * size, 5.5f * size),
        StartColor = WhiteHot,
        EndSizeMultiplier = 1.6f,
        EndTint = Clear,
        MaxParticles = 3,
    };

    /// <summary>
    /// The blinding heart of the blast: pale yellow puffs that cool to orange. They rise faster than
    /// the fire round them, which keeps them drawn over it from a camera looking down.
    /// </summary>
    public static ParticleSystem Core(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 14)],
        StartLifetime = new FloatRange(0.55f, 0.95f),
        StartSpeed = new FloatRange(0.5f * size, 2f * size),
        StartSize = new FloatRange(1f * size, 1.6f * size),
        StartColor = WhiteHot,
        ConeAngle = 180f,
        GravityModifier = -0.6f,
        EndSizeMultiplier = 1.6f,
        StartTint = Glowing,
        EndTint = Cooled,
        MaxParticles = 14,
    };

    /// <summary>A ball of flame puffs, fed for a fifth of a second, that rise, swell and burn down to soot.</summary>
    public static ParticleSystem Fire(float size) => new()
    {
        Duration = 0.25f,
        Bursts = [new ParticleBurst(0f, 40), new ParticleBurst(0.08f, 16), new ParticleBurst(0.18f, 10)],
        StartLifetime = new FloatRange(0.7f, 1.4f),
        StartSpeed = new FloatRange(0.6f * size, 2.4f * size),
        StartSize = new FloatRange(0.7f * size, 1.4f * size),
        StartColorChoices = [Flame, Blaze, Blaze, Ember],
        ConeAngle = 180f,
        GravityModifier = -0.3f,
        EndSizeMultiplier = 2.4f,
        StartTint = Blazing,
        EndTint = Soot,
        MaxParticles = 66,
    };

    /// <summary>
    /// Smoke that billows up once the fireball has burnt down, and thins away slowly. It is faint
    /// at first: it may be drawn over the fire, and must not grey it out.
    /// </summary>
    public static ParticleSystem Smoke(float size) => new()
    {
        Duration = 1.3f,
        Bursts = [new ParticleBurst(0.9f, 14), new ParticleBurst(1.2f, 8)],
        StartLifetime = new FloatRange(1.6f, 2.8f),
        StartSpeed = new FloatRange(0.4f * size, 1.2f * size),
        StartSize = new FloatRange(0.9f * size, 1.5f * size),
        StartColorChoices = [SmokeGrey, SmokeDark],
        ConeAngle = 60f,
        GravityModifier = -0.08f,
        EndSizeMultiplier = 2.6f,
        EndTint = Clear,
        MaxParticles = 22,
    };

    /// <summary>Glowing embers flung far and fast, arcing down as they cool.</summary>
    public static ParticleSystem Embers(float size) => new()
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, 40)],
        StartLifetime = new FloatRange(0.7f, 1.5f),
        StartSpeed = new FloatRange(3f * size, 7f * size),
        StartSize = new FloatRange(0.06f * size, 0.13f * size),
        StartColorChoices = [WhiteHot, Flame, Flame, Blaze],
        ConeAngle = 180f,
        GravityModifier = 0.9f,
        EndSizeMultiplier = 0.5f,
        StartTint = Glowing,
        EndTint = Cooled,
        MaxParticles = 40,
    };

    /// <summary>Scraps thrown out fast that fall and fade.</summary>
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
