/*
 * Gives the physics tests a small runtime to build objects in and step by hand. A test makes the
 * scene first, adds objects with Box, Ball or Floor, or directly, then moves time on with Steps or
 * StepUntil. A log sink listens for the scene's whole life, and Dispose turns any error it caught
 * into a test failure, so an engine error cannot pass unnoticed.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Tests.Physics;

/// <summary>A runtime with nothing loaded, stepped one physics step per frame, that fails on any error line.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the sink is already listening when
    /// the Runtime is built.
    /// </summary>
    private readonly CaptureLogSink log = new();

    public PhysicsScene(int seed = 0)
    {
        Runtime = new Runtime([], seed);
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Runtime);

    public IReadOnlyList<(LogLevel Level, string Message)> LogLines => log.Lines;

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(Step);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="limit"/> steps; returns the steps taken.</summary>
    public int StepUntil(Func<bool> done, int limit = 1000)
    {
        // The condition is tested only after a frame, so at least one step is taken even if it
        // held beforehand, and the result runs from 1 to limit.
        for (int i = 1; i <= limit; i++)
        {
            Runtime.Frame(Step);
            if (done())
            {
                return i;
            }
        }
        throw new Xunit.Sdk.XunitException($"not done after {limit} steps");
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // Size and trigger flag are set before the collider is attached, and the body comes after
        // it.
        go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        if (body)
        {
            go.AddComponent<Rigidbody>();
        }
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f, bool body = true, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        if (body)
        {
            go.AddComponent<Rigidbody>();
        }
        return go;
    }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public static GameObject Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public void Dispose()
    {
        log.Dispose();
        World.Dispose();
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // Checked last, so the sink and the world are released even when this fails. A test that
        // expects an error line must not dispose its scene this way.
        Assert.True(errors.Count == 0, "unexpected error lines: " + string.Join("\n", errors));
    }
}
