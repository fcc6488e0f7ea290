using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// What both sniper scenes are made of around their scenery: the camera on its rig with the
/// scope look, the rifle's fire point, smoke and shot sound, the scope overlay, the pool of
/// bullets and bursts, the camera shake, the feedback popups and the level controller wired to
/// all of them.
/// </summary>
public static class SniperRig
{
    /// <summary>What a shot's ray and a blast can find.</summary>
    public const int TargetLayer = 8;

    /// <summary>Limbs of the people, which shots pass by until a person falls.</summary>
    public const int LimbLayer = 9;

    /// <summary>Shards and fragments, which no shot or blast counts.</summary>
    public const int DebrisLayer = 10;

    public const int BulletLayer = 11;

    // just under the line of sight and a little ahead, so the tracer and the smoke rise into the scope
    private static readonly Vector3 Muzzle = new(0.03f, -0.1f, 1f);
    private static readonly Vector3 SmokeRise = new(-55f, 0f, 0f);

    public static T Build<T>(ShapeKit kit, SniperRigSettings settings) where T : SniperLevelBase, new()
    {
        var camera = BuildCamera(settings);
        var firePoint = new GameObject("Fire point");
        firePoint.Transform.SetParent(camera.Transform, false);
        firePoint.Transform.LocalPosition = Muzzle;
        firePoint.Transform.LocalRotation = Rotations.Euler(SmokeRise);
        BuildPool(kit, settings.BulletSpeed);
        new GameObject("Camera shake").AddComponent(new CameraShake { mainCamera = camera });
        FeedbackPopupsBuilder.Build();
        var shot = camera.GameObject.AddComponent(new AudioSource { Clip = GameSounds.SniperShot, Volume = 0.9f });
        var level = new GameObject("Level").AddComponent(new T
        {
            targetCount = settings.TargetCount,
            mainCamera = camera,
            smoothMouseLook = camera.GetComponent<SmoothMouseLook>()!,
            camPos1 = Point("Overview point", settings.Overview),
            camPos2 = Point("Raised point", settings.Raised),
            camSnipPos = Point("Scope point", settings.Scoped),
            targetLayer = 1 << TargetLayer,
            snipCanvas = ScopeOverlay.Build(settings.TargetCount),
            firePoint = firePoint.Transform,
            endParticles = LevelEffects.ConfettiBurst("Win confetti", null, settings.Confetti, 120),
            smokeParticles = SniperEffects.MuzzleSmoke(firePoint.Transform),
            audioSource = shot,
            civilianMark = CivilianMark.Build(camera),
        });
        level.snipCanvas.GetComponentInChildren<ScopeTally>(includeInactive: true)!.level = level;
        return level;
    }

    private static Camera BuildCamera(SniperRigSettings settings)
    {
        var rig = new GameObject("Camera rig");
        rig.Transform.Position = settings.Overview;
        rig.Transform.Rotation = Rotations.Euler(settings.RigAngles);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.SetParent(rig.Transform, false);
        go.AddComponent(new SmoothMouseLook { Enabled = false, rotationY = -settings.FirstAimDown });
        return go.AddComponent(new Camera
        {
            FieldOfView = SniperLevelBase.OverviewFieldOfView,
            BackgroundColor = settings.Sky,
            SkyTop = LevelSceneKit.SkyTop(settings.Sky),
            NearClipPlane = 0.3f,
            FarClipPlane = 1200f,
        });
    }

    private static void BuildPool(ShapeKit kit, float bulletSpeed) => new GameObject("Pool").AddComponent(new MyObjectPool
    {
        pools =
        [
            new Pool { indexTag = SniperLevelBase.ImpactPoolTag, prefap = SniperEffects.Impact(), size = 8 },
            new Pool { indexTag = SniperLevelBase.BulletPoolTag, prefap = SniperEffects.Bullet(kit, bulletSpeed, BulletLayer), size = 4 },
            new Pool { indexTag = ExplosiveSniper.ExplosionPoolTag, prefap = SniperEffects.Explosion(), size = 4 },
        ],
    });

    private static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }
}
