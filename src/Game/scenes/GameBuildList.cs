using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Levels.BoatAttack;
using TinyTrials.Game.Levels.BombDefuse;
using TinyTrials.Game.Levels.DriveCar;
using TinyTrials.Game.Levels.FindKing;
using TinyTrials.Game.Levels.GunBuilder;
using TinyTrials.Game.Levels.IslandSniper;
using TinyTrials.Game.Levels.LaserLock;
using TinyTrials.Game.Levels.Martini;
using TinyTrials.Game.Levels.Parachute;
using TinyTrials.Game.Levels.Practice;
using TinyTrials.Game.Levels.Sniper;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The scenes of the game in build order: 0 is the main scene, then the level scenes in the
/// order they repeat. Adding a level is adding its builder to the list.
/// </summary>
public static class GameBuildList
{
    /// <summary>The value of <c>--scene</c> that plays the practice level alone.</summary>
    public const string PracticeOption = "practice";

    public static IReadOnlyList<SceneBuilder> Create() =>
    [
        new MainSceneBuilder(),
        new SniperSceneBuilder(),
        new MartiniSceneBuilder(),
        new BombDefuseSceneBuilder(),
        new DriveCarSceneBuilder(),
        new FindKingSceneBuilder(),
        new ParachuteSceneBuilder(),
        new LaserLockSceneBuilder(),
        new GunBuilderSceneBuilder(),
        new IslandSniperSceneBuilder(),
        new BoatAttackSceneBuilder(),
    ];

    /// <summary>The main scene with the practice level alone: the loop, whatever levels exist.</summary>
    public static IReadOnlyList<SceneBuilder> Practice() => [new MainSceneBuilder(), new PracticeLevelBuilder()];
}
