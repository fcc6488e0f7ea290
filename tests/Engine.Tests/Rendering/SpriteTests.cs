/*
 * Checks when a Sprite may drop its pixels: one with a painting delegate can make them again, one
 * given a plain array or edited since cannot. Gradient supplies 32 bytes, four for each pixel of a
 * 4 × 2 sprite.
 */
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public class SpriteTests
{
    private static byte[] Gradient(int count)
    {
        var pixels = new byte[count];
        for (int i = 0; i < count; i++)
        {
            pixels[i] = (byte)(i * 7);
        }
        return pixels;
    }

    [Fact]
    public void APaintedSpriteLetsGoOfItsPixelsAndPaintsTheSameOnesWhenAskedAgain()
    {
        int paintings = 0;
        var sprite = new Sprite("painted", 4, 2, () => { paintings++; return Gradient(32); });
        var first = sprite.Pixels;

        sprite.ReleasePixels();

        Assert.False(sprite.IsPainted);
        // Reading Pixels paints again, hence two paintings; the arrays are compared by content.
        Assert.Equal(first, sprite.Pixels);
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void PixelsThatCannotBeMadeAgainAreKept()
    {
        var given = new Sprite("given", 4, 2, Gradient(32));
        var edited = new Sprite("edited", 4, 2, () => Gradient(32));
        edited.Pixels[0] = 255;
        // Repainting would put 0 back in the first byte, so the sprite must be told of the edit.
        edited.MarkChanged();

        given.ReleasePixels();
        edited.ReleasePixels();

        Assert.True(given.IsPainted);
        Assert.Equal(255, edited.Pixels[0]);
    }
}
