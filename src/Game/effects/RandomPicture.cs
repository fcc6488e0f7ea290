using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>Shows one of its pictures, drawn anew each time the object is shown; the subclass says where it goes.</summary>
public abstract class RandomPicture : Component
{
    public Sprite[] images = [];

    protected abstract void Show(Sprite picture);

    protected override void OnEnable()
    {
        if (images.Length > 0)
        {
            Show(images[Rng.Range(0, images.Length)]);
        }
    }
}
