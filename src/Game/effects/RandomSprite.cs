using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of its pictures on a scene sprite, drawn anew each time the object is shown.</summary>
public sealed class RandomSprite : RandomPicture
{
    public SpriteRenderer? image;

    protected override void Show(Sprite picture) => image?.Sprite = picture;
}
