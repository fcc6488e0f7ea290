/*
 * Draws a clip straight into the pixel buffer of one reused sprite, with no stored frames. Play
 * rewinds and paints the first picture; Advance moves the looping position and repaints. Paint
 * turns that position into a fraction of the clip's length and hands it to one of three pattern
 * painters, which all end in Put. Clip must be set before Play, which otherwise does nothing.
 */
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Desktop;

/// <summary>
/// Plays promotion clips as small procedural animations: a ball bouncing over the ground, a road
/// running under a car, or rings pulsing out from the centre, in the clip's colours.
/// </summary>
internal sealed class ProceduralVideoPlayer : IVideoPlayer
{
    private const int Width = 256;
    private const int Height = 144;

    public VideoClip? Clip { get; set; }

    public Sprite Screen { get; } = new("promo video", Width, Height);

    public bool IsPlaying { get; private set; }

    public float Position { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }
        IsPlaying = true;
        Position = 0f;
        Paint(Clip);
    }

    public void Stop() => IsPlaying = false;

    public void Advance(float seconds)
    {
        // A clip without a positive length is refused here because the remainder below needs a
        // divisor; Play still shows its first picture.
        if (!IsPlaying || Clip is not { Length: > 0f } clip)
        {
            return;
        }
        // The remainder keeps the overshoot when looping: at 9.5 of a 10 second clip, a step of 1
        // lands on 0.5.
        Position = (Position + seconds) % clip.Length;
        Paint(clip);
    }

    private void Paint(VideoClip clip)
    {
        float u = clip.Length > 0f ? Position / clip.Length : 0f;
        // Covers the whole previous picture, so moving shapes leave no trails.
        FillRect(0, 0, Width, Height, clip.Background);
        switch (Math.Abs(clip.Pattern) % 3)
        {
            case 0:
                PaintBounce(clip, u);
                break;
            case 1:
                PaintRoad(clip, u);
                break;
            default:
                PaintRings(clip, u);
                break;
        }
        Screen.MarkChanged();
    }

    private void PaintBounce(VideoClip clip, float u)
    {
        FillRect(0, Height - 28, Width, 28, Color.Lerp(clip.Background, Color.Black, 0.35f));
        // Across and back once per clip: x is 24 at u = 0, 232 at 0.5, then returns.
        float x = 24 + ((Width - 48) * Triangle(u * 2f));
        // Six hops per clip; at the lowest, y = 100 plus radius 16 meets the ground's top at 116.
        float y = Height - 44 - (70 * MathF.Abs(MathF.Sin(u * MathF.PI * 6f)));
        FillCircle(x, y, 16, clip.Accent);
    }

    private void PaintRoad(VideoClip clip, float u)
    {
        int road = Width / 3;
        FillRect(road, 0, road, Height, Color.Lerp(clip.Background, Color.Black, 0.55f));
        // Eight whole 36-pixel periods pass per clip, so the dashes don't jump when it loops.
        int offset = (int)(u * 8 * 36) % 36;
        for (int y = offset - 36; y < Height; y += 36)
        {
            FillRect((Width / 2) - 3, y, 6, 18, Color.White);
        }
        float sway = MathF.Sin(u * MathF.PI * 4f) * (road / 4f);
        FillRect((int)((Width / 2) - 14 + sway), Height - 56, 28, 40, clip.Accent);
    }

    private void PaintRings(VideoClip clip, float u)
    {
        for (int i = 0; i < 3; i++)
        {
            // The rings stay a third of a cycle apart: at u = 0 the radii are 0, 26.7 and 53.3.
            float r = ((u * 3f) + (i / 3f)) % 1f * 80f;
            FillRing(Width / 2f, Height / 2f, r, 5f, Color.Lerp(clip.Accent, clip.Background, r / 80f));
        }
        FillCircle(Width / 2f, Height / 2f, 12, clip.Accent);
    }

    /// <summary>
    /// Rises 0 to 1 and falls back over a period of 2; the second remainder also folds negative
    /// input, so -0.5 gives 0.5.
    /// </summary>
    private static float Triangle(float v) => 1f - MathF.Abs(((v % 2f) + 2f) % 2f - 1f);

    private void FillRect(int x0, int y0, int w, int h, Color c)
    {
        int x1 = Math.Min(Width, x0 + w);
        int y1 = Math.Min(Height, y0 + h);
        for (int y = Math.Max(0, y0); y < y1; y++)
        {
            for (int x = Math.Max(0, x0); x < x1; x++)
            {
                Put(x, y, c);
            }
        }
    }

    /// <summary>
    /// A ring as wide as its radius is a disc: for r = 16, 8 ± 8 covers distances 0 to 16.
    /// </summary>
    private void FillCircle(float cx, float cy, float r, Color c) => FillRing(cx, cy, r / 2f, r / 2f, c);

    /// <summary>Pixels whose distance from the centre lies within half a width of the radius.</summary>
    private void FillRing(float cx, float cy, float radius, float halfWidth, Color c)
    {
        float outer = radius + halfWidth;
        int y1 = Math.Min(Height - 1, (int)(cy + outer));
        int x1 = Math.Min(Width - 1, (int)(cx + outer));
        for (int y = Math.Max(0, (int)(cy - outer)); y <= y1; y++)
        {
            for (int x = Math.Max(0, (int)(cx - outer)); x <= x1; x++)
            {
                float d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
                if (MathF.Abs(d - radius) <= halfWidth)
                {
                    Put(x, y, c);
                }
            }
        }
    }

    /// <summary>
    /// Does no clipping, so callers must keep x and y inside the picture.
    /// </summary>
    private void Put(int x, int y, Color c)
    {
        int i = ((y * Width) + x) * 4;
        var pixels = Screen.Pixels;
        pixels[i] = (byte)(c.R * 255f);
        pixels[i + 1] = (byte)(c.G * 255f);
        pixels[i + 2] = (byte)(c.B * 255f);
        pixels[i + 3] = 255;
    }
}
