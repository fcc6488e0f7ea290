/*
 * Checks how a 9:16 view is fitted into windows of other shapes, and how points are turned from
 * window units into game pixels and back. The expected numbers include the DPI scale, which makes
 * the framebuffer larger than the window.
 */
using System.Numerics;
using TinyTrials.Engine.Raylib;

namespace TinyTrials.Desktop.Tests;

public sealed class GameViewportTests
{
    /// <summary>
    /// For example, 1280 × 1024 allows a view 1024 × 9 / 16 = 576 wide, leaving (1280 − 576) / 2 =
    /// 352 on each side. 540 × 1200 is too tall instead, so the bars of 120 lie above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 1f, 352, 0, 576, 1024)]
    [InlineData(540, 1200, 1f, 0, 120, 540, 960)]
    [InlineData(540, 960, 2f, 0, 0, 1080, 1920)]
    [InlineData(800, 960, 2f, 260, 0, 1080, 1920)]
    public void Fit_KeepsNineBySixteen_CentredBetweenBars(int width, int height, float dpi, int x, int y, int w, int h)
    {
        var view = GameViewport.Fit(width, height, dpi);
        Assert.Equal((x, y, w, h), (view.PixelX, view.PixelY, view.PixelWidth, view.PixelHeight));
    }

    [Fact]
    public void WindowPoints_BecomeGamePixelsFromTheBottomLeft_AndBack()
    {
        // a wide high-DPI window: bars left and right, two framebuffer pixels per window unit
        var view = GameViewport.Fit(800, 960, 2f);
        // The side bars are 260 framebuffer pixels, or 130 window units, so the view spans x from
        // 130 to 670. Window y grows downwards and game y upwards, which is why the window's top
        // edge gives 1920.
        Assert.Equal(new Vector2(0f, 1920f), view.WindowToGame(new Vector2(130f, 0f)));
        Assert.Equal(new Vector2(1080f, 0f), view.WindowToGame(new Vector2(670f, 960f)));
        Assert.Equal(new Vector2(540f, 960f), view.WindowToGame(new Vector2(400f, 480f)));
        var window = new Vector2(321.5f, 77.25f);
        Assert.Equal(window, view.GameToWindow(view.WindowToGame(window)));
        Assert.True(view.Contains(new Vector2(400f, 480f)));
        // 100 and 700 lie inside the window but in the bars, so they do not count as part of the
        // view.
        Assert.False(view.Contains(new Vector2(100f, 480f)));
        Assert.False(view.Contains(new Vector2(700f, 480f)));
    }
}
