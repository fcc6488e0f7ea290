/*
 * Steps a particle system through time and builds its new particles. Simulate ages and moves the
 * live particles first, then lets Advance run the emission clock, so particles emitted in a step
 * are not aged until the next one. Live particles fill the first count slots of pool, in no fixed
 * order. emitDebt and nextBurst carry emission progress from one step to the next.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Engine.Rendering;

public sealed partial class ParticleSystem
{
    // made with the system and seeded on the first draw, so emitting never allocates
    private readonly RandomSource random = new(0);
    private bool seeded;
    private int nextBurst;
    private float emitDebt;

    /// <summary>Own random draws, so effects never shift the game's random sequence.</summary>
    private RandomSource Random
    {
        get
        {
            // RandomSeed is read here, at seeding, so changing it while seeded is true has no
            // effect on the draws.
            if (!seeded)
            {
                random.Reseed(RandomSeed ?? Runtime.Current.NextEffectSeed());
                seeded = true;
            }
            return random;
        }
    }

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: ages, moves and emits particles.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        AgeParticles(dt);
        if (IsEmitting)
        {
            Advance(dt);
        }
        // Once emission has ended, the system keeps playing until its last particle dies.
        if (!IsEmitting && count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Advance(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        Time += dt;
        // Carries the fraction of a particle over between steps: at rate 10 and dt 0.05 the debt
        // reaches 0.5, emitting none, then 1, emitting one.
        emitDebt += MathF.Max(RateOverTime, 0f) * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        // One step can span several cycles: with duration 1 and Time 2.5 this wraps twice and
        // leaves 0.5, firing each cycle's remaining bursts before the wrap. The floor on duration
        // lets the loop end.
        while (Time >= duration)
        {
            EmitBursts(duration);
            if (!Loop)
            {
                Time = duration;
                IsEmitting = false;
                return;
            }
            Time -= duration;
            nextBurst = 0;
        }
        EmitBursts(Time);
    }

    /// <summary>Fires the bursts (kept in time order) that are due by <paramref name="upTo"/> seconds into the cycle.</summary>
    private void EmitBursts(float upTo)
    {
        var bursts = Bursts;
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= upTo)
        {
            Emit(bursts[nextBurst].Count);
            nextBurst++;
        }
    }

    private void AgeParticles(float dt)
    {
        var down = -Vector3.UnitY * (Gravity * GravityModifier);
        var gravity = SimulationSpace == SimulationSpace.World ? down : Transform.InverseTransformDirection(down);
        // Runs backwards because a dead slot is filled with the last live particle, which this
        // pass has already stepped.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>How much larger and faster particles are born for the camera's distance (see <see cref="ViewDistance"/>).</summary>
    private float ViewScale()
    {
        if (ViewDistance <= 0f || Camera.Main is not { } camera)
        {
            return 1f;
        }
        // the height the view spans at the effect, against a 60° view at the distance made for
        float spanned = camera.Orthographic
            ? camera.OrthographicSize
            : Vector3.Distance(camera.Transform.Position, Transform.Position) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Gives 1 for a 60° view at ViewDistance, and 2 at twice that distance.
        return MathF.Max(spanned, 1e-3f) / (ViewDistance * MathF.Tan(MathF.PI / 6f));
    }

    private Particle Spawn(float scale)
    {
        var r = Random;
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        // Drawing the cosine evenly, not the angle, keeps directions from crowding the local z
        // axis. ConeAngle is measured from that axis, so 180 covers the whole sphere.
        float cos = 1f - (r.Value * (1f - cosMax));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        float turn = r.Value * MathF.Tau;
        var direction = new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
        var start = ConeRadius > 0f ? new Vector3(r.InsideUnitCircle * (ConeRadius * scale), 0f) : Vector3.Zero;
        float speed = StartSpeed.Lerp(r.Value) * scale;
        var choices = StartColorChoices;
        var particle = new Particle
        {
            Lifetime = MathF.Max(StartLifetime.Lerp(r.Value), 1e-3f),
            StartSize = StartSize.Lerp(r.Value) * scale,
            StartColor = choices is { Length: > 0 } ? choices[r.Range(0, choices.Length)] : StartColor,
            Position = start,
            Velocity = direction * speed,
        };
        if (SimulationSpace == SimulationSpace.World)
        {
            particle.Position = Transform.TransformPoint(start);
            particle.Velocity = Transform.TransformDirection(direction) * speed;
        }
        return particle;
    }

    private void EnsurePool()
    {
        int size = Math.Max(MaxParticles, 0);
        if (pool.Length != size)
        {
            Array.Resize(ref pool, size);
            // Shrinking cuts off the particles past the new size, so count must drop with it to
            // stay within pool.
            count = Math.Min(count, size);
        }
    }
}
