namespace TinyTrials.Engine.UI.Painting;

/// <summary>
/// Gives fully transparent pixels the colour of their painted neighbours, a few pixels deep, so
/// that bilinear filtering and mipmaps blend an edge with its own colour rather than with black.
/// </summary>
internal static class EdgeBleed
{
    private const int Passes = 4;

    public static void Spread(byte[] pixels, int width, int height)
    {
        var filled = new bool[width * height];
        for (int i = 0; i < filled.Length; i++)
        {
            filled[i] = pixels[(i * 4) + 3] > 0;
        }
        var next = new List<int>();
        for (int pass = 0; pass < Passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!filled[(y * width) + x] && Average(pixels, filled, width, height, x, y))
                    {
                        next.Add((y * width) + x);
                    }
                }
            }
            foreach (int i in next)
            {
                filled[i] = true;
            }
        }
    }

    /// <summary>Writes the mean colour of the filled neighbours into (x, y); false when it has none.</summary>
    private static bool Average(byte[] pixels, bool[] filled, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx < (uint)width && (uint)ny < (uint)height && filled[(ny * width) + nx])
                {
                    int j = ((ny * width) + nx) * 4;
                    r += pixels[j];
                    g += pixels[j + 1];
                    b += pixels[j + 2];
                    n++;
                }
            }
        }
        if (n == 0)
        {
            return false;
        }
        int i = ((y * width) + x) * 4;
        pixels[i] = (byte)(r / n);
        pixels[i + 1] = (byte)(g / n);
        pixels[i + 2] = (byte)(b / n);
        return true;
    }
}
