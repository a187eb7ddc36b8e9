/*
 * Checks the intro screen at two levels: the routing decision of IntroRouting.route as a table,
 * and whole runs through MenuRig, where the intro is started, logic steps are passed and the
 * screen then showing is examined. A played save is written before the first screen exists, so the
 * intro finds it at start-up. The seam calls gathered in MenuRig.calls show which start-up work
 * has run by a given step.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>The intro's start-up work and where it sends fresh and played saves.</summary>
[Collection(GamekitCollection.Name)]
public sealed class IntroMenuTests
{
    /// <summary>
    /// A best time of 999999 leads to the lobby whatever the age and consent, while a null one does
    /// not. Otherwise age 0 leads to the age gate, and consent 0 to the consent screen if the own
    /// screen is needed. The services flag is true in the two arena map rows alone.
    /// </summary>
    [Theory]
    [InlineData("999999", 0, 0, true, IntroRouting.LOBBY, false)]
    [InlineData("999999", 2, 4, false, IntroRouting.LOBBY, false)]
    [InlineData("41232", 0, 4, false, IntroRouting.AGE_GATE, false)]
    [InlineData("41232", 2, 4, true, IntroRouting.ARENA_MAP, true)]
    [InlineData("41232", 1, 0, false, IntroRouting.ARENA_MAP, true)]
    [InlineData("41232", 2, 0, true, IntroRouting.CONSENT, false)]
    [InlineData(null, 2, 0, true, IntroRouting.CONSENT, false)]
    public void TheRoutingTable(string? bestTime, int age, int consent, bool ownScreen, string expected, bool services)
    {
        Assert.Equal(expected, IntroRouting.route(bestTime, age, consent, ownScreen, out bool startServices));
        Assert.Equal(services, startServices);
    }

    [Fact]
    public void AFreshSaveGoesToTheLobbyAfterTheLogoEvenWithTheAgeUnknown()
    {
        using var m = new MenuRig();
        var intro = (IntroMenuState)m.start();
        m.r.pass();
        Assert.NotNull(intro.ui);
        Assert.Equal(["remoteInfo", "pendingDeletes"], m.calls);
        Assert.False(((KesButton)intro.ui!.getObject("uiButtonKestrow2")!).exists);

        // One step plus 27 makes 28, before the achievements connect; six more make 34, after it.
        // Likewise the intro is still showing at 88 steps and has chosen its route by 100.
        m.seconds(0.45);
        Assert.DoesNotContain("achievements", m.calls);
        m.seconds(0.1);
        Assert.Contains("achievements", m.calls);
        Assert.True(IntroMenuState.newUser);
        Assert.Equal(0, IntroMenuState.racesWhenLoaded);
        m.seconds(0.9);
        Assert.Same(intro, m.screen);
        m.seconds(0.2);
        Assert.Equal(IntroRouting.LOBBY, intro.routedTo);
        m.seconds(1);
        Assert.IsType<Lobby>(m.screen);
        Assert.DoesNotContain("adServices", m.calls);
    }

    [Theory]
    [InlineData("1990", "4", false, typeof(ArenaMap))]
    [InlineData("0", "4", false, typeof(AgeGateScreen))]
    [InlineData("1990", "0", true, typeof(ConsentScreen))]
    public void APlayedSaveGoesOnByAgeAndConsent(string year, string consent, bool ownScreen, Type expected)
    {
        using var m = new MenuRig();
        Fakes.on.OwnConsentScreenNeeded = () => ownScreen;
        m.start(beforeFirstScreen: () =>
        {
            KesSharedObject.setData("player.multiplayer.played", 3);
            KesSharedObject.setData("levels.level" + LobbyOrder.FIRST_LEVEL + ".bestTime", 41232);
            KesSharedObject.setData("ageGateAndGDPR.year", year);
            KesSharedObject.setData("ageGateAndGDPR.accepted", consent);
        });
        m.seconds(3);
        Assert.IsType(expected, m.screen);
        Assert.False(IntroMenuState.newUser);
        Assert.Equal(3, IntroMenuState.racesWhenLoaded);
        // The advert services start on the way to the arena map, and only then.
        Assert.Equal(expected == typeof(ArenaMap), m.calls.Contains("adServices"));
    }

    [Fact]
    public void ARouteToAScreenNotYetInTheGameKeepsTheIntro()
    {
        // No lobby is registered here, so the route is chosen and recorded but no screen change
        // follows, and no fade may be left half done.
        using var m = new MenuRig(withRouteTargets: false);
        var intro = (IntroMenuState)m.start();
        m.seconds(3);
        Assert.Same(intro, m.screen);
        Assert.Equal(IntroRouting.LOBBY, intro.routedTo);
        Assert.Equal(0, intro.uiFading);
        Assert.False(intro.rebuildsOnReturn);
    }
}
