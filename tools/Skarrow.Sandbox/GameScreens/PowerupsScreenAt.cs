using gamekit;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The powerups and paint-jobs overlay over a save set up for a look: powerups never obtained, run out
/// and held at several levels, one of them new; vehicle 5 owning paint jobs 1 and 3 with 3 chosen.
/// </summary>
public static class PowerupsScreenAt
{
    public const int VEHICLE = 5;

    public static BaseState tab(int tab) => new OverlayShowState(() => open(tab));

    private static GkSubState open(int tab)
    {
        int[] counts = [3, 0, -1, 1, 2, -1, 0, -1, 5, -1, -1, 1];
        int[] levels = [4, 2, 0, 1, 6, 0, 3, 0, 10, 0, 0, 2];
        for (int type = 1; type <= Powerups.TOTAL; type++)
        {
            KesSharedObject.setData(Powerups.countKey(type), counts[type - 1]);
            KesSharedObject.setData(Powerups.levelKey(type), levels[type - 1]);
        }
        UnviewedRewards.reset();
        UnviewedRewards.addUnviewedPaintJob(VEHICLE, 1);
        if (KesSharedObject.getData(Powerups.countKey(12)) is { } held)
        {
            KesSharedObject.setData(Powerups.countKey(12), 0);
            UnviewedRewards.addUnviewedPowerup(12);
            KesSharedObject.setData(Powerups.countKey(12), held);
        }
        CurrencyCash.add(2500 - CurrencyCash.get());
        KesSharedObject.setData(UpgradeUnlocks.paintJobsKey(VEHICLE), "1,0,1");
        KesSharedObject.setData(Upgrades.vehicleKey(VEHICLE) + "paintJob", 3);
        PowerupsSubState.vehicle = VEHICLE;
        PowerupsSubState.tab = tab;
        return new PowerupsSubState();
    }
}
