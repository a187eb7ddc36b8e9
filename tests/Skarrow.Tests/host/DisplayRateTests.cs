/*
 * Pins down how DisplayRate turns a refresh ratio, or a reading in hertz, into a rate, a target
 * frame rate and an interpolation flag, and how an override text becomes such a ratio.
 */
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.host;

public sealed class DisplayRateTests
{
    /// <summary>
    /// The ratio is rounded first: 60000/1001 is 59.94 and gives 60. 65.4 gives 65 without
    /// interpolation, 65.5 gives 66 with it. 300 is capped at 240, and 24 is raised to a rate of 30
    /// with a target of 60. 0/0 and 1/2, which rounds to zero, fall back to 60.
    /// </summary>
    [Theory]
    [InlineData(60000u, 1001u, 60, 60, false)]
    [InlineData(60500u, 1000u, 60, 60, false)]
    [InlineData(61500u, 1000u, 62, 62, false)]
    [InlineData(65400u, 1000u, 65, 65, false)]
    [InlineData(65500u, 1000u, 66, 66, true)]
    [InlineData(90u, 1u, 90, 90, true)]
    [InlineData(119880u, 1000u, 120, 120, true)]
    [InlineData(300u, 1u, 240, 240, true)]
    [InlineData(24u, 1u, 30, 60, false)]
    [InlineData(0u, 1u, 60, 60, false)]
    [InlineData(0u, 0u, 60, 60, false)]
    [InlineData(144u, 0u, 30, 60, false)]
    [InlineData(1u, 2u, 60, 60, false)]
    public void TheRefreshRatioGivesTheRateTheFrameRateAndWhetherToInterpolate(uint numerator, uint denominator,
        int rate, int target, bool interpolation)
    {
        Assert.Equal(new DisplayRate(rate, target, interpolation), DisplayRate.Of(numerator, denominator));
    }

    /// <summary>
    /// NaN ends like the ratio 0/0, and infinity like 144/0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 60)]
    [InlineData(59.94, 60)]
    [InlineData(143.856, 144)]
    [InlineData(double.NaN, 60)]
    [InlineData(double.PositiveInfinity, 30)]
    public void AReadingInHertzFollowsTheSameRule(double hertz, int rate)
    {
        Assert.Equal(rate, DisplayRate.Of(hertz).rate);
    }

    /// <summary>
    /// Spaces around the text are accepted, and a whole rate gets the denominator 1.
    /// </summary>
    [Theory]
    [InlineData("144", 144u, 1u)]
    [InlineData(" 60000/1001 ", 60000u, 1001u)]
    [InlineData("0/0", 0u, 0u)]
    public void AnOverrideIsAWholeRateOrARatio(string text, uint numerator, uint denominator)
    {
        Assert.Equal((numerator, denominator), DisplayRate.ParseOverride(text));
    }

    /// <summary>
    /// Null means no override.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("fast")]
    [InlineData("-60")]
    [InlineData("1/2/3")]
    [InlineData("60.5")]
    public void AnUnreadableOverrideLeavesTheDisplaysOwnRate(string? text)
    {
        Assert.Null(DisplayRate.ParseOverride(text));
    }
}
