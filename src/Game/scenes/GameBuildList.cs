using TinyTrials.Engine.Scenes;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The scenes of the game in build order: 0 is the main scene, then the level scenes in the
/// order they repeat. Adding a level is adding its builder to the list.
/// </summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneBuilder> Create() =>
    [
        new MainSceneBuilder(),
        new PracticeLevelBuilder(),
        new SniperSceneBuilder(),
        new BombDefuseSceneBuilder(),
        new LaserLockSceneBuilder(),
        new GunBuilderSceneBuilder(),
        new IslandSniperSceneBuilder(),
    ];
}
