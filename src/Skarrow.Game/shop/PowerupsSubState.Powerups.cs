using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The powerups tab: a tile per kind with its level, count and price, the two info lines, and buying one
// powerup with a second tap on the same tile. A buy button shows only for a kind the player has had but
// holds none of; once shown it stays for the visit (alpha 0.99 marks it), and after a purchase it fades
// out over 3 s, during which further double taps buy more, up to five held.
public sealed partial class PowerupsSubState
{
    /// <summary>The longest time between two taps on one powerup that buys it, in ms.</summary>
    public const int DOUBLE_TAP_MS = 749;

    /// <summary>A purchase is refused from this many held on.</summary>
    public const int MOST_HELD = 5;

    public const double BUY_FADE_SECONDS = 3;
    public const double PURCHASED_TEXT_SECONDS = 2;
    public const double FLICKER_SECONDS = 1, FLICKER_PERIOD = 0.1;

    /// <summary>A buy button the visit has shown; exactly 1 is the layout's own, not shown yet.</summary>
    public const double PREPARED_ALPHA = 0.99;

    public const string INFO_1 = "uiTextInfo1_tab1", INFO_2 = "uiTextInfo2_tab1";

    /// <summary>The tier colours of a tile's background, by tier (common, rare, epic).</summary>
    private static readonly int[] TIER_BACKGROUNDS = [0x5DABE8, 0x85DD5C, 0xDE4450];

    private List<KesButton> _powerupButtons = new();
    private List<KesButton> _buyButtons = new();
    private List<KesSprite> _cashIcons = new();
    private List<KesSprite> _backgrounds = new();
    private List<KesSprite> _items = new();
    private List<KesText> _levelTexts = new();
    private List<KesText> _nameTexts = new();
    private List<KesSprite> _levelBars = new();
    private List<KesSprite> _levelTroughs = new();
    private List<GkBasic> _newSigns = new();
    private List<KesText> _purchasedTexts = new();
    private readonly List<double> _levelBarWidths = new();

    private readonly List<GkTween?> _tweens = new();
    private readonly List<GkTween?> _labelTweens = new();
    private readonly List<GkTween?> _cashTweens = new();
    private readonly Dictionary<KesText, (GkTween rise, GkTween fade)> _purchasedTextTweens = new();

    private int _lastPowerupTap = -1;
    private int _lastPowerupTime;
    private double _flickerLeft;

    /// <summary>A tile's background colour: its tier's, or that moved 60 % of the way to black for a kind never obtained.</summary>
    public static int tierBackground(int type, bool obtained)
    {
        int colour = TIER_BACKGROUNDS[(type - 1) / 4];
        if (obtained)
            return colour;
        int dim(int shift) => (int)(((colour >> shift) & 0xFF) * 0.4) << shift;
        return dim(16) | dim(8) | dim(0);
    }

    /// <summary>The first info line of a kind: its tier and name before it has a level, else its level line with the name.</summary>
    public static string levelLine(int type, int level)
    {
        string name = KesAssets.getText("uiPowerups.name" + type);
        if (level < 1)
            return KesAssets.getText("uiPowerups." + Powerups.tier(type)).Replace("#", name);
        string line = KesAssets.getText("uiPowerups.levelInfo" + type);
        // The level lines are shared with the chest, which leaves their lead out and shows the name apart.
        if (!line.Contains('*', StringComparison.Ordinal))
            line = "[*] " + line;
        string value = Powerups.effectValue(type, level).ToString(CultureInfo.InvariantCulture);
        return line.Replace("*", name).Replace("#", level.ToString(CultureInfo.InvariantCulture)).Replace("$", value);
    }

    private void findPowerupObjects(KesCreateObjects builder)
    {
        _powerupButtons = LayoutGroups.all<KesButton>(builder, "uiButtonPowerup_tab1", false);
        _buyButtons = LayoutGroups.all<KesButton>(builder, "uiButtonBuy_tab1", false);
        _cashIcons = LayoutGroups.all<KesSprite>(builder, "uiCashBuy_tab1", true);
        _backgrounds = LayoutGroups.all<KesSprite>(builder, "uiPowerupsBackground_tab1", true);
        _items = LayoutGroups.all<KesSprite>(builder, "uiPowerupsItem_tab1", true);
        _levelTexts = LayoutGroups.all<KesText>(builder, "uiTextPowerupLevel_tab1", true);
        _nameTexts = LayoutGroups.all<KesText>(builder, "uiTextPowerup_tab1", true);
        _levelBars = LayoutGroups.all<KesSprite>(builder, "uiLevelBar_tab1", true);
        _levelTroughs = LayoutGroups.all<KesSprite>(builder, "uiLevelTrough_tab1", true);
        _newSigns = LayoutGroups.all<GkBasic>(builder, "uiCountDisplay_tab1", true);
        _purchasedTexts = LayoutGroups.all<KesText>(builder, "uiTextPowerupPurchased_tab1", true);
        _levelBarWidths.Clear();
        foreach (KesSprite bar in _levelBars)
            _levelBarWidths.Add(XpDisplay.anchorLeft(bar));
        foreach (KesText text in _purchasedTexts)
            text.alpha = 0;
        for (int i = 0; i < _buyButtons.Count; i++)
        {
            _tweens.Add(null);
            _labelTweens.Add(null);
            _cashTweens.Add(null);
        }
    }

    private static T? at<T>(List<T> list, int i) where T : class => i < list.Count ? list[i] : null;

    private void updatePowerups()
    {
        for (int i = 0; i < _powerupButtons.Count; i++)
        {
            int t = i + 1;
            int c = Powerups.getTotal(t), level = Powerups.getLevel(t);
            KesButton button = _powerupButtons[i];
            KesText? levelText = at(_levelTexts, i), nameText = at(_nameTexts, i);
            KesSprite? background = at(_backgrounds, i), item = at(_items, i), bar = at(_levelBars, i);
            if (levelText != null)
            {
                levelText.clearFormats();
                levelText.text = KesAssets.getText("uiPowerups.lvl").Replace("#", level.ToString(CultureInfo.InvariantCulture));
            }
            nameText?.clearFormats();
            if (c < 0)
            {
                setFrame(button, 0);
                button.color = 0xFFFFFF;
                setUpBuyButton(i);
                bar?.kill();
                at(_levelTroughs, i)?.kill();
                if (levelText != null)
                    levelText.textColor = 0x8B6B00;
                if (nameText != null)
                {
                    nameText.text = KesAssets.getText("uiGlobal.locked");
                    nameText.textColor = 0xAAAAAA;
                }
                if (background != null)
                    background.color = tierBackground(t, false);
                if (item != null)
                    item.color = 0x888888;
            }
            else
            {
                setFrame(button, 2);
                button.color = c > 0 ? 0xFFFFFF : 0xDD0000;
                if (c > 0)
                    setUpBuyButton(i);
                else
                    showBuyButton(i, t);
                showLevelBar(i, level);
                if (levelText != null)
                    levelText.textColor = GOLD;
                if (nameText != null && c > 0)
                {
                    nameText.textColor = GOLD;
                    nameText.setTextAndInjectColor(KesAssets.getText("uiGlobal.equipped") + ": [" + c.ToString(CultureInfo.InvariantCulture) + "]",
                        "[", "]", 0xFFFFFF, nameText.borderColor);
                }
                if (background != null)
                    background.color = tierBackground(t, true);
                if (item != null)
                    item.color = c > 0 ? 0xFFFFFF : 0x996666;
            }

            if (at(_newSigns, i) is { } sign)
            {
                if (UnviewedRewards.isUnviewedPowerup(t) && c > 0)
                {
                    sign.revive();
                    UnviewedRewards.viewedPowerup(t);
                }
                else
                {
                    sign.kill();
                }
            }
        }
    }

    private static void setFrame(KesButton button, int frame)
    {
        button.stateFrameNormal = frame;
        if (button.numFrames > frame)
            button.animation.frameIndex = frame;
    }

    /// <summary>A buy button this visit has not shown yet stays hidden, with its cash icon.</summary>
    private void setUpBuyButton(int i)
    {
        if (at(_buyButtons, i) is not { } buy || buy.alpha != 1)
            return;
        buy.kill();
        buy.disable();
        at(_cashIcons, i)?.kill();
    }

    /// <summary>The buy button of a kind held none of shows its price beside the cash icon.</summary>
    private void showBuyButton(int i, int t)
    {
        if (at(_buyButtons, i) is not { } buy || buy.alpha != 1)
            return;
        buy.alpha = PREPARED_ALPHA;
        buy.revive();
        buy.disable();
        buy.labelText = "     " + KesUtil.formatMoney(CurrencyCash.buyPowerup(t));
        if (at(_cashIcons, i) is not { } icon)
            return;
        icon.revive();
        double fieldWidth = buy.labelFieldWidth();
        double labelX = buy.x + (buy.width - fieldWidth) / 2;
        double textWidth = buy.label?.lineWidth() ?? 0;
        icon.x = labelX + fieldWidth * 0.5 - textWidth * 0.5 - 0.22 * icon.width;
    }

    /// <summary>The level bar shows a tenth of its length per level, from its left end.</summary>
    private void showLevelBar(int i, int level)
    {
        at(_levelTroughs, i)?.revive();
        if (at(_levelBars, i) is not { } bar)
            return;
        bar.revive();
        bar.scale.x = _levelBarWidths[i] * Math.Clamp(level, 0, Powerups.LEVEL_MAX) / (double)Powerups.LEVEL_MAX;
    }

    /// <summary>A tap on a powerup: its lines show, and a second tap on the same one within 750 ms buys one.</summary>
    public void buttonSelectPowerup(int t)
    {
        if (_ui == null || t < 1 || t > Powerups.TOTAL)
            return;
        int level = Powerups.getLevel(t);
        if (_ui.getObject(INFO_1) is KesText info1)
        {
            info1.revive();
            info1.setTextAndInjectColor(levelLine(t, level), "[", "]", (int)Powerups.tierColor(t), info1.borderColor);
        }
        updateUi();
        int now = Lib.getTimer();
        if (_lastPowerupTap == t && now - _lastPowerupTime <= DOUBLE_TAP_MS)
            buyPowerup(t);
        _lastPowerupTap = t;
        _lastPowerupTime = now;

        _flickerLeft = 0;
        if (_ui?.getObject(INFO_2) is not KesText info2)
            return;
        info2.revive();
        int c = Powerups.getTotal(t);
        if (level < 1 || c != 0)
        {
            setInfo(INFO_2, KesAssets.getText(PowerupUnlockSubState.infoKey(t)), GOLD);
            return;
        }
        setInfo(INFO_2, KesAssets.getText("uiPowerups.tabInfo0"), GOLD);
        _flickerLeft = FLICKER_SECONDS;
    }

    /// <summary>An info line revived and set, its bracketed part in the highlight colour.</summary>
    private void setInfo(string name, string text, int highlight)
    {
        if (_ui?.getObject(name) is not KesText info)
            return;
        info.revive();
        info.visible = true;
        info.setTextAndInjectColor(text, "[", "]", highlight, info.borderColor);
    }

    /// <summary>The call to buy flickers for a second at a tenth of a second, and ends shown.</summary>
    private void updateFlicker()
    {
        if (_flickerLeft <= 0 || _ui?.getObject(INFO_2) is not KesText info)
            return;
        _flickerLeft -= Gk.elapsed;
        info.visible = _flickerLeft <= 0 || (int)Math.Floor(_flickerLeft / FLICKER_PERIOD) % 2 == 0;
    }

    /// <summary>Buys one powerup of kind <paramref name="t"/> for cash, while its buy button is on show.</summary>
    public void buyPowerup(int t)
    {
        int i = t - 1;
        if (i < 0 || i >= _buyButtons.Count || i >= _cashIcons.Count || Powerups.getTotal(t) >= MOST_HELD)
            return;
        KesButton buy = _buyButtons[i];
        KesSprite icon = _cashIcons[i];
        if (buy.alpha == 1 || buy.alpha == 0)
            return;
        cancelTweens(i);
        buy.color = 0xFFFFFF;
        buy.alpha = PREPARED_ALPHA;
        if (buy.label is { } label)
        {
            label.color = 0xFFFFFF;
            label.alpha = 1;
        }
        icon.color = 0xFFFFFF;
        icon.alpha = 1;

        int price = CurrencyCash.buyPowerup(t);
        if (CurrencyCash.get() < price)
        {
            if (!controllers.Controllers.keyboardActive)
                buttonOpenSubState(null, CASH_SHOP);
            return;
        }
        KesSound.playSound("cashRegister");
        CurrencyCash.sub(price);
        Powerups.add(t, 1);

        var fade = new GkTweenOptions { ease = GkEase.expoIn };
        _tweens[i] = GkTween.color(buy, BUY_FADE_SECONDS, 0xFFFFFFFF, 0x00FFFFFF, fade);
        if (buy.label is { } fading)
            _labelTweens[i] = GkTween.color(fading, BUY_FADE_SECONDS, 0xFFFFFFFF, 0x00FFFFFF, fade);
        _cashTweens[i] = GkTween.color(icon, BUY_FADE_SECONDS, 0xFFFFFFFF, 0x00FFFFFF, fade);
        risePurchasedText(buy, Powerups.getTotal(t));

        string? purchases = KesSharedObject.getData("powerups.purchases");
        if (purchases != null)
            KesSharedObject.setData("powerups.purchases", NumberText.parseInt(purchases) + 1);
        updateUi();
    }

    /// <summary>"+N" rises from the buy button and fades; with no free text the purchase goes without it.</summary>
    private void risePurchasedText(KesButton buy, int count)
    {
        KesText? text = _purchasedTexts.Find(candidate => candidate.alpha == 0);
        if (text == null)
            return;
        text.text = "+" + count.ToString(CultureInfo.InvariantCulture);
        text.alpha = 1;
        double x = buy.x + 0.25 * buy.width;
        if (count > 1)
            x += Gk.random.number(-buy.width / 6, buy.width / 6);
        text.x = x;
        text.y = buy.y;
        text.scaleXY = 1.5;
        if (_purchasedTextTweens.Remove(text, out (GkTween rise, GkTween fade) earlier))
        {
            earlier.rise.cancel();
            earlier.fade.cancel();
        }
        var values = new Dictionary<string, double> { ["y"] = text.y - 1.85 * text.height, ["scaleXY"] = 0.01 };
        GkTween rise = GkTween.tween(text, values, PURCHASED_TEXT_SECONDS, new GkTweenOptions { ease = GkEase.cubeOut });
        GkTween fadeOut = GkTween.color(text, PURCHASED_TEXT_SECONDS, 0xFFFFFFFF, 0x00FFFFFF);
        _purchasedTextTweens[text] = (rise, fadeOut);
    }

    private void cancelTweens(int i)
    {
        foreach (List<GkTween?> list in new[] { _tweens, _labelTweens, _cashTweens })
        {
            if (i < list.Count)
            {
                list[i]?.cancel();
                list[i] = null;
            }
        }
    }

    private void cancelTweens()
    {
        foreach (List<GkTween?> list in new[] { _tweens, _labelTweens, _cashTweens })
        {
            foreach (GkTween? tween in list)
                tween?.cancel();
            list.Clear();
        }
        foreach ((GkTween rise, GkTween fade) in _purchasedTextTweens.Values)
        {
            rise.cancel();
            fade.cancel();
        }
        _purchasedTextTweens.Clear();
    }
}
