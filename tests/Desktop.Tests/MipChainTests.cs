using TinyTrials.Engine.Raylib;

namespace TinyTrials.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    // width, height, the sizes of the levels below the top, down to 1×1 as the GPU expects them
    [InlineData(4, 4, new[] { 2, 2, 1, 1 })]
    [InlineData(5, 3, new[] { 2, 1, 1, 1 })]
    [InlineData(1, 8, new[] { 1, 4, 1, 2, 1, 1 })]
    [InlineData(1, 1, new int[0])]
    public void Levels_HalveEachSide_RoundingDown_ToOnePixel(int width, int height, int[] below)
    {
        var levels = MipChain.Build(new byte[width * height * 2], width, height, 2);

        Assert.Equal(1 + (below.Length / 2), levels.Count);
        int expected = width * height * 2;
        for (int i = 0; i < below.Length; i += 2)
        {
            expected += below[i] * below[i + 1] * 2;
        }
        Assert.Equal(expected, levels.Length);
        levels.Free();
    }

    [Fact]
    public void EachLevel_AveragesTheTwoByTwoAboveIt_ChannelByChannel()
    {
        // 4×2, two channels: the left block's first channel 0,255,255,255, its second all 10; the right block flat
        byte[] top =
        [
            0, 10, 255, 10, 40, 200, 40, 200,
            255, 10, 255, 10, 40, 200, 40, 200,
        ];

        var levels = MipChain.Build(top, 4, 2, 2);
        byte[] chain = levels.Bytes.ToArray();

        Assert.Equal(3, levels.Count);
        Assert.Equal(top, chain[..16]);
        // (0 + 3 × 255) / 4 rounds to 191; then 191 and 40 make 115.5, rounded up
        Assert.Equal(new byte[] { 191, 10, 40, 200, 116, 105 }, chain[16..]);
        levels.Free();
    }

    [Fact]
    public void AnOddEdge_IsDropped_AndAOnePixelSide_PairsWithItself()
    {
        // 3×1: the last column has no partner and falls away, as the GPU's own halving drops it
        var levels = MipChain.Build([100, 200, 7], 3, 1, 1);

        Assert.Equal(2, levels.Count);
        Assert.Equal(new byte[] { 100, 200, 7, 150 }, levels.Bytes.ToArray());
        levels.Free();
    }

    [Fact]
    public void LevelsMadeAgain_ForAPictureOfASizeSeenBefore_AllocateNothing()
    {
        // a picture first shown in play must not allocate its levels
        var top = new byte[64 * 64 * 4];
        MipChain.Build(top, 64, 64, 4).Free();

        long before = GC.GetAllocatedBytesForCurrentThread();
        MipChain.Build(top, 64, 64, 4).Free();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
