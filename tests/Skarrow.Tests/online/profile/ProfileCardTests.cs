/*
 * Checks the profile card in its forms, which the static googleId selects before opening: -1 for
 * the player's own card, 0 for the guest card and another id for someone else. The own card reads
 * the saved data, while another player's card is fed by handing an Xml record straight to
 * onGetProfile, so no network is involved. Name editing runs through the popup keyboard and ends
 * in the saved user name. Tests start the rig themselves, because the static text helpers need no
 * screen and one test needs the race screen instead of the menu.
 */
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Skarrow.Tests.host.screens;
using vuz;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The profile card over a menu screen, from the shipped layouts and English texts.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ProfileCardTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    public void Dispose() => _p.Dispose();

    private static string text(BaseSubState card, string name) => ProfileRig.text(card, name).text;

    /// <summary>
    /// A name missing from the layout throws here instead of reading as not alive, so a renamed
    /// object cannot pass for a hidden one.
    /// </summary>
    private static bool alive(BaseSubState card, string name) => ((GkBasic)card.ui!.getObject(name)!).alive;

    /// <summary>
    /// The percentage is rounded, not cut: 2 of 3 is 66.666… and shows 66.67%. Trailing zeros are
    /// dropped, as in 12.5% and 100%. Zero or empty games played give 0% instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("1", "3", "33.33%")]
    [InlineData("2", "3", "66.67%")]
    [InlineData("0", "0", "0%")]
    [InlineData("5", "", "0%")]
    [InlineData("3", "3", "100%")]
    [InlineData("1", "8", "12.5%")]
    public void TheWinRateHasTwoDecimalsAtMost(string won, string played, string shown) =>
        Assert.Equal(shown, ShowProfileSubState.winPercentageText(won, played));

    /// <summary>
    /// Null, empty and unknown devices give an empty text instead of the raw value.
    /// </summary>
    [Theory]
    [InlineData("android", "Android")]
    [InlineData("iOS", "iOS")]
    [InlineData("amazon", "Amazon Tablet")]
    [InlineData("FireStick", "Amazon Fire TV")]
    [InlineData("Desktop", "PC")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("toaster", "")]
    public void DevicesAreNamedByTheTable(string? device, string shown) => Assert.Equal(shown, ShowProfileSubState.deviceName(device));

    /// <summary>
    /// Upper and lower case count in the stem, and the digits must run to the end: Diesel12 passes,
    /// while Diesel1a and diesel12 do not. Five digits are too many, and null is answered with
    /// false.
    /// </summary>
    [Theory]
    [InlineData("Diesel12", true)]
    [InlineData("Ace9999", true)]
    [InlineData("Diesel", false)]
    [InlineData("Diesel12345", false)]
    [InlineData("Diesel1a", false)]
    [InlineData("DieselA1", false)]
    [InlineData("diesel12", false)]
    [InlineData(null, false)]
    public void AGeneratedNameIsAStemAndOneToFourDigits(string? name, bool generated) =>
        Assert.Equal(generated, ShowProfileSubState.isGeneratedName(name));

    [Fact]
    public void TheOwnCardShowsTheSavedRecordWithTheDeviceAsAPc()
    {
        _p.start();
        KesSharedObject.setUserName("Racer7");
        // The counters are stored before the card is opened, since its texts are checked straight
        // after opening. One win in three games gives both 1 / 3 and 33.33%.
        foreach ((string key, int value) in new[] { ("player.multiplayer.played", 3), ("player.multiplayer.won", 1), ("player.multiplayer.streak", 2),
                     ("player.multiplayer.bestStreak", 5), ("events.played", 4), ("events.won", 1) })
            KesSharedObject.setData(key, value);
        KesSharedObject.setData("iso.country", "DE");
        ShowProfileSubState card = _p.ownCard();

        Assert.Equal("Racer7", text(card, "uiTextName"));
        Assert.Equal("1 / 3", text(card, "uiTextPlayed"));
        Assert.Equal("33.33%", text(card, "uiTextWinPercentage"));
        Assert.Equal("2 (best 5)", text(card, "uiTextStreak"));
        Assert.Equal("1 / 4", text(card, "uiTextEvents"));
        // The expected text includes a trailing space, so comparing with a bare PC would fail.
        Assert.Equal("PC ", text(card, "uiTextDevice"));
        Assert.True(alive(card, "uiTextDeviceLabel"));
        Assert.Equal("de", card.country);
        // Everything of the own card may be edited over a menu screen.
        foreach (string name in new[] { "uiEditName", "uiButtonAvatarMenu", "uiPlayerAvatarEdit", "uiPlayerFlagEdit" })
            Assert.True(alive(card, name), name);
    }

    [Fact]
    public void AnotherPlayersRecordShowsItsDeviceAndAFilteredOrMadeUpName()
    {
        _p.start();
        // An id that is neither -1 nor 0 makes this another player's card; it must be set before
        // opening.
        ShowProfileSubState.googleId = "26_1_7";
        ShowProfileSubState card = _p.open<ShowProfileSubState>("ShowProfileSubState");
        // Someone else's card offers no editing at all.
        foreach (string name in new[] { "uiEditName", "uiButtonAvatarMenu", "uiPlayerAvatarEdit", "uiPlayerFlagEdit" })
            Assert.False(alive(card, name), name);

        // Filtering drops the hyphen, the space and the exclamation mark and leaves ZedRider2000,
        // exactly the twelve characters a name may have. The malformed country xx? becomes the
        // unknown flag zz.
        card.onGetProfile(record("Zed-Rider 2000!", "Desktop", "xx?"));
        Assert.Equal("ZedRider2000", text(card, "uiTextName"));
        Assert.Equal("PC ", text(card, "uiTextDevice"));
        Assert.Equal("zz", card.country);

        // An empty device hides the label as well as the value, so no label is left standing
        // alone.
        card.onGetProfile(record("Someone", ""));
        Assert.False(alive(card, "uiTextDeviceLabel"));
        Assert.False(alive(card, "uiTextDevice"));

        // A player under 13 sees made-up names outside a live event: the same one for the same name.
        Fakes.on.CheckAge = () => 1;
        // The rig's constructor sets the age answer to 2, so the 1 set above does not reach the
        // next test's rig. The raw name is sent again to show that the same input now gives a
        // different text.
        card.onGetProfile(record("Zed-Rider 2000!", "ios"));
        string madeUp = text(card, "uiTextName");
        Assert.NotEqual("ZedRider2000", madeUp);
        Assert.Equal(madeUp, ShowProfileSubState.shownName("Zed-Rider 2000!"));
        // A made-up name must pass the name filter unchanged, so it too is alphanumeric and at
        // most twelve characters long.
        Assert.Equal(KesUtil.alphanumeric(madeUp, 12), madeUp);

        // A reply with "error" is no profile: the card stays as it was.
        Xml error = Xml.createElement("r");
        error.set("error", "1");
        card.onGetProfile(error);
        Assert.Equal(madeUp, text(card, "uiTextName"));
    }

    /// <summary>
    /// Builds a server reply as attributes on one element. All values are strings, as the card has
    /// to parse them, and the country defaults to a valid code so that tests name just what they
    /// vary.
    /// </summary>
    private static Xml record(string name, string device, string country = "fr")
    {
        Xml r = Xml.createElement("r");
        foreach ((string key, string value) in new[] { ("name", name), ("played", "3"), ("won", "2"), ("eventsPlayed", "0"), ("eventsWon", "0"),
                     ("xp", "2.5"), ("streak", "1"), ("bestStreak", "2"), ("country", country), ("language", "en"), ("device", device) })
            r.set(key, value);
        return r;
    }

    /// <summary>Types into the name keyboard as the host feeds it, a step at a time.</summary>
    private void type(string keys)
    {
        // The keys are handed over, the keyboard is updated once, and two passes let the open card
        // react before a test looks at it.
        KesPopupKeyboard.DebugType(keys);
        KesPopupKeyboard.Update();
        _p.m.r.pass(2);
    }

    [Fact]
    public void ATypedNameIsFilteredAndSavedAndAnEmptyOrProfaneOneKeepsThePreviousName()
    {
        _p.start();
        // A generated name with no edit mark in the preferences is what makes this the first edit.
        KesSharedObject.setUserName("Diesel12");
        Assert.True(ShowProfileSubState.isFirstNameEdit());
        ShowProfileSubState card = _p.ownCard();

        card.buttonEditName();
        Assert.True(KesPopupKeyboard.typing);
        Assert.Equal(1, _p.preferences.GetInt(ShowProfileSubState.NameEditedPref));
        // The first edit is marked, so a name that looks generated no longer counts as the first one.
        Assert.False(ShowProfileSubState.isFirstNameEdit());
        // Without a line break the edit stays open. The break then commits the filtered name: the
        // @, the space and the hyphen are dropped, leaving SkR9.
        type("Sk@ R-9");
        Assert.True(card.editingUsername);
        type("\n");
        Assert.False(card.editingUsername);
        Assert.Equal("SkR9", KesSharedObject.getUserName());
        Assert.Equal("SkR9", text(card, "uiTextName"));

        // Three ways to end without a usable name: nothing typed, nothing left after filtering,
        // and a profane word. Each keeps SkR9.
        foreach (string typed in new[] { "\n", "!!!\n", "fuck\n" })
        {
            card.buttonEditName();
            type(typed);
            Assert.Equal("SkR9", KesSharedObject.getUserName());
        }

        // Pressing the button again while typing starts over and keeps the name from before the first press.
        card.buttonEditName();
        // Abc is discarded by the second press. The lone line break then ends an empty edit, which
        // falls back to SkR9 and not to Abc.
        type("Abc");
        card.buttonEditName();
        type("\n");
        Assert.Equal("SkR9", KesSharedObject.getUserName());

        // Closing the card while typing ends the edit the same way.
        card.buttonEditName();
        // No line break is typed here, so it is closing the card that saves Zora and stops the
        // keyboard.
        type("Zora");
        card.close();
        _p.m.r.pass(2);
        Assert.Equal("Zora", KesSharedObject.getUserName());
        Assert.False(KesPopupKeyboard.typing);
    }

    [Fact]
    public void TheOwnCardOverTheRaceOffersNoEditing()
    {
        // The same own card is opened over a race screen instead of the menu, and that alone takes
        // the editing objects away.
        _p.start(() => new RaceScreen(new List<string>()));
        ShowProfileSubState card = _p.ownCard();
        foreach (string name in new[] { "uiEditName", "uiPlayerNameEdit", "uiButtonAvatarMenu", "uiPlayerAvatarEdit", "uiPlayerFlagEdit" })
            Assert.False(alive(card, name), name);
        // The flag is asked for active instead of alive: the test requires its button to be
        // switched off, not the flag to be gone.
        Assert.False(((KesButton)card.ui!.getObject("uiFlag")!).active);
    }

    [Fact]
    public void TheGuestCardFetchesNothingAndClosesWithItsButton()
    {
        _p.start();
        // Id 0 selects the guest card, which has its own layout and an information text in place
        // of a record.
        ShowProfileSubState.googleId = "0";
        ShowProfileSubState card = _p.open<ShowProfileSubState>("ShowProfileSubState");
        Assert.True(card.guest);
        Assert.Equal("This racer has no profile yet.", text(card, "uiTextInfo"));
        ((KesButton)card.ui!.getObject("uiButtonClose")!).doPress();
        // The press closes the card through the screen's update, so subState is checked after two
        // passes.
        _p.m.r.pass(2);
        Assert.Null(_p.screen.subState);
    }
}
