using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The drive car level: a two-lane country road running away from the camera along +x, the car
/// on it near the camera, and the girl kept aside until the finish tile comes.
/// </summary>
public sealed class DriveCarSceneBuilder : SceneBuilder
{
    private const uint Sky = 0x8ED1F0;
    private const int TileCount = 4;

    // where the first tiles carry their barriers, in the tiles' own units (along, lane, lift); the
    // first stands in view at the start, far enough up the road that reading the panel costs nothing
    private static readonly Vector3?[] FirstBarriers = [new(0.72f, 0.028f, 0.002f), new(0.45f, 0.028f, 0.002f), new(0.6f, -0.028f, 0.002f), new(0.4f, 0.028f, 0.002f)];

    public override string Name => "DriveCar";

    public override void Build(Scene scene)
    {
        LevelSceneKit.Lighting(0x8FA3B8, Sky, 0.006f);
        LevelSceneKit.LevelCamera(new Vector3(-11f, 6.5f, 0f), new Vector3(9f, 0f, 0f), Sky, 65f);
        var kit = new ShapeKit();
        SurfacePatterns.Lay(kit.MaterialOf(DriveCarPalette.Grass), SurfacePatterns.Furrows, 7f, 1f);
        Roadside.BuildBackdrop(null, kit, 170f);
        var road = new GameObject("Road");
        var tiles = new RoadTile[TileCount];
        for (int i = 0; i < TileCount; i++)
        {
            tiles[i] = RoadScenery.Tile(road.Transform, i, FirstBarriers[i], kit);
        }
        var girl = CarScenery.Girl(kit);
        road.AddComponent(new RoadTileManager { roadTiles = tiles, girlTransform = girl });
        var holder = new GameObject("Car Holder");
        var car = CarScenery.Car(holder.Transform, kit);
        var level = new GameObject("Level Manager");
        var confetti = LevelEffects.ConfettiBurst("Win Confetti", holder.Transform, new Vector3(2f, 1.5f, 0f), 120);
        confetti.Companions = [CarScenery.Joy(girl.Transform)];
        var manager = level.AddComponent(new DriveCar_LevelManager
        {
            roadTileManager = road.GetComponent<RoadTileManager>(),
            carHolder = holder,
            crashJolt = car.GetComponent<CarCrashJolt>(),
            parking = car.GetComponent<CarParking>(),
            girl = girl.GetComponentInChildren<GirlCheer>(includeInactive: true),
            sparksParticles = CarScenery.WheelSparks(car.Transform),
            endParticles = confetti,
            senecBendMat = DriveCarPalette.Materials(kit),
            swipeHint = LevelSceneKit.HintHand(),
            crashed = CrashedWord.Build(LevelSceneKit.LevelCanvas()),
        });
        level.AddComponent(new SteerHintRetire { level = manager });
        level.AddComponent(new OpeningBarrier { level = manager, tile = tiles[0] });
    }
}
