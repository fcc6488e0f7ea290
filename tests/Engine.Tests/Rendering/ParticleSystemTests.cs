/*
 * Checks how a ParticleSystem emits, ages, stops, scales and draws its random numbers, and that
 * its running allocates nothing. Make builds each system under a fresh runtime with quiet
 * defaults, which a test overrides through a delegate. Time then advances in one of two ways:
 * runtime frames, which follow Time.TimeScale, or direct Simulate calls with a chosen step.
 * Results are read from the particle count, the state flags and the particles themselves.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class ParticleSystemTests
{
    /// <summary>
    /// The setup runs before AddComponent, so the component joins its object with its final
    /// settings. With no rate and no play on awake, particles come only from what the test asks
    /// for, and the fixed seed makes the draws repeatable.
    /// </summary>
    private static ParticleSystem Make(Runtime runtime, Action<ParticleSystem>? setup = null)
    {
        var system = new ParticleSystem { PlayOnAwake = false, RateOverTime = 0f, StartLifetime = 1f, StartSpeed = 2f, RandomSeed = 1 };
        setup?.Invoke(system);
        new GameObject("Effect").AddComponent(system);
        runtime.Frame(TestRuntime.Dt);
        return system;
    }

    [Fact]
    public void Burst_LivesItsLifetime_ThenTheSystemStopsByItself()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.Loop = false;
            s.Duration = 0.5f;
            s.Bursts = [new ParticleBurst(0f, 30)];
        });
        system.Play();
        Assert.Equal(30, system.ParticleCount);
        // Thirty frames are 0.5 s: emission has reached its Duration, but the particles are only
        // halfway through their 1 s life, so the system still counts as playing.
        runtime.Frames(30);
        Assert.Equal(30, system.ParticleCount);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        // 61 frames in all, one more than the 1 s lifetime needs, so rounding in the summed steps
        // cannot keep a particle alive.
        runtime.Frames(31);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void RateOverTime_EmitsThatManyASecond_AndLoopingRepeatsTheBursts()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.RateOverTime = 10f;
            s.Duration = 1f;
            s.StartLifetime = 100f;
            s.Bursts = [new ParticleBurst(0.5f, 5)];
        });
        system.Play();
        for (int i = 0; i < 20; i++)
        {
            system.Simulate(0.1f);
        }
        // Two seconds at 10 a second give 20, and the burst of 5 at 0.5 s comes once in each of
        // the two 1 s loops. The lifetime of 100 s keeps any from dying before the count.
        Assert.Equal(20 + 10, system.ParticleCount);
    }

    [Fact]
    public void StopKeepsLiveParticles_ClearRemovesThem_AndThePoolCapsEmission()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s => s.MaxParticles = 8);
        system.Play();
        system.Emit(20);
        Assert.Equal(8, system.ParticleCount);
        system.Stop();
        // Stop ends emission only; the system goes on playing while particles live. The 0.5 s step
        // below stays within their 1 s life.
        Assert.True(system.IsPlaying);
        system.Simulate(0.5f);
        Assert.Equal(8, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Particles_RunOnScaledTime_AndStandStillAtTimeScaleZero()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime);
        system.Emit(1);
        Time.TimeScale = 0f;
        runtime.Frames(10);
        Assert.Equal(0f, system.Particles[0].Age);
        Time.TimeScale = 1f;
        // Six frames of 1/60 s make the 0.1 s expected below. The system was never played, so
        // emitted particles age without Play.
        runtime.Frames(6);
        Assert.Equal(0.1f, system.Particles[0].Age, 1e-4f);
    }

    [Fact]
    public void GravityBendsThePath_AndSizeAndColourFollowTheLife()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.ConeAngle = 0f;
            s.GravityModifier = 1f;
            s.SimulationSpace = SimulationSpace.World;
            s.StartSize = 2f;
            s.EndSizeMultiplier = 0f;
            s.EndTint = Color.Clear;
        });
        system.Emit(1);
        system.Simulate(0.5f);
        var p = system.Particles[0];
        // forward (+z) at 2 units a second, falling from the first step on
        Assert.Equal(1f, p.Position.Z, 1e-4f);
        // Velocity is updated before position: one 0.5 s step gives a speed of g × 0.5, and moving
        // at it for 0.5 s gives g × 0.25. Changing the order of integration changes this number.
        Assert.Equal(-ParticleSystem.Gravity * 0.5f * 0.5f, p.Position.Y, 1e-4f);
        // Half the life is over, so size is halfway from 2 to 2 × 0, and alpha below is halfway
        // from opaque to clear.
        Assert.Equal(1f, system.SizeOf(p), 1e-4f);
        Assert.Equal(0.5f, system.ColorOf(p).A, 1e-4f);
    }

    [Fact]
    public void UnseededSystems_DrawApart_YetTheSameInEveryFreshRun()
    {
        var (first, second) = TwoUnseeded();
        var (againFirst, _) = TwoUnseeded();
        Assert.NotEqual(first, second);
        Assert.Equal(first, againFirst);
    }

    // the first particle of each of two unseeded systems, in a run of its own
    private static (Vector3, Vector3) TwoUnseeded()
    {
        // Disposed on return, so the second call starts from a new runtime, and the seeds handed
        // to unseeded systems must start over with it.
        using var runtime = TestRuntime.Create();
        var a = Make(runtime, s => s.RandomSeed = null);
        var b = Make(runtime, s => s.RandomSeed = null);
        a.Emit(1);
        b.Emit(1);
        // Half a second of travel makes differences in the drawn velocity show up in the position
        // too.
        a.Simulate(0.5f);
        b.Simulate(0.5f);
        return (a.Particles[0].Position, b.Particles[0].Position);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void MovingTheEmitter_MovesLocalParticlesOnly(SimulationSpace space, float expectedX)
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.SimulationSpace = space;
            s.StartSpeed = 0f;
        });
        // Emitted before the emitter moves, and with no speed, so any x seen below can come only
        // from the move. A local particle is carried along to 5, a world one stays at 0.
        system.Emit(1);
        system.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(expectedX, system.ToWorld(system.Particles[0].Position).X, 1e-4f);
    }

    [Fact]
    public void SteadySimulation_AllocatesNothing()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.RateOverTime = 200f;
            s.Bursts = [new ParticleBurst(0.2f, 50)];
            s.Duration = 0.5f;
            s.StartColorChoices = [Color.Red, Color.Blue];
            s.GravityModifier = 1f;
        });
        system.Play();
        // Runs past the 0.5 s Duration first, so a burst and a loop restart have already happened
        // before measuring begins.
        system.Simulate(0.6f);
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                system.Simulate(1f / 60f);
            }
        });
        Assert.Equal(0, allocated);
        // Guards against a zero that only means nothing was being simulated.
        Assert.True(system.ParticleCount > 100);
    }

    [Fact]
    public void TheFirstPlayRestartAndEmitOfABuiltSystem_AllocateNothing()
    {
        var runtime = TestRuntime.Create();
        var system = Make(runtime, s =>
        {
            s.RandomSeed = null;
            s.Loop = false;
            s.Bursts = [new ParticleBurst(0f, 20)];
            s.ConeRadius = 0.5f;
        });
        // Nothing is warmed up here: the first Play itself is inside the measurement, so whatever
        // it needs must exist once the system is built.
        long allocated = Allocations.During(() =>
        {
            system.Play();
            system.Restart();
            system.Emit(5);
        });

        // Restart drops the 20 from Play and bursts 20 anew, then Emit adds 5; had the old ones
        // been kept there would be 45.
        Assert.Equal(25, system.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Companions_PlayStopAndClearWithTheSystem_AndARestartBurstsEachOnceWithoutAllocating()
    {
        var runtime = TestRuntime.Create();
        var smoke = Make(runtime, s =>
        {
            s.Loop = false;
            s.Bursts = [new ParticleBurst(0f, 7)];
        });
        var fire = Make(runtime, s =>
        {
            s.Loop = false;
            s.Bursts = [new ParticleBurst(0f, 10)];
            s.Companions = [smoke];
        });

        fire.Play();
        Assert.Equal((10, 7), (fire.ParticleCount, smoke.ParticleCount));
        long allocated = Allocations.During(() => fire.Restart());
        Assert.Equal(0, allocated);
        // Had the restart reached the companion twice, or left its old particles alive, smoke
        // would hold 14.
        Assert.Equal((10, 7), (fire.ParticleCount, smoke.ParticleCount));

        fire.Stop();
        Assert.False(smoke.IsEmitting);
        fire.Clear();
        Assert.Equal((0, 0), (fire.ParticleCount, smoke.ParticleCount));
        Assert.False(smoke.IsPlaying);
    }

    /// <summary>
    /// The scale is cameraDistance / viewDistance, times the tangent of half the field of view over
    /// that of 30°. In the last row 20 / 10 = 2 is halved by tan 16.1021° ≈ 0.2887 against 0.5774,
    /// giving 1. A ViewDistance of 0 turns scaling off.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 60f, 1f)]
    [InlineData(10f, 20f, 60f, 2f)]
    [InlineData(10f, 5f, 60f, 0.5f)]
    // a zoomed view makes the effect larger on screen, so it is born smaller
    [InlineData(10f, 20f, 2 * 16.1021f, 1f)]
    public void ViewDistance_BearsParticlesLargerAndFasterAsTheViewSpansMore(float viewDistance, float cameraDistance, float fieldOfView, float scale)
    {
        var runtime = TestRuntime.Create();
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 0f, -cameraDistance);
        eye.AddComponent(new Camera { FieldOfView = fieldOfView });
        var system = Make(runtime, s =>
        {
            s.StartSize = 0.5f;
            s.ViewDistance = viewDistance;
        });

        system.Emit(1);
        // Read with no step in between, so these are the values at birth.
        var born = system.Particles[0];
        Assert.Equal(0.5f * scale, born.StartSize, 4);
        Assert.Equal(2f * scale, born.Velocity.Length(), 3);
    }
}
