/*
 * Measures translated texts against the boxes of the real layouts at 1024 by 768, once per
 * language code. A rig opens the screen in that language, so the box is set up for it, and fits
 * then puts each candidate text into the box and measures it. Texts that are too wide are gathered
 * in a list and the assertion comes at the end, so one failing run names all the misfits of that
 * language.
 */
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.language;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>Every text of the garage, the levelled-up screen and the mission-complete screen fits its box in every language, at 4:3 where the boxes are the narrowest against the words.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GarageWordsTests
{
    /// <summary>
    /// The codes are the column names of the language table, so a language added there is tested
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> codes() => LanguageTexts.CODES.Select(code => new object[] { code });

    /// <summary>The device's language tag that chooses the language file <paramref name="code"/>.</summary>
    private static string tag(string code) => code switch { "zhs" => "zh-Hans", "zht" => "zh-Hant", _ => code };

    /// <summary>
    /// Single fails on a key that is missing or present twice, and an unknown code gives index -1,
    /// which fails too, so a wrong key cannot pass as an empty text.
    /// </summary>
    private static string text(string key, string code) =>
        LanguageTexts.rows().Single(r => r.key == key).texts[System.Array.IndexOf(LanguageTexts.CODES, code)];

    /// <summary>
    /// Adds <paramref name="words"/> to <paramref name="cut"/> unless they fit <paramref name="box"/>. The field
    /// takes a text only at its next draw, so each one is handed over first: these words are measured, not the last ones drawn.
    /// </summary>
    private static void fits(KesText box, string words, List<string> cut)
    {
        box.text = words;
        box.doSetText();
        box.forceRegen();
        // The text field keeps a gutter on both sides, so it is added twice. A text that fills the
        // box exactly still fits.
        if (box.textField.textWidth + 2 * TextField.GUTTER > box.width)
            cut.Add("\"" + words + "\" in " + KesObjects.nameOf(box) + " " + box.textField.textWidth + "/" + box.width);
    }

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryGarageTextFitsItsBox(string code)
    {
        using var r = new GarageRig(width: 1024, height: 768, language: tag(code));
        var cut = new List<string>();
        // Each vehicle name is tried both alone and inside the unlock sentence, where it takes the
        // place of "#". The square brackets are taken out before measuring.
        for (int v = 1; v <= 16; v++)
        {
            string name = text("vehicles.vehicle" + v + ".name", code);
            fits(r.find<KesText>("uiTextVehicleName"), name, cut);
            string unlock = text("vehicles.unlock", code).Replace("#", name).Replace("[", "").Replace("]", "");
            fits(r.find<KesText>("uiTextLockedVehicle"), unlock, cut);
        }
        // The special vehicles' sentence takes a level instead of a name; 20 is a two-digit
        // sample.
        fits(r.find<KesText>("uiTextLockedVehicle"), text("vehicles.unlockSpecial", code).Replace("#", "20").Replace("[", "").Replace("]", ""), cut);
        foreach (string category in new[] { "special", "common", "rare", "epic" })
            fits(r.find<KesText>("uiTextVehicleCategory"), text("vehicles.categories." + category, code), cut);
        // A five-figure price stands in front, so each stat of the cycle is measured with a long
        // amount beside it.
        foreach (string step in GarageState.CYCLE)
            fits(r.find<KesText>("uiTextBuyUpgrade"), "12,345 : " + text("uiGlobal.upgrade", code) + " " + text("vehicles.stats." + step, code), cut);
        fits(r.find<KesText>("uiTextLockedVehicleFree"), text("uiGarageMenu.lockedFree", code), cut);
        // Buttons carry their text in a separate label, which is measured in place of the button.
        // The upgrade button has two texts because it changes to the full one.
        foreach ((string button, string[] keys) in new[]
        {
            ("uiButtonUpgrade", new[] { "uiGlobal.upgrade", "uiGlobal.full" }), ("uiButtonContinue", ["uiGarageMenu.continue"]),
            ("uiButtonPowerupsLeft", ["uiGarageMenu.powerups"]), ("uiFreeCashButton", ["uiGarageMenu.freeCash"]),
        })
        {
            foreach (string key in keys)
            {
                KesText? label = r.find<KesButton>(button).label;
                // A button without a label is noted as a misfit, so the run goes on and still
                // reports the rest.
                if (label == null)
                    cut.Add(button + " has no label");
                else
                    fits(label, text(key, code), cut);
            }
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryRankNameFitsTheLevelledUpStrip(string code)
    {
        using var r = new GarageRig(width: 1024, height: 768, first: static () => new LeveledUpState(), language: tag(code));
        var cut = new List<string>();
        // The ranks of a language are stored as one text separated by commas. Each is tried in
        // both the old and the new box, since a rank is shown in one and then in the other as the
        // player rises.
        foreach (string rank in text("uiGlobal.xpRanks", code).Split(','))
        {
            fits((KesText)r.screen.ui!.getObject("uiTextRankOld")!, rank, cut);
            fits((KesText)r.screen.ui!.getObject("uiTextRankNew")!, rank, cut);
        }
        fits((KesText)r.screen.ui!.getObject("uiTitleText")!, text("uiLeveledUpMenu.title", code), cut);
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    /// <summary>
    /// Object classes that can fill the "$" of a mission text, by mission type. Types not listed
    /// here are measured once, with an empty object name.
    /// </summary>
    private static readonly Dictionary<int, string[]> MissionClasses = new()
    {
        [16] = ["TrafficLight"], [17] = ["SpeedCamera"], [18] = ["OilDrum", "Crate", "CardboardBox"], [19] = ["TrashCan", "TrafficCone"],
    };

    /// <summary>The mission-complete screen's bar is the lobby's box too.</summary>
    [Theory]
    [MemberData(nameof(codes))]
    public void EveryMissionLineFitsTheMissionBar(string code)
    {
        // The mission values are static and would leak into later tests, so they are put back in
        // the finally block even if an assertion fails. The rig is declared inside the try and is
        // therefore disposed before that.
        try
        {
            using var r = new GarageRig(MissionCompleteTests.mission(40, 0.5), width: 1024, height: 768, language: tag(code));
            KesCreateObjects ui = ((MissionCompleteSubState)r.garage.subState!).ui!;
            var cut = new List<string>();
            var line = (KesText)ui.getObject("uiMissionText")!;
            for (int type = 1; type <= Mission.TOTAL_TYPES; type++)
            {
                // For type 18 this gives three lines, one for each object; for an unlisted type,
                // the fallback of one empty string gives a single line.
                foreach (string className in MissionClasses.GetValueOrDefault(type, [""]))
                {
                    string objects = className.Length == 0 ? "" : text("missions.object" + className, code);
                    // 75 is a two-digit sample for the number in the mission text.
                    fits(line, text("missions.info" + type, code).Replace("#", "75").Replace("$", objects), cut);
                }
            }
            // The bar also shows these state messages, so they are measured in the same box as the
            // missions.
            foreach (string key in new[] { "missions.complete", "missions.failed", "missions.locked" })
                fits(line, text(key, code), cut);
            fits((KesText)ui.getObject("uiTextTitle")!, text("uiMissionCompleteMenu.title", code), cut);
            fits((KesText)ui.getObject("uiTextReward")!, text("uiMissionCompleteMenu.reward", code), cut);
            Assert.True(cut.Count == 0, string.Join("\n", cut));
        }
        finally
        {
            Mission.reset();
            MultiplayerGetPlayersState.missionPercentComplete = -1;
        }
    }
}
