/*
 * Checks that NumberTexts.Of gives the invariant decimal text of an int, on both sides of
 * CACHED_MAX and at the ends of the int range, and that a warmed table hands out one shared
 * string.
 */
using System.Globalization;
using Goldfront.Presentation;

namespace Goldfront.Tests.Presentation.Hud;

public sealed class NumberTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(299)]
    [InlineData(300)]
    [InlineData(1250)]
    [InlineData(NumberTexts.CACHED_MAX)]
    [InlineData(NumberTexts.CACHED_MAX + 1)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_number_reads_as_its_invariant_decimal_digits(int value) =>
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberTexts.Of(value));

    [Fact]
    public void A_number_in_the_table_is_the_same_text_every_time()
    {
        NumberTexts.Warm();
        // Assert.Same compares references, so two equal strings built separately would fail.
        Assert.Same(NumberTexts.Of(1234), NumberTexts.Of(1234));
    }
}
