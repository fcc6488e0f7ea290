namespace TinyTrials.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the lit shader.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn, from the object's filter; null when it has none.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter is not { IsAlive: true })
            {
                filter = GetComponent<MeshFilter>();
            }
            return filter?.Mesh;
        }
    }

    public override Bounds Bounds =>
        Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);
}
