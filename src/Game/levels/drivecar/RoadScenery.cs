using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The road tiles of the drive level. A tile's own frame is turned and scaled so that its x runs
/// along the road in tile lengths' worth of units, its y across to the lanes at ±0.028 and its z
/// up; each part hangs under a "world frame" child that undoes this, so parts are laid out in
/// plain world units.
/// </summary>
internal static class RoadScenery
{
    public const float TileLength = 116.5f;
    public const float LaneZ = 2.2f;
    private const float LaneOffset = 0.028f;
    private const float TileScale = LaneZ / LaneOffset;
    private const float RoadHalfWidth = 4.5f;
    private const int KerbPieces = 10;
    private const int Dashes = 8;

    // beyond the right-hand fence, a little way up the road from the car
    private static readonly Vector3 SignAt = new(30f, 0f, -(RoadHalfWidth + 4.1f));

    private static readonly Quaternion TileTurn = Rotations.Euler(-90f, 0f, 0f);
    private static readonly Quaternion WorldTurn = Rotations.Euler(90f, 0f, 0f);

    /// <summary>A tile at <paramref name="index"/> lengths ahead, with its barrier where the tile-local point says, or none.</summary>
    public static RoadTile Tile(Transform road, int index, Vector3? barrierAt, ShapeKit kit)
    {
        var tile = new GameObject("Road Tile " + index);
        var t = tile.Transform;
        t.SetParent(road, false);
        t.LocalPosition = new Vector3(index * TileLength, 0f, 0f);
        t.LocalRotation = TileTurn;
        t.LocalScale = new Vector3(TileScale);
        Ground(WorldFrame("Ground", t, Vector3.Zero), index, kit);
        var barrier = WorldFrame("Barrier", t, barrierAt ?? new Vector3(0.5f, LaneOffset, 0.002f));
        Barrier(barrier.Transform, kit);
        var finish = WorldFrame("Win Collider", t, new Vector3(0f, 0f, 0.002f));
        Finish(finish, kit);
        // the first stretch of road tells what the drive is for; the sign goes by with the tile
        var sign = index == 0 ? CarScenery.Sign(WorldFrame("Sign Frame", t, Vector3.Zero).Transform, kit, SignAt) : null;
        // both are built switched on, so their parts wake with the level; the tile puts away what it does not show yet
        return tile.AddComponent(new RoadTile { barrier = barrier, winCollider = finish, barrierAtStart = barrierAt is not null, sign = sign });
    }

    private static GameObject WorldFrame(string name, Transform tile, Vector3 tilePoint)
    {
        var go = LevelSceneKit.Pivot(name, tile, tilePoint);
        go.Transform.LocalRotation = WorldTurn;
        go.Transform.LocalScale = new Vector3(1f / TileScale);
        return go;
    }

    private static void Ground(GameObject frame, int index, ShapeKit kit)
    {
        var f = frame.Transform;
        kit.Part(f, PrimitiveType.Plane, "Asphalt", DriveCarPalette.Asphalt, Vector3.Zero, new Vector3(TileLength / 10f, 1f, RoadHalfWidth / 5f));
        // the tile moves, so nothing merges its parts for it: kerbs, dashes and the roadside go as one mesh a colour
        var batch = new ShapeBatch();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Part(f, PrimitiveType.Plane, "Grass", DriveCarPalette.Grass, new Vector3(0f, -0.02f, side * (RoadHalfWidth + 15.3f)), new Vector3(TileLength / 10f, 1f, 3f));
            Kerb(batch, side);
        }
        float dashStep = TileLength / Dashes;
        for (int i = 0; i < Dashes; i++)
        {
            float x = (-TileLength / 2f) + ((i + 0.5f) * dashStep);
            batch.Box(DriveCarPalette.White, new Vector3(x, 0.01f, 0f), new Vector3(dashStep * 0.45f, 0.02f, 0.25f));
        }
        Roadside.AddTile(batch, index, TileLength, RoadHalfWidth);
        batch.Build(f, kit, "Roadside");
    }

    private static void Kerb(ShapeBatch batch, float side)
    {
        float piece = TileLength / KerbPieces;
        for (int i = 0; i < KerbPieces; i++)
        {
            float x = (-TileLength / 2f) + ((i + 0.5f) * piece);
            var colour = i % 2 == 0 ? DriveCarPalette.KerbRed : DriveCarPalette.White;
            batch.Box(colour, new Vector3(x, 0.06f, side * (RoadHalfWidth + 0.3f)), new Vector3(piece, 0.12f, 0.6f));
        }
    }

    /// <summary>
    /// A striped barricade across one lane; its collider is what "bad" means to the car. Cones lead
    /// up to it and a caution sign stands over it, so a closed lane reads as one from far up the road.
    /// </summary>
    private static void Barrier(Transform frame, ShapeKit kit)
    {
        // the tile-local lift puts the frame a little above the road: stand the parts on the road
        const float ground = -0.157f;
        var hit = LevelSceneKit.Pivot("Barricade", frame, new Vector3(0f, ground, 0f));
        hit.Tag = "bad";
        hit.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.8f, 0f), Size = new Vector3(0.9f, 1.6f, 3.4f) });
        var batch = new ShapeBatch();
        foreach (float z in (ReadOnlySpan<float>)[-1.4f, 1.4f])
        {
            batch.Box(DriveCarPalette.Post, new Vector3(0f, 0.65f, z), new Vector3(0.18f, 1.3f, 0.18f));
            batch.Box(DriveCarPalette.Caution, new Vector3(0f, 1.42f, z), new Vector3(0.22f));
        }
        for (int i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? DriveCarPalette.Barrier : DriveCarPalette.White;
            batch.Box(colour, new Vector3(0f, 1.05f, -1.5f + (i * 0.6f) + 0.3f), new Vector3(0.22f, 0.55f, 0.6f));
            batch.Box(i % 2 == 0 ? DriveCarPalette.White : DriveCarPalette.Barrier, new Vector3(0f, 0.45f, -1.5f + (i * 0.6f) + 0.3f), new Vector3(0.2f, 0.2f, 0.6f));
        }
        // the cones stand close before the boards, inside the closed lane: nothing a car misses the barrier by can touch them
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.7f, -1.7f), (-0.7f, 0f), (-0.7f, 1.7f), (0.6f, -1.9f), (0.6f, 1.9f)])
        {
            Cone(batch, new Vector3(x, 0f, z));
        }
        CautionSign(batch, new Vector3(0.5f, 0f, 0f));
        batch.Build(hit.Transform, kit, "Barricade Parts");
    }

    private static void Cone(ShapeBatch batch, Vector3 foot)
    {
        batch.Box(DriveCarPalette.Cone, foot + new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f));
        batch.Part(PrimitiveType.Cone, DriveCarPalette.Cone, foot + new Vector3(0f, 0.42f, 0f), new Vector3(0.45f, 0.8f, 0.45f));
        batch.Part(PrimitiveType.Cylinder, DriveCarPalette.White, foot + new Vector3(0f, 0.42f, 0f), new Vector3(0.3f, 0.07f, 0.3f));
    }

    // a yellow triangle with a black "!" on a post behind the boards, seen over them
    private static void CautionSign(ShapeBatch batch, Vector3 foot)
    {
        batch.Box(DriveCarPalette.Post, foot + new Vector3(0f, 1.4f, 0f), new Vector3(0.12f, 2.8f, 0.12f));
        // a cone flattened across the road shows as a triangle to a driver
        batch.Part(PrimitiveType.Cone, DriveCarPalette.Black, foot + new Vector3(0.02f, 3.15f, 0f), new Vector3(0.06f, 1.45f, 1.75f));
        batch.Part(PrimitiveType.Cone, DriveCarPalette.Caution, foot + new Vector3(-0.02f, 3.12f, 0f), new Vector3(0.06f, 1.25f, 1.5f));
        batch.Box(DriveCarPalette.Black, foot + new Vector3(-0.07f, 3.18f, 0f), new Vector3(0.03f, 0.5f, 0.13f));
        batch.Box(DriveCarPalette.Black, foot + new Vector3(-0.07f, 2.82f, 0f), new Vector3(0.03f, 0.13f, 0.13f));
    }

    /// <summary>The finish: a chequered line and an arch; the trigger across the road is what "win" means to the car.</summary>
    private static void Finish(GameObject frame, ShapeKit kit)
    {
        frame.Tag = "win";
        frame.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(2f, 3f, RoadHalfWidth * 2f) });
        var f = frame.Transform;
        FinishArch.Build(f, kit, RoadHalfWidth);
        var label = LevelSceneKit.Pivot("Finish Label", f, FinishArch.LabelAt);
        label.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        label.AddComponent(new TextMesh { Text = "FINISH", FontSize = 10, CharacterSize = 0.9f, Color = Color.FromHex(0x1E1E24) });
    }
}
