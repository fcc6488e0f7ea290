using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Game.Scenes;

/// <summary>The persistent scene: managers, HUD and reward screens.</summary>
public sealed class MainSceneBuilder : SceneBuilder
{
    public override string Name => "Main";

    public override void Build(Scene scene) => Log.Info("Tiny Trials started");
}
