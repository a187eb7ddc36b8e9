using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Writes a chest's reward into the save and saves at once, so that a crash or a closed window after the
/// chest has opened keeps it. A reward is granted once; the vehicle it unlocked (0 for none) is returned.
/// </summary>
public static class ChestGrant
{
    public static int give(ChestReward r)
    {
        if (r.granted)
            return 0;
        r.granted = true;
        int unlocked = 0;
        switch (r.type)
        {
            case UnlockType.PAINT_JOB:
                // The upgrade that won it has granted the paint job (and marked it) already.
                UnviewedRewards.showNext(UnviewedRewards.TAB_PAINT_JOBS);
                break;
            case UnlockType.VEHICLE:
                string key = "vehicles.vehicle" + r.vehicle + ".unlocked";
                if (KesSharedObject.getData(key) == "false")
                {
                    KesSharedObject.setData(key, true);
                    unlocked = r.vehicle;
                    ProgressServices.current.vehicleUnlocked();
                }
                break;
            case UnlockType.POWERUP:
                UnviewedRewards.showNext(UnviewedRewards.TAB_POWERUPS);
                UnviewedRewards.addUnviewedPowerup(r.reward);
                r.levelBefore = Powerups.getLevel(r.reward);
                Powerups.add(r.reward, r.count);
                Powerups.incLevel(r.reward);
                break;
            case UnlockType.CASH:
            case UnlockType.BONUS_CHEST_CASH:
                CurrencyCash.add(r.reward);
                break;
            case UnlockType.AVATAR:
                GameContext.Current.Shop.unlockAvatar(r.reward);
                break;
        }
        KesSharedObject.save();
        return unlocked;
    }

    /// <summary>The avatar picker's scroll step that shows an avatar: trunc(avatar / 2) + 1.</summary>
    public static int avatarDragStep(int avatar) => (int)(avatar * 0.5) + 1;
}
