using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Levels.BoatAttack;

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
    public const int EnemyPoolSize = 8;

    /// <summary>How far the gunner's eye sits to the left of the cannon's pivot.</summary>
    public const float EyeAside = 0.65f;

    private const uint Sky = 0xA7DCF5;

    // the gunner's eye over the cannon's pivot and a little to its left, so the barrel lies low in
    // the right of the view with the raiders' lane clear above it; turned a few degrees toward the
    // opening raider's side. The shots fly along the view from the muzzle, so the ring stays on them
    private const float OpeningYaw = 7f;
    private const float EyeHeight = 1.55f;
    private const float FieldOfView = 56f;
    private const float PopupDrop = 560f;
    private const float PopupAside = 130f;
    private static readonly Vector3 Ahead = new(MathF.Cos(OpeningYaw * Mathx.Deg2Rad), 0f, MathF.Sin(OpeningYaw * Mathx.Deg2Rad));
    private static readonly Vector3 CameraOffset = BoatProps.CannonPivot + new Vector3(-Ahead.Z * EyeAside, EyeHeight, Ahead.X * EyeAside);
    private static readonly Vector3 CameraLook = (Ahead * 10f) + new Vector3(0f, -0.05f, 0f);

    // from a little below the horizon, low enough for the nearest raider, to a little above it; the
    // deck and the barrel stay out of the ring
    private const float LowestPitch = -4f;
    private const float HighestPitch = 10f;

    /// <summary>Seconds an enemy boat keeps pace alongside before it rams.</summary>
    public float RamAfter { get; init; } = 5f;

    /// <summary>The lane of the raider alongside from the first frame; 0 for none.</summary>
    public float OpeningLane { get; init; } = 20f;

    /// <summary>How far an enemy boat moves each frame.</summary>
    public float EnemySpeed { get; init; } = 0.55f;

    public override string Name => "BoatAttack";

    public override void Build(Scene scene)
    {
        var kit = new ShapeKit();
        // a ram is met with the tears of the other levels, not the dizzy faces
        var (praise, emoji) = FeedbackPopupsBuilder.Build();
        emoji.badEmojiParticles.RemoveRange(1, emoji.badEmojiParticles.Count - 1);
        // the bursts and the praise word moved down over the open water, clear of the raider
        // tally and of the raiders themselves
        EmojiParticles_Manager.Lower(PopupDrop);
        // and to the left, over the sea rather than the cannon
        if (GameObject.Find("Emoji Particles")?.Transform is RectTransform bursts)
        {
            bursts.AnchoredPosition += new Vector2(-PopupAside, 0f);
        }
        praise.holder?.SetParent(emoji.Transform, false);
        LevelSceneKit.Lighting(0x9AB6D0, Sky, 0.0022f);
        var start = new GameObject("Start Point").Transform;
        var end = new GameObject("End Point").Transform;
        end.Position = new Vector3(CourseLength, BoatProps.WaterLevel, 0f);
        var camera = LevelSceneKit.MainCamera(CameraOffset, CameraOffset + CameraLook, FieldOfView, Color.FromHex(Sky));
        camera.FarClipPlane = 900f;
        Scenery(kit);
        var boat = BoatProps.PlayerBoat(kit, start.Position, -OpeningYaw, out var cannon, out var elevation, out var recoil, out var muzzle, out var bow);
        var aim = camera.GameObject.AddComponent(new BoatCameraController
        {
            target = boat,
            canonTransform = cannon,
            canonElevation = elevation,
            // the camera's own axes for the world's up and its right, so turning it never tilts the horizon
            xAxis = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(camera.Transform.Rotation)),
            yAxis = -Vector3.UnitX,
            sensitivityX = 1.5f,
            sensitivityY = 1.5f,
            minimumY = LowestPitch,
            maximumY = HighestPitch,
        });
        var pool = new GameObject("Object Pool");
        pool.AddComponent(new MyObjectPool
        {
            pools =
            [
                new Pool { indexTag = BoatAttack_LevelManager.ShotTag, prefap = BoatProps.ShotTemplate(ShotSplash.Build()), size = ShotPoolSize },
                new Pool { indexTag = BoatAttack_LevelManager.EnemyBoatTag, prefap = BoatProps.EnemyBoatTemplate(kit, EnemySpeed, RamAfter), size = EnemyPoolSize },
            ],
        });
        var level = new GameObject("Boat Attack Level").AddComponent(new BoatAttack_LevelManager
        {
            playerBoatTransform = boat,
            speed = 1f / CourseTime,
            startPoint = start,
            endPoint = end,
            mainCamera = camera,
            firingPoint = muzzle,
            endParticles = WinConfetti(camera.Transform),
            // the nearest lane, in sight of the cannon as the level opens
            openingLane = OpeningLane,
            muzzleFlash = BoatProps.MuzzleFlash(muzzle),
            recoil = recoil,
            cannonSound = cannon.GameObject.AddComponent(new AudioSource { Clip = GameSounds.CannonShot, Volume = 0.5f }),
        });
        // the words that say why a level was lost, over the HUD and its dimming
        var overHud = LossWord.Canvas("Loss Words");
        level.rammed = Rammed(LevelCanvas(level, pool, overHud), overHud, aim, bow);
    }

    /// <summary>The ram's flash over the level and its word on a canvas over the HUD, low over the sea, then over the lose panel's card.</summary>
    private static RamMoment Rammed(RectTransform levelCanvas, RectTransform canvas, BoatCameraController view, BowDamage bow)
    {
        var flash = ScreenFlash.Over(levelCanvas);
        flash.riseTime = 0.03f;
        flash.fadeTime = 0.16f;
        flash.peak = 0.32f;
        // red burning in from the edges outlasts the flash, so the hit reads hot rather than the
        // whole sea greyed over
        var rim = Fill(levelCanvas, "Ram Rim");
        var edge = rim.GameObject.AddComponent(new ScreenFlash { image = Paint(rim, Color.Clear, HudSprites.Rim, 0.3f), riseTime = 0.04f, fadeTime = 0.9f, peak = 0.95f });
        var word = Label(canvas, "Word", RamMoment.Word, 150f, RamMoment.Alarm, Center, new Vector2(0f, -330f), new Vector2(900f, 190f));
        word.RaycastTarget = false;
        var slam = canvas.GameObject.AddComponent(new SlamWord
        {
            callout = word.RectTransform,
            slamScale = 2f,
            shakeTime = 0.5f,
            shake = 12f,
            shakeRate = 80f,
            showFor = RamMoment.WordFor,
            overPanel = new Vector2(0f, 690f),
        });
        return canvas.GameObject.AddComponent(new RamMoment { flash = flash, edge = edge, view = view, bow = bow, word = slam });
    }

    /// <summary>Two fountains from the lower corners of the view, so the last raider going down between them stays in sight.</summary>
    private static ParticleSystem WinConfetti(Transform camera)
    {
        var left = LevelEffects.Confetti(camera, new Vector3(-2.1f, -2.6f, 6f));
        left.Companions = [LevelEffects.Confetti(camera, new Vector3(2.1f, -2.6f, 6f))];
        return left;
    }

    private static void Scenery(ShapeKit kit)
    {
        var far = new FarSphere(kit);
        var crowns = new PalmCrown(kit);
        BoatSea.Ocean(kit, -300f, CourseLength + 500f);
        BoatSea.HarbourGate(kit, new Vector3(CourseLength + 12f, BoatProps.WaterLevel, 0f));
        for (int i = 0; i < 12; i++)
        {
            float x = -40f + (i * 60f);
            float side = i % 2 == 0 ? 1f : -1f;
            BoatSea.Island(kit, far, crowns, new Vector3(x, -0.8f, side * (130f + ((i * 37) % 60))), 1f + ((i % 3) * 0.4f));
        }
        Horizon(kit, far, crowns);
        var clouds = new PuffyClouds();
        for (int i = 0; i < 24; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            clouds.Add(new Vector3(-200f + (i * 60f), 60f + ((i * 23) % 50), side * (120f + ((i * 41) % 200))), 9f + ((i % 4) * 2.5f), i);
        }
        clouds.Build(kit);
        BoatSea.Whitecaps(kit, 160);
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
    private static void Horizon(ShapeKit kit, FarSphere far, PalmCrown crowns)
    {
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float x = 300f + (i * 60f);
            BoatSea.Island(kit, far, crowns, new Vector3(x, -0.8f, side * (90f + ((i * 29) % 70))), 2.2f + ((i % 3) * 0.5f));
        }
    }

    /// <summary>
    /// The level's own canvas: the aiming ring, the arrows toward boats out of sight and the course
    /// left to the harbour gate. Nothing on it takes a touch.
    /// </summary>
    private static RectTransform LevelCanvas(BoatAttack_LevelManager level, GameObject pool, RectTransform overHud)
    {
        var canvas = LevelSceneKit.LevelCanvas();
        var camera = level.mainCamera;
        var aim = Rect(canvas, "Aim", Center, Vector2.Zero, new Vector2(120f));
        Icon(aim, "Crosshair", Icons.Ring, Center, Vector2.Zero, 120f, Color.White.WithAlpha(0.85f));
        Icon(aim, "Crosshair Dot", Icons.Circle, Center, Vector2.Zero, 18f, BoatProps.Danger);
        canvas.GameObject.AddComponent(new AimRing { view = camera, firingPoint = level.firingPoint, canvas = canvas, ring = aim });
        var markers = new Image[EnemyPoolSize];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Icon(canvas, "Boat Marker", Icons.Arrow, Center, Vector2.Zero, 110f);
            markers[i].GameObject.SetActive(false);
        }
        canvas.GameObject.AddComponent(new EnemyBoatMarkers { view = camera, canvas = canvas, markers = markers, boatPool = pool, alarm = BoatProps.Danger });
        Tally(canvas, level);
        CourseSign(canvas, overHud, level);
        return canvas;
    }

    /// <summary>Under the top bar and the lives that show there once one is lost: the raiders sunk so far out of those to sink, a mark for each.</summary>
    private static void Tally(RectTransform canvas, BoatAttack_LevelManager level)
    {
        var panel = Panel(canvas, "Raider Tally", Top, new Vector2(0f, -380f), new Vector2(720f, 112f), HudPalette.Panel.WithAlpha(0.82f), 0.7f);
        var count = Label(panel, "Raider Count", "", 64f, HudPalette.Gold, Left, new Vector2(26f, 4f), new Vector2(150f, 90f));
        var marks = new Image[level.targetBoats];
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = Icon(panel, "Raider Mark", RaiderIcon.Sprite, Left, new Vector2(190f + (i * 102f), 0f), 100f);
            // centred pivots, so a mark pops in place
            var rect = (RectTransform)mark.Transform;
            rect.Pivot = Center;
            rect.AnchoredPosition += new Vector2(50f, 0f);
            marks[i] = mark;
        }
        // under the ribbon once the level is won: the full count is the payoff
        canvas.GameObject.AddComponent(new RaiderTally { level = level, panel = panel, underRibbon = new Vector2(0f, -600f), count = count, marks = marks });
    }

    /// <summary>Under the tally: the bar of distance left to the gate; over the view and then over the lose panel's card, why the level ended there.</summary>
    private static void CourseSign(RectTransform canvas, RectTransform overHud, BoatAttack_LevelManager level)
    {
        var label = Label(canvas, "Course Left Label", "SINK THEM BEFORE THE GATE!", 36f, Color.White, Top, new Vector2(0f, -505f), new Vector2(720f, 48f));
        var bar = Bar(canvas, "Course Left", Top, new Vector2(0f, -555f), new Vector2(520f, 30f), Color.White);
        var over = Rect(overHud, "Course Over", Center, new Vector2(0f, 360f), new Vector2(1000f, 220f));
        Label(over, "Course Over Title", "OUT OF COURSE!", 96f, BoatProps.Danger, Top, Vector2.Zero, new Vector2(1000f, 120f)).RaycastTarget = false;
        Label(over, "Course Over Reason", "You reached the gate before sinking 5 raiders", 44f, Color.White, Bottom, Vector2.Zero, new Vector2(1000f, 80f)).RaycastTarget = false;
        canvas.GameObject.AddComponent(new CourseLeftSign
        {
            level = level,
            bar = bar,
            fill = bar.FillRect!.GameObject.GetComponent<Image>()!,
            label = label,
            courseOver = overHud.GameObject.AddComponent(new SlamWord { callout = over, slamScale = 1.5f, shake = 0f, overPanel = new Vector2(0f, 680f) }),
            alarm = BoatProps.Danger,
        });
    }
}
