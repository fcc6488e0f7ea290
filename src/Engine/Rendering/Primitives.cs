using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>Makes scene objects that show a built-in shape.</summary>
public static class Primitives
{
    /// <summary>An object with a <see cref="MeshFilter"/> of the shape and a <see cref="MeshRenderer"/> with its own material of <paramref name="color"/> (white by default).</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Color? color = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent(new MeshFilter(type));
        go.AddComponent(new MeshRenderer { SharedMaterial = new Material(color ?? Color.White, (name ?? type.ToString()) + " material") });
        return go;
    }
}
