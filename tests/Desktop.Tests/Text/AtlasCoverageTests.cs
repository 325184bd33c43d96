using Desktop.Text;

namespace Desktop.Tests.Text;

public class AtlasCoverageTests
{
    [Theory]
    [InlineData(4, 4, 1, 16)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(8, 2, 4, 16 + 4 + 2 + 1)] // the short side stops at one texel while the long one goes on halving
    public void Counts_the_texels_of_every_mipmap_level(int width, int height, int levels, int texels) =>
        Assert.Equal(texels, AtlasCoverage.Texels(width, height, levels));

    [Fact]
    public void Keeps_the_alpha_of_white_texels_and_refuses_any_other_grey()
    {
        Assert.Equal(new byte[] { 0, 128, 255 }, AtlasCoverage.FromWhiteGrayAlpha([255, 0, 255, 128, 255, 255]));
        Assert.Null(AtlasCoverage.FromWhiteGrayAlpha([255, 0, 254, 128, 255, 255]));
    }
}
