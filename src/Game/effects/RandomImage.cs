using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of its pictures, drawn anew each time the object is shown.</summary>
public sealed class RandomImage : Component
{
    public Sprite[] images = [];
    public Image? image;

    protected override void OnEnable()
    {
        if (images.Length > 0)
        {
            image?.Sprite = images[Rng.Range(0, images.Length)];
        }
    }
}
