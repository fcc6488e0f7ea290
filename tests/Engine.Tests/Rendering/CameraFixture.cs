using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

/// <summary>A runtime with a 1080 × 1920 game view and helpers to place cameras and shapes.</summary>
internal sealed class CameraFixture
{
    public CameraFixture(int width = 1080, int height = 1920)
    {
        Runtime = TestRuntime.Create();
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Runtime.Frame(TestRuntime.Dt);
    }

    public Runtime Runtime { get; }

    /// <summary>A camera at <paramref name="position"/> turned by <paramref name="euler"/> degrees.</summary>
    public Camera Camera(Vector3 position, Vector3 euler, bool orthographic = false, string tag = GameObject.Untagged)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Euler(euler);
        return go.AddComponent(new Camera { Orthographic = orthographic, OrthographicSize = 4f, FieldOfView = 50f });
    }

    /// <summary>The cameras the conversion tests run against: straight, turned and tilted, both projections.</summary>
    public static TheoryData<Vector3, Vector3, bool> Poses() => new()
    {
        { Vector3.Zero, Vector3.Zero, false },
        { new Vector3(3f, 2f, -10f), new Vector3(15f, 30f, 0f), false },
        { new Vector3(-4f, 6f, 5f), new Vector3(40f, -120f, 10f), false },
        { Vector3.Zero, Vector3.Zero, true },
        { new Vector3(3f, 2f, -10f), new Vector3(15f, 30f, 0f), true },
    };
}
