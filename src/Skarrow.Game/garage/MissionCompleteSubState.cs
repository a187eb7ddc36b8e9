using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The full mission's screen over the garage: the mission bar catches up from what the lobby last showed
/// to full, then the screen fades out and a reward chest pays for the mission (now and then a vehicle
/// the missions hand out, else sometimes an avatar, else powerups). When the chest has closed, the
/// next mission is drawn and the screen closes.
/// </summary>
public sealed class MissionCompleteSubState : BaseSubState, IRewardChestParent
{
    public const string LAYOUT = "uiMissionCompleteMenu";

    /// <summary>Seconds before the bar moves, and before the reward after a bar that has nothing to catch up.</summary>
    public const double BAR_DELAY = 1, REWARD_DELAY = 2;

    private readonly List<GkTween> _tweens = new();
    private ClippedBar? _bar;

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (builder.getObject("uiMissionBarOn") is KesSprite bar)
            _bar = new ClippedBar(bar);
        double percent = Mission.percentComplete;
        double shown = MultiplayerGetPlayersState.missionPercentComplete;
        if (shown == -1 || shown > percent)
            shown = percent;
        showBar(shown);
        if (shown < percent)
        {
            after(BAR_DELAY, static _ => KesSound.playSound("xp"));
            GkTween catchUp = GkTween.num(shown, percent, MultiplayerGetPlayersState.MISSION_TWEEN_DURATION,
                new GkTweenOptions { ease = GkEase.sineOut, startDelay = BAR_DELAY }, showBar);
            // The last step lands on the mission's share itself, so a full bar reads complete, and the
            // reward follows at once: the bar's own end times it, so nothing comes between them.
            catchUp.onComplete = _ =>
            {
                showBar(percent);
                displayNewUnlock();
            };
            _tweens.Add(catchUp);
        }
        else
        {
            after(REWARD_DELAY, _ => displayNewUnlock());
        }
        MultiplayerGetPlayersState.missionPercentComplete = 0;
    }

    /// <summary>The bar at <paramref name="percent"/> and the mission's full line for it.</summary>
    public void showBar(double percent)
    {
        _bar?.show(percent);
        if (_ui?.getObject("uiMissionText") is KesText text)
        {
            text.text = Mission.getText(true, percent);
            text.revive();
        }
    }

    /// <summary>The screen fades and the reward chest opens over it; the next mission follows the chest.</summary>
    public void displayNewUnlock()
    {
        if (_ui == null)
            return;
        if (_ui.getCamera("uiOverlayCamera") is { } camera)
            _tweens.Add(GkTween.num(camera.alpha, 0, 0.25, new GkTweenOptions { startDelay = 0.5 }, a => camera.alpha = a));
        var request = chooseReward(Gk.random);
        request.callback = newMission;
        if (_ui.getObject("uiUpgradeUnlock") is GkObject unlock)
        {
            request.startX = unlock.x + unlock.width / 2;
            request.startY = unlock.y + unlock.height / 2;
        }
        GameContext.Current.RewardChest.openRewardChest(this, request);
    }

    /// <summary>
    /// A vehicle the missions hand out when one is due (tried in order 1 to 16, each at a chance of one in
    /// its XP level halved, plus one), else with 15% an avatar the player has not got, else powerups.
    /// </summary>
    public static RewardChestRequest chooseReward(GkRandom random)
    {
        int vehicle = vehicleDue(random);
        if (vehicle != 0)
            return new RewardChestRequest { rewardType = UnlockType.VEHICLE, vehicle = vehicle };
        int avatar = GameContext.Current.Shop.findRandomLockedAvatar();
        if (random.chance(PowerupUnlockSubState.CHANCE_AVATAR) && avatar > 0)
            return new RewardChestRequest { rewardType = UnlockType.AVATAR, reward = avatar };
        return new RewardChestRequest { rewardType = UnlockType.POWERUP };
    }

    /// <summary>The first locked vehicle whose XP level the player has reached and whose draw comes up; 0 for none.</summary>
    public static int vehicleDue(GkRandom random)
    {
        int level = XP.level();
        for (int vehicle = 1; vehicle <= KesRegistry.TOTAL_VEHICLES; vehicle++)
        {
            int required = GarageState.getVehicleXpRequiredToUnlock(vehicle);
            if (required != 0 && level >= required && KesSharedObject.getData(VehicleLocks.unlockedKey(vehicle)) == "false"
                && random.integer(0, required / 2) == 0)
                return vehicle;
        }
        return 0;
    }

    /// <summary>The chest's follow-up: the next mission, and this screen closes.</summary>
    public void newMission()
    {
        Mission.newMission();
        close();
    }

    /// <summary>The chest closed over this screen: the garage beneath shows what it unlocked.</summary>
    public void rewardChestClosed(int vehicle, int newVehicleUnlocked) =>
        (_openedOn as IRewardChestParent)?.rewardChestClosed(vehicle, newVehicleUnlocked);

    private void after(double seconds, System.Action<GkTimer> run)
    {
        var timer = new GkTimer();
        timersToDestroy.Add(timer);
        timer.start(seconds, run, 1);
    }

    public override void destroy()
    {
        foreach (GkTween tween in _tweens)
            tween.destroy();
        _tweens.Clear();
        base.destroy();
    }
}
