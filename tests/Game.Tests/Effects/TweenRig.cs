using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Tests.Effects;

/// <summary>A canvas in an otherwise empty game, stepped at 60 frames a second, for the interface tweens.</summary>
internal sealed class TweenRig
{
    public TweenRig()
    {
        Runtime = new Runtime([new EmptyScene()], seed: 3);
        Runtime.Scenes.LoadAsync(0, LoadSceneMode.Single);
        Runtime.Frame(Dt);
        Canvas = RectTransform.Create("Canvas");
        Canvas.GameObject.AddComponent<Canvas>();
    }

    public const float Dt = 1f / 60f;

    public Runtime Runtime { get; }

    public RectTransform Canvas { get; }

    /// <summary>Degrees of an element's turn in the screen plane.</summary>
    public static float AngleZ(Transform t)
    {
        var q = t.Rotation;
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    /// <summary>An inactive element, so the test can set its effect up before it wakes.</summary>
    public RectTransform Element(string name = "Element")
    {
        var rect = RectTransform.Create(name, Canvas);
        rect.SizeDelta = new Vector2(100f);
        rect.GameObject.SetActive(false);
        return rect;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(Dt);
        }
    }

    /// <summary>Steps and samples after every frame.</summary>
    public List<T> Record<T>(int frames, Func<T> sample)
    {
        var samples = new List<T>(frames);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(Dt);
            samples.Add(sample());
        }
        return samples;
    }

    private sealed class EmptyScene : SceneBuilder
    {
        public override string Name => "Empty";

        public override void Build(Scene scene)
        {
        }
    }
}
