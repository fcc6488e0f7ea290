using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }

    public MeshFilter()
    {
    }

    public MeshFilter(PrimitiveType type) => Mesh = PrimitiveMeshes.Get(type);
}
