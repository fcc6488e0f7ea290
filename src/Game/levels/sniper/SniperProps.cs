using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>The things in a sniper scene that react to a shot: explosive barrels, loose crates, glass panes, solid scenery.</summary>
public static class SniperProps
{
    public static readonly Color BarrelRed = new(0.86f, 0.14f, 0.1f);
    public static readonly Color Hazard = new(1f, 0.8f, 0.1f);
    public static readonly Color Wood = new(0.74f, 0.54f, 0.3f);
    public static readonly Color WoodDark = new(0.52f, 0.36f, 0.2f);
    public static readonly Color Glass = new(0.62f, 0.84f, 1f, 0.42f);

    /// <summary>A red barrel with hazard bands that goes off when hit and passes the hit on within <paramref name="radius"/>.</summary>
    public static ExplosiveSniper Barrel(ShapeKit kit, Transform? parent, Vector3 position, int targetLayer, float radius)
    {
        var go = new GameObject("Explosive barrel") { Layer = targetLayer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        kit.Part(go.Transform, PrimitiveType.Cylinder, "Drum", BarrelRed, new Vector3(0f, 0.5f, 0f), new Vector3(0.62f, 0.5f, 0.62f));
        kit.Part(go.Transform, PrimitiveType.Cylinder, "Band", Hazard, new Vector3(0f, 0.68f, 0f), new Vector3(0.64f, 0.07f, 0.64f));
        kit.Part(go.Transform, PrimitiveType.Cylinder, "Band", Hazard, new Vector3(0f, 0.32f, 0f), new Vector3(0.64f, 0.07f, 0.64f));
        kit.Part(go.Transform, PrimitiveType.Cylinder, "Lid", PersonLook.Boots, new Vector3(0f, 1.005f, 0f), new Vector3(0.56f, 0.01f, 0.56f));
        Grounding.Under(go, 0.55f, go.Transform.Position.Y);
        go.AddComponent(new BoxCollider { Size = new Vector3(0.62f, 1f, 0.62f), Center = new Vector3(0f, 0.5f, 0f) });
        return go.AddComponent(new ExplosiveSniper { targetLayer = 1 << targetLayer, radius = radius });
    }

    /// <summary>
    /// A loose crate that a hit knocks away. Its origin is on its near bottom edge, so the blast at
    /// that point throws it up and away from the shooter rather than straight up; the heavier, the gentler.
    /// </summary>
    public static ObstacleHitEffect Crate(ShapeKit kit, Transform? parent, Vector3 position, float size, float yaw, int targetLayer, float mass = 2f, string tag = GameObject.Untagged)
    {
        var go = new GameObject("Crate") { Layer = targetLayer, Tag = tag };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Engine.Mathematics.Rotations.Euler(0f, yaw, 0f);
        var middle = new Vector3(0f, size / 2f, size * 0.4f);
        kit.Box(go.Transform, "Boards", Wood, middle, new Vector3(size));
        kit.Box(go.Transform, "Slat", WoodDark, middle, new Vector3(size * 1.02f, size * 0.16f, size * 1.02f));
        kit.Box(go.Transform, "Slat", WoodDark, middle, new Vector3(size * 0.16f, size * 1.02f, size * 1.02f));
        Grounding.At(go.Transform, middle with { Y = 0f }, size * 0.85f);
        go.AddComponent(new BoxCollider { Size = new Vector3(size), Center = middle });
        var body = go.AddComponent(new Rigidbody { Mass = mass });
        return go.AddComponent(new ObstacleHitEffect { rg = body });
    }

    /// <summary>A pane of glass that shatters into flying shards a moment after a hit.</summary>
    public static GlassSniper Pane(ShapeKit kit, Transform? parent, Vector3 position, Vector3 size, int targetLayer, int debrisLayer)
    {
        var go = kit.Box(parent, "Glass pane", Glass, position, size);
        go.Layer = targetLayer;
        go.AddComponent(new BoxCollider());
        var shatter = go.AddComponent(new MeshShatter { cutCascades = 4, explodeForce = 2.5f, fragmentLayer = debrisLayer, fragmentLifetime = 2.5f, shatterSound = GameSounds.GlassBreak });
        return go.AddComponent(new GlassSniper { meshDestroy = shatter });
    }

    /// <summary>Makes a shape solid scenery that stops shots.</summary>
    public static GameObject Solid(GameObject go, int targetLayer)
    {
        go.Layer = targetLayer;
        go.AddComponent(new BoxCollider());
        go.AddComponent<SniperHitObject>();
        return go;
    }
}
