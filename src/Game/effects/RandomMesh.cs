using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>Gives its object one of the meshes, once, before the first frame.</summary>
public sealed class RandomMesh : Component
{
    public Mesh[] meshes = [];

    protected override void Start()
    {
        if (meshes.Length > 0 && GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh = meshes[Rng.Range(0, meshes.Length)];
        }
    }
}
