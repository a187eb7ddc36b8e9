/*
 * Runs the vehicle rules on generated scene text: every fleet design must pass, and copies of
 * vehicle 3 with small text edits must fail with the expected message. VehicleRules.problems
 * returns the broken rules as a list, while checkedText throws with the vehicle number and the
 * rules in its message. The edits depend on the exact wording and attribute order of the scene
 * writer, so a change there can require new search strings here.
 */
using System;
using Skarrow.Assets.scenes;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The asset tool refuses a vehicle file that the game's edits of it would get wrong.</summary>
public sealed class VehicleRulesTests
{
    private static string valid => VehicleFleet.scene(VehicleFleet.design(3)).text();

    [Fact]
    public void EveryVehicleOfTheFleetKeepsTheRules()
    {
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
            Assert.Empty(VehicleRules.problems(d.number, VehicleFleet.scene(d).text(), VehicleFleet.symbols()));
    }

    /// <summary>
    /// Each case is the text to find, its replacement and a part of the expected message. The
    /// circle's number is a diameter: 62 gives a radius of 31, just under the limit of 32.
    /// </summary>
    [Theory]
    [InlineData("body1Name=\"body\" breakUnderForce=\"true\" device=\"\" body2Name=\"bumper\"", "body1Name=\"bumper\" breakUnderForce=\"true\" device=\"\" body2Name=\"body\"", "breakable joint \"bumperWeld\" must hold its detachable part as body2")]
    [InlineData("name=\"wheel2Spring\"", "name=\"pivot\"", "wheel2 has 2 joints named \"pivot\", not one")]
    [InlineData("shape=\"CIRCLE 72\" dynamicFriction", "shape=\"CIRCLE 62\" dynamicFriction", "wheel1 has a radius of 31, under 32")]
    [InlineData("name=\"driver\"", "name=\"pilot\"", "no object \"driver\"")]
    [InlineData("gfx=\"gfx:vehicleBodyC0\"", "gfx=\"gfx:vehicleBodyC\"", "is not gfx:vehicleBody + one character + paint 0")]
    public void ABrokenRuleIsRefusedWithTheVehicleAndTheRule(string from, string to, string rule)
    {
        string text = replaceFirst(valid, from, to);
        var e = Assert.Throws<InvalidOperationException>(() => VehicleRules.checkedText(3, text, VehicleFleet.symbols()));
        Assert.StartsWith("vehicle 3 breaks the vehicle rules: ", e.Message);
        Assert.Contains(rule, e.Message);
    }

    [Fact]
    public void AJointWithoutAnEmptyDeviceOrAPhysicsPartWithoutEverythingIsRefused()
    {
        // Each edit changes only the first match, so one joint and one part break and exactly two
        // problems are expected.
        string text = replaceFirst(replaceFirst(valid, "device=\"\"", "device=\"mobile\""), "callbackTypes=\"everything\"", "callbackTypes=\"wheel\"");
        Assert.Equal(2, VehicleRules.problems(3, text, VehicleFleet.symbols()).Count);
    }

    [Fact]
    public void APaintJobWithoutItsPictureIsRefused()
    {
        var symbols = VehicleFleet.symbols();
        // The scene text stays valid and names paint 0; the missing picture is for paint 2, so the
        // rule must look up the other paints' symbols too.
        symbols.Remove("vehicleBodyC2");
        Assert.Equal(["no picture for body symbol \"vehicleBodyC2\""], VehicleRules.problems(3, valid, symbols));
    }

    private static string replaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        // Without this check an edit whose search text has vanished would fail later with a
        // misleading message, or with a Substring exception on the index -1.
        Assert.True(at >= 0, "the scene has no " + from);
        return text.Substring(0, at) + to + text.Substring(at + from.Length);
    }
}
