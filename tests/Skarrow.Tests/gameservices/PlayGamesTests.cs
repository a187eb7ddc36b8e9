/*
 * Follows PlayGames and Gamecenter through sign-in, achievements, the first-run name and the
 * return from a services screen. The test plays the outside world: it answers the sign-in class
 * with answerAuth, moves the clock through rig.now and calls Update or OnResume where the game's
 * main loop would. Requests that reach the services show up as lines in rig.client.calls.
 * Achievements and names live in static save data, which the rig sets up and resets, so each test
 * needs its own rig.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>The sign-in states, the services' screens, the achievements' reports and the first-run name rule.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class PlayGamesTests
{
    [Fact]
    public void TheAchievementsButtonSignsInFirstAndOpensTheScreenOnTheNextPress()
    {
        using var rig = new GameServicesRig();
        rig.client.id = "p1";
        // The client isn't authenticated yet, so the silent sign-in at start fails and leaves the
        // player signed out.
        rig.playGames.OnCreate();
        rig.bridge.Update();
        Assert.False(rig.playGames.isSignedIn());

        rig.gamecenter.showAchievements();
        // A second press while the first sign-in runs is ignored.
        rig.gamecenter.showAchievements();
        Assert.Single(rig.authCalls);
        rig.client.authenticated = true;
        rig.answerAuth(true, "p1");
        Assert.True(rig.playGames.isSignedIn());
        Assert.DoesNotContain("achievements screen", rig.client.calls);

        // Even when signed in, the press first asks the sign-in class again, and the screen opens
        // only once that answer arrives.
        rig.gamecenter.showAchievements();
        rig.answerAuth(true, "p1");
        Assert.Contains("achievements screen", rig.client.calls);
        Assert.Equal("p1", rig.playGames.playerId());
    }

    [Fact]
    public void AStateCheckReportingSignedOutStopsAskingTheClient()
    {
        using var rig = new GameServicesRig().signedIn();
        // Resuming asks the sign-in class for the current state, and its answer outranks what the
        // client says.
        rig.playGames.OnResume();
        rig.answerAuth(false, "");

        Assert.False(rig.playGames.isSignedIn());
        // The client still says authenticated, but a reported sign-out holds until a later report.
        Assert.True(rig.client.isAuthenticated);
        Assert.False(rig.playGames.isSignedIn());
        rig.gamecenter.reportAchievement(3, 100);
        Assert.DoesNotContain(rig.client.calls, static c => c.StartsWith("unlock", System.StringComparison.Ordinal));
    }

    [Fact]
    public void ASignInThatNeverAnswersIsGivenUpAndOneWhoseCallFailsClearsAtOnce()
    {
        using (var rig = new GameServicesRig())
        {
            rig.playGames.OnCreate();
            rig.bridge.Update();
            rig.gamecenter.showAchievements();
            Assert.True(rig.playGames.signingIn);
            // The clock started at 0 when the sign-in began, so these two times fall one second
            // either side of the limit. Time alone changes nothing; Update is what notices that
            // the limit has passed.
            rig.now = PlayGames.AUTH_TIME_OUT - 1;
            rig.playGames.Update();
            Assert.True(rig.playGames.signingIn);
            rig.now = PlayGames.AUTH_TIME_OUT + 1;
            rig.playGames.Update();
            Assert.False(rig.playGames.signingIn);
            // A later press asks again.
            rig.gamecenter.showAchievements();
            // The abandoned call was never answered and is still in the list, so the new one makes
            // two.
            Assert.Equal(2, rig.authCalls.Count);
        }

        // Without the class in the bridge's table the call itself fails, so both flags must clear
        // at once, with no clock movement or Update. Otherwise they would block later presses
        // until the time-out.
        using (var rig = new GameServicesRig(authClass: false))
        {
            rig.signedIn();
            rig.playGames.OnResume();
            Assert.False(rig.playGames.checking);
            rig.gamecenter.showAchievements();
            Assert.False(rig.playGames.signingIn);
        }
    }

    /// <summary>
    /// Index 3 becomes "ach4" because the rig numbers ids from 1. Fractions are cut, not rounded:
    /// 99.9 is sent as 99 steps and doesn't unlock, and 0.5 becomes 0, which sends nothing.
    /// </summary>
    [Theory]
    [InlineData(50, "steps ach4 50")]
    [InlineData(99.9, "steps ach4 99")]
    [InlineData(100, "unlock ach4")]
    [InlineData(0.5, null)]
    public void AnAchievementReportRaisesStepsBelow100AndUnlocksAt100(double percent, string? sent)
    {
        using var rig = new GameServicesRig().signedIn();
        rig.client.calls.Clear();
        rig.gamecenter.reportAchievement(3, percent);
        Assert.Equal(sent == null ? [] : [sent], rig.client.calls);
    }

    [Fact]
    public void TheListReportsEveryUnlockedAchievementAgainAndMarksThemViewed()
    {
        using var rig = new GameServicesRig().signedIn();
        KesSharedObject.setData("achievements.achievement2.unlocked", "true");
        KesSharedObject.setData("achievements.achievement7.unlocked", "true");
        rig.client.calls.Clear();
        rig.gamecenter.showAchievements();

        // The sign-in class hasn't answered this press, so no screen line follows the two reports.
        // Achievement 3 was never unlocked and so isn't marked viewed either.
        Assert.Equal(["unlock ach2", "unlock ach7"], rig.client.calls);
        Assert.Equal("true", KesSharedObject.getData("achievements.achievement2.viewed"));
        Assert.Equal("true", KesSharedObject.getData("achievements.achievement7.viewed"));
        Assert.NotEqual("true", KesSharedObject.getData("achievements.achievement3.viewed"));
    }

    [Theory]
    // Thirteen or older with a generated name: the services' name is taken, letters and digits, 12 at most.
    [InlineData(2, true, "Racer One!2345678", "RacerOne2345")]
    [InlineData(1, true, "Racer", null)]
    [InlineData(0, true, "Racer", null)]
    // A name edited by hand stays.
    [InlineData(2, false, "Racer", null)]
    // No name on the services: nothing changes.
    [InlineData(2, true, "", null)]
    public void TheServicesNameIsTakenOnceAndOnlyForAGeneratedNameOfAPlayerOf13OrOlder(int age, bool generated, string servicesName, string? taken)
    {
        using var rig = new GameServicesRig().signedIn();
        KesSharedObject.setUserName("Generated1");
        // Age 2 stores a birth year 20 years back and age 1 one 10 years back; age 0 stores none,
        // and an unknown age is treated like a young one.
        if (age > 0)
            KesSharedObject.setData(AgeGate.YEAR_KEY, (AgeGate.currentYear - (age == 2 ? 20 : 10)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        rig.firstNameEdit = generated;
        rig.client.name = servicesName;
        rig.playGames.Update();
        Assert.Equal(taken ?? "Generated1", KesSharedObject.getUserName());

        // Once per run: a later change of the services' name is not taken.
        rig.client.name = "Other";
        // The row with an empty name shows that the single try is used up even when it finds
        // nothing: "Other" isn't taken there either.
        rig.playGames.Update();
        Assert.Equal(taken ?? "Generated1", KesSharedObject.getUserName());
    }

    [Fact]
    public void AServicesScreenThatDidNotSendTheGameAwayLapsesAfterFiveSeconds()
    {
        using var rig = new GameServicesRig().signedIn();
        rig.playGames.PlayGamesScreenOpening();
        rig.playGames.OnResume();
        Assert.True(rig.playGames.ReturnedFromScreen);

        // The clock still reads 0 here, so the later Update sees the opening as older than
        // SCREEN_LAPSE and drops it. The resume after that counts as an ordinary one, and
        // ReturnedFromScreen ends up false although the first half left it true.
        rig.playGames.PlayGamesScreenOpening();
        rig.now = PlayGames.SCREEN_LAPSE + 0.5;
        rig.playGames.Update();
        rig.playGames.OnResume();
        Assert.False(rig.playGames.ReturnedFromScreen);
    }
}
