/*
 * Turns an image's settings into a flat triangle list, three vertices each, carrying position and
 * texture coordinates. Build first settles the rectangle to draw in, then hands it to the
 * nine-slice, fill or plain path, all of which end in Quad or Triangle. Fills work in 0..1
 * fractions of the rectangle, so one number gives both the place and the texture coordinate.
 * Nothing is kept between calls; vertices are only appended, so the caller must clear the list
 * first.
 */
using System.Numerics;

namespace TinyTrials.Engine.UI;

/// <summary>The triangles of an image in its local rectangle: plain, nine-slice, or cut by a fill.</summary>
internal static class ImageGeometry
{
    private const float FullTurn = MathF.PI * 2f;

    public static void Build(Image image, List<UIVertex> triangles)
    {
        var rect = DrawRect(image);
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        switch (image.Type)
        {
            // A sliced image with no sprite, or whose sprite has no border, falls through to the
            // plain quad.
            case ImageType.Sliced when image.Sprite is { } sprite && sprite.Border != default:
                Sliced(image, sprite, rect, triangles);
                break;
            case ImageType.Filled:
                Filled(image, rect, triangles);
                break;
            default:
                Quad(triangles, rect.Min, rect.Max, Vector2.Zero, Vector2.One);
                break;
        }
    }

    /// <summary>The element's rectangle, narrowed to the sprite's proportions about the pivot when asked.</summary>
    private static Rect DrawRect(Image image)
    {
        var rect = image.RectTransform.Rect;
        // Slicing stretches the middle by design, so it ignores the aspect setting; the size
        // pattern keeps zero out of the divisions below.
        if (!image.PreserveAspect || image.Type == ImageType.Sliced || image.Sprite is not { Width: > 0, Height: > 0 } sprite)
        {
            return rect;
        }
        float aspect = sprite.Width / (float)sprite.Height;
        // A square sprite in a 200 × 100 rectangle has aspect 1, and 2 > 1, so the height rules
        // and the size becomes 100 × 100. With pivot 0.5 the spare 100 units split into 50 on each
        // side.
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var min = rect.Min + ((rect.Size - size) * image.RectTransform.Pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static void Sliced(Image image, Rendering.Sprite sprite, Rect rect, List<UIVertex> triangles)
    {
        var (left, bottom, right, top) = sprite.Border;
        float perUnit = image.PixelsPerUnitMultiplier > 0f ? image.PixelsPerUnitMultiplier : 1f;
        // borders wider than the element shrink together rather than overlap
        float fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-6f, (left + right) / perUnit));
        // The floor of 1e-6 avoids dividing by zero when this axis has no border. With height 100
        // and borders of 80 + 80 the fit is 0.625, so each border draws 50 high and the middle row
        // collapses to nothing.
        float fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-6f, (bottom + top) / perUnit));
        Span<float> xs = [rect.X, rect.X + (left / perUnit * fitX), rect.XMax - (right / perUnit * fitX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (bottom / perUnit * fitY), rect.YMax - (top / perUnit * fitY), rect.YMax];
        // Texture cuts use the unscaled border pixels, so a shrunken border still shows all of its
        // artwork.
        Span<float> us = [0f, left / (float)sprite.Width, 1f - (right / (float)sprite.Width), 1f];
        Span<float> vs = [0f, bottom / (float)sprite.Height, 1f - (top / (float)sprite.Height), 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                Quad(triangles, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
            }
        }
    }

    private static void Filled(Image image, Rect rect, List<UIVertex> triangles)
    {
        float amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // Position and texture are cut by the same range, so the sprite is revealed rather
                // than squeezed: 0.25 from the right draws 0.75 to 1 of both. Any origin but Right
                // counts as left.
                var (u0, u1) = image.FillOrigin == FillOrigin.Right ? (1f - amount, 1f) : (0f, amount);
                Quad(triangles, rect.PointAt(new Vector2(u0, 0f)), rect.PointAt(new Vector2(u1, 1f)), new Vector2(u0, 0f), new Vector2(u1, 1f));
                break;
            case FillMethod.Vertical:
                var (v0, v1) = image.FillOrigin == FillOrigin.Top ? (1f - amount, 1f) : (0f, amount);
                Quad(triangles, rect.PointAt(new Vector2(0f, v0)), rect.PointAt(new Vector2(1f, v1)), new Vector2(0f, v0), new Vector2(1f, v1));
                break;
            default:
                Radial(rect, StartAngle(image.FillOrigin), amount * FullTurn * (image.FillClockwise ? -1f : 1f), triangles);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre over the swept part of the rectangle: one edge point where the sweep
    /// starts, the corners it passes, and the point where it stops.
    /// </summary>
    private static void Radial(Rect rect, float start, float sweep, List<UIVertex> triangles)
    {
        var center = new Vector2(0.5f);
        var previous = OnSquare(start);
        float direction = MathF.Sign(sweep);
        float end = start + sweep;
        // corners of the unit square sit at odd multiples of 45 degrees
        float corner = NextCorner(start, direction);
        // Multiplying by the direction lets one test serve both ways round.
        while ((end - corner) * direction > 0f)
        {
            var next = OnSquare(corner);
            Triangle(triangles, rect, center, previous, next);
            previous = next;
            corner += direction * MathF.PI * 0.5f;
        }
        Triangle(triangles, rect, center, previous, OnSquare(end));
    }

    /// <summary>
    /// First corner strictly past the angle in the sweep's direction. The 1e-4 slack makes a start
    /// lying on a corner, give or take rounding, move on to the following one.
    /// </summary>
    private static float NextCorner(float angle, float direction)
    {
        const float quarter = MathF.PI * 0.5f;
        float k = (angle - (quarter * 0.5f)) / quarter;
        float step = direction > 0f ? MathF.Floor(k + 1e-4f) + 1f : MathF.Ceiling(k - 1e-4f) - 1f;
        return (quarter * 0.5f) + (step * quarter);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the unit square, in 0..1 coordinates.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Dividing by the larger component puts the point on an edge: 0 degrees gives (1, 0.5), 45
        // gives (1, 1). For a unit direction it is at least about 0.7, never zero.
        float reach = MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f) + (dir / reach * 0.5f);
    }

    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => MathF.PI * 0.5f,
        FillOrigin.Left => MathF.PI,
        _ => -MathF.PI * 0.5f,
    };

    private static void Triangle(List<UIVertex> triangles, Rect rect, Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(new UIVertex(rect.PointAt(a), a));
        triangles.Add(new UIVertex(rect.PointAt(b), b));
        triangles.Add(new UIVertex(rect.PointAt(c), c));
    }

    private static void Quad(List<UIVertex> triangles, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var bl = new UIVertex(min, uvMin);
        var tl = new UIVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var tr = new UIVertex(max, uvMax);
        var br = new UIVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        // Both triangles share the bottom-left to top-right diagonal and wind the same way.
        triangles.Add(bl);
        triangles.Add(tr);
        triangles.Add(tl);
        triangles.Add(bl);
        triangles.Add(br);
        triangles.Add(tr);
    }
}
