/*
 * Guards the shipped layout data against the code that looks objects up in it by name. The first
 * two tests open the card and the pickers and check that objects, pictures and flag files exist;
 * the others measure texts in each language's font against the width of their fields. Overlays are
 * closed and two passes run before the next one opens, because the rig opens on top of the
 * innermost overlay still there. Failure messages name the object, text or language, so a bad
 * layout can be found without debugging.
 */
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The shipped profile layouts: every object the card and the pickers look up, the flags they offer, and words and names that fit.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ProfileLayoutsTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    public ProfileLayoutsTests() => _p.start();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Names the own card must find in its layout. An object the card newly looks up belongs here
    /// too, or its absence from the layout goes unnoticed by this test.
    /// </summary>
    private static readonly string[] CardObjects =
    [
        "uiTextName", "uiPlayerNameEdit", "uiEditName", "uiImageHolder", "uiFlag", "uiPlayerFlagEdit", "uiButtonAvatarMenu",
        "uiPlayerAvatarEdit", "uiTextDeviceLabel", "uiTextDevice", "uiTextPlayed", "uiTextWinPercentage", "uiTextStreak",
        "uiTextEvents", "uiXPText", "uiXPProgressText", "uiXPBar", "uiTextRank", "uiButtonClose",
    ];

    /// <summary>
    /// Both pickers are checked against this one list, so a name belongs here just when both
    /// layouts have it.
    /// </summary>
    private static readonly string[] PickerObjects = ["uiTextBackgroundProfile", "target", "cameraTarget", "uiButtonClose"];

    [Fact]
    public void TheCardHasEveryObjectItLooksUpAndTheGuestCardItsPictureNameAndClose()
    {
        ShowProfileSubState card = _p.ownCard();
        foreach (string name in CardObjects)
            Assert.True(card.ui!.getObject(name) != null, "uiShowProfileMenu lacks " + name);
        // Without closing first, the guest card would open over the own card instead of over the
        // screen.
        card.close();
        _p.m.r.pass(2);
        ShowProfileSubState.googleId = "0";
        ShowProfileSubState guest = _p.open<ShowProfileSubState>("ShowProfileSubState");
        foreach (string name in new[] { "uiImageHolder", "uiTextName", "uiButtonClose" })
            Assert.True(guest.ui!.getObject(name) != null, "uiShowGuestProfileMenu lacks " + name);
    }

    [Fact]
    public void ThePickersHaveAButtonAndAPictureForEveryAvatarAndOfferedFlagAndNothingElseCarriesTheirNames()
    {
        AvatarSubState avatars = _p.open<AvatarSubState>("AvatarSubState");
        foreach (string name in PickerObjects)
            Assert.True(avatars.ui!.getObject(name) != null, "uiAvatarMenu lacks " + name);
        Assert.NotNull(avatars.ui!.getCamera("uiDragCamera2"));
        List<object> pictures = avatars.ui.getObjects("uiImageHolder", strict: false)!;
        // Avatars are numbered from 0 up to and including TOTAL_AVATARS, hence the extra one. An
        // unrelated object caught by the same lookup would shift the indexes that tie pictures to
        // buttons, and the count reveals it.
        Assert.Equal(KesRegistry.TOTAL_AVATARS + 1, pictures.Count);
        Assert.Equal(KesRegistry.TOTAL_AVATARS + 1, avatars.ui.getObjects("uiButtonAvatar", strict: false)!.Count);
        Assert.All(avatars.avatarButtons!, button => Assert.IsType<KesButton>(button));
        // Holders 0 and 2 lie one column apart, 0 and 1 one above the other.
        var (p0, p1, p2) = ((GkSprite)pictures[0], (GkSprite)pictures[1], (GkSprite)pictures[2]);
        // This layout order is what PickerGrid.stepForIndex relies on: two cells to a column, so
        // cells 8 and 9 share step 5 and cell 10 begins step 6.
        Assert.Equal(p0.x, p1.x);
        Assert.True(p2.x > p0.x && p1.y > p0.y);
        avatars.close();
        _p.m.r.pass(2);

        FlagSubState flags = _p.open<FlagSubState>("FlagSubState");
        foreach (string name in PickerObjects)
            Assert.True(flags.ui!.getObject(name) != null, "uiFlagMenu lacks " + name);
        List<string> codes = flags.flagButtons!.Select(FlagSubState.codeOf).ToList();
        // Flags and pictures must match in number, and the codes must be unique, or two buttons
        // would be highlighted for one country.
        Assert.Equal(flags.ui!.getObjects("uiImageHolder", strict: false)!.Count, codes.Count);
        Assert.Contains(FlagSubState.UNKNOWN, codes);
        Assert.Equal(codes.Count, codes.Distinct().Count());
        foreach (string code in codes)
        {
            // The code is also the name of the picture file, so it has to be two lower-case
            // letters with a matching png.
            Assert.Matches("^[a-z]{2}$", code);
            Assert.NotNull(vuz.Assets.getBitmapData(KesAssets.GFX_PATH + code + ".png", false));
        }
        // The folded codes are shown as the flag they use, which the picker offers.
        foreach ((string folded, string shown) in FlagSubState.Duplicates)
        {
            // Were a folded code offered as well, its button could be pressed but the highlight
            // would go to another flag. Were its replacement missing, there would be nothing to
            // highlight.
            Assert.DoesNotContain(folded, codes);
            Assert.Contains(shown, codes);
        }
    }

    /// <summary>
    /// Gives one test case per language code, so a failure names the language and the others still
    /// run.
    /// </summary>
    public static IEnumerable<object[]> Languages() => Skarrow.Assets.language.LanguageTexts.CODES.Select(code => new object[] { code });

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheLabelsTitlesAndTheLongestStreakFitTheirBoxesInEveryLanguage(string language)
    {
        // The language is loaded before anything opens, so that the overlays take their words from
        // it.
        KesAssets.loadLanguage(language);
        var cases = new List<(BaseSubState overlay, string name, string text)>();
        ShowProfileSubState card = _p.ownCard();
        foreach (string label in new[] { "uiTextPlayedLabel", "uiTextWinPercentageLabel", "uiTextStreakLabel", "uiTextEventsLabel", "uiTextDeviceLabel" })
            cases.Add((card, label, ProfileRig.text(card, label).text));
        // Long values stand in for the saved ones, because a new player's short numbers would fit
        // anywhere. The text helpers add the translated words around the numbers, so the width
        // differs by language.
        cases.Add((card, "uiTextStreak", ShowProfileSubState.streakText("999", "999")));
        cases.Add((card, "uiTextPlayed", ShowProfileSubState.playedText("9999", "9999")));
        foreach ((BaseSubState overlay, string name, string text) in cases)
            assertFits(overlay, name, text, language);
        card.close();
        _p.m.r.pass(2);
        foreach (string picker in new[] { "AvatarSubState", "FlagSubState" })
        {
            // The rig checks the exact type of the opened overlay, so each name has to be paired
            // with its own type argument.
            BaseSubState opened = picker == "AvatarSubState" ? _p.open<AvatarSubState>(picker) : _p.open<FlagSubState>(picker);
            assertFits(opened, "uiTitleText", ProfileRig.text(opened, "uiTitleText").text, language);
            // Closed on each turn, so that the flag picker opens on the screen and not over the
            // avatar picker.
            opened.close();
            _p.m.r.pass(2);
        }
    }

    /// <summary>The widest names a player may have: twelve letters (the most a name keeps), wide Latin ones and full-width ones.</summary>
    public static TheoryData<string> WidestNames() => new() { "WWWWWWWWWWWW", "MMMMMMMMMMMM", "龘龘龘龘龘龘龘龘龘龘龘龘" };

    [Theory]
    [MemberData(nameof(WidestNames))]
    public void TheWidestNameShowsWholeOnTheCardInEveryLanguagesFontNoLargerThanAShortOne(string widest)
    {
        // Saves a name, opens the own card and runs one more pass, so that the returned field has
        // been drawn with that name before its size is read. The caller has to close the card
        // before calling this again.
        KesText cardWith(string saved)
        {
            KesSharedObject.setData("player.multiplayer.name", saved);
            KesText shown = ProfileRig.text(_p.ownCard(), "uiTextName");
            _p.m.r.pass(1);
            Assert.Equal(saved, shown.text);
            return shown;
        }

        KesText name = cardWith("Ace7");
        // A short name gives the size the layout intends. The widest name may be drawn smaller
        // than this but not larger.
        double layoutSize = name.size;
        ((ShowProfileSubState)_p.screen.subState!).close();
        _p.m.r.pass(2);
        name = cardWith(widest);
        var cut = new List<string>();
        foreach (string language in Skarrow.Assets.language.LanguageTexts.CODES)
        {
            // One open card serves all languages: swapping the font and running a pass lays the
            // same name out again.
            name.font = KesAssets.getFont(language);
            _p.m.r.pass(1);
            Assert.Equal(widest, name.text);
            // The field keeps a gutter on both sides, so the text is whole when its width plus two
            // gutters is no more than the field's width. Misses are collected, so one run reports
            // all languages that fail.
            if (name.textField.textWidth + 2 * TextField.GUTTER > name.width)
                cut.Add(language + " " + name.textField.textWidth + "/" + name.width);
        }
        Assert.True(cut.Count == 0, "\"" + widest + "\" is cut in " + string.Join(", ", cut));
        Assert.True(name.size <= layoutSize, "the widest name is drawn larger than a short one");
    }

    private static void assertFits(BaseSubState overlay, string name, string text, string language)
    {
        KesText field = ProfileRig.text(overlay, name);
        field.font = KesAssets.getFont(language);
        field.text = text;
        // The field takes a text only at its next draw: handed over first, these words are measured, not the last ones drawn.
        field.doSetText();
        // Regenerating brings textWidth up to date with the font and text just set.
        field.forceRegen();
        // An empty text would fit any box, so a missing translation has to fail here by itself.
        Assert.True(text.Length > 0, name + " has no text in " + language);
        Assert.True(field.textField.textWidth + 2 * TextField.GUTTER <= field.width, $"\"{text}\" is cut in {name} ({language})");
    }
}
