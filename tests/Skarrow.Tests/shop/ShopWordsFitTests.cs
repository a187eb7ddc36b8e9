/*
 * Measures the one-line texts of the chest, shop and power-up overlays against the width of their
 * fields, once for each device language. The test starts a rig on the shipped layouts, opens one
 * overlay at a time, and passes each text to check. That method adds to a list instead of
 * asserting, so a single run names every overflow of a language. The overlays read static state,
 * so the test sets or resets it around them, and each overlay is closed before the next one opens.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>Every one-line text of the chest's and the shops' layouts fits its box in every language.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ShopWordsFitTests
{
    public static TheoryData<string> devices() =>
        new() { "en-US", "fr-FR", "de-DE", "it-IT", "es-ES", "pt-BR", "tr-TR", "ru-RU", "id-ID", "ja-JP", "ko-KR", "zh-Hans", "zh-Hant" };

    [Theory]
    [MemberData(nameof(devices))]
    public void EveryLineFitsItsBox(string device)
    {
        using var r = new ScreenRig();
        ShippedOverlays.start(r, device);
        GameContext.Current.Shop = new ShopAnswers();
        var failures = new List<string>();
        // Two letters are enough for most tags, so "pt-BR" gives "pt"; both Chinese tags would
        // give "zh", so their scripts are mapped by hand.
        string code = device switch { "zh-Hans" => "zhs", "zh-Hant" => "zht", _ => device[..2] };
        // Were another language loaded, the lines below would measure the wrong texts and could
        // pass for nothing.
        Assert.Equal(code, KesAssets.loadedLanguageISO);

        PowerupUnlockSubState.rewardType = UnlockType.POWERUP;
        var chest = open<PowerupUnlockSubState>(r, new PowerupUnlockSubState());
        var name = (KesText)chest.ui!.getObject("uiName")!;
        var tier = (KesText)chest.ui.getObject("uiInfo1")!;
        // The measure catches a line too long for its box.
        var caught = new List<string>();
        // The oversized probe goes into a list of its own, so its expected overflow proves the
        // measure without failing the test.
        check(name, new string('W', 60), caught);
        Assert.Single(caught);
        for (int kind = 1; kind <= 12; kind++)
        {
            string powerup = KesAssets.getText("uiPowerups.name" + kind);
            check(name, powerup, failures);
            // The "#" takes the power-up's name and the brackets go, so a made-up "Rare [#]" with
            // "Turbo" is measured as "Rare Turbo".
            check(tier, KesAssets.getText("uiPowerups." + Powerups.tier(kind)).Replace("#", powerup).Replace("[", "").Replace("]", ""), failures);
        }
        foreach (string key in new[] { "uiPowerups.cash", "uiPowerups.vehicle", "uiPowerups.avatar", "uiPowerups.skin" })
            check(name, KesAssets.getText(key), failures);
        close(r);
        PowerupUnlockSubState.resetParameters();

        // All four overlays are constructed before the first one opens.
        foreach (BaseSubState overlay in new BaseSubState[] { new WatchAdChoiceSubState(), new BuyCashSubState(), new BuyRetriesSubState(), new PromotionSubState() })
        {
            open(r, overlay);
            foreach (KesText text in lines(overlay.ui!))
                check(text, text.text, failures);
            close(r);
        }
        PromotionSubState.promotionDisplayed = false;

        var powerups = open(r, new PowerupsSubState());
        foreach (KesText text in lines(powerups.ui!))
            check(text, text.text, failures);
        // Several tabs may hold a field of this name; the first match stands for them.
        KesText first(string name) => LayoutGroups.all<KesText>(powerups.ui!, name, true)[0];
        foreach (string key in new[] { "uiGlobal.locked", "uiGlobal.equipped" })
            check(first("uiTextPowerup_tab1"), KesAssets.getText(key) + ": 5", failures);
        check(first("uiTextPowerupLevel_tab1"), KesAssets.getText("uiPowerups.lvl").Replace("#", "10"), failures);
        foreach (string key in new[] { "uiGlobal.locked", "uiGlobal.equipped", "uiGlobal.available" })
            check(first("uiStateText_tab3"), KesAssets.getText(key), failures);
        var info1 = (KesText)powerups.ui!.getObject(PowerupsSubState.INFO_1)!;
        var info2 = (KesText)powerups.ui.getObject(PowerupsSubState.INFO_2)!;
        check(info1, bare(KesAssets.getText("uiPowerups.tabInfo1")), failures);
        check(info2, bare(KesAssets.getText("uiPowerups.tabInfo0")), failures);
        for (int kind = 1; kind <= 12; kind++)
        {
            // Levels 0 and 10 are measured as the two ends of the level line.
            check(info1, bare(PowerupsSubState.levelLine(kind, 0)), failures);
            check(info1, bare(PowerupsSubState.levelLine(kind, 10)), failures);
            check(info2, KesAssets.getText("uiPowerups.info" + kind), failures);
        }
        check(info2, KesAssets.getText("uiPowerups.info12Controller"), failures);
        close(r);
        UnviewedRewards.reset();
        Assert.True(failures.Count == 0, device + ": " + string.Join("; ", failures));
    }

    private static T open<T>(ScreenRig r, T overlay) where T : BaseSubState
    {
        r.screen.openSubState(overlay, true);
        r.pass();
        Assert.NotNull(overlay.ui);
        return overlay;
    }

    /// <summary>
    /// Passes twice after closing, so that the next overlay opens over a settled screen.
    /// </summary>
    private static void close(ScreenRig r)
    {
        ((GkSubState)r.screen.subState!).close();
        r.pass(2);
    }

    /// <summary>The layout's one-line texts with words in them, and its buttons' labels.</summary>
    private static IEnumerable<KesText> lines(KesCreateObjects ui)
    {
        foreach (object item in ui.objects ?? [])
        {
            // Wrapping fields are left out, because a width check says nothing about text that may
            // run over several lines.
            if (item is KesText text && !text.textField.wordWrap && text.text.Trim().Length > 0)
                yield return text;
            if (item is KesButton { label: { } label } && label.text.Trim().Length > 0)
                yield return label;
        }
    }

    private static string bare(string text) => text.Replace("[", "").Replace("]", "");

    /// <summary>
    /// Puts the text into the field and lays it out before reading the width, so the field keeps
    /// that text afterwards. One unit of overrun is allowed: in a box of 200, a width of 201 passes
    /// and 201.5 is recorded.
    /// </summary>
    private static void check(KesText field, string text, List<string> failures)
    {
        field.text = text;
        field.doSetText();
        double width = field.textField.textWidth, room = field.textField.width;
        if (width > room + 1)
            failures.Add($"{field.name} \"{text}\" {width:0} > {room:0}");
    }
}
