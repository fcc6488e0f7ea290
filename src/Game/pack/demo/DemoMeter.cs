using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// A dial of coloured segments in an arc over a hub, with a needle whose tip carries the
/// indicator trigger: the 3D hold bar's meter and the 3D tap bar's dial. Pages turn the dial to be
/// seen from behind, so that a positive turn swings the needle right; hence its face lies at
/// negative local z, behind once turned, and the needle at positive local z, in front.
/// </summary>
internal static class DemoMeter
{
    public const float Radius = 5.6f;

    public static readonly Color RedColor = HudPalette.Red;
    public static readonly Color YellowColor = HudPalette.Gold;
    public static readonly Color GreenColor = HudPalette.Green;

    public static Material Red => new(RedColor, "meter red");

    public static Material Yellow => new(YellowColor, "meter yellow");

    public static Material Green => new(GreenColor, "meter green");

    /// <summary>A dial under the page, low on the screen and turned to be seen from behind, with its face, segments and needle.</summary>
    public static (GameObject Root, MeshRenderer[] Segments, GameObject Needle, Meter3DIndicator Indicator) Build(Transform page, string name, string[] tags)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(page, worldPositionStays: false);
        root.Transform.LocalPosition = DemoKit.World(new Vector2(0f, -640f));
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Face(root.Transform);
        var segments = Segments(root.Transform, tags, 22f);
        var (needle, indicator) = Needle(root.Transform);
        return (root, segments, needle, indicator);
    }

    /// <summary>Segments spread evenly across <paramref name="spread"/> degrees either side of straight up, coloured by their tags.</summary>
    private static MeshRenderer[] Segments(Transform root, string[] tags, float spread)
    {
        var renderers = new MeshRenderer[tags.Length];
        var materials = new Dictionary<string, Material> { ["red"] = Red, ["yellow"] = Yellow, ["green"] = Green };
        float step = 2f * spread / tags.Length;
        for (int i = 0; i < tags.Length; i++)
        {
            float angle = spread - (step * (i + 0.5f));
            var segment = DemoKit.Shape(PrimitiveType.Box, "Segment " + i, Color.White, root, AlongArc(angle, Radius), new Vector3(Radius * step * 0.0165f, 0.8f, 0.4f), collider: true);
            segment.Transform.LocalRotation = GaugeMotion.AboutZ(angle);
            segment.Tag = tags[i];
            renderers[i] = segment.GetComponent<MeshRenderer>()!;
            renderers[i].SharedMaterial = materials[tags[i]];
        }
        return renderers;
    }

    /// <summary>The turning needle, carrying the indicator.</summary>
    private static (GameObject Needle, Meter3DIndicator Indicator) Needle(Transform root)
    {
        var needle = new GameObject("Needle");
        needle.Transform.SetParent(root, worldPositionStays: false);
        DemoKit.Shape(PrimitiveType.Box, "Shaft", Color.FromHex(0xF4F1FF), needle.Transform, new Vector3(0f, Radius * 0.55f, 0.4f), new Vector3(0.14f, Radius * 1.1f, 0.14f));
        DemoKit.Shape(PrimitiveType.Sphere, "Tip", Color.FromHex(0xF4F1FF), needle.Transform, new Vector3(0f, Radius + 0.55f, 0.4f), new Vector3(0.36f));
        // the indicator's trigger sits at the tip, in the middle of the segments' ring
        needle.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.12f, Center = new Vector3(0f, Radius, 0f) });
        needle.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var indicator = needle.AddComponent<Meter3DIndicator>();
        return (needle, indicator);
    }

    /// <summary>The dark face behind the arc and the hub the needle turns on.</summary>
    private static void Face(Transform root)
    {
        var face = DemoKit.Shape(PrimitiveType.Cylinder, "Face", Color.FromHex(0x23245A), root, new Vector3(0f, 0f, -0.6f), new Vector3(Radius * 2.5f, 0.1f, Radius * 2.5f));
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var hub = DemoKit.Shape(PrimitiveType.Cylinder, "Hub", HudPalette.Soft, root, new Vector3(0f, 0f, 0.5f), new Vector3(1.1f, 0.2f, 1.1f));
        hub.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    private static Vector3 AlongArc(float degrees, float radius)
    {
        float a = degrees * (MathF.PI / 180f);
        return new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
    }
}
