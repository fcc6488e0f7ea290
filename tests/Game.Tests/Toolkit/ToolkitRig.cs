/*
 * Supplies the runtime, the fixed frame time and the pool helpers that the toolkit tests share.
 * Create comes first, because AddPool builds into Runtime.Current.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>Scenes built by a delegate and a pool with one template per tag, as level scenes author them.</summary>
internal static class ToolkitRig
{
    public const float Dt = 1f / 60f;

    public static Runtime Create(params Action<Scene>[] scenes)
    {
        // Static instances outlive a runtime; one left from an earlier test would make a new pool
        // remove itself as surplus.
        MyObjectPool.instance = null;
        CameraShake.instance = null;
        // The empty main scene takes index 0, so the first delegate becomes "Level 1" at index 1.
        SceneBuilder[] builders = [new Builder("Main", _ => { }), .. scenes.Select((b, i) => new Builder("Level " + (i + 1), b))];
        return new Runtime(builders, seed: 7);
    }

    public static void Frames(this Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(Dt);
        }
    }

    public static MyObjectPool AddPool(string name, params Pool[] pools)
    {
        // The scope stays open until the method returns, so the pool's settings are in place
        // before the build ends.
        using var scope = Runtime.Current.BeginBuild();
        return new GameObject(name).AddComponent(new MyObjectPool { pools = [.. pools] });
    }

    public static Pool Pool(int tag, int size, string copyName, Action<GameObject>? build = null) =>
        new() { indexTag = tag, size = size, prefap = new Template(copyName, go => build?.Invoke(go)) };

    public static Vector3 At(float x) => new(x, 0f, 0f);

    private sealed class Builder(string name, Action<Scene> build) : SceneBuilder
    {
        public override string Name => name;

        public override void Build(Scene scene) => build(scene);
    }
}
