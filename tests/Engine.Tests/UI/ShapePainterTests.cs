/*
 * Checks how vector shapes become sprite pixels and how the shapes measure distance. The painter
 * tests queue fills, turn them into a sprite and read its bytes, which are RGBA in rows from the
 * top, while design units run upwards. The shape tests skip the painter and ask for signed
 * distances, negative inside and positive outside.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;

namespace TinyTrials.Engine.Tests.UI;

public sealed class ShapePainterTests
{
    private static float Alpha(Sprite s, int x, int y) => s.Pixels[(((y * s.Width) + x) * 4) + 3] / 255f;

    /// <summary>
    /// Sums coverage, so the result is the painted area in pixels, with partly covered edge pixels
    /// counted by their share.
    /// </summary>
    private static float TotalAlpha(Sprite s)
    {
        float sum = 0f;
        for (int i = 3; i < s.Pixels.Length; i += 4)
        {
            sum += s.Pixels[i] / 255f;
        }
        return sum;
    }

    [Fact]
    public void ASpriteIsPaintedWhenItsPixelsAreFirstAskedForWithTheShapesGivenBeforeIt()
    {
        var painter = new ShapePainter(40, 40);
        // The default is 100 units across, so on 40 pixels a unit is 0.4 pixel: (25, 25) lands at
        // column 10, row 30 from the top, and (75, 75) at column 30, row 10.
        painter.Fill(new CircleShape(new Vector2(25f), 10f), Color.Red);
        var first = painter.ToSprite("first");
        painter.Fill(new CircleShape(new Vector2(75f), 10f), Color.Blue);
        var both = painter.ToSprite("both");

        // Painting waits for the first read of Pixels, yet the later blue circle must not leak
        // into this sprite.
        Assert.False(first.IsPainted);
        Assert.Equal(1f, Alpha(first, 10, 30));
        Assert.True(first.IsPainted);
        Assert.Equal(0f, Alpha(first, 30, 10));
        Assert.Equal(1f, Alpha(both, 30, 10));
        Assert.Same(first.Pixels, first.Pixels);
    }

    [Fact]
    public void CircleCoversItsAreaWithAntiAliasedEdges()
    {
        var painter = new ShapePainter(100, 100);
        painter.Fill(new CircleShape(new Vector2(50f), 20f), Color.Red);
        var sprite = painter.ToSprite("disc");

        // The tolerance is one percent of the area, 12.6 of about 1257 pixels.
        Assert.Equal(MathF.PI * 400f, TotalAlpha(sprite), MathF.PI * 4f);
        Assert.Equal(1f, Alpha(sprite, 50, 50));
        Assert.Equal(0f, Alpha(sprite, 2, 2));
        // The edge is 2π · 20, about 126 pixels long, which is where the range below comes from.
        int partial = 0;
        for (int i = 3; i < sprite.Pixels.Length; i += 4)
        {
            partial += sprite.Pixels[i] is > 0 and < 255 ? 1 : 0;
        }
        // about one ring of pixels round the edge is partly covered
        Assert.InRange(partial, 80, 200);
    }

    [Fact]
    public void DesignUnitsAreYUpAndScaleWithThePictureSize()
    {
        var painter = new ShapePainter(200, 100, unitsAcross: 100f);
        painter.Fill(BoxShape.FromCorners(new Vector2(0f, 0f), new Vector2(25f, 10f)), Color.White);
        var sprite = painter.ToSprite("corner");

        // 25 x 10 units at 2 pixels a unit, in the bottom-left corner of the picture (the last rows)
        Assert.Equal(1f, Alpha(sprite, 10, 95));
        // Row 75 lies about 25 pixels above the bottom, over the 20-pixel-high box; column 55 lies
        // right of its 50-pixel width.
        Assert.Equal(0f, Alpha(sprite, 10, 75));
        Assert.Equal(0f, Alpha(sprite, 55, 95));
        Assert.Equal(50f * 20f, TotalAlpha(sprite), 1f);
    }

    [Fact]
    public void TransparentPixelsNextToPaintTakeItsColourSoFilteringKeepsTheEdge()
    {
        var painter = new ShapePainter(40, 40, 40f);
        painter.Fill(BoxShape.FromCorners(new Vector2(0f), new Vector2(20f, 40f)), new Color(0.2f, 0.6f, 1f));
        var sprite = painter.ToSprite("half");
        // The box ends at column 20, so column 22 is the third clear pixel beyond it. It carries
        // the paint's colour (0.2 · 255 = 51) with zero alpha.
        int i = ((10 * 40) + 22) * 4;
        Assert.Equal(0, sprite.Pixels[i + 3]);
        Assert.Equal([51, 153, 255], sprite.Pixels[i..(i + 3)]);
        // The colour spreads only a limited way: the far column stays all zero.
        int far = ((10 * 40) + 39) * 4;
        Assert.Equal([0, 0, 0, 0], sprite.Pixels[far..(far + 4)]);
    }

    [Fact]
    public void LaterShapesPaintOverEarlierOnesWithTheirOpacity()
    {
        var painter = new ShapePainter(10, 10, 10f);
        var all = BoxShape.FromCorners(Vector2.Zero, new Vector2(10f));
        painter.Fill(all, Color.Blue);
        // Half white over blue lifts red and green to 127.5, stored as 128, while blue and alpha
        // stay full.
        painter.Fill(all, Color.White.WithAlpha(0.5f));
        var sprite = painter.ToSprite("mix");
        Assert.Equal([128, 128, 255, 255], sprite.Pixels[..4]);
    }

    [Theory]
    [InlineData(50f, 50f, true)]
    [InlineData(50f, 88f, true)]
    [InlineData(80f, 80f, false)]
    [InlineData(5f, 50f, false)]
    public void StarPolygonIsNegativeInsideAndPositiveOutside(float x, float y, bool inside)
    {
        var star = PolygonShape.Star(new Vector2(50f), 40f, 18f);
        Assert.Equal(inside, star.Distance(new Vector2(x, y)) < 0f);
    }

    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(90f, 1f, true)]
    [InlineData(180f, 1f, false)]
    [InlineData(45f, 1.3f, false)]
    public void ArcBandCoversOnlyItsSweep(float degrees, float radiusScale, bool inside)
    {
        // The last argument acts as an end angle: a sweep of 100 degrees from -45 would stop at 55
        // and leave out a point the rows put inside.
        var arc = new ArcShape(new Vector2(50f), 30f, 6f, -45f, 100f);
        float a = degrees * MathF.PI / 180f;
        var p = new Vector2(50f) + (30f * radiusScale * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        Assert.Equal(inside, arc.Distance(p) < 0f);
    }

    [Fact]
    public void CutAndTurnedShapesKeepTheirDistances()
    {
        var ring = new CircleShape(new Vector2(50f), 30f).Subtract(new CircleShape(new Vector2(50f), 20f));
        Assert.True(ring.Distance(new Vector2(50f)) > 0f);
        // At radius 25 the point is 5 from both the outer edge at 30 and the hole at 20.
        Assert.Equal(-5f, ring.Distance(new Vector2(75f, 50f)), 3);

        // A quarter turn about x = 50 maps the bar's x range of 40 to 90 onto the same range in y.
        var bar = BoxShape.FromCorners(new Vector2(40f, 45f), new Vector2(90f, 55f)).Rotate(90f, new Vector2(50f));
        Assert.True(bar.Distance(new Vector2(50f, 85f)) < 0f);
        Assert.True(bar.Distance(new Vector2(85f, 50f)) > 0f);
        Assert.Equal(40f, bar.Bounds.Min.Y, 3);
        Assert.Equal(90f, bar.Bounds.Max.Y, 3);
    }
}
