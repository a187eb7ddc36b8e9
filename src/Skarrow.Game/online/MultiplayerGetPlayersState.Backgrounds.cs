/*
 * Prepares the lobby's backdrop scene and turns its arrival into the start of opponent loading.
 * worldBackgroundsXmlLoaded edits the layout document by race level, and worldBackgroundsLoaded
 * then works on the built scene: it tints the card backgrounds, hides controls that do not apply
 * yet, fills the player's own card and calls multiplayerGet. It looks up widgets in _ui and keeps
 * the new scene in _uiWorldBackgrounds. Controls it leaves at alpha 0 stay disabled later, because
 * setReady tests alpha before enabling them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The second scene under the layout: the race level's backdrop, the cash and the XP display. When it
// is in, the player's own card is filled and the opponents start coming.
public sealed partial class MultiplayerGetPlayersState
{
    public const string OVERLAY_BACKGROUND_LAYER = "uiOverlayBackground";

    /// <summary>Builds only the backdrops listed for the race's level: each names the level files it serves.</summary>
    public static bool worldBackgroundsXmlLoaded(Xml document)
    {
        int level = NumberText.parseInt(KesSharedObject.getData("player.level"));
        foreach (Xml layer in document.elementsNamed(OVERLAY_BACKGROUND_LAYER))
        {
            foreach (Xml child in layer.elements())
            {
                // Children without a name or a device attribute, and those whose name starts with
                // "ui", keep what they have; the others get their device overwritten by level.
                string? name = child.get("name");
                if (name == null || name.StartsWith("ui", StringComparison.Ordinal) || child.get("device") == null)
                    continue;
                child.set("device", servesLevel(name, level) ? "mobile" : "flash");
            }
        }
        return true;
    }

    /// <summary>Whether a comma list of level file numbers holds <paramref name="level"/>.</summary>
    public static bool servesLevel(string list, int level)
    {
        // Whole numbers are compared, so "3, 13" serves levels 3 and 13 but not 1. Parts that do
        // not parse, such as an empty one, are skipped.
        foreach (string part in list.Split(','))
        {
            if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n == level)
                return true;
        }
        return false;
    }

    public void worldBackgroundsLoaded(KesCreateObjects scene)
    {
        _uiWorldBackgrounds = scene;
        List<KesGradientBackdrop>? backdrops = scene.getObjectsOfType<KesGradientBackdrop>();
        if (backdrops != null && backdrops.Count > 0)
        {
            var lightning = new List<IKesLightning>();
            foreach (object o in scene.getObjects("lightning", true) ?? new List<object>())
                if (o is IKesLightning bolt)
                    lightning.Add(bolt);
            foreach (KesGradientBackdrop backdrop in backdrops)
                backdrop.lightning = lightning;
            // The tint needs three colour bands. Averaging twice weights them a quarter, a quarter
            // and a half: channel values 0, 100 and 200 give 50, then 125.
            if (backdrops[0].backdropColors is { Count: >= 3 } bands)
            {
                int tint = halfway(halfway(bands[0], bands[1]), bands[2]);
                foreach (object o in _ui?.getObjects("uiBackgroundPlayer", true) ?? new List<object>())
                    if (o is GkSprite sprite)
                        sprite.color = tint;
                if (_ui?.getObject("uiMissionBarOff") is GkSprite off)
                    off.color = tint;
            }
        }

        _cashText = scene.getObject("uiCashText") as KesText;
        _cashText?.revive();
        if (scene.getObject("uiCashEmitterTarget") is GkObject target)
            GameContext.Current.ArenaMap.setCashEmitterTarget(target.x, target.y);

        XpDisplay.show(scene);

        getLocalPlayer();

        if (_ui?.getObject("uiTutorialTapHere") is KesSprite tap)
        {
            if (XP.level() == 1)
                pulse(tap);
            else
                tap.kill();
        }
        if (!lobby.missionActive())
        {
            (_ui?.getObject("uiMissionTime") as GkBasic)?.kill();
            (_ui?.getObject("uiUpgradeUnlock") as GkBasic)?.kill();
        }
        if (!GameContext.Current.BestTimes.leaderboardsAllowed())
            (_ui?.getObject("uiButtonLeaderboard") as GkBasic)?.kill();

        // At XP level 1 the garage and powerups controls stay hidden until the first two levels in
        // the order, files 26 and 27, both have a best time.
        if (!(finished(indexToLevel[0]) && finished(indexToLevel[1])) && XP.level() == 1)
        {
            foreach (GkObject? o in new GkObject?[] { _powerupsButton, _powerupsButtonCount, _garageButton, _garageButtonEdit, _garageButtonVehicle })
            {
                if (o is GkSprite sprite)
                    sprite.alpha = 0;
                if (o is KesButton { label: { } label })
                    label.alpha = 0;
            }
            // Alpha 0 is also the mark setReady reads: it enables these two buttons only while
            // their alpha is above 0, so hiding them here outlasts the slide-up.
            _powerupsButton?.disable();
            _garageButton?.disable();
            (_ui?.getObject("uiButtonGoogle") as GkBasic)?.kill();
        }

        // init receives the race level before multiplayerGet first reads the recordings cache;
        // swapping the two would count the cache before init had run.
        MultiplayerGet.init(NumberText.parseInt(KesSharedObject.getData("player.level")));
        multiplayerGet();
    }

    /// <summary>The player's own card: their name and picture.</summary>
    private void getLocalPlayer()
    {
        if (_nameTextField != null)
        {
            _nameTextField.font = KesAssets.getFont(KesSharedObject.getData("iso.language") ?? "");
            _nameTextField.text = KesSharedObject.getUserName() ?? "";
            _ownNameFit?.fit();
            _nameTextField.revive();
        }
        (_ui?.getObject("uiButtonPlayer" + PLAYER_SLOT) as KesButton)?.enable();
        updateAvatar(0);
    }

    /// <summary>The tap hint grows from a tenth of its size while it fades, over and over.</summary>
    private static void pulse(KesSprite tap)
    {
        double full = tap.scaleXY;
        tap.scaleXY = 0.1 * full;
        var loop = new GkTweenOptions { type = GkTweenType.LOOPING, loopDelay = 0.25, ease = GkEase.elasticOut };
        GkTween.num(0.1 * full, full, 1, loop, v => tap.scaleXY = v);
        GkTween.tween(tap, "alpha", 0, 1, new GkTweenOptions { type = GkTweenType.LOOPING, loopDelay = 0.25, ease = GkEase.circInOut });
    }

    /// <summary>Halfway between two colours 0xRRGGBB, channel by channel.</summary>
    public static int halfway(int a, int b)
    {
        // Each channel is averaged apart so no carry spills into its neighbour, and the division
        // drops a remainder: 0xFF and 0x00 give 0x7F. Bits above the lower 24 are lost.
        int channel(int shift) => (((a >> shift) & 0xFF) + ((b >> shift) & 0xFF)) / 2;
        return (channel(16) << 16) | (channel(8) << 8) | channel(0);
    }
}
