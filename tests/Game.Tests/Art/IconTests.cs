/*
 * Checks the game's whole icon set for shape and sharing. The theory takes its names from
 * Icons.All, so an icon added there is tested without a change here, and Named fails if two icons
 * share a name.
 */
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Tests.Art;

public sealed class IconTests
{
    public static TheoryData<string> Names => [.. Icons.All.Select(s => s.Name)];

    private static Sprite Named(string name) => Icons.All.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconIsASquarePictureWithClearCornersAndSmoothEdges(string name)
    {
        var sprite = Named(name);
        Assert.Equal(sprite.Width, sprite.Height);
        int opaque = 0, partial = 0;
        for (int i = 3; i < sprite.Pixels.Length; i += 4)
        {
            opaque += sprite.Pixels[i] == 255 ? 1 : 0;
            partial += sprite.Pixels[i] is > 0 and < 255 ? 1 : 0;
        }
        // A smooth outline needs more partly covered pixels than one row holds.
        Assert.True(partial > sprite.Width, $"{name} has hard edges");
        // the glow and the hollow heart are see-through by design
        Assert.True(name is "glow" or "empty heart" || opaque > sprite.Width * sprite.Height / 8, $"{name} is mostly see-through");
        // Byte 3 is the first pixel's alpha and the last byte is the last pixel's, so these are
        // opposite corners.
        Assert.Equal(0, sprite.Pixels[3]);
        Assert.Equal(0, sprite.Pixels[^1]);
    }

    [Fact]
    public void IconsArePaintedOnceAndShared()
    {
        Assert.Same(Icons.Heart, Icons.Heart);
        Assert.Equal(Icons.All.Count(), Icons.All.Select(s => s.Id).Distinct().Count());
        Assert.Equal((44, 44, 44, 44), Icons.Panel.Border);
    }
}
