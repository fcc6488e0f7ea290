using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachute course along +z at x = 0: a meadow to land and run on, striped masts standing
/// up from it and storm clouds hanging down to it (both "bad"), and the finish gate ("end").
/// Every danger is red or storm grey, so the free way between them always reads at a glance.
/// </summary>
public static class ParachuteCourse
{
    /// <summary>The layer of the meadow, the only thing the parachutist lands on.</summary>
    public const int GroundLayer = 8;

    /// <summary>Top of the meadow.</summary>
    public const float GroundTop = 46f;

    /// <summary>Storm clouds reach above the jet's ceiling, so none can be flown over.</summary>
    public const float CloudTop = 72f;

    public const float FinishDepth = 2f;

    private const float HitMargin = 0.1f;
    private const float MastWidth = 1.6f;
    private const float CloudLength = 5f;
    private const float StripeHeight = 1.5f;

    private static readonly Color Grass = Color.FromHex(0x6CC24A);
    private static readonly Color Soil = Color.FromHex(0x8A5A36);
    private static readonly Color Red = Color.FromHex(0xE53935);
    private static readonly Color White = Color.FromHex(0xF5F5F5);
    private static readonly Color Storm = Color.FromHex(0x5A5F6E);
    private static readonly Color StormDark = Color.FromHex(0x3E4250);
    private static readonly Color Bolt = Color.FromHex(0xFFD54F);
    private static readonly Color Check = Color.FromHex(0x202020);

    /// <summary>The meadow from before the start to well past the finish.</summary>
    public static void Ground(ShapeKit kit, float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        var meadow = kit.Box(null, "Meadow", Grass, new Vector3(-30f, GroundTop - 2f, fromZ + (length * 0.5f)), new Vector3(80f, 4f, length));
        meadow.Layer = GroundLayer;
        meadow.AddComponent<BoxCollider>();
        kit.Box(null, "Meadow Edge", Soil, new Vector3(10.2f, GroundTop - 2.4f, fromZ + (length * 0.5f)), new Vector3(0.4f, 4f, length));
    }

    /// <summary>A red and white mast from the meadow up to <paramref name="top"/>, with a warning lamp.</summary>
    public static void Mast(ShapeKit kit, float z, float top)
    {
        var mast = new GameObject("Mast");
        mast.Transform.Position = new Vector3(0f, GroundTop, z);
        float height = top - GroundTop;
        int stripes = Math.Max(1, (int)MathF.Ceiling(height / StripeHeight));
        float stripe = height / stripes;
        for (int i = 0; i < stripes; i++)
        {
            kit.Box(mast.Transform, "Stripe", i % 2 == 0 ? Red : White, new Vector3(0f, (i + 0.5f) * stripe, 0f), new Vector3(MastWidth, stripe, MastWidth));
        }
        kit.Part(mast.Transform, PrimitiveType.Sphere, "Lamp", Red, new Vector3(0f, height + 0.3f, 0f), new Vector3(0.7f));
        Solid(mast, new Vector3(0f, height * 0.5f, 0f), new Vector3(MastWidth, height, MastWidth));
    }

    /// <summary>A storm cloud hanging from above the ceiling down to <paramref name="bottom"/>.</summary>
    public static void StormCloud(ShapeKit kit, float z, float bottom)
    {
        var cloud = new GameObject("Storm Cloud");
        cloud.Transform.Position = new Vector3(0f, bottom, z);
        float height = CloudTop - bottom;
        for (float y = 1.2f; y < height; y += 2.2f)
        {
            float sway = MathF.Sin(y * 1.7f) * 0.5f;
            kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", Storm, new Vector3(-0.4f, y, sway - 1.2f), new Vector3(3.2f, 2.6f, 2.8f));
            kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", StormDark, new Vector3(0.3f, y + 0.4f, sway + 1.2f), new Vector3(3f, 2.5f, 2.8f));
        }
        Lightning(kit, cloud.Transform);
        Solid(cloud, new Vector3(0f, height * 0.5f, 0f), new Vector3(3f, height, CloudLength));
    }

    /// <summary>The finish: a checked gate with a banner facing the camera; its trigger spans the whole sky.</summary>
    public static Transform Finish(ShapeKit kit, float z)
    {
        var finish = new GameObject("Finish");
        finish.Transform.Position = new Vector3(0f, GroundTop, z);
        var f = finish.Transform;
        for (int i = 0; i < 10; i++)
        {
            kit.Box(f, "Pad", i % 2 == 0 ? White : Check, new Vector3(2.5f, 0.03f, (i - 4.5f) * 1.2f), new Vector3(5f, 0.1f, 1.2f));
        }
        Pole(kit, f, -3.5f);
        Pole(kit, f, 3.5f);
        for (int i = 0; i < 8; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                kit.Box(f, "Banner", (i + row) % 2 == 0 ? White : Check, new Vector3(2.6f, 14f + (row * 1f), -3.5f + ((i + 0.5f) * 0.875f)), new Vector3(0.1f, 1f, 0.875f));
            }
        }
        var text = new GameObject("Finish Text");
        text.Transform.SetParent(f, false);
        text.Transform.LocalPosition = new Vector3(2.7f, 16.6f, 0f);
        text.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        text.AddComponent(new TextMesh { Text = "FINISH", FontSize = 20, CharacterSize = 0.7f, Color = Red });
        var line = new GameObject("End Line") { Tag = PrachoutCharacter.EndTag };
        line.Transform.SetParent(f, false);
        line.Transform.LocalPosition = new Vector3(0f, (CloudTop - GroundTop) * 0.5f, 0f);
        line.AddComponent(new BoxCollider { Size = new Vector3(6f, CloudTop - GroundTop + 4f, FinishDepth), IsTrigger = true });
        return line.Transform;
    }

    /// <summary>A soft white cloud, harmless scenery.</summary>
    public static void FairCloud(ShapeKit kit, Vector3 at, float size)
    {
        var cloud = new GameObject("Cloud");
        cloud.Transform.Position = at;
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, Vector3.Zero, new Vector3(3f, 2f, 4f) * size);
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, new Vector3(0.3f, 0.6f, 1.6f) * size, new Vector3(2.6f, 2f, 3f) * size);
        kit.Part(cloud.Transform, PrimitiveType.Sphere, "Puff", White, new Vector3(-0.2f, 0.2f, -1.8f) * size, new Vector3(2.4f, 1.6f, 2.6f) * size);
    }

    /// <summary>A round tree behind the course.</summary>
    public static void Tree(ShapeKit kit, Vector3 at, float size)
    {
        kit.Part(null, PrimitiveType.Cylinder, "Trunk", Soil, at + new Vector3(0f, size, 0f), new Vector3(0.5f, size, 0.5f) * size);
        kit.Part(null, PrimitiveType.Sphere, "Crown", Color.FromHex(0x3E9B3A), at + new Vector3(0f, 2.6f * size, 0f), new Vector3(2.6f) * size);
    }

    private static void Lightning(ShapeKit kit, Transform cloud)
    {
        kit.Box(cloud, "Bolt", Bolt, new Vector3(1.6f, 0.9f, 0.3f), new Vector3(0.2f, 1.4f, 0.25f), new Vector3(25f, 0f, 0f));
        kit.Box(cloud, "Bolt", Bolt, new Vector3(1.6f, 0.2f, 0.7f), new Vector3(0.2f, 1.1f, 0.25f), new Vector3(-30f, 0f, 0f));
    }

    private static void Pole(ShapeKit kit, Transform finish, float z)
    {
        for (int i = 0; i < 12; i++)
        {
            kit.Box(finish, "Pole", i % 2 == 0 ? White : Check, new Vector3(2.6f, (i + 0.5f) * 1.4f, z), new Vector3(0.35f, 1.4f, 0.35f));
        }
    }

    /// <summary>What blocks the parachutist, and a "bad" trigger a hair larger so the crash is felt before the bump.</summary>
    private static void Solid(GameObject danger, Vector3 center, Vector3 size)
    {
        danger.AddComponent(new BoxCollider { Center = center, Size = size });
        var hit = new GameObject("Hit") { Tag = PrachoutCharacter.BadTag };
        hit.Transform.SetParent(danger.Transform, false);
        hit.AddComponent(new BoxCollider { Center = center, Size = size + new Vector3(2f * HitMargin), IsTrigger = true });
    }
}
