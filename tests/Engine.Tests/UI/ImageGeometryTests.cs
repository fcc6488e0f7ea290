/*
 * Checks the triangles an Image builds for filled, sliced and aspect-preserving drawing.
 * FilledImage sets up a 200 by 100 box centred on its own origin, Triangles collects its vertices,
 * and Area and Centroid reduce them to numbers a test can compare. Vertices come as a flat list,
 * three to a triangle, in the box's local units. Most checks look at shape and not at exact vertex
 * order, so read each test for what it depends on.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    private static Image FilledImage(float amount, FillMethod method, FillOrigin origin = FillOrigin.Bottom, bool clockwise = true)
    {
        var ui = new UiFixture();
        var image = ui.Box("ring", Vector2.Zero, new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    private static List<UIVertex> Triangles(Image image)
    {
        var list = new List<UIVertex>();
        image.BuildGeometry(list);
        return list;
    }

    private static float Area(List<UIVertex> t)
    {
        float area = 0f;
        for (int i = 0; i < t.Count; i += 3)
        {
            var a = t[i].Position;
            var b = t[i + 1].Position;
            var c = t[i + 2].Position;
            // Half the cross product of two edges. The absolute value makes the winding
            // irrelevant, but overlapping triangles would be counted twice.
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// The plain average of the vertices, not weighted by area, so corners shared by several
    /// triangles count more than once. The list must not be empty, as the sum is divided by its
    /// count.
    /// </summary>
    private static Vector2 Centroid(List<UIVertex> t)
    {
        var sum = Vector2.Zero;
        foreach (var v in t)
        {
            sum += v.Position;
        }
        return sum / t.Count;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.74f)]
    [InlineData(1f)]
    public void RadialFillSweepsItsShareOfAFullTurnFromItsOrigin(float amount)
    {
        foreach (var origin in Enum.GetValues<FillOrigin>())
        {
            var image = FilledImage(amount, FillMethod.Radial360, origin);
            var triangles = Triangles(image);
            foreach (var v in triangles)
            {
                // Texture coordinates must follow the position linearly, so the sprite is cut off
                // by the fill and not squeezed into it.
                Assert.Equal(new Vector2(-100f, -50f) + (v.Uv * new Vector2(200f, 100f)), v.Position);
            }
            // An empty fill has no last edge to measure, so the angle check is skipped.
            if (amount == 0f)
            {
                Assert.Empty(triangles);
                continue;
            }
            // the last edge leaves the centre at the swept angle, clockwise from the origin (in sprite space)
            float start = origin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => -90f };
            // Relies on order: the last vertex must be the outer end of the final edge. Angles are
            // taken in texture space, where the box is a square. From the bottom, 0.125 sweeps 45
            // degrees from -90 to -135, which points at the lower left corner (0, 0).
            var edge = triangles[^1].Uv - new Vector2(0.5f);
            float expected = start - (amount * 360f);
            float actual = MathF.Atan2(edge.Y, edge.X) * 180f / MathF.PI;
            // Compares by the shortest turn, because a full sweep from the bottom expects -450
            // while Atan2 gives -90.
            Assert.Equal(0f, Engine.Mathematics.Mathx.DeltaAngle(expected, actual), 2);
        }
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void RadialFillOnEighthsCoversThatShareOfTheArea(float amount)
    {
        var triangles = Triangles(FilledImage(amount, FillMethod.Radial360));
        // In a square, each 45-degree wedge from the centre holds an eighth of the area: here
        // 0.125 * 20000 = 2500, a triangle of 100 by 50. Between eighths the shares of angle and
        // area differ, so other amounts would not fit this test.
        Assert.Equal(amount * 200f * 100f, Area(triangles), 1);
    }

    [Theory]
    [InlineData(FillOrigin.Bottom, true, -1f, -1f)]
    [InlineData(FillOrigin.Bottom, false, 1f, -1f)]
    [InlineData(FillOrigin.Top, true, 1f, 1f)]
    [InlineData(FillOrigin.Right, true, 1f, -1f)]
    [InlineData(FillOrigin.Left, false, -1f, -1f)]
    public void QuarterSweepFillsTheQuadrantItTurnsInto(FillOrigin origin, bool clockwise, float sideX, float sideY)
    {
        var centre = Centroid(Triangles(FilledImage(0.25f, FillMethod.Radial360, origin, clockwise)));
        // Only the side matters. For the bottom origin turning clockwise the average is (-50,
        // -25), and rounding first keeps tiny float errors from deciding a sign.
        Assert.Equal(sideX, MathF.Sign(MathF.Round(centre.X, 2)));
        Assert.Equal(sideY, MathF.Sign(MathF.Round(centre.Y, 2)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Bottom, -100f, -50f, -40f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 40f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -100f, -50f, 100f, -20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -100f, 20f, 100f, 50f)]
    public void LinearFillCutsTheRectangleFromItsOrigin(FillMethod method, FillOrigin origin, float x0, float y0, float x1, float y1)
    {
        var triangles = Triangles(FilledImage(0.3f, method, origin));
        // Starting from the extremes lets the first vertex set both bounds. With a fill of 0.3,
        // the box must keep 60 of its 200 units across or 30 of its 100 units up, measured from
        // the chosen side.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in triangles)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        Assert.Equal(new Vector4(x0, y0, x1, y1), Vector4.Round(new Vector4(min.X, min.Y, max.X, max.Y)));
    }

    [Fact]
    public void SlicedImageKeepsItsBorderAndShrinksItOnlyWhenTooSmall()
    {
        var ui = new UiFixture();
        var image = ui.Box("panel", Vector2.Zero, new Vector2(300f, 30f));
        image.Sprite = new Sprite("panel", 64, 64) { Border = (20, 20, 20, 20) };
        image.Type = ImageType.Sliced;
        var triangles = Triangles(image);
        // Nine cells of two triangles each. The count stays at 54 even though the middle row has
        // no height here.
        Assert.Equal(9 * 6, triangles.Count);
        var xs = triangles.Select(v => v.Position.X).Distinct().Order().ToArray();
        var ys = triangles.Select(v => v.Position.Y).Distinct().Order().ToArray();
        // The width of 300 has room for both 20-unit borders, so these keep their size.
        Assert.Equal([-150f, -130f, 130f, 150f], xs);
        // 40 units of border on a 30-unit height: both edges shrink to 15
        Assert.Equal([-15f, 0f, 15f], ys);
        // The cells must cover the whole box without gaps or overlaps, even with the shrunken
        // border.
        Assert.Equal(300f * 30f, Area(triangles), 1);
    }

    [Fact]
    public void PreservedAspectFitsTheSpriteAboutThePivot()
    {
        var ui = new UiFixture();
        var image = ui.Box("icon", Vector2.Zero, new Vector2(300f, 100f));
        image.Sprite = new Sprite("icon", 50, 50);
        image.PreserveAspect = true;
        var triangles = Triangles(image);
        // A square sprite in a 300 by 100 box is limited by the height, so it is drawn 100 by 100.
        Assert.Equal(100f * 100f, Area(triangles), 1);
        // The two corners shared by both triangles lie opposite each other, so counting them twice
        // still averages to zero when the square is centred.
        Assert.Equal(Vector2.Zero, Centroid(triangles));
    }
}
