using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The arena map's free bonus chest: the reward chest with a reward chosen by how many bonus chests
/// were opened, no advert offer for the first three, a line announcing the next wait, and a new wait
/// started when it closes. The wait grows from 4 minutes to 6 hours, and the chest stays locked until
/// the lobby's third level has a best time. Its static functions answer the map's and the local
/// notifications' questions about the wait.
/// </summary>
public sealed class BonusChestSubState : PowerupUnlockSubState
{
    public const string OPENED_KEY = "bonusChest.opened";
    public const string TIME_KEY = "bonusChest.time";
    public const string NOTIFICATIONS_KEY = "notifications.enabled";
    public const int INFO_HIGHLIGHT = 0xDDDDDD;

    /// <summary>The wait in milliseconds by the number opened (0..6, 6 and more alike).</summary>
    public static readonly int[] TIMES = [240000, 540000, 1800000, 3600000, 10800000, 10800000, 21600000];

    /// <summary>The openings after which the player is asked to allow notifications.</summary>
    private static readonly int[] AskForNotificationsAfter = [1, 6, 12, 24];

    /// <summary>Where the chests fly from: the map sets the centre of its bonus chest button; copied into the chest's own.</summary>
    public static new double chestStartX, chestStartY;

    private bool _closing;

    public static int opened() => NumberText.parseInt(KesSharedObject.getData(OPENED_KEY));

    /// <summary>Locked until the level at position 3 of the lobby's level order has a best time.</summary>
    public static bool locked() =>
        KesSharedObject.getData("levels.level" + MultiplayerGetPlayersState.indexToLevel[2].ToString(CultureInfo.InvariantCulture) + ".bestTime") is null or "999999";

    public static int maxMsUntilOpen() => TIMES[Math.Clamp(opened(), 0, TIMES.Length - 1)];

    public static int msUntilOpen() => msUntilOpen(SavedTime.now());

    /// <summary>
    /// Milliseconds left at <paramref name="now"/> (wall-clock milliseconds since 1970); a clock gone back
    /// restarts the full wait. The stamps are whole, so an absence of any length leaves the chest ready; a
    /// stamp an older save kept wrapped to 32 bits is read back as the latest moment it can stand for.
    /// </summary>
    public static int msUntilOpen(long now)
    {
        int full = maxMsUntilOpen();
        if (locked())
            return full;
        long start = SavedTime.read(TIME_KEY, now, full) ?? resetTime(now);
        long left = full + start - now;
        if (left < 0)
            return 0;
        if (left <= full)
            return (int)left;
        resetTime(now);
        return full;
    }

    public static bool readyToOpenNow() => msUntilOpen() == 0;

    public static long resetTime() => resetTime(SavedTime.now());

    public static long resetTime(long now)
    {
        SavedTime.write(TIME_KEY, now);
        KesSharedObject.save();
        return now;
    }

    /// <summary>"Locked", or the time left: minutes and seconds under an hour, else hours and minutes.</summary>
    public static string getTimeString() => getTimeString(msUntilOpen());

    public static string getTimeString(int ms)
    {
        if (locked())
            return KesAssets.getText("uiGlobal.locked");
        bool hours = ms >= 3600000;
        return KesUtil.formatTime(ms, false, false, !hours, true, hours, false, " ", true, false);
    }

    /// <summary>The full wait in days, hours and minutes, in whole words.</summary>
    public static string getMaxTimeString() =>
        KesUtil.formatTime(maxMsUntilOpen(), false, false, false, true, true, true, " ", true, true);

    public override void create()
    {
        PowerupUnlockSubState.chestStartX = chestStartX;
        PowerupUnlockSubState.chestStartY = chestStartY;
        vehicle = 0;
        reward = 0;
        powerupReward = 0;
        rewardType = chooseReward(opened(), Gk.random, out int avatar);
        if (rewardType == UnlockType.AVATAR)
            reward = avatar;
        base.create();
    }

    /// <summary>The reward by the number of bonus chests opened: cash twice, a powerup, then now and then an avatar.</summary>
    public static UnlockType chooseReward(int opened, GkRandom random, out int avatar)
    {
        avatar = 0;
        if (opened < 2)
            return UnlockType.BONUS_CHEST_CASH;
        if (opened == 2)
            return UnlockType.POWERUP;
        int locked = GameContext.Current.Shop.findRandomLockedAvatar();
        if (random.chance(CHANCE_AVATAR) && locked > 0)
        {
            avatar = locked;
            return UnlockType.AVATAR;
        }
        return random.chance(CHANCE_CASH) ? UnlockType.BONUS_CHEST_CASH : UnlockType.POWERUP;
    }

    /// <summary>The first reveal counts the opening; the line below announces the next wait.</summary>
    public override void chestOpen()
    {
        base.chestOpen();
        // Rewards are granted as their chest opens, so the first chest's reveal sees one.
        if (chestsRewarded == 1)
            KesSharedObject.setData(OPENED_KEY, opened() + 1);
        inject("uiInfo3", KesAssets.getText("uiPowerups.nextBonusChestAvailable").Replace("#", getMaxTimeString()), INFO_HIGHLIGHT);
    }

    /// <summary>The bonus chest keeps no count of prize boxes.</summary>
    protected override void countPrizeBox() { }

    /// <summary>The first chest of the first three openings ends the screen; after that, as the reward chest (the advert offer).</summary>
    public override void chestClose()
    {
        if (!readyToClose)
            return;
        if (chestsRewarded > 1 || opened() > 3)
        {
            base.chestClose();
            return;
        }
        readyToClose = false;
        KesSound.playSound("swish1");
        endChest();
    }

    public override void destroy()
    {
        if (!_closing)
        {
            _closing = true;
            resetTime();
            if (KesSharedObject.getData(NOTIFICATIONS_KEY) != "true" && Array.IndexOf(AskForNotificationsAfter, opened()) >= 0)
                ShowNativeDialog.notifications();
        }
        base.destroy();
    }
}
