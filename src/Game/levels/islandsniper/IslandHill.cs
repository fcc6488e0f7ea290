using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// The island's back: a grassy ridge rising from behind the huts, low enough that sky shows over
/// it, with woods and boulders on its slopes and a lighthouse and its keeper's cottage on the
/// crown. It fills the overview's top between the sand and the top bar; nothing on it stops a shot.
/// </summary>
public sealed class IslandHill(ShapeKit kit)
{
    /// <summary>Where the slope leaves the sand, the ridge line and where it falls into the sea behind, along z.</summary>
    private const float Foot = 198f, Ridge = 224f, Back = 262f;

    private const float HalfWidth = 78f;

    private static readonly Color Turf = new(0.42f, 0.68f, 0.3f);
    private static readonly Color Wood = new(0.2f, 0.46f, 0.22f);
    private static readonly Color Leaves = new(0.3f, 0.58f, 0.26f);
    private static readonly Color Stone = new(0.6f, 0.6f, 0.6f);
    private static readonly Color Tower = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Band = new(0.85f, 0.2f, 0.18f);
    private static readonly Color Lamp = new(1f, 0.93f, 0.55f);
    private static readonly Color Iron = new(0.22f, 0.24f, 0.28f);

    /// <summary>Where the lighthouse stands on the crown, left of the middle, clear of the buttons above.</summary>
    private static readonly Vector2 Light = new(-5f, 221f);

    private readonly ShapeBatch batch = new();

    public void Build()
    {
        var ground = new ShapeBatch();
        SheetShapes.Sheet(ground, Turf, 40, 16, (u, v) => Ground(-HalfWidth + (u * HalfWidth * 2f), Foot - 4f + (v * (Back - Foot + 4f))), Vector3.UnitY);
        var hill = new GameObject("Hill").Transform;
        ground.Build(hill, kit, "Hill mesh");
        SurfacePatterns.Lay(kit.MaterialOf(Turf), SurfacePatterns.Meadow, 9f, 3f);
        Path();
        Woods();
        Boulders();
        Lighthouse(Ground(Light.X, Light.Y));
        Cottage(Ground(Light.X + 5f, Light.Y + 1.5f));
        batch.Build(new GameObject("Hill things").Transform, kit, "Hill things mesh");
    }

    /// <summary>The ground's height at (x, z): a ridge with a crown under the lighthouse and a lower knoll to the right, a ripple of hummocks over it.</summary>
    public static float Height(float x, float z)
    {
        float crown = 6f + (2f * Bump(x - Light.X, 13f)) + (1.4f * Bump(x - 30f, 10f)) - (1.5f * Bump(x - 14f, 7f));
        float edge = Math.Clamp((HalfWidth - MathF.Abs(x)) / 26f, 0f, 1f);
        float across = z < Ridge ? Smooth((z - Foot) / (Ridge - Foot)) : Smooth((Back - z) / (Back - Ridge));
        float hummocks = 0.35f * MathF.Sin(x * 0.42f) * MathF.Sin(z * 0.55f);
        return (crown * Smooth(edge) * across) + hummocks - 0.4f;
    }

    private static Vector3 Ground(float x, float z) => new(x, Height(x, z), z);

    /// <summary>A sandy track winding up from the beach to the lighthouse.</summary>
    private void Path() =>
        SheetShapes.Sheet(batch, IslandScenery.Sand, 24, 1, (u, v) =>
        {
            float z = Foot - 2f + (u * (Light.Y - 1.5f - Foot + 2f));
            float x = Light.X + 6f - (6f * u) + (3f * MathF.Sin(u * 7f) * (1f - u));
            x += (v - 0.5f) * 1.4f;
            return Ground(x, z) + new Vector3(0f, 0.1f, 0f);
        }, Vector3.UnitY);

    /// <summary>Round-topped trees in two greens, thicker toward the flanks and thinning near the crown.</summary>
    private void Woods()
    {
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[
            (-40f, 214f, 1.4f), (-34f, 218f, 1.1f), (-28f, 212f, 1.3f), (-22f, 221f, 1f), (-17f, 209f, 1.2f),
            (-13f, 216f, 0.9f), (2f, 214f, 1f), (6f, 222f, 0.8f), (12f, 210f, 1.2f), (18f, 217f, 1.1f),
            (24f, 208f, 1.3f), (27f, 220f, 1f), (35f, 213f, 1.4f), (42f, 219f, 1.2f), (-46f, 208f, 1.3f)])
        {
            var foot = Ground(x, z);
            var canopy = ((int)x & 1) == 0 ? Wood : Leaves;
            batch.Part(PrimitiveType.Cylinder, StreetScenery.Bark, foot + new Vector3(0f, 1f * size, 0f), new Vector3(0.5f, 1f, 0.5f) * size);
            batch.Part(SheetShapes.Ball, canopy, foot + new Vector3(0f, 2.8f * size, 0f), new Vector3(3.2f, 2.6f, 3.2f) * size);
            batch.Part(SheetShapes.Ball, canopy, foot + new Vector3(0.9f, 2.2f, -0.6f) * size, new Vector3(2.2f, 1.9f, 2.2f) * size);
        }
    }

    /// <summary>Grey boulders bedded in the slope and a scatter where the slope meets the sand.</summary>
    private void Boulders()
    {
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[
            (-31f, 205f, 1.6f), (-20f, 213f, 1.1f), (-3f, 219f, 1.3f), (8f, 205f, 1.7f), (16f, 212f, 1f),
            (31f, 204f, 1.5f), (38f, 215f, 1.2f), (-10f, 202f, 1.2f), (-1f, 222f, 0.8f), (-44f, 214f, 1.4f)])
        {
            var at = Ground(x, z) + new Vector3(0f, 0.2f * size, 0f);
            batch.Part(SheetShapes.Ball, Stone, at, new Vector3(1.7f, 1f, 1.3f) * size, new Vector3(0f, x * 7f, 8f));
            batch.Part(SheetShapes.Ball, Stone, at + new Vector3(0.9f, -0.15f, 0.4f) * size, new Vector3(1f, 0.7f, 0.9f) * size, new Vector3(0f, z * 5f, 0f));
        }
    }

    /// <summary>A white tower banded red, a dark gallery and a lit lantern under a red cap.</summary>
    private void Lighthouse(Vector3 foot)
    {
        const float Tier = 1.1f;
        for (int i = 0; i < 4; i++)
        {
            float width = 2f - (i * 0.16f);
            batch.Part(PrimitiveType.Cylinder, i % 2 == 0 ? Tower : Band, foot + new Vector3(0f, (0.5f + i) * Tier, 0f), new Vector3(width, Tier / 2f, width));
        }
        var gallery = foot + new Vector3(0f, (4f * Tier) + 0.05f, 0f);
        batch.Part(PrimitiveType.Cylinder, Iron, gallery, new Vector3(2.1f, 0.1f, 2.1f));
        batch.Part(PrimitiveType.Cylinder, Lamp, gallery + new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.45f, 1.1f));
        batch.Part(PrimitiveType.Cone, Band, gallery + new Vector3(0f, 1.35f, 0f), new Vector3(1.5f, 0.4f, 1.5f));
    }

    /// <summary>The keeper's whitewashed cottage under a red roof.</summary>
    private void Cottage(Vector3 foot)
    {
        batch.Box(Tower, foot + new Vector3(0f, 0.8f, 0f), new Vector3(3f, 1.8f, 2.2f));
        batch.Box(Band, foot + new Vector3(0f, 2f, -0.55f), new Vector3(3.3f, 0.14f, 1.5f), new Vector3(-32f, 0f, 0f));
        batch.Box(Band, foot + new Vector3(0f, 2f, 0.55f), new Vector3(3.3f, 0.14f, 1.5f), new Vector3(32f, 0f, 0f));
        batch.Box(IslandScenery.Seam, foot + new Vector3(0.6f, 0.6f, -1.11f), new Vector3(0.6f, 1f, 0.04f));
    }

    private static float Bump(float d, float width) => MathF.Exp(-(d / width) * (d / width));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
