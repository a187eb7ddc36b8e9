/*
 * Checks the easing functions as plain maths, with no game running. A table maps names to
 * functions, so that theories can pass a name and look up the curve. One theory applies general
 * rules to the whole table, another pins single values, and a last test covers curves that leave
 * or touch the end value early.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

public class GkEaseTests
{
    /// <summary>
    /// A curve added here is picked up by the general theory without further changes; its exact
    /// values need rows of their own.
    /// </summary>
    static readonly Dictionary<string, Func<double, double>> Eases = new()
    {
        ["linear"] = GkEase.linear,
        ["sineIn"] = GkEase.sineIn,
        ["sineOut"] = GkEase.sineOut,
        ["sineInOut"] = GkEase.sineInOut,
        ["quadIn"] = GkEase.quadIn,
        ["quadOut"] = GkEase.quadOut,
        ["quadInOut"] = GkEase.quadInOut,
        ["cubeIn"] = GkEase.cubeIn,
        ["cubeOut"] = GkEase.cubeOut,
        ["cubeInOut"] = GkEase.cubeInOut,
        ["quintIn"] = GkEase.quintIn,
        ["expoIn"] = GkEase.expoIn,
        ["expoOut"] = GkEase.expoOut,
        ["circInOut"] = GkEase.circInOut,
        ["elasticOut"] = GkEase.elasticOut,
        ["elasticInOut"] = GkEase.elasticInOut,
        ["bounceOut"] = GkEase.bounceOut,
        ["bounceInOut"] = GkEase.bounceInOut,
    };

    public static IEnumerable<object[]> EaseNames()
    {
        // Only the name travels as test data, which keeps each case readable in the results.
        foreach (string name in Eases.Keys)
            yield return new object[] { name };
    }

    [Theory]
    [MemberData(nameof(EaseNames))]
    public void EveryEaseStartsAtZeroEndsAtOneAndHasNoJumps(string name)
    {
        Func<double, double> ease = Eases[name];
        // Both ends are compared without a tolerance, so a curve that merely comes close to 0 or 1
        // fails.
        Assert.Equal(0, ease(0));
        Assert.Equal(1, ease(1));
        // No step of 1/1000 moves more than a small share: the pieces of bounce and the halves of in-out curves meet.
        for (int i = 0; i < 1000; i++)
            Assert.True(Math.Abs(ease((i + 1) / 1000.0) - ease(i / 1000.0)) < 0.05, $"{name} jumps at {i / 1000.0}");
    }

    [Theory]
    [InlineData("sineIn", 0.5, 0.29289321881345254)]
    [InlineData("sineOut", 0.5, 0.7071067811865476)]
    [InlineData("cubeOut", 0.5, 0.875)]
    [InlineData("quintIn", 0.5, 0.03125)]
    [InlineData("expoOut", 0.5, 0.96875)]
    [InlineData("circInOut", 0.25, 0.066987298107780646)]
    [InlineData("elasticInOut", 0.5, 0.5)]
    [InlineData("bounceOut", 0.5, 0.765625)]
    [InlineData("bounceInOut", 0.25, 0.1171875)]
    public void EasesGiveTheirCurvesValues(string name, double t, double expected)
    {
        // The expected values follow from the formulas: cubeOut at 0.5 is 1 - 0.5³ = 0.875, and
        // quintIn is 0.5⁵ = 0.03125.
        Assert.Equal(expected, Eases[name](t), 1e-12);
    }

    [Fact]
    public void ElasticAndBounceOvershootOrTouchOneBeforeTheEnd()
    {
        double peak = 0;
        // Samples 101 points, since the peak's exact place does not matter, only that the curve
        // rises well above 1.
        for (int i = 0; i <= 100; i++)
            peak = Math.Max(peak, GkEase.elasticOut(i / 100.0));
        Assert.True(peak > 1.2);
        // The first bounce reaches the end value at t of about 0.364, long before the curve ends.
        Assert.Equal(1, GkEase.bounceOut(1 / 2.75), 1e-12);
    }
}
