using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using Image = TinyTrials.Engine.UI.Image;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// Paints the pictures the interface shows for the first time side by side on the thread pool,
/// before any is drawn: a new screen brings a dozen or more, and painting them one by one held up
/// its first frame. Touches no GPU state, so it may run before the window is open.
/// </summary>
internal static class ShownPictures
{
    /// <summary>Paints, once each, the sprites of <paramref name="items"/> that have neither pixels nor a texture in <paramref name="uploaded"/>.</summary>
    public static void Paint(IReadOnlyList<UIDrawItem> items, SpriteTextures? uploaded, List<Sprite> scratch)
    {
        if (Collect(items, uploaded, scratch))
        {
            PaintAll([.. scratch]);
        }
        scratch.Clear();
    }

    /// <summary>The same painting begun on the thread pool, returning at once; null when there is nothing to paint.</summary>
    public static Task? StartPainting(IReadOnlyList<UIDrawItem> items, SpriteTextures uploaded, List<Sprite> scratch)
    {
        var task = Collect(items, uploaded, scratch) ? Start([.. scratch]) : null;
        scratch.Clear();
        return task;
    }

    private static bool Collect(IReadOnlyList<UIDrawItem> items, SpriteTextures? uploaded, List<Sprite> scratch)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Image { Sprite: { } sprite } && !sprite.IsPainted
                && uploaded?.Holds(sprite) != true && !scratch.Contains(sprite))
            {
                scratch.Add(sprite);
            }
        }
        return scratch.Count > 0;
    }

    // apart from the callers, so the closures are only made on the frames that paint
    private static Task Start(Sprite[] sprites) => Task.Run(() => PaintAll(sprites));

    private static void PaintAll(Sprite[] sprites)
    {
        // each sprite is painted by one thread; the caller goes on once all are done
        Parallel.For(0, sprites.Length, i => _ = sprites[i].Pixels);
    }
}
