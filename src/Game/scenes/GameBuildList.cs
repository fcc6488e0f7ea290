using TinyTrials.Engine.Scenes;

namespace TinyTrials.Game.Scenes;

/// <summary>The scenes of the game in build order: 0 is the main scene, the rest are levels.</summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneBuilder> Create() => [new MainSceneBuilder()];
}
