using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of its pictures on a scene sprite, drawn anew each time the object is shown.</summary>
public sealed class RandomSprite : Component
{
    public Sprite[] images = [];
    public SpriteRenderer? image;

    protected override void OnEnable()
    {
        if (images.Length > 0)
        {
            image?.Sprite = images[Rng.Range(0, images.Length)];
        }
    }
}
