/*
 * Builds the real arena map through ArenaMapRig and checks what stands on it: the named objects,
 * the twenty arenas with their paths, and whether texts and buttons fit. Each test opens its own
 * rig, which starts the host with a saved XP level and waits until the map has faded in, then
 * reads objects through the rig's ui and map. The rig changes static game state and puts it back
 * on disposal, so it is held in a using and the class belongs to the shared gamekit collection.
 */
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>The map's shipped layout built at two screen shapes: everything the screen looks up, and where it lands.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ArenaMapLayoutTests
{
    /// <summary>
    /// Checked together with the screen's own REQUIRED list; a name found in both is just looked up
    /// twice.
    /// </summary>
    private static readonly string[] Named =
    [
        "uiButtonAchievements", "uiButtonBonusChest", "uiButtonLogin", "uiButtonOptions", "uiButtonPromotion", "uiButtonPromotion2",
        "uiButtonRaceSelected", "uiGfxPromotion", "uiGfxPromotion2", "uiButtonPromotionText", "uiButtonPromotionText2", "uiFinishLine",
        "uiCashText", "uiCashEmitterTarget", "uiBonusChestTimeText", "uiXPText", "uiXPProgressText", "uiXPBar", "uiTutorialTapHere",
        "target", "cameraTarget", "uiPlayerAvatarHolder", "uiButtonRace", "uiButtonScrollLeft", "uiButtonScrollRight",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheLayoutHoldsEveryNameTheMapLooksUpAndTwentyArenasSideBySide(int width, int height)
    {
        using var r = new ArenaMapRig(width, height, xp: 3.5);
        KesCreateObjects ui = r.ui;
        foreach (string name in Named.Concat(MultiplayerChooseRaceState.REQUIRED))
            Assert.True(ui.getObject(name) != null, name + " is missing");

        // One camera and one sky per arena after the first sky, the arenas one screen apart.
        for (int n = 1; n <= 20; n++)
            Assert.NotNull(ui.getCamera("uiArena" + n + "_"));
        // Closes the range: the loop above would also pass with a twenty-first arena.
        Assert.Null(ui.getCamera("uiArena21_"));
        Assert.Equal(21, ui.gradientBackdrops!.OfType<KesGradientBackdrop>().Count());

        string[] names = ui.getObjects("uiTextArenaName", true)!.OfType<KesText>().Select(t => t.text).ToArray();
        Assert.Equal(20, names.Length);
        // Distinct catches an arena that repeats another's text, which the count alone lets
        // through.
        Assert.Equal(20, names.Distinct().Count());
        // The first and last names pin the order of the lookup as well as the texts, which are
        // English because the rig defaults to "en".
        Assert.Equal("Meadow Lane", names[0]);
        Assert.Equal("Grand Stadium", names[19]);

        // Six stops per tier, left to right within the tier's own screen of the world.
        for (int tier = 1; tier <= 20; tier++)
        {
            List<KesSprite> path = r.map.pathOf(tier);
            Assert.Equal(6, path.Count);
            for (int k = 0; k < path.Count; k++)
            {
                // At width 1280, tier 3 must lie between 2560 and 3840, both ends allowed.
                Assert.InRange(path[k].x, (tier - 1) * width, tier * width);
                if (k > 0)
                    Assert.True(path[k].x > path[k - 1].x);
            }
        }
        Assert.Equal(20, ui.getObjects("uiPrizeBox", true)!.Count);
        // Six stops on each of twenty tiers make 120.
        Assert.Equal(120, ui.getObjects("uiTextWorldMapWaypoint", true)!.Count);

        // The avatar group in its order: the pin, the picture (the anchor), the loading mark (renamed for the
        // picture loader), the button, the badge.
        string[] group = ui.getObjects("uiPlayerAvatar", false)!.Select(o => KesObjects.nameOf(o)!).ToArray();
        // Only four names come back for the five parts, because the loading mark answers to
        // uiLoading and is looked up by itself below.
        Assert.Equal(["uiPlayerAvatarPin", "uiPlayerAvatarHolder", "uiPlayerAvatarButton", "uiPlayerAvatarEdit"], group);
        Assert.NotNull(ui.getObject("uiLoading"));
        // The rig's avatarAt measures this anchor, so the progress tests rely on it being the
        // picture.
        Assert.Same(ui.getObject("uiPlayerAvatarHolder"), r.map.avatarAnchor);

        // The interface stays inside the window.
        foreach (KesButton button in r.map.allButtons)
        {
            // Only buttons whose first camera is the interface camera are measured against the
            // window; others are skipped.
            if (button.cameras.Count > 0 && button.cameras[0] is KesCamera { } camera && camera == ui.getCamera("uiCamera"))
            {
                // A picture button is scaled about its middle.
                double w = button.width * System.Math.Abs(button.scale.x), hgt = button.height * System.Math.Abs(button.scale.y);
                // A button 100 wide at x 10 with scale 0.5 covers 50 pixels from 10 + 50 - 25 =
                // 35. Abs keeps a mirrored button's size positive.
                double left = button.x + button.width / 2 - w / 2, top = button.y + button.height / 2 - hgt / 2;
                Assert.True(left >= 0 && left + w <= width && top >= 0 && top + hgt <= height, $"{button.name} at {left},{top} {w}x{hgt}");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("it")]
    [InlineData("es")]
    [InlineData("pt")]
    [InlineData("tr")]
    [InlineData("ru")]
    [InlineData("id")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zhs")]
    [InlineData("zht")]
    public void EveryArenaNameAndLabelFitsItsBoxOnTheNarrowestScreen(string language)
    {
        using var r = new ArenaMapRig(1024, 768, xp: 4.5, language: language);
        // Sixty steps, so that the live-event button exists before its two texts are read.
        r.seconds(1);
        var texts = new List<KesText>(r.ui.getObjects("uiTextArenaName", true)!.OfType<KesText>());
        texts.Add(r.find<KesButton>("uiButtonRace").label!);
        texts.Add(r.find<KesText>("uiXPProgressText"));
        texts.Add(r.find<KesText>("uiButtonPromotionText"));
        KesCreateObjects eventButton = r.map.eventButton!;
        texts.Add((KesText)eventButton.getObject("uiEventName")!);
        texts.Add((KesText)eventButton.getObject("uiEventText")!);
        foreach (KesText t in texts)
        {
            // An empty text would fit any box, so it has to fail here before the measuring.
            Assert.False(string.IsNullOrEmpty(t.text), t.name + " is empty in " + language);
            // Laid out again first, so the sizes read below belong to the current text.
            t.forceRegen();
            // The gutter counts on both sides of the text; the height check below allows two
            // pixels over.
            Assert.True(t.textField.textWidth + 2 * vuz.TextField.GUTTER <= t.width, $"\"{t.text}\" is cut in {language}");
            Assert.True(t.textField.textHeight <= t.height + 2, $"\"{t.text}\" is too tall in {language}");
        }
    }

    [Fact]
    public void WithoutAConnectionTheOfflineEventButtonSlidesInWithItsTexts()
    {
        // The rig's probe answers true at once, but its services report the event data as not
        // online and give no winner, and that leads to the offline text.
        using var r = new ArenaMapRig(xp: 4.2);
        r.seconds(1);
        KesCreateObjects button = Assert.IsType<KesCreateObjects>(r.map.eventButton);
        Assert.IsType<KesButton>(button.getObject("uiEventButton"));
        Assert.Equal("Live event:\noffline", Assert.IsType<KesText>(button.getObject("uiEventName")).text);
        Assert.Equal("Tap here!", Assert.IsType<KesText>(button.getObject("uiEventText")).text);
        // The button lives in the event's own object group, yet must also be in the map's button
        // list.
        Assert.Contains(button.getObject("uiEventButton") as KesButton, r.map.allButtons);
    }
}
