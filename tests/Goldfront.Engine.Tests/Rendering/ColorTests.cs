/*
 * Checks that Color.FromHex reads six or eight hex digits, with or without a leading #, and raises
 * a FormatException on a wrong length or a non-hex digit.
 */
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Each pair of digits is divided by 255, so 80 gives 128 / 255; without a fourth pair alpha is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("ff800040", 1f, 128 / 255f, 0f, 64 / 255f)]
    [InlineData("#2B1846", 0x2b / 255f, 0x18 / 255f, 0x46 / 255f, 1f)]
    public void AHexColourReadsItsChannels(string hex, float r, float g, float b, float a)
    {
        var colour = Color.FromHex(hex);

        Assert.Equal(new Color(r, g, b, a), colour);
    }

    [Theory]
    [InlineData("#ff80")]
    [InlineData("#ff80zz")]
    [InlineData("")]
    public void ANonColourIsRefused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));
}
