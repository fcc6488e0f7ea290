using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The sky's clouds: each a heap of round puffs over a flattened, shaded underside, so from the
/// sea they read as cumulus rather than plates; all of them one mesh a colour.
/// </summary>
public sealed class PuffyClouds(FarSphere far)
{
    private static readonly Color Puff = Color.FromHex(0xFFFFFF);
    private static readonly Color Belly = Color.FromHex(0xD3E1EE);

    // each puff as (along, up, across, radius) in cloud units; the big middle one crowns the heap
    private static readonly Vector4[] Puffs =
    [
        new(0f, 0.55f, 0f, 1f),
        new(-1.1f, 0.25f, 0.2f, 0.75f),
        new(1.15f, 0.2f, -0.15f, 0.7f),
        new(-0.45f, 0.75f, -0.3f, 0.62f),
        new(0.55f, 0.8f, 0.35f, 0.55f),
        new(-1.9f, 0f, -0.1f, 0.45f),
        new(1.95f, -0.05f, 0.2f, 0.42f),
    ];

    private readonly ShapeBatch batch = new();

    /// <summary>A cloud centred at <paramref name="at"/>, <paramref name="size"/> units to a puff's radius; <paramref name="seed"/> varies its heap.</summary>
    public void Add(Vector3 at, float size, int seed)
    {
        float flip = seed % 2 == 0 ? 1f : -1f;
        for (int i = 0; i < Puffs.Length; i++)
        {
            var p = Puffs[i];
            float wobble = 1f + ((((seed * 7) + (i * 3)) % 5) - 2) * 0.06f;
            var offset = new Vector3(p.X * flip, p.Y, p.Z) * size;
            batch.Part(far.Mesh, Puff, at + offset, new Vector3(2.2f, 1.9f, 2f) * (p.W * size * wobble));
        }
        // the flat, shadowed base the heap sits on
        batch.Part(far.Mesh, Belly, at + new Vector3(0f, -0.25f * size, 0f), new Vector3(4.6f, 0.7f, 2.4f) * size);
    }

    /// <summary>All the clouds added, as one child a colour under a still "Clouds" object.</summary>
    public void Build(ShapeKit kit) => batch.Build(new GameObject("Clouds").Transform, kit, "Cloud");
}
