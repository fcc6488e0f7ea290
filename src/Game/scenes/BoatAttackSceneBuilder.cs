using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Levels.BoatAttack;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The boat attack level: the camera rides behind the cannon of the player's boat as it runs
/// along +x from the start to the harbour gate, islands and buoys sliding by; enemy raiders come
/// up from behind on either side. A ring in the middle of the view marks where the shots go.
/// </summary>
public sealed class BoatAttackSceneBuilder : SceneBuilder
{
    public const float CourseLength = 550f;
    public const float CourseTime = 55f;
    public const int ShotPoolSize = 24;
    public const int EnemyPoolSize = 6;

    private const uint Sky = 0xA7DCF5;

    // high over the cannon's back and pitched so the ring sits on the raiders' lane and the horizon
    // high in the view: more sea where the boats are, less empty sky
    private static readonly Vector3 CameraOffset = new(-1f, 6.5f, 0f);
    private static readonly Vector3 CameraLook = new(10f, -1.6f, 0f);

    /// <summary>Seconds an enemy boat keeps pace alongside before it rams.</summary>
    public float RamAfter { get; init; } = 5f;

    /// <summary>How far an enemy boat moves each frame.</summary>
    public float EnemySpeed { get; init; } = 0.55f;

    public override string Name => "BoatAttack";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        FeedbackPopupsBuilder.Build();
        LevelSceneKit.Lighting(0x9AB6D0, Sky, 0.0022f);
        var start = new GameObject("Start Point").Transform;
        var end = new GameObject("End Point").Transform;
        end.Position = new Vector3(CourseLength, BoatProps.WaterLevel, 0f);
        var camera = LevelSceneKit.MainCamera(CameraOffset, CameraOffset + CameraLook, 72f, Color.FromHex(Sky));
        camera.FarClipPlane = 900f;
        Scenery(kit);
        var boat = BoatProps.PlayerBoat(kit, start.Position, out var cannon, out var muzzle);
        camera.GameObject.AddComponent(new BoatCameraController
        {
            target = boat,
            canonTransform = cannon,
            // the camera's own axes for the world's up and its right, so turning it never tilts the horizon
            xAxis = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(camera.Transform.Rotation)),
            yAxis = -Vector3.UnitX,
            sensitivityX = 1.5f,
            sensitivityY = 1.5f,
        });
        var pool = new GameObject("Object Pool");
        pool.AddComponent(new MyObjectPool
        {
            pools =
            [
                new Pool { indexTag = BoatAttack_LevelManager.ShotTag, prefap = BoatProps.ShotTemplate(), size = ShotPoolSize },
                new Pool { indexTag = BoatAttack_LevelManager.EnemyBoatTag, prefap = BoatProps.EnemyBoatTemplate(kit, EnemySpeed, RamAfter), size = EnemyPoolSize },
            ],
        });
        LevelCanvas(camera, pool);
        new GameObject("Boat Attack Level").AddComponent(new BoatAttack_LevelManager
        {
            playerBoatTransform = boat,
            speed = 1f / CourseTime,
            startPoint = start,
            endPoint = end,
            mainCamera = camera,
            firingPoint = muzzle,
            endParticles = LevelEffects.Confetti(camera.Transform, new Vector3(0f, -1f, 6f)),
            cannonSound = cannon.GameObject.AddComponent(new AudioSource { Clip = GameSounds.CannonShot, Volume = 0.5f }),
        });
    }

    private static void Scenery(ShapeKit kit)
    {
        BoatSea.Ocean(kit, -300f, CourseLength + 500f);
        BoatSea.HarbourGate(kit, new Vector3(CourseLength + 12f, BoatProps.WaterLevel, 0f));
        for (int i = 0; i < 12; i++)
        {
            float x = -40f + (i * 60f);
            float side = i % 2 == 0 ? 1f : -1f;
            BoatSea.Island(kit, new Vector3(x, -0.8f, side * (130f + ((i * 37) % 60))), 1f + ((i % 3) * 0.4f));
        }
        Horizon(kit);
        for (int i = 0; i < 160; i++)
        {
            BoatSea.Whitecap(kit, new Vector3(-20f + (i * 4.1f), BoatProps.WaterLevel, ((i * 53) % 140) - 70f), (i * 37) % 180);
        }
        for (int i = 0; i < 28; i++)
        {
            float x = 20f + (i * 20f);
            float z = (i % 2 == 0 ? 1f : -1f) * (9f + ((i * 13) % 40));
            if (i % 3 == 0)
            {
                BoatSea.FloatingBarrel(kit, new Vector3(x, BoatProps.WaterLevel, z), i * 23f);
            }
            else
            {
                BoatSea.FloatingBuoy(kit, new Vector3(x, BoatProps.WaterLevel, z));
            }
        }
    }

    /// <summary>
    /// Large islands in the haze ahead, clear of the raiders' lanes, so the first view has a
    /// horizon to read and the sea is seen to pass as they slide out to the sides.
    /// </summary>
    private static void Horizon(ShapeKit kit)
    {
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float x = 300f + (i * 60f);
            BoatSea.Island(kit, new Vector3(x, -0.8f, side * (90f + ((i * 29) % 70))), 2.2f + ((i % 3) * 0.5f));
        }
    }

    /// <summary>
    /// The level's own canvas: the aiming ring in the middle of the view and the arrows toward
    /// boats out of sight. Nothing on it takes a touch.
    /// </summary>
    private static void LevelCanvas(Camera camera, GameObject pool)
    {
        var canvas = LevelSceneKit.LevelCanvas();
        Icon(canvas, "Crosshair", Icons.Ring, Center, Vector2.Zero, 120f, Color.White.WithAlpha(0.85f));
        Icon(canvas, "Crosshair Dot", Icons.Circle, Center, Vector2.Zero, 18f, BoatProps.Danger);
        var markers = new Image[EnemyPoolSize];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Icon(canvas, "Boat Marker", Icons.Arrow, Center, Vector2.Zero, 110f);
            markers[i].GameObject.SetActive(false);
        }
        canvas.GameObject.AddComponent(new EnemyBoatMarkers { view = camera, canvas = canvas, markers = markers, boatPool = pool, alarm = BoatProps.Danger });
    }
}
