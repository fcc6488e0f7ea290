using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Game.Levels.Sniper;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// The island sniper level: the street level's shot cycle over an island seen from afar, with a
/// 300-unit reach and a 5° scope. The camera sits on a rig, so it squares up to the rig.
/// </summary>
public sealed class SniperIsland_LevelManager : SniperLevelBase
{
    protected override float ShotRange => 300f;

    protected override float ScopeFieldOfView => 5f;

    // over the pier's end and the boat, below every villain, with room under it for the hand
    protected override StartHint FirstMove => AimAndShoot with { BandHeight = 180f };

    protected override void ResetCameraRotation(Transform camera) => camera.LocalRotation = Quaternion.Identity;

    protected override void OnShotHit(RaycastHit hit)
    {
        SpawnBullet(hit.Point);
        BeginAfterFire(true);
        SpawnImpact(hit.Point);
        React(hit.Collider);
    }

    // a villain down is felt, not shown; the win still shows its emoji
    protected override void PraiseHit()
    {
    }
}
