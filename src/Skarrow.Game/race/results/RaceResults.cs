using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The results panel of one race: what it shows when it opens, the save keys a lobby race writes then
/// (times, statistics, wins and streaks), the race's winnings and the XP of the place, the live-event
/// form, the award, the doubler and the retry, and the ways out of the race. It holds the race screen
/// it belongs to and reads the race from it.
/// </summary>
public sealed partial class RaceResults
{
    private readonly PlayState _race;

    public RaceResults(PlayState race)
    {
        _race = race ?? throw new ArgumentNullException(nameof(race));
    }

    public PlayState race => _race;

    /// <summary>The career statistics a race adds to, in the order of the player's stunt totals.</summary>
    public static readonly string[] STAT_KEYS =
    [
        "player.stats.backFlips", "player.stats.frontFlips", "player.stats.seeSaws", "player.stats.perfectLandings",
        "player.stats.inverts", "player.stats.invertTime", "player.stats.verticalHolds", "player.stats.verticalHoldTime",
        "player.stats.roofTouches", "player.stats.backWheelies", "player.stats.frontWheelies",
        "player.stats.backWheelieTime", "player.stats.frontWheelieTime",
    ];

    public const uint GREY = 0x999999;
    public const uint WHITE = 0xFFFFFF;

    private int _oldCash;
    private int _cashWinnings;
    private int _oldXPLevel;
    private bool _resultsWritten;

    public int oldCash => _oldCash;
    public int cashWinnings => _cashWinnings;

    /// <summary>The race time the panel is about: the player's finish, 0 without one.</summary>
    private int playerFinishTime =>
        _race.session.racePlayer is IRaceResultsPlayer { crossedFinishLine: true } p ? p.finishTime : 0;

    private bool playerFinished => _race.session.racePlayer is { crossedFinishLine: true };

    private int place => _race.racePosition?.position ?? 0;

    /// <summary>Opens the results panel; a second call changes nothing.</summary>
    public void uiLevelFinishedDisplay()
    {
        if (_race._levelFinishedMenuDisplayed)
            return;
        _race._levelFinishedMenuDisplayed = true;
        _race._cash = Math.Round(_race._cash, MidpointRounding.AwayFromZero);

        KesCreateObjects? menu = _race._uiLevelFinishedMenu;
        if (menu != null)
        {
            foreach (GkBasic basic in menu.getObjectsOfType<GkBasic>() ?? new List<GkBasic>())
            {
                if (basic is not KesSpriteStream)
                    basic.revive();
            }
            // The retry's crosses wait unseen until they fly in; the pointer is for first-ever races only.
            foreach (string cross in new[] { "uiCrossPosition", "uiCrossCash", "uiCrossXP" })
            {
                if (menu.getObject(cross) is GkBasic c)
                    c.visible = false;
            }
            if (!_race._firstEverRaces)
                killPanel("uiTutorialTapHere");
            applyPanelBackground(menu);
        }
        _race.hideUI("");
        if (!playerFinished && _race.racePosition != null)
            _race.racePosition.position = Math.Max(0, _race.racePosition.totalVehicles - 1);

        if (menu == null)
            return;
        if (_race._liveEvent)
            showLiveEventResults();
        else
            showLobbyResults();
    }

    /// <summary>The panel's cameras lay its background colour ("backgroundColor" of its root) over the race.</summary>
    private static void applyPanelBackground(KesCreateObjects menu)
    {
        string? colour = menu.xml?.get("backgroundColor");
        if (string.IsNullOrEmpty(colour))
            return;
        uint argb = unchecked((uint)NumberText.parseInt(colour));
        foreach (KesCamera camera in menu.ownCameras())
        {
            camera.bgColor = argb;
            camera.enableFill = true;
            camera.useBgAlphaBlending = true;
        }
    }

    private void showLobbyResults()
    {
        int tier = GameContext.Current.Race.lobbyTier();
        _oldXPLevel = XP.level();
        updateLevelFinishedXPDisplay(XP.saved);

        _oldCash = GameContext.Current.Results.cash();
        setCashText();

        int finish = playerFinishTime;
        if (playerFinished)
            writeLevelTimes(finish);

        if (!_race.timeOut && finish != 0)
            setText("uiTextTime", PlayState.formatRaceTime(finish));
        if (_race._oldBestTime != PlayState.NO_TIME)
            setText("uiTextBestTime", PlayState.formatRaceTime(_race._oldBestTime));

        if (panelObject("uiTextPosition") is KesText position)
        {
            position.text = placeText(place, KesAssets.loadedLanguageISO);
            position.revive();
        }

        addStuntStats();
        GameContext.Current.Results.missionSave();
        setRetryCountDisplay();
        setPowerupCountDisplay(false);
        writeWinsAndStreaks(tier);

        bool newBest = playerFinished && finish < _race._oldBestTime && _race._oldBestTime != PlayState.NO_TIME;
        prepareStamp(newBest);

        if (place == 0 || _race._firstEverRaces)
            killPanel("uiButtonPowerups", "uiButtonRestart", "uiRetryCountDisplay", "uiPowerupsCountDisplay");

        topUpStartingVehicle();
        _cashWinnings = (int)Math.Round(_race._cash, MidpointRounding.AwayFromZero) - _oldCash;
        GameContext.Current.Results.cashEarned(_cashWinnings);
        if (panelObject("uiTextCashWinnings") is KesText winnings)
        {
            winnings.revive();
            winnings.text = _cashWinnings < 1 ? "0" : "+" + KesUtil.formatMoney(_cashWinnings);
        }

        showDoublerOffer();

        int x = XP.getAdded(XP.multiplayerTierReward(tier, _race._firstEverRaces ? 0 : place));
        if (panelObject("uiTextXPReward") is KesText reward)
        {
            reward.revive();
            reward.text = x >= 1 ? "+" + x : x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _resultsWritten = true;
    }

    /// <summary>The level's average time, and its best time when the run beat the old one and may be kept.</summary>
    private void writeLevelTimes(int finish)
    {
        string prefix = "levels.level" + _race._levelNumber + ".";
        int stored = storedTime(prefix + "averageTime");
        KesSharedObject.setData(prefix + "averageTime", averageTime(stored, finish));
        if (finish < _race._oldBestTime && _race.session.racePlayer is IRaceResultsPlayer p && p.isRecordingValid())
            KesSharedObject.setData(prefix + "bestTime", finish);
    }

    /// <summary>The new average: the finish itself the first time, else the rounded mean of the two.</summary>
    public static int averageTime(int stored, int finish) =>
        stored == PlayState.NO_TIME ? finish : (int)Math.Round((stored + (double)finish) * 0.5, MidpointRounding.AwayFromZero);

    private static int storedTime(string key)
    {
        string? text = KesSharedObject.getData(key);
        return string.IsNullOrEmpty(text) ? PlayState.NO_TIME : NumberText.parseInt(text);
    }

    /// <summary>The place text: "1st " .. "3rd ", "4th " on in English; "1 ", "2 " .. in every other language.</summary>
    public static string placeText(int place, string language)
    {
        int n = place + 1;
        if (language != "en")
            return n + " ";
        return n switch
        {
            1 => "1st ",
            2 => "2nd ",
            3 => "3rd ",
            _ => n + "th ",
        };
    }

    private void addStuntStats()
    {
        var p = _race.session.racePlayer as IRaceResultsPlayer;
        for (int i = 0; i < STAT_KEYS.Length; i++)
        {
            double total = p?.stuntStat(i) ?? 0;
            double stored = NumberText.parseFloat(KesSharedObject.getData(STAT_KEYS[i]));
            if (!double.IsFinite(stored))
                stored = 0;
            KesSharedObject.setData(STAT_KEYS[i], NumberText.formatFloat(stored + total));
        }
    }

    /// <summary>A win after losses restarts at 1; a loss after wins restarts at -1; runs of either grow.</summary>
    public static int nextStreak(int old, bool won) =>
        won ? (old < 1 ? 1 : old + 1) : (old >= 0 ? -1 : old - 1);

    private void writeWinsAndStreaks(int tier)
    {
        int bestStreak = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.bestStreak"));
        bool won = place == 0;
        int streak = nextStreak(_race._oldStreak, won);
        int tierStreak = nextStreak(_race._oldTierStreak, won);
        if (won)
        {
            PlayState.addToSaved("player.multiplayer.won");
            GameContext.Current.Results.raceWon();
            if (streak > bestStreak)
                KesSharedObject.setData("player.multiplayer.bestStreak", streak);
            PlayState.addToSaved("tiers.tier" + tier + ".won");
        }
        KesSharedObject.setData("player.multiplayer.streak", streak);
        KesSharedObject.setData("tiers.tier" + tier + ".streak", tierStreak);
    }

    /// <summary>Whatever the race collected, a race in the starting vehicle pays at least its next upgrade until it is fully upgraded.</summary>
    private void topUpStartingVehicle()
    {
        int vehicle = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        if (!playerFinished || vehicle != ResultsServices.STARTING_VEHICLE
            || GameContext.Current.Results.vehicleUpgradePercent(vehicle) >= 1)
            return;
        int price = ResultsServices.vehicleUpgradePrice(GameContext.Current.Results.vehicleUpgradeTotal(vehicle));
        if (_race._cash - _oldCash < price)
            _race._cash = _oldCash + 1.055 * price;
    }

    /// <summary>The doubler stays on offer only for winnings above 10 when rewarded adverts may be shown, outside first races and review mode.</summary>
    private void showDoublerOffer()
    {
        if (doublerOffered(_cashWinnings, _race._firstEverRaces))
        {
            int w = _cashWinnings;
            string[] amounts = [roundHalfUp(1.5 * w).ToString(), (2 * w).ToString(), roundHalfUp(2.5 * w).ToString()];
            for (int i = 0; i < 3; i++)
            {
                if (panelObject("uiTextCashDoublerAmount" + (i + 1)) is KesText text)
                {
                    text.text = "+" + amounts[i];
                    text.revive();
                }
            }
            return;
        }
        killPanel("uiButtonCashDoubler", "uiSpriteCashDoubler", "uiTextCashDoublerAmount1", "uiTextCashDoublerAmount2",
            "uiTextCashDoublerAmount3", "uiTextViewAdvert");
        if (panelObject("uiButtonPlay") is GkObject play && panelObject("uiTutorialTapHere") is GkObject tap)
            play.x = tap.x + tap.width / 2 - play.width / 2;
        if (_race._firstEverRaces && panelObject("uiTutorialTapHere") is KesSprite pointer)
        {
            pointer.revive();
            double full = pointer.scaleXY;
            pointer.scaleXY = full / 10;
            GkTween.num(full / 10, full, 1, new GkTweenOptions { type = GkTweenType.LOOPING, ease = GkEase.elasticOut, loopDelay = 0.25 },
                v => pointer.scaleXY = v);
            GkTween.tween(pointer, "alpha", 0, 1, new GkTweenOptions { type = GkTweenType.LOOPING, ease = GkEase.circInOut, loopDelay = 0.25 });
        }
    }

    public static bool doublerOffered(int winnings, bool firstEverRaces) =>
        GameContext.Current.Results.rewardedAdsAllowed() && winnings > 10 && !firstEverRaces && !GameContext.Current.Results.reviewMode();

    private static int roundHalfUp(double v) => (int)Math.Floor(v + 0.5);

    // ---- the new-best stamp ----

    private void prepareStamp(bool stamp)
    {
        if (panelObject("uiTextNewBestTime") is not KesText best)
            return;
        best.scaleXY = 2.0 / 3;
        best.visible = false;
        if (!stamp)
            return;
        best.scaleXY = 5;
        best.angle = 100;
        best.visible = true;
        double angle = Gk.random.number(-15, 15);
        GkTween.num(5, 2.0 / 3, 0.3, new GkTweenOptions { ease = GkEase.sineIn, onComplete = zoomComplete }, v => best.scaleXY = v);
        GkTween.tween(best, "angle", angle, 0.3, new GkTweenOptions { ease = GkEase.sineIn });
    }

    /// <summary>A stamp or a cross has landed: the screen shakes and "punch" sounds.</summary>
    public void zoomComplete(GkTween? tween)
    {
        _race.shake(1000, 0.5);
        KesSound.playSound("punch");
    }

    // ---- cash and powerups badges ----

    /// <summary>The cash balance on the panel.</summary>
    public void setCashText()
    {
        if (panelObject("uiCashText") is not KesText text)
            return;
        text.revive();
        text.text = KesUtil.formatMoney(GameContext.Current.Results.cash());
    }

    /// <summary>The out-of-stock badge of the powerups button shows while a powerup kind has run out.</summary>
    public void setPowerupCountDisplay(bool hide)
    {
        if (panelObject("uiPowerupsCountDisplay") is not GkBasic badge)
            return;
        if (hide || GameContext.Current.Results.emptyPowerups() < 1)
            badge.kill();
        else
            badge.revive();
    }

    /// <summary>The panel's powerups button opens the powerups overlay for the saved vehicle.</summary>
    public void buttonPowerups(object? button)
    {
        setPowerupCountDisplay(true);
        RaceOverlays.powerupsVehicle = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        _race.buttonOpenSubState(button, RaceOverlays.POWERUPS);
    }

    // ---- the live-event panel ----

    // The live-event panel's texts, looked up again each step into one array.
    private readonly GkObject[] _liveEventParts = new GkObject[9];

    private static readonly string[] LiveEventFadeNames =
    [
        "uiTime", "uiTextTime", "uiTextTimeDifference", "uiTextNewBestTime", "uiTextBestTime", "uiTextBonus",
        "uiTextBonusTotal", "uiTextBonusTitle", "uiTextBonusTotalTitle",
    ];

    /// <summary>The event time a live-event race is worth: its items take time off (type 2) or add to it (type 4).</summary>
    public static int liveEventTime(int finish, int type, int items, int itemValue)
    {
        if (type is 1 or 3 || finish == 0)
            return finish;
        return type == 2 ? finish - items * itemValue : finish + items * itemValue;
    }

    private void showLiveEventResults()
    {
        int t = playerFinishTime;
        int v = GameContext.Current.LiveEvent.itemValue();
        int k = GameContext.Current.LiveEvent.type();
        if (k != 1 && k != 3 && t != 0)
        {
            int n = _race.itemCount;
            setText("uiTextBonusTotalTitle", KesAssets.getText(k == 2 ? "uiEvents.timeBonus" : "uiEvents.timePenalty") + ": ");
            setText("uiTextBonusTotal", n + " x " + KesUtil.formatTime(v, false, true, true, false, false, false, " ", true, true));
            setText("uiTextBonus", PlayState.formatRaceTime(t));
            setText("uiTextBonusTitle", KesAssets.getText("uiEvents.finishTime") + ": ");
            if (panelObject("uiTextBonus") is KesText bonus)
            {
                bonus.alpha = 0.001;
                bonus.doSetText();
                double h = bonus.frameHeight * bonus.scale.y;
                foreach (string name in new[] { "uiTime", "uiTextTime", "uiTextTimeDifference", "uiTextBestTime", "uiTextNewBestTime" })
                {
                    if (panelObject(name) is GkObject o)
                        o.y += 1.1 * h;
                }
            }
            t = liveEventTime(t, k, n, v);
        }

        if (_race.timeOut || t == 0)
        {
            if (GameContext.Current.LiveEvent.remainingTime() - 3000 <= 940)
                setText("uiTextTime", KesAssets.getText("missions.timeout"));
            killPanel("uiTime");
        }
        else
        {
            setText("uiTextTime", PlayState.formatRaceTime(t));
            if (_race._oldBestTime != PlayState.NO_TIME && panelObject("uiTextTimeDifference") is KesText diff)
            {
                int d = _race._oldBestTime - t;
                if (d < 0)
                {
                    diff.text = "+" + PlayState.formatRaceTime(-d);
                    diff.color = 0xFF4444;
                }
                else if (d > 0)
                {
                    diff.text = "-" + PlayState.formatRaceTime(d);
                    diff.color = 0x00DD00;
                }
                else
                {
                    diff.text = "";
                }
            }
        }
        if (_race._oldBestTime != PlayState.NO_TIME && panelObject("uiTextBestTime") is KesText best)
        {
            best.revive();
            best.text = PlayState.formatRaceTime(_race._oldBestTime);
        }
        else
        {
            setText("uiTextBestTime", "");
        }
        prepareStamp(playerFinished && (t < _race._oldBestTime || _race._oldBestTime == PlayState.NO_TIME));
        foreach (string name in LiveEventFadeNames)
        {
            if (panelObject(name) is GkSprite s)
                s.alpha = 0;
        }
    }

    /// <summary>Each step of the live-event panel: its texts fade in, and the time, its difference, the stamp and the clock line up.</summary>
    public void updateLiveEventPanel()
    {
        GkObject[] parts = _liveEventParts;
        for (int i = 0; i < parts.Length; i++)
        {
            if (panelObject(LiveEventFadeNames[i]) is not GkObject o)
                return;
            parts[i] = o;
        }
        if (panelObject("uiTextBackgroundLevelFinished") is not GkObject background)
            return;
        foreach (GkObject o in parts)
        {
            if (o is GkSprite s)
                s.alpha = Math.Min(1, s.alpha + 0.1);
        }
        if (parts[1] is not KesText timeText || parts[0] is not GkSprite clock || parts[2] is not KesText diff
            || parts[3] is not KesText stamp || parts[4] is not KesText best)
            return;
        int k = GameContext.Current.LiveEvent.type();
        if ((_race.timeOut || playerFinishTime == 0 || k is 1 or 3) && best.text == "")
        {
            double middle = background.y + background.height / 2;
            timeText.y = middle - timeText.height / 2;
            clock.y = middle - 0.44 * clock.height;
        }
        timeText.doSetText();
        double w = timeText.textField.textWidth * timeText.scale.x;
        double a = timeText.x + timeText.width / 2;
        diff.x = a + w / 2 + 0.1 * diff.height;
        stamp.doSetText();
        stamp.x = a + w / 2 - stamp.width / 2 + stamp.textField.textWidth * stamp.scale.x / 2 + 0.2 * diff.height;
        clock.x = a - w / 2 - 1.07 * clock.width;
    }

    // ---- panel objects ----

    private object? panelObject(string name) => _race._uiLevelFinishedMenu?.getObject(name);

    private void setText(string name, string text)
    {
        if (panelObject(name) is KesText t)
            t.text = text;
    }

    private void killPanel(params string[] names)
    {
        foreach (string name in names)
        {
            foreach (GkBasic o in (_race._uiLevelFinishedMenu?.getObjects(name, true) ?? new List<object>()).OfType<GkBasic>())
                o.kill();
        }
    }
}
