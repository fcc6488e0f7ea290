using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Rendering;

/// <summary>Makes scene objects that show a built-in shape, optionally with a collider of the same shape.</summary>
public static class Primitives
{
    /// <summary>
    /// An object with a <see cref="MeshFilter"/> of the shape and a <see cref="MeshRenderer"/> with its
    /// own material of <paramref name="color"/> (white by default); with <paramref name="collider"/>,
    /// also the matching collider.
    /// </summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Color? color = null, bool collider = false)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent(new MeshFilter(type));
        go.AddComponent(new MeshRenderer { SharedMaterial = new Material(color ?? Color.White, go.Name + " material") });
        if (collider)
        {
            AddCollider(go, type);
        }
        return go;
    }

    private static void AddCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Box:
                go.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
                go.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Plane:
                // flat shapes get a thin box: a hull of zero thickness has no inside
                go.AddComponent(new BoxCollider { Size = new Vector3(10f, 0.02f, 10f), Center = new Vector3(0f, -0.01f, 0f) });
                break;
            case PrimitiveType.Quad:
                go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.02f) });
                break;
            default:
                go.AddComponent<MeshCollider>().SetVertices(PrimitiveMeshes.Get(type).Vertices);
                break;
        }
    }
}
