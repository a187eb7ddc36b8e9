/*
 * Checks the screen table in both directions: a name gives a factory, and an instance gives back
 * the name its class was entered under. Lookups run on the standard table, refused entries on a
 * table of the test's own.
 */
using System;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.host.screens;

/// <summary>The table of screen classes: names to screens and overlays, and back from a screen to its name.</summary>
public sealed class ScreenClassesTests
{
    [Theory]
    [InlineData("FirstScreenState", true, false)]
    [InlineData("DialogBoxSubState", false, true)]
    [InlineData("QuitGameSubState", false, true)]
    [InlineData("PlayState", true, false)]
    [InlineData("firstscreenstate", false, false)]
    public void TheGameTableFindsScreensAndOverlaysByTheirExactName(string name, bool screen, bool overlay)
    {
        ScreenClasses table = ScreenClasses.standard;

        Assert.Equal(screen, table.screen(name) != null);
        Assert.Equal(overlay, table.overlay(name) != null);
        if (screen)
            Assert.Equal(name, table.nameOf(table.screen(name)!()));
        if (overlay)
            Assert.Equal(name, table.nameOf(table.overlay(name)!()));
    }

    [Fact]
    public void ANameOrAClassIsEnteredOnceAndAnUnenteredSubclassHasNoName()
    {
        var table = new ScreenClasses().addOverlay("DialogBoxSubState", () => new DialogBoxSubState());

        // An overlay already holds this name, so screens and overlays share one set of names. The
        // next call has a new name but a class already entered.
        Assert.Throws<InvalidOperationException>(() => table.addScreen("DialogBoxSubState", () => new FirstScreenState()));
        Assert.Throws<InvalidOperationException>(() => table.addOverlay("Dialog", () => new DialogBoxSubState()));
        // QuitGameSubState derives from DialogBoxSubState, yet the base class's name is not
        // returned.
        Assert.Null(table.nameOf(new QuitGameSubState()));
        Assert.Null(table.nameOf(null));
    }
}
