using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// What the martini, drive car and king scenes add to the shared level kit: empty pivots, a
/// camera that shakes, fog, and the particle bursts they play.
/// </summary>
public static class SceneKit
{
    public static GameObject Pivot(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>The level's main camera looking at a point, with the shake the levels call on a bad action.</summary>
    public static Camera LevelCamera(Vector3 position, Vector3 lookAt, uint sky, float fieldOfView = 60f)
    {
        var camera = LevelSceneKit.MainCamera(position, lookAt, fieldOfView, Color.FromHex(sky));
        camera.GameObject.AddComponent(new CameraShake { mainCamera = camera });
        return camera;
    }

    /// <summary>The shared key and fill lights, with fog in the sky's colour when the far end should fade out.</summary>
    public static void Lighting(uint ambient, uint sky, float fogDensity)
    {
        LevelSceneKit.Lights(Color.FromHex(ambient), new Vector3(50f, 30f, 0f), new Vector3(30f, -150f, 0f));
        RenderSettings.Fog = fogDensity > 0f;
        RenderSettings.FogColor = Color.FromHex(sky);
        RenderSettings.FogDensity = fogDensity;
    }

    /// <summary>A one-shot burst of confetti cubes, played by code.</summary>
    public static ParticleSystem Confetti(string name, Transform? parent, Vector3 localPosition, int count = 80)
    {
        var go = Pivot(name, parent, localPosition);
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = false,
            Duration = 0.1f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(4f, 8f),
            StartSize = new FloatRange(0.12f, 0.22f),
            ConeAngle = 40f,
            GravityModifier = 0.6f,
            Shape = ParticleShape.Cube,
            StartColorChoices = [Color.FromHex(0xFF4D6D), Color.FromHex(0xFFD23F), Color.FromHex(0x3BCEAC), Color.FromHex(0x5E60CE), Color.White],
            EndSizeMultiplier = 0.6f,
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>A quick spray of glowing sparks, played by code.</summary>
    public static ParticleSystem Sparkle(string name, Transform? parent, Vector3 localPosition, uint rgb, int count = 30)
    {
        var go = Pivot(name, parent, localPosition);
        go.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = false,
            Duration = 0.1f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(1.5f, 3.5f),
            StartSize = new FloatRange(0.06f, 0.14f),
            ConeAngle = 70f,
            GravityModifier = 0.3f,
            StartColor = Color.FromHex(rgb),
            EndSizeMultiplier = 0.2f,
            EndTint = Color.White.WithAlpha(0f),
            SimulationSpace = SimulationSpace.World,
        });
    }
}
