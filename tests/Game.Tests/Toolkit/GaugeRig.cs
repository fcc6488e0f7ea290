using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>Gauges as scenes author them, on a canvas or in the world, with a level controller to score into.</summary>
internal static class GaugeRig
{
    public static (Runtime Runtime, GaugeLevel Level) Create()
    {
        var rt = ToolkitRig.Create();
        LevelManager.instance = null;
        GaugeLevel level;
        using (rt.BeginBuild())
        {
            level = new GameObject("Level").AddComponent<GaugeLevel>();
        }
        return (rt, level);
    }

    /// <summary>A flat bar whose green zone is <paramref name="greenWidth"/> wide around x 0.</summary>
    public static HoldBar HoldBar(float greenWidth = 200f, bool started = true, float speed = 50f)
    {
        using var scope = Runtime.Current.BeginBuild();
        var parent = Canvas("Hold Bar");
        var green = RectTransform.Create("Green", parent);
        green.SizeDelta = new Vector2(greenWidth, 50f);
        var pointer = RectTransform.Create("Needle", parent);
        return parent.GameObject.AddComponent(new HoldBar
        {
            pointer = pointer,
            greenImage = green,
            canvasGroup = parent.GameObject.AddComponent<CanvasGroup>(),
            parentRect = parent,
            isStarted = started,
            speed = speed,
        });
    }

    /// <summary>A flat tap bar with a green zone at <paramref name="greenX"/>, <paramref name="greenWidth"/> wide, among two other pads.</summary>
    public static TabBar TabBar(float greenX = 100f, float greenWidth = 100f, bool randomPads = false)
    {
        using var scope = Runtime.Current.BeginBuild();
        var parent = Canvas("Tap Bar");
        var pads = new RectTransform[3];
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i] = RectTransform.Create("Pad " + i, parent);
            pads[i].SizeDelta = new Vector2(greenWidth, 50f);
            pads[i].AnchoredPosition = new Vector2(greenX + ((i - 1) * 200f), 0f);
        }
        return parent.GameObject.AddComponent(new TabBar
        {
            pointer = RectTransform.Create("Pointer", parent),
            greenImage = pads[1],
            canvasGroup = parent.GameObject.AddComponent<CanvasGroup>(),
            parentRect = parent,
            randomPads = randomPads,
            pads = pads,
        });
    }

    /// <summary>A needle on a hub with the indicator trigger at its tip, turning over segments tagged in order.</summary>
    public static (GameObject Root, GameObject Needle, Meter3DIndicator Indicator, MeshRenderer[] Segments) Meter(params string[] tags)
    {
        using var scope = Runtime.Current.BeginBuild();
        var root = new GameObject("Meter");
        var needle = new GameObject("Needle");
        needle.Transform.SetParent(root.Transform, false);
        needle.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.05f, Center = new Vector3(0f, 5f, 0f) });
        needle.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var indicator = needle.AddComponent<Meter3DIndicator>();
        var segments = new MeshRenderer[tags.Length];
        for (int i = 0; i < tags.Length; i++)
        {
            // 4 degrees a segment, from the left; segment i spans the turns 16 - 4i to 12 - 4i
            float angle = (14f - (4f * i)) * MathF.PI / 180f;
            var segment = Primitives.Create(PrimitiveType.Box, "Segment " + i, Color.Grey, collider: true);
            segment.Tag = tags[i];
            segment.Transform.SetParent(root.Transform, false);
            segment.Transform.LocalPosition = new Vector3(-MathF.Sin(angle) * 5f, MathF.Cos(angle) * 5f, 0f);
            segment.Transform.LocalScale = new Vector3(0.3f, 0.5f, 0.5f);
            segments[i] = segment.GetComponent<MeshRenderer>()!;
        }
        return (root, needle, indicator, segments);
    }

    public static float NeedleAngle(GameObject needle)
    {
        var up = Vector3.Transform(Vector3.UnitY, needle.Transform.LocalRotation);
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    private static RectTransform Canvas(string name)
    {
        var canvas = RectTransform.Create(name + " Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        return RectTransform.Create(name, canvas);
    }
}
