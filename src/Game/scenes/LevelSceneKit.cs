using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// What the level scenes set up the same way: empty pivots, the main camera (with the shake the
/// levels call on a bad action), the lights and fog, the hint hand.
/// </summary>
public static class LevelSceneKit
{
    private static readonly Color KeyColor = new(1f, 0.96f, 0.88f);
    private static readonly Color FillColor = new(0.62f, 0.7f, 0.86f);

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
        var camera = MainCamera(position, lookAt, fieldOfView, Color.FromHex(sky));
        camera.GameObject.AddComponent(new CameraShake { mainCamera = camera });
        return camera;
    }

    /// <summary>The shared key and fill lights, with fog in the sky's colour when the far end should fade out.</summary>
    public static void Lighting(uint ambient, uint sky, float fogDensity)
    {
        Lights(Color.FromHex(ambient), new Vector3(50f, 30f, 0f), new Vector3(30f, -150f, 0f));
        RenderSettings.Fog = fogDensity > 0f;
        RenderSettings.FogColor = Color.FromHex(sky);
        RenderSettings.FogDensity = fogDensity;
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView, Color background)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent(new Camera { FieldOfView = fieldOfView, BackgroundColor = background, SkyTop = SkyTop(background), NearClipPlane = 0.1f, FarClipPlane = 200f });
    }

    /// <summary>The colour the sky deepens to above the horizon: darker and bluer than the haze at the horizon.</summary>
    public static Color SkyTop(Color horizon) => new(horizon.R * 0.62f, horizon.G * 0.78f, horizon.B * 0.95f);

    /// <summary>A warm key light and a cool, weaker fill from the other side, over a soft ambient.</summary>
    public static void Lights(Color ambient, Vector3 keyEuler, Vector3 fillEuler)
    {
        RenderSettings.AmbientLight = ambient;
        RenderSettings.Fog = false;
        Sun("Key light", keyEuler, KeyColor, 0.85f);
        Sun("Fill light", fillEuler, FillColor, 0.35f);
    }

    /// <summary>The level's own canvas, under the popups and the HUD.</summary>
    public static RectTransform LevelCanvas()
    {
        var canvas = RectTransform.Create("Level Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>The level's own canvas with the gesture hint's hand on it.</summary>
    public static SwipeHintImage HintHand() => SwipeHintBuilder.Build(LevelCanvas());

    private static void Sun(string name, Vector3 euler, Color color, float intensity)
    {
        var go = new GameObject(name);
        go.Transform.Rotation = Rotations.Euler(euler);
        go.AddComponent(new Light { Color = color, Intensity = intensity });
    }
}
