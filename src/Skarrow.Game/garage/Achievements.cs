using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The 12 achievements, tested one a logic step in turn while a game screen is up, each against the
/// saved progress or the current race's counters. One that is met is saved as unlocked and reported to
/// the game services; a report that cannot be made at once waits for the next screen load. The game
/// draws no notice of its own: the popup layout's objects stay hidden.
/// </summary>
public sealed class Achievements
{
    public const int TOTAL_ACHIEVEMENTS = 12;

    private static readonly string[] PopupObjects = ["uiTextBackgroundAchievement", "uiTextTitle", "uiText", "uiAchievement", "uiCheckBox"];

    private readonly Func<int> _vehiclesUnlocked;
    private readonly IGamecenter _reports;

    public readonly bool[] unlocked = new bool[TOTAL_ACHIEVEMENTS];
    public readonly bool[] unviewed = new bool[TOTAL_ACHIEVEMENTS];
    public int unlockedTotal;
    public int updating;
    public int level = -1;
    public readonly List<int> uiPopupList = new();
    private KesCreateObjects? _uiPopup;
    private GkBasic? _popupBackground;

    /// <param name="vehiclesUnlocked">How many vehicles the garage has unlocked.</param>
    /// <param name="reports">Where unlocks are reported.</param>
    public Achievements(Func<int> vehiclesUnlocked, IGamecenter reports)
    {
        _vehiclesUnlocked = vehiclesUnlocked ?? throw new ArgumentNullException(nameof(vehiclesUnlocked));
        _reports = reports ?? throw new ArgumentNullException(nameof(reports));
    }

    /// <summary>A screen's layout has loaded: the race's level (or −1), the popup forgotten, the flags read again.</summary>
    public void init()
    {
        level = Gk.state is PlayState race && !race.liveEvent ? NumberText.parseInt(KesSharedObject.getData("player.level")) : -1;
        reset();
        setUnlockedStatus();
    }

    public void setUnlockedStatus()
    {
        unlockedTotal = 0;
        for (int i = 0; i < TOTAL_ACHIEVEMENTS; i++)
        {
            unlocked[i] = KesSharedObject.getData(key(i, "unlocked")) == "true";
            if (!unlocked[i])
                continue;
            unlockedTotal++;
            unviewed[i] = KesSharedObject.getData(key(i, "viewed")) == "false";
        }
    }

    /// <summary>The popup layout of this screen: its objects go out of view, and one waiting report is made.</summary>
    public void initPopup(KesCreateObjects popup)
    {
        _uiPopup = popup;
        _popupBackground = popup.getObject(PopupObjects[0]) as GkBasic;
        double height = (_popupBackground as GkObject)?.height ?? 0;
        foreach (string name in PopupObjects)
        {
            if (popup.getObject(name) is not GkBasic basic)
                continue;
            if (basic is GkObject placed)
                placed.y -= 2 * (name == PopupObjects[0] ? placed.height : height);
            basic.visible = false;
        }
        if (uiPopupList.Count > 0)
        {
            int index = uiPopupList[^1];
            uiPopupList.RemoveAt(uiPopupList.Count - 1);
            _reports.reportAchievement(index, 100);
        }
    }

    /// <summary>The screen ends: its popup is forgotten.</summary>
    public void reset()
    {
        _uiPopup = null;
        _popupBackground = null;
    }

    /// <summary>One step of the round-robin test.</summary>
    public void update()
    {
        if (KesRegistry.loading == 0 && !unlocked[updating] && Gk.state is BaseState screen && screen.subState == null
            && screen is not (IntroMenuState or LeveledUpState)
            && met(updating, restricted: true))
            unlock(updating);
        updating = (updating + 1) % TOTAL_ACHIEVEMENTS;
    }

    /// <summary>Whether <paramref name="achievement"/> is unlocked or met now, unrestricted, without unlocking it.</summary>
    public bool update(int achievement)
    {
        updating = achievement;
        return unlocked[achievement] || met(achievement, restricted: false);
    }

    private void unlock(int index)
    {
        KesSharedObject.setData(key(index, "unlocked"), "true");
        unlocked[index] = true;
        unlockedTotal++;
        bool finished = level != -1 && PlayState.player is { crossedFinishLine: true };
        if (_uiPopup == null || _popupBackground is { visible: true } || finished)
            uiPopupList.Add(index);
        else
            _reports.reportAchievement(index, 100);
    }

    private bool met(int index, bool restricted)
    {
        bool menu = !restricted || level == -1;
        bool race = restricted ? level != -1 : Gk.state is PlayState;
        return index switch
        {
            0 => menu && saved("player.multiplayer.xp") >= 2,
            1 => menu && _vehiclesUnlocked() >= 2,
            2 => menu && saved("bonusChest.opened") + saved("bonusChest.prizeBoxesOpened") >= 30,
            3 => menu && (saved("levels.level21.played") > 0 || saved("levels.level22.played") > 0),
            4 => menu && Powerups.getAllTotal() > 5,
            6 => menu && saved("player.multiplayer.xp") >= 20,
            7 => race && Gk.state is PlayState { objectsCollected: > 0 },
            8 => race && Gk.state is PlayState { objectsSold: > 0 },
            9 => menu && _vehiclesUnlocked() >= 11,
            10 => menu && saved("player.multiplayer.bestStreak") >= 10,
            // 5 and 11 are never met.
            _ => false,
        };
    }

    private static double saved(string key)
    {
        double value = NumberText.parseFloat(KesSharedObject.getData(key));
        return double.IsNaN(value) ? 0 : value;
    }

    private static string key(int index, string flag) =>
        "achievements.achievement" + (index + 1).ToString(CultureInfo.InvariantCulture) + "." + flag;
}
