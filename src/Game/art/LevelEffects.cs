using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// The one-shot particle effects of the level scenes: they wait, unplayed, until the level calls
/// Play or a pool restarts them, and their particles fade out as they end.
/// </summary>
public static class LevelEffects
{
    private static readonly Vector3 Upward = new(-90f, 0f, 0f);
    // the win's confetti is made for a camera this far off through a 60° view, and grows for one further out
    private const float WinViewDistance = 11f;

    private static readonly Color Fade = new(1f, 1f, 1f, 0f);

    /// <summary>A fountain of bright paper bits for a level won.</summary>
    public static ParticleSystem Confetti(Transform? parent, Vector3 position) => OneShot(parent, "Confetti", position, Upward, new ParticleSystem
    {
        Duration = 2.5f,
        Bursts = [new ParticleBurst(0f, 70), new ParticleBurst(0.25f, 50)],
        StartLifetime = new FloatRange(1.4f, 2.2f),
        StartSpeed = new FloatRange(4f, 7.5f),
        StartSize = new FloatRange(0.17f, 0.3f),
        GravityModifier = 0.55f,
        ConeAngle = 35f,
        Shape = ParticleShape.Paper,
        StartColorChoices = [new(1f, 0.84f, 0.2f), new(0.3f, 0.85f, 0.45f), new(0.3f, 0.6f, 1f), new(1f, 0.45f, 0.6f), Color.White],
        EndTint = Fade,
        ViewDistance = WinViewDistance,
    });

    /// <summary>A quick burst of paper confetti, smaller than the level-won fountain.</summary>
    public static ParticleSystem ConfettiBurst(string name, Transform? parent, Vector3 position, int count = 80) => OneShot(parent, name, position, Upward, new ParticleSystem
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, count)],
        StartLifetime = new FloatRange(1.2f, 2f),
        StartSpeed = new FloatRange(4f, 8f),
        StartSize = new FloatRange(0.22f, 0.38f),
        ConeAngle = 40f,
        GravityModifier = 0.6f,
        Shape = ParticleShape.Paper,
        StartColorChoices = [Color.FromHex(0xFF4D6D), Color.FromHex(0xFFD23F), Color.FromHex(0x3BCEAC), Color.FromHex(0x5E60CE), Color.White],
        EndSizeMultiplier = 0.6f,
        ViewDistance = WinViewDistance,
    });

    /// <summary>A quick spray of glowing sparks in one colour.</summary>
    public static ParticleSystem Sparkle(string name, Transform? parent, Vector3 position, uint rgb, int count = 30) => OneShot(parent, name, position, Upward, new ParticleSystem
    {
        Duration = 0.1f,
        Bursts = [new ParticleBurst(0f, count)],
        StartLifetime = new FloatRange(0.4f, 0.8f),
        StartSpeed = new FloatRange(1.5f, 3.5f),
        StartSize = new FloatRange(0.06f, 0.14f),
        ConeAngle = 70f,
        GravityModifier = 0.3f,
        StartColor = Color.FromHex(rgb),
        EndSizeMultiplier = 0.2f,
        EndTint = Fade,
    });

    /// <summary>Hot sparks flying every way from a point: a burn, a snip.</summary>
    public static ParticleSystem Sparks(Transform? parent, Vector3 position, int count) => OneShot(parent, "Sparks", position, Upward, SparkSettings(count));

    /// <summary>A template of <see cref="Sparks"/> for a pool that hands out bursts.</summary>
    public static Template SparksTemplate(int count) => new("Sparks", root =>
    {
        root.Transform.LocalRotation = Rotations.Euler(Upward);
        root.AddComponent(Unplayed(SparkSettings(count)));
    });

    /// <summary>A soft ring of dust where something is set down.</summary>
    public static ParticleSystem Puff(Transform? parent, Vector3 position, Color color) => OneShot(parent, "Puff", position, Upward, new ParticleSystem
    {
        Duration = 0.6f,
        Bursts = [new ParticleBurst(0f, 24)],
        StartLifetime = new FloatRange(0.35f, 0.6f),
        StartSpeed = new FloatRange(1.2f, 2.2f),
        StartSize = new FloatRange(0.12f, 0.22f),
        ConeAngle = 88f,
        StartColor = color,
        EndTint = Fade,
        EndSizeMultiplier = 1.8f,
    });

    /// <summary>A bomb going off, or something <paramref name="size"/> times as big: a flash, a ball of fire burning down to smoke, embers and debris falling, all fading.</summary>
    public static ParticleSystem Explosion(Transform? parent, Vector3 position, float size = 1f)
    {
        var go = new GameObject("Explosion");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotations.Euler(Upward);
        return Blast(go, size);
    }

    /// <summary>
    /// The layers of an explosion <paramref name="size"/> times the bomb's, on <paramref name="root"/>:
    /// the fire is the system returned, and the flash, core, smoke, embers and debris play with it.
    /// </summary>
    public static ParticleSystem Blast(GameObject root, float size)
    {
        var fire = root.AddComponent(Unplayed(BlastLayers.Fire(size)));
        fire.Companions =
        [
            Layer(root.Transform, "Smoke", BlastLayers.Smoke(size)),
            Layer(root.Transform, "Flash", BlastLayers.Flash(size)),
            Layer(root.Transform, "Core", BlastLayers.Core(size)),
            Layer(root.Transform, "Embers", BlastLayers.Embers(size)),
            Layer(root.Transform, "Debris", BlastLayers.Debris(size)),
        ];
        return fire;
    }

    private static ParticleSystem SparkSettings(int count) => new()
    {
        Duration = 0.8f,
        Bursts = [new ParticleBurst(0f, count)],
        StartLifetime = new FloatRange(0.3f, 0.7f),
        StartSpeed = new FloatRange(1.5f, 4f),
        StartSize = new FloatRange(0.04f, 0.1f),
        GravityModifier = 0.8f,
        ConeAngle = 80f,
        StartColorChoices = [new(1f, 0.9f, 0.4f), new(1f, 0.55f, 0.15f), Color.White],
        EndTint = Fade,
        EndSizeMultiplier = 0.4f,
    };

    /// <summary>A one-shot effect under its own object, turned by <paramref name="euler"/>.</summary>
    public static ParticleSystem OneShot(Transform? parent, string name, Vector3 position, Vector3 euler, ParticleSystem system)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        return go.AddComponent(Unplayed(system));
    }

    /// <summary>A layer of an effect: a one-shot system on its own child at the parent's origin, played as a companion of the parent's.</summary>
    public static ParticleSystem Layer(Transform parent, string name, ParticleSystem system) => OneShot(parent, name, Vector3.Zero, Vector3.Zero, system);

    /// <summary>The system made one-shot: no emission of its own, unplayed until called, its particles left where they flew.</summary>
    public static ParticleSystem Unplayed(ParticleSystem system)
    {
        system.Loop = false;
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        system.SimulationSpace = SimulationSpace.World;
        return system;
    }
}
