/*
 * Checks how canvas units turn into screen pixels, and how anchored elements are placed when the
 * view or their parent changes. The tests build a UiFixture of a chosen size, place RectTransforms
 * under its canvas and compare world positions with sums done in pixels. The reference layout is
 * 1080 by 1920, so a 540 by 960 view halves distances given in canvas units.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1440, 2560, 1.3333334f)]
    // a square view: half way, in log space, between fitting the width (1000/1080) and the height (1000/1920)
    [InlineData(1000, 1000, 0.6944444f)]
    public void CanvasScalesReferenceLayoutToTheView(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        // The canvas measures the view in its own units: 540 by 960 at scale 0.5 gives 1080 by
        // 1920, and the square view gives about 1440 by 1440.
        Assert.Equal(new Vector2(width, height) / scale, ui.Canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void AnchoredElementsFollowTheirCornerThroughAResize()
    {
        var ui = new UiFixture(540, 960);
        var coin = RectTransform.Create("coins", ui.Canvas.Transform);
        coin.SetAnchors(Vector2.One, Vector2.One);
        coin.SizeDelta = new Vector2(200f, 100f);
        coin.AnchoredPosition = new Vector2(-150f, -100f);
        var bar = RectTransform.Create("bar", ui.Canvas.Transform);
        bar.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        // With anchors at both bottom corners, the width is added to the parent's: 1080 - 100 =
        // 980. The height has no stretch and stays 80.
        bar.SizeDelta = new Vector2(-100f, 80f);
        bar.AnchoredPosition = new Vector2(0f, 60f);
        var mark = RectTransform.Create("mark", bar);
        mark.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));

        Assert.Equal(new Vector2(540f - 75f, 960f - 50f), Flat(coin.Position));
        // The mark sits on the bar's right edge, half of 980 units from the middle. At scale 0.5
        // that is 270 + 245 = 515 pixels across and 60 * 0.5 = 30 up.
        Assert.Equal(new Vector2(270f + (490f * 0.5f), 30f), Flat(mark.Position));

        ui.Runtime.ScreenWidth = 1080;
        ui.Runtime.ScreenHeight = 1920;
        // The new screen size is read back after a frame, when the canvas has taken it up.
        ui.Step();

        Assert.Equal(new Vector2(-150f, -100f), coin.AnchoredPosition);
        Assert.Equal(new Vector2(1080f - 150f, 1920f - 100f), Flat(coin.Position));
        Assert.Equal(new Vector2(980f, 80f), bar.Rect.Size);
        Assert.Equal(new Vector2(540f + 490f, 60f), Flat(mark.Position));
    }

    [Fact]
    public void WorldCornersAreScreenPixels()
    {
        var ui = new UiFixture(540, 960);
        var box = ui.Box("box", new Vector2(100f, 200f), new Vector2(200f, 100f));
        Span<Vector3> corners = stackalloc Vector3[4];
        box.RectTransform.GetWorldCorners(corners);
        // The centre is at pixel (320, 580) and the half size is 50 by 25, so corner 0 is the
        // lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(270f + 0f, 480f + 75f, 0f), corners[0]);
        Assert.Equal(new Vector3(270f + 100f, 480f + 125f, 0f), corners[2]);
    }

    [Fact]
    public void CopiedTemplateKeepsItsAnchoredPlacementUnderItsNewParent()
    {
        var ui = new UiFixture(540, 960);
        var badge = new Template("badge", root =>
        {
            var rect = (RectTransform)root.Transform;
            rect.SetAnchors(Vector2.One, Vector2.One);
            rect.AnchoredPosition = new Vector2(-50f, -50f);
            var glow = RectTransform.Create("glow", rect);
            // The factory passed as the last argument gives the root a RectTransform, which the
            // cast at the top of this builder relies on.
            glow.Stretch(10f);
        }, GameObject.Create<RectTransform>);

        var copy = (RectTransform)badge.Instantiate(ui.Canvas.Transform).Transform;

        Assert.Equal(new Vector2(-50f, -50f), copy.AnchoredPosition);
        Assert.Equal(new Vector2(540f - 25f, 960f - 25f), Flat(copy.Position));
        Assert.Equal(Vector2.Zero, ((RectTransform)copy.GetChild(0)).AnchoredPosition);

        // keeping the world placement instead moves the anchored position with it
        copy.SetParent(ui.Box("panel", new Vector2(-100f, 0f), new Vector2(200f)).Transform, worldPositionStays: true);
        // The panel's upper right corner is at (0, 100) in canvas units and the copy at (490,
        // 910), so staying put takes an anchored offset of (490, 810).
        Assert.Equal(new Vector2(540f - 25f, 960f - 25f), Flat(copy.Position));
    }

    /// <summary>
    /// Drops Z and rounds to 3 decimals, so that exact comparison is not upset by float noise.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
