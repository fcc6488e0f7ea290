using System.Numerics;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// Bursts and streams of small coloured quads or cubes: smoke, sparks, confetti. Particles leave
/// in a cone around the object's forward axis, fall with gravity and change size and colour over
/// their life. Simulated in scaled time in Update; the pool of <see cref="MaxParticles"/> is made
/// once, so steady play allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;

    private Particle[] pool = [];
    private int count;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing each time the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random instead of <see cref="StartColor"/>.</summary>
    public Color[]? StartColorChoices { get; set; }

    /// <summary>Multiples of <see cref="Gravity"/> pulling particles down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle in degrees of the cone particles leave in; 0 is a straight jet, 180 every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere on a disc of this radius across the cone's base.</summary>
    public float ConeRadius { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Size of the pool; a new particle beyond it is not born.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Tints from birth to death, multiplied with the particle's start colour.</summary>
    public Color StartTint { get; set; } = Color.White;

    public Color EndTint { get; set; } = Color.White;

    public ParticleShape Shape { get; set; } = ParticleShape.Quad;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Layers of one effect (a flash, smoke, debris) that play, stop and clear with this system.</summary>
    public ParticleSystem[] Companions { get; set; } = [];

    /// <summary>
    /// The main camera's distance, through a 60° view, the effect is made for; when set, particles
    /// are born larger and faster as the camera is further or its view wider, so the effect fills
    /// the same share of the screen.
    /// </summary>
    public float ViewDistance { get; set; }

    /// <summary>Fixes this system's own random draws; by default systems are numbered as they wake.</summary>
    public int? RandomSeed { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public override bool IsTransparent => true;

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(Transform.Position, default);
            float largest = 0f;
            for (int i = 0; i < count; i++)
            {
                box = box.Encapsulate(ToWorld(pool[i].Position));
                largest = MathF.Max(largest, SizeOf(pool[i]));
            }
            return box with { Size = box.Size + new Vector3(largest) };
        }
    }

    /// <summary>Starts a new cycle from time 0; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying && IsEmitting)
        {
            return;
        }
        IsPlaying = true;
        IsEmitting = true;
        Time = 0f;
        nextBurst = 0;
        emitDebt = 0f;
        EmitBursts(0f);
        foreach (var companion in Companions)
        {
            companion.Play();
        }
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        IsEmitting = false;
        IsPlaying = count > 0;
        foreach (var companion in Companions)
        {
            companion.Stop();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        count = 0;
        if (!IsEmitting)
        {
            IsPlaying = false;
        }
        foreach (var companion in Companions)
        {
            companion.Clear();
        }
    }

    /// <summary>Clears and plays from the start, as a pooled effect does when reused.</summary>
    public void Restart()
    {
        count = 0;
        IsEmitting = false;
        foreach (var companion in Companions)
        {
            companion.Restart();
        }
        // the companions, playing again already, are left as they are
        Play();
    }

    /// <summary>Emits <paramref name="particles"/> at once, playing or not.</summary>
    public void Emit(int particles)
    {
        EnsurePool();
        float scale = particles > 0 ? ViewScale() : 1f;
        for (int i = 0; i < particles && count < pool.Length; i++)
        {
            pool[count++] = Spawn(scale);
        }
        IsPlaying |= count > 0;
    }

    /// <summary>Size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + ((EndSizeMultiplier - 1f) * p.NormalizedAge));

    /// <summary>Colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => p.StartColor * Color.Lerp(StartTint, EndTint, p.NormalizedAge);

    /// <summary>A particle position in world space.</summary>
    public Vector3 ToWorld(Vector3 position) => SimulationSpace == SimulationSpace.World ? position : Transform.TransformPoint(position);

    protected internal override void Awake() => EnsurePool();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
        {
            Restart();
        }
    }

    protected internal override void Update() =>
        Simulate(UseUnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime);
}
