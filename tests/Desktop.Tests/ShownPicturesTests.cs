/*
 * Checks when sprites are painted before a frame is drawn: at once by Paint, or ahead of time on
 * the pool by StartPainting. Sprites from Counted bump the painted field each time their pixels
 * are made, and Items wraps them as draw items for both calls. xUnit builds a new instance for
 * each test, so the count starts at zero.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Raylib;
using TinyTrials.Engine.Raylib.UI;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using Image = TinyTrials.Engine.UI.Image;

namespace TinyTrials.Desktop.Tests;

public sealed class ShownPicturesTests
{
    private int painted;

    // the pictures' objects are made in a runtime current on the test's thread
    public ShownPicturesTests() => _ = new Runtime([]);

    [Fact]
    public void EachNewPicture_IsPaintedOnce_ThoughShownTwice_AndAPaintedOneNotAgain()
    {
        var fresh = Counted("fresh");
        var other = Counted("other");
        var already = Counted("already");
        _ = already.Pixels;
        var items = Items(fresh, other, fresh, already);

        ShownPictures.Paint(items, null, []);

        // Reading already.Pixels made one paint, then fresh and other one each: 1 + 2 = 3.
        Assert.Equal(3, painted);
        Assert.True(fresh.IsPainted && other.IsPainted);
    }

    [Fact]
    public async Task PaintingStartedBeforeTheScene_PaintsOnThePool_AndLeavesNothingForTheDraw()
    {
        var fresh = Counted("fresh");
        var items = Items(fresh, fresh);
        var scratch = new List<Sprite>();

        var started = ShownPictures.StartPainting(items, new SpriteTextures(mipmapped: true), scratch);
        Assert.NotNull(started);
        await started;
        ShownPictures.Paint(items, null, scratch);

        Assert.Equal(1, painted);
        // With fresh painted there is no work left, and null says so instead of a finished task.
        Assert.Null(ShownPictures.StartPainting(items, new SpriteTextures(mipmapped: true), scratch));
    }

    [Fact]
    public void AFrameWithNothingNewToPaint_AllocatesNothing()
    {
        var shown = Counted("shown");
        _ = shown.Pixels;
        var items = Items(shown, shown);
        var scratch = new List<Sprite>();
        var textures = new SpriteTextures(mipmapped: true);
        // One round runs before measuring, so one-time allocations are not counted.
        ShownPictures.Paint(items, null, scratch);
        ShownPictures.StartPainting(items, textures, scratch);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ShownPictures.Paint(items, null, scratch);
        var started = ShownPictures.StartPainting(items, textures, scratch);

        // The counter sees this thread only; the null check below shows that no task was started
        // either.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(started);
    }

    /// <summary>
    /// Each entry gets its own Image on one shared canvas, so a sprite passed twice becomes two
    /// items holding the same Sprite.
    /// </summary>
    private static List<UIDrawItem> Items(params Sprite[] sprites)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        return [.. sprites.Select(s => new UIDrawItem(new GameObject(s.Name).AddComponent(new Image { Sprite = s }), canvas, 1f, Matrix4x4.Identity))];
    }

    private Sprite Counted(string name) => new(name, 2, 2, () =>
    {
        // The increment is atomic because painting may run on pool threads.
        Interlocked.Increment(ref painted);
        return new byte[16];
    });
}
