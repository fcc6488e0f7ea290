/*
 * Checks the lookup between layer names and numbers, the masks built from names, and which namings
 * are refused. Names are set through static calls with no scene, so the tests use high numbers for
 * their own layers.
 */
using TinyTrials.Engine.Physics;

namespace TinyTrials.Engine.Tests.Physics;

public sealed class LayerMaskTests
{
    [Fact]
    public void Layer_names_map_both_ways_and_masks_combine_them()
    {
        Assert.True(LayerMask.SetLayerName(29, "TestPieces"));
        // Giving a layer the name it already has counts as success.
        Assert.True(LayerMask.SetLayerName(29, "TestPieces"));

        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(29, LayerMask.NameToLayer("TestPieces"));
        Assert.Equal(-1, LayerMask.NameToLayer("nothing"));
        Assert.Equal("Water", LayerMask.LayerToName(4));
        Assert.Equal("", LayerMask.LayerToName(40));
        // A name that is not known adds no bit, so only bits 29 and 5 are set.
        Assert.Equal((1 << 29) | (1 << 5), LayerMask.GetMask("TestPieces", "UI", "nothing"));
        LayerMask mask = LayerMask.GetMask("TestPieces");
        Assert.True(mask.Contains(29));
        Assert.False(mask.Contains(0));
    }

    /// <summary>
    /// The refusals are a built-in layer, a number past the 32 bits of a mask, and a free layer
    /// with a name already taken; "Default" still maps to 0, not 28.
    /// </summary>
    [Theory]
    [InlineData(3, "Anything")]
    [InlineData(32, "Anything")]
    [InlineData(28, "Default")]
    public void Built_in_layers_range_and_taken_names_are_refused(int layer, string name)
    {
        Assert.False(LayerMask.SetLayerName(layer, name));
        Assert.NotEqual(layer, LayerMask.NameToLayer(name));
    }
}
