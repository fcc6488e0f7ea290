/*
 * Creates the sample's objects through one entry method that sets ambient light and fog, then
 * calls a helper for each group. Order matters in two places: the fog colour must be set before
 * the camera copies it as its background, and the shapes and status text must exist before the tap
 * component that receives both is added to the camera. The status text has two writers, the tap
 * component and the button's listener, and shows whichever wrote last.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// A small lit set that shows the drawing works: ground, shaded shapes, glass, a line, sparks and
/// 3D text, a camera and a light, plus a button and a text that answer a tap. It stands in the
/// main scene until the game's own main scene replaces it.
/// </summary>
public static class SampleSet
{
    public static void Build()
    {
        RenderSettings.AmbientLight = new Color(0.34f, 0.36f, 0.42f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.62f, 0.74f, 0.86f);
        RenderSettings.FogDensity = 0.035f;
        var camera = BuildCamera();
        BuildLight();
        BuildGround();
        var shapes = BuildShapes();
        BuildEffects();
        var status = BuildInterface();
        camera.GameObject.AddComponent(new SampleClickReaction { Shapes = shapes, Status = status });
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 3.6f, -10f);
        // Turned only after it has been placed, since the direction to the target depends on where
        // the camera stands.
        go.Transform.LookAt(new Vector3(0f, 1.2f, 1.5f));
        // Background and fog share one colour, so distant objects fade into the backdrop instead
        // of standing out against it.
        return go.AddComponent(new Camera { FieldOfView = 55f, BackgroundColor = RenderSettings.FogColor });
    }

    private static void BuildLight()
    {
        var go = new GameObject("Sun");
        go.Transform.Rotation = Rotations.Euler(new Vector3(50f, -35f, 0f));
        go.AddComponent(new Light { Color = new Color(1f, 0.95f, 0.86f), Intensity = 0.9f });
    }

    private static void BuildGround()
    {
        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", new Color(0.42f, 0.62f, 0.38f));
        ground.Transform.LocalScale = new Vector3(4f, 1f, 6f);
        for (int i = 0; i < 6; i++)
        {
            // a row of posts running off into the fog
            var post = Primitives.Create(PrimitiveType.Box, "Post " + i, new Color(0.85f, 0.85f, 0.9f));
            // Half of the 1.5 height lifts each post's centre to 0.75, so its foot rests at ground
            // level. Depth runs from 2 for the first post to 27 for the sixth.
            post.Transform.Position = new Vector3(-4f, 0.75f, 2f + (i * 5f));
            post.Transform.LocalScale = new Vector3(0.4f, 1.5f, 0.4f);
        }
    }

    /// <summary>
    /// Returns just the five shapes that answer a tap; the order of the list matters only when two
    /// are hit at equal distance, where the earlier one wins.
    /// </summary>
    private static List<MeshRenderer> BuildShapes()
    {
        var shapes = new List<MeshRenderer>
        {
            Shape(PrimitiveType.Box, "Red Box", new Color(0.9f, 0.2f, 0.18f), new Vector3(-2.2f, 0.6f, 0f), new Vector3(1.2f), 30f),
            Shape(PrimitiveType.Sphere, "Blue Sphere", new Color(0.2f, 0.45f, 0.95f), new Vector3(0f, 0.9f, 1.2f), new Vector3(1.8f), 0f),
            Shape(PrimitiveType.Cylinder, "Yellow Cylinder", new Color(0.98f, 0.8f, 0.15f), new Vector3(2.3f, 1f, 0.2f), new Vector3(1f), 0f),
            Shape(PrimitiveType.Capsule, "Purple Capsule", new Color(0.62f, 0.3f, 0.85f), new Vector3(-1.2f, 1f, 3.5f), new Vector3(1f), 0f),
            Shape(PrimitiveType.Cone, "Orange Cone", new Color(1f, 0.5f, 0.1f), new Vector3(1.5f, 0.75f, 3.5f), new Vector3(1.5f), 0f),
        };
        // Left out of the returned list, so a tap on the pane goes through to the shape behind it.
        // At depth -1.8 it stands between the camera and the tappable shapes, which lets its 0.35
        // alpha show them through.
        var glass = Primitives.Create(PrimitiveType.Box, "Glass", new Color(0.7f, 0.88f, 1f, 0.35f));
        glass.Transform.Position = new Vector3(0.9f, 0.8f, -1.8f);
        glass.Transform.LocalScale = new Vector3(1.6f, 1.6f, 0.08f);
        return shapes;
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis. The result is the renderer instead of the object
    /// because the tap component reads bounds and material from it; the lookup relies on the
    /// primitive having been created with one.
    /// </summary>
    private static MeshRenderer Shape(PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale, float yaw)
    {
        var go = Primitives.Create(type, name, color);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.Transform.Rotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
        return go.GetComponent<MeshRenderer>()!;
    }

    private static void BuildEffects()
    {
        var arc = new GameObject("Trajectory").AddComponent(new LineRenderer
        {
            StartWidth = 0.08f,
            EndWidth = 0.02f,
            StartColor = new Color(1f, 1f, 1f),
            EndColor = new Color(1f, 1f, 1f, 0.2f),
        });
        Span<Vector3> points = stackalloc Vector3[16];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by one less than the count makes the last point land exactly on 1: with 16
            // points, t runs 0, 1/15 and so on up to 15/15.
            float t = i / (float)(points.Length - 1);
            // A parabola from the red box's x of -2.2 to the yellow cylinder's 2.3. The height is
            // 1.4 + 6t(1 - t), so both ends sit at 1.4 and the curve's top is 2.9 at t = 0.5; the
            // nearest sampled points, 7/15 and 8/15, reach about 2.89.
            points[i] = new Vector3(-2.2f + (4.5f * t), 1.4f + (3f * t * (1f - t) * 2f), 0f);
        }
        arc.SetPositions(points);
        var sparks = new GameObject("Sparks");
        // Same x and z as the yellow cylinder, so the sparks come from just above it; keep the two
        // positions in step when moving either.
        sparks.Transform.Position = new Vector3(2.3f, 2.05f, 0.2f);
        sparks.Transform.Rotation = Rotations.Euler(new Vector3(-90f, 0f, 0f));
        sparks.AddComponent(new ParticleSystem
        {
            StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(2f, 3.5f),
            StartSize = new FloatRange(0.08f, 0.16f),
            GravityModifier = 0.6f,
            ConeAngle = 30f,
            RateOverTime = 40f,
            StartColorChoices = [new Color(1f, 0.85f, 0.2f), new Color(1f, 0.45f, 0.1f), Color.White],
            EndTint = new Color(1f, 1f, 1f, 0f),
            RandomSeed = 7,
        });
        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, 3.1f, 2.5f);
        title.AddComponent(new TextMesh { Text = "Tiny Trials", FontSize = 8, Color = new Color(0.1f, 0.15f, 0.3f) });
    }

    /// <summary>
    /// Builds the canvas with a status line near one end and a button near the other, 760 units
    /// either side of the anchor. The status text is returned so that the tap component can write
    /// to it as well.
    /// </summary>
    private static Text BuildInterface()
    {
        var canvas = RectTransform.Create("Sample Canvas");
        canvas.GameObject.AddComponent(new Canvas());
        var label = RectTransform.Create("Status", canvas);
        label.SizeDelta = new Vector2(900f, 120f);
        label.AnchoredPosition = new Vector2(0f, 760f);
        var status = label.GameObject.AddComponent(new Text { FontSize = 56f, Color = Color.White });
        status.Value = "Tap a shape or the button";
        var button = RectTransform.Create("Button", canvas);
        button.SizeDelta = new Vector2(520f, 150f);
        button.AnchoredPosition = new Vector2(0f, -760f);
        button.GameObject.AddComponent(new Image { Color = new Color(0.95f, 0.55f, 0.15f) });
        var press = button.GameObject.AddComponent<Button>();
        var caption = RectTransform.Create("Caption", button);
        caption.Stretch();
        caption.GameObject.AddComponent(new Text { FontSize = 60f, Color = Color.White }).Value = "Press me";
        // Captured by the listener, so the count lives as long as the listener does and starts
        // from zero at each build. It is incremented before formatting, so the first press reads
        // 1.
        int presses = 0;
        press.OnClick.AddListener(() => status.Value = $"Button pressed {++presses}×");
        return status;
    }
}
