using TinyTrials.Engine.Scenes;

namespace TinyTrials.Game.Scenes;

/// <summary>The sample set as a scene of its own (<c>--scene sample</c>): what the window tests and the drawing benchmark look at.</summary>
public sealed class SampleSceneBuilder : SceneBuilder
{
    public const string SceneName = "sample";

    public override string Name => SceneName;

    public override void Build(Scene scene) => SampleSet.Build();
}
