/*
 * Checks the rules that turn a stored birth year, a country and a consent choice into what the
 * player may see and whether adverts start. Each test that touches stored state opens a
 * `ConsentRig` first, which gives it a fresh save, resets the run's start flag and records the
 * adverts' start as text. The static age and consent methods then read that save, so the year,
 * country and choice must be stored before they are asked. The step, label and switch tests are
 * plain arithmetic and need no rig.
 */
using kestrow;
using vuz;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.consent;

/// <summary>The age rules, the consent rules and the once-per-run start of the adverts, over a save of their own.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class AgeAndConsentRulesTests
{
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("0", 0, false)]
    [InlineData("", 0, false)]
    [InlineData("nineteen", 0, false)]
    [InlineData("-12", 0, false)]
    [InlineData("y-12", 1, true)]
    [InlineData("y-1", 1, true)]
    [InlineData("y-13", 2, false)]
    [InlineData("y-40", 2, false)]
    // A clock set back behind the stored year: a negative age counts as under 13.
    [InlineData("y+3", 1, true)]
    public void EveryPredicateForNoAgeUnder13AndOld(string? stored, int check, bool restricted)
    {
        using var rig = new ConsentRig();
        // A leading "y" makes the rest an offset from the current year, so "y-12" becomes the year
        // twelve years ago and the rows hold in any year. Other values are stored as they stand,
        // null included.
        string? text = stored != null && stored.StartsWith('y')
            ? (ConsentRig.year + int.Parse(stored.Substring(1), System.Globalization.CultureInfo.InvariantCulture)).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : stored;
        KesSharedObject.setData(AgeGate.YEAR_KEY, text);
        Assert.Equal(check, AgeGate.checkAge());
        // An unknown age (0) is restricted just like an under 13 (1), though only the latter has
        // `restricted` set in its row.
        Assert.Equal(restricted || check == 0, AgeGate.ageRestriction());
        Assert.Equal(check == 2, AgeGate.areWeAllowedToSeeAds());
        Assert.Equal(check == 2, AgeGate.areWeAllowedToSeeRewardedAds());
        Assert.Equal(check, new ConsentServices().checkAge());
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 9, 1)]
    [InlineData(12, 11, 1)]
    [InlineData(13, 13, 2)]
    [InlineData(51, 51, 2)]
    public void AnAnswerIsStoredAsABirthYearOneYearLaterFrom2To12(int answer, int ageNow, int check)
    {
        using var rig = new ConsentRig();
        AgeGate.setAge(answer);
        // Answers from 2 to 12 are stored one year later: 10 becomes year - 9 and reads back as 9,
        // while 1, 13 and 51 read back unchanged.
        Assert.Equal(ConsentRig.year - answer + (answer is >= 2 and <= 12 ? 1 : 0), NumberText.parseInt(KesSharedObject.getData(AgeGate.YEAR_KEY)));
        Assert.Equal(ageNow, AgeGate.getAge());
        Assert.Equal(check, AgeGate.checkAge());
    }

    [Fact]
    public void TwelveCountsAsUnder13UntilTwoCalendarYearsHavePassed()
    {
        // The extra year gives 2030 - 12 + 1 = 2019, so the age reads 11 in 2030 and reaches 13
        // only in 2032.
        int year = AgeGate.yearFor(12, 2030);
        Assert.Equal(11, 2030 - year);
        Assert.Equal(12, 2031 - year);
        Assert.Equal(13, 2032 - year);
        Assert.Equal(2030 - 13, AgeGate.yearFor(13, 2030));
    }

    /// <summary>
    /// Steps count from 1 and the blank is step 51, so later steps lie one ahead of their age: step
    /// 52 is age 51 and step 100 is age 99.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 50)]
    [InlineData(52, 51)]
    [InlineData(100, 99)]
    public void StepsPastTheBlankGiveOneLessThanTheirNumber(int step, int age) => Assert.Equal(age, AgeGate.ageOfStep(step));

    /// <summary>
    /// Ages outside the strip open on the blank, step 51. A stored 9 opens on step 10 because an
    /// answer of 10 is kept as age 9, so the player sees the number they chose.
    /// </summary>
    [Theory]
    [InlineData(0, 51)]
    [InlineData(-3, 51)]
    [InlineData(101, 51)]
    [InlineData(13, 13)]
    [InlineData(50, 50)]
    [InlineData(9, 10)]
    [InlineData(51, 52)]
    public void AStoredAgeOpensOnTheStepThatShowsItAndNoneOnTheBlank(int age, int step) => Assert.Equal(step, AgeGate.stepOfAge(age));

    [Fact]
    public void TheStripReadsOneToFiftyThenTheBlankThenFiftyOneOn()
    {
        // `labelOf` counts from 0 while steps count from 1: index 50, the blank, is step 51.
        Assert.Equal("1", AgeGate.labelOf(0));
        Assert.Equal("50", AgeGate.labelOf(49));
        Assert.Equal("--", AgeGate.labelOf(50));
        Assert.Equal("51", AgeGate.labelOf(51));
        Assert.Equal("99", AgeGate.labelOf(99));
    }

    [Theory]
    [InlineData("gb", true)]
    [InlineData("de", true)]
    [InlineData("DE", true)]
    [InlineData("sk", true)]
    [InlineData("ch", false)]
    [InlineData("no", false)]
    [InlineData("us", false)]
    [InlineData("zz", false)]
    public void TheConsentCountries(string country, bool inList)
    {
        using var rig = new ConsentRig(country);
        // An age of 20 keeps the age rule out of the way, so the country alone decides the result.
        ConsentRig.born(20);
        Assert.Equal(inList, GDPR.inEU());
        Assert.Equal(inList, GDPR.consentNeeded());
        Assert.Equal(inList, GDPR.ownScreenNeeded());
        // The consent platform takes the question over everywhere.
        GetRemoteInfo.consentGoogle = true;
        Assert.False(GDPR.ownScreenNeeded());
        // The platform replaces only the game's own screen; whether consent is needed still
        // depends on the country.
        Assert.Equal(inList, GDPR.consentNeeded());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(10)]
    public void AnUnder13OrUnknownAgeInTheListNeedsNoConsentScreen(int yearsAgo)
    {
        using var rig = new ConsentRig("fr");
        // -1 stores no year at all, which leaves the age unknown.
        if (yearsAgo >= 0)
            ConsentRig.born(yearsAgo);
        Assert.True(GDPR.inEU());
        Assert.False(GDPR.consentNeeded());
        Assert.False(GDPR.ownScreenNeeded());
    }

    /// <summary>
    /// Inside the list only 1 and 3 refuse the adverts. An unanswered 0 is not a refusal, so it
    /// gives consent here.
    /// </summary>
    [Theory]
    [InlineData("us", 1, true)]
    [InlineData("de", 0, true)]
    [InlineData("de", 1, false)]
    [InlineData("de", 2, true)]
    [InlineData("de", 3, false)]
    [InlineData("de", 4, true)]
    public void AdvertsMayUseTheDataOutsideTheListAndInsideItUnlessThePlayerSaidNo(string country, int choice, bool consent)
    {
        using var rig = new ConsentRig(country);
        KesSharedObject.setData(GDPR.ACCEPTED_KEY, choice);
        Assert.Equal(consent, AgeGate.adsConsent());
    }

    [Fact]
    public void TheServicesStartOncePerRunAndOnlyOnceAnAgeIsKnown()
    {
        using var rig = new ConsentRig("us");
        AgeGate.initAgeAndGDPRRestrictedServices();
        // A call without a known age leaves the flag unset, so the call after the age is stored
        // can still start the adverts.
        Assert.False(AgeGate.initialized);
        ConsentRig.born(30);
        AgeGate.initAgeAndGDPRRestrictedServices();
        AgeGate.initAgeAndGDPRRestrictedServices();
        Assert.True(AgeGate.initialized);
        // Outside the list no consent goes with the start.
        Assert.Equal(["init False none"], rig.adverts);
    }

    [Fact]
    public void AnUnder13AnswerUsesUpTheRunsStartWithoutStartingAdverts()
    {
        using var rig = new ConsentRig("us");
        ConsentRig.born(8);
        AgeGate.initAgeAndGDPRRestrictedServices();
        // The flag is set although no adverts start, so the later age of 30 changes nothing until
        // the run is reset.
        Assert.True(AgeGate.initialized);
        ConsentRig.born(30);
        AgeGate.initAgeAndGDPRRestrictedServices();
        Assert.Empty(rig.adverts);
    }

    /// <summary>
    /// With no stored choice the two routes differ: 0 is passed as True without the platform but as
    /// False with it.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "init False False")]
    [InlineData(false, 0, "init False True")]
    [InlineData(true, 2, "init True True")]
    [InlineData(true, 0, "init True False")]
    public void InTheListTheStartCarriesTheStoredOrThePlatformsConsent(bool platform, int choice, string expected)
    {
        using var rig = new ConsentRig("it");
        ConsentRig.born(30);
        KesSharedObject.setData(GDPR.ACCEPTED_KEY, choice);
        GetRemoteInfo.consentGoogle = platform;
        AgeGate.initAgeAndGDPRRestrictedServices();
        Assert.Equal([expected], rig.adverts);
    }

    /// <summary>
    /// The adverts switch swaps 1 with 2 and 3 with 4, the analytics switch 1 with 3 and 2 with 4.
    /// So 1 allows neither, 2 adverts, 3 analytics and 4 both; 0, no choice yet, stays 0 under
    /// either.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 4, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(0, 0, 0)]
    public void TheSwitchesFlipTheirHalfOfTheChoice(int choice, int adverts, int analytics)
    {
        Assert.Equal(adverts, GDPR.toggleAdverts(choice));
        Assert.Equal(analytics, GDPR.toggleAnalytics(choice));
    }

    [Fact]
    public void AChoiceBelowOneIsNotStored()
    {
        using var rig = new ConsentRig("de");
        // Values below 1 are dropped without an error, so the stored choice still reads 0,
        // unanswered.
        GDPR.setGDPR(0);
        GDPR.setGDPR(-2);
        Assert.Equal(0, GDPR.getGDPR());
        GDPR.setGDPR(3);
        Assert.Equal(3, GDPR.getGDPR());
        Assert.Equal(3, new ConsentServices().consentChoice());
    }
}
