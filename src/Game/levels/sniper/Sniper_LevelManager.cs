using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>The street sniper level: targets within 100 units, a 12° scope, praise for every villain.</summary>
public sealed class Sniper_LevelManager : SniperLevelBase
{
    protected override float ShotRange => 100f;

    protected override float ScopeFieldOfView => 12f;

    // high over the rooftops, leaving the street and its people in view
    protected override StartHint FirstMove => AimAndShoot with { BandHeight = 1000f };

    protected override void ResetCameraRotation(Transform camera) => camera.Rotation = Quaternion.Identity;

    protected override void OnShotHit(RaycastHit hit)
    {
        // Passing true holds the scope for 1.5 seconds instead of the 0.5 of a miss.
        BeginAfterFire(true);
        SpawnImpact(hit.Point);
        React(hit.Collider);
        SpawnBullet(hit.Point);
    }

    protected override void PraiseHit() => LevelFeedback.Praise(0.75f);
}
