/*
 * Checks how TestScreens.find turns an id into a factory for a screen, and how the command line
 * refuses ids that fit nothing. The first three tests call the factory and compare the type and
 * settings of the screen it makes. The last goes through CommandLineOptions.Parse, where a bad id
 * must fail before any screen is built.
 */
using System;
using Skarrow.Desktop;
using Skarrow.Sandbox.GameScreens;
using Xunit;

namespace Skarrow.Tests.Sandbox;

/// <summary>The sandbox finds the game's test screens by id in its table, and any other id with a folder as a scene file.</summary>
public sealed class TestScreensTests
{
    [Theory]
    [InlineData("vehicles/testGround", 16, 0, false)]
    [InlineData("vehicles/testGroundCrash", 16, 60, false)]
    [InlineData("vehicles/testGroundDressed", 16, 0, true)]
    [InlineData("vehicles/testGroundDressed1", 1, 0, true)]
    [InlineData("vehicles/testGroundDressed15", 15, 0, true)]
    public void TheTestGroundIdsMakeTheirVehicleView(string id, int type, int crashAfterSteps, bool dressed)
    {
        // The second pair of parentheses runs the factory that find returns. A number at the end
        // of a dressed id picks the type, so Dressed15 gives 15, while an id without one gives 16.
        var screen = Assert.IsType<VehicleTestGroundState>(TestScreens.find(id)());

        Assert.Equal((type, crashAfterSteps, dressed), (screen.type, screen.crashAfterSteps, screen.dressed));
    }

    [Theory]
    [InlineData("vehicles/lineup", 1, false)]
    [InlineData("vehicles/lineup0", 0, false)]
    [InlineData("vehicles/lineup3", 3, false)]
    [InlineData("vehicles/lineupNight", 1, true)]
    public void TheLineUpIdsMakeTheirPaintJobOrTheNight(string id, int paintJob, bool night)
    {
        // Without a number the paint job is 1, so "lineup0" is needed to get paint job 0.
        var screen = Assert.IsType<VehicleLineupState>(TestScreens.find(id)());

        Assert.Equal((paintJob, night), (screen.paintJob, screen.night));
    }

    [Theory]
    [InlineData("ui/global/motionTest", "ui/global/motionTest.oel")]
    [InlineData("ui/global/sceneTest.oel", "ui/global/sceneTest.oel")]
    [InlineData("vehicles/lineup9", "vehicles/lineup9.oel")]
    public void AnyOtherIdIsASceneFileOfTheAssets(string id, string file)
    {
        // The extension is added only where it is missing. "lineup9" resembles a line-up id but is
        // treated as a scene file.
        Assert.Equal(file, Assert.IsType<SceneViewState>(TestScreens.find(id)()).sceneFile);
    }

    [Theory]
    [InlineData("framwork")]
    [InlineData(" vehicles/testGround")]
    [InlineData("")]
    public void ANameThatIsNeitherTheSandboxsNorAGameIdIsRefused(string id)
    {
        // A misspelt name without a folder and an id with a leading space are both refused, so ids
        // are not trimmed or guessed at.
        var error = Assert.Throws<FormatException>(() => CommandLineOptions.Parse(["--scene", id], Skarrow.Sandbox.Program.Options));

        Assert.Contains("--scene takes \"framework\"", error.Message);
        Assert.StartsWith("usage: skarrow-sandbox [--scene framework|controls|display|gpu|ID] [--screenshot FILE]", Skarrow.Sandbox.Program.Usage);
    }
}
