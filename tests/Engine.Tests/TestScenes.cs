using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;

namespace TinyTrials.Engine.Tests;

/// <summary>A scene built by a delegate, so a test can say what each build index holds.</summary>
internal sealed class LambdaScene(string name, Action<Scene>? build = null) : SceneBuilder
{
    public override string Name => name;

    public override void Build(Scene scene) => build?.Invoke(scene);
}

internal static class TestRuntime
{
    public const float Dt = 1f / 60f;

    public static Runtime Create(params SceneBuilder[] scenes) => new(scenes.Length == 0 ? [new LambdaScene("Empty")] : scenes);

    public static void Frames(this Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Dt);
        }
    }
}
