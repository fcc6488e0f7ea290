using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of its pictures on an interface image, drawn anew each time the object is shown.</summary>
public sealed class RandomImage : RandomPicture
{
    public Image? image;

    protected override void Show(Sprite picture) => image?.Sprite = picture;
}
