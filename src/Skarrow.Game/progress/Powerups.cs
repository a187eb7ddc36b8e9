using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The 12 powerup kinds in three tiers of four, and the player's inventory in the save: a count per
/// kind (−1 = never obtained, 0 = none held now) and a level 0..10 that scales the kind's effect.
/// Every held kind is active in the next race, and one of each is used up when the race starts. The
/// kinds' names and lines are the chest's and the powerups screen's texts ("uiPowerups.name&lt;k&gt;",
/// "uiPowerups.levelInfo&lt;k&gt;" with <see cref="effectValue"/> for "$").
/// </summary>
public static class Powerups
{
    public const int TOTAL = 12;
    public const int LEVEL_MAX = 10;

    /// <summary>Counts never obtained.</summary>
    public const int NEVER_OBTAINED = -1;

    public const uint COLOR_COMMON = 0x5DABC8;
    public const uint COLOR_RARE = 0x85BD5C;
    public const uint COLOR_EPIC = 0xBE4450;

    /// <summary>The save name of each kind, by kind − 1.</summary>
    public static readonly string[] POWERUPS = build();

    public static string countKey(int type) => "powerups." + PowerupType.saveName(type);

    public static string levelKey(int type) => countKey(type) + "Level";

    /// <summary>The count held, exactly as saved (−1 when never obtained).</summary>
    public static int getTotal(int type) => NumberText.parseInt(KesSharedObject.getData(countKey(type)));

    /// <summary>The number of kinds held.</summary>
    public static int getAllTotal()
    {
        int held = 0;
        for (int type = 1; type <= TOTAL; type++)
        {
            if (getTotal(type) > 0)
                held++;
        }
        return held;
    }

    /// <summary>The kinds the player has had but holds none of now (count 0, level above 0); kinds never obtained do not count.</summary>
    public static int emptyKinds()
    {
        int empty = 0;
        for (int type = 1; type <= TOTAL; type++)
        {
            if (getTotal(type) == 0 && getLevel(type) > 0)
                empty++;
        }
        return empty;
    }

    public static void add(int type, int num)
    {
        int count = getTotal(type);
        KesSharedObject.setData(countKey(type), count == NEVER_OBTAINED ? num : count + num);
    }

    /// <summary>Takes some of a held kind, down to none held; a kind never obtained stays so.</summary>
    public static void sub(int type, int num)
    {
        int count = getTotal(type);
        if (count < 1)
            return;
        KesSharedObject.setData(countKey(type), Math.Max(count - num, 0));
    }

    /// <summary>At the start of every race: one of every held kind is used up.</summary>
    public static void consume()
    {
        for (int type = 1; type <= TOTAL; type++)
            sub(type, 1);
    }

    public static int getLevel(int type) =>
        Math.Clamp(NumberText.parseInt(KesSharedObject.getData(levelKey(type))), 0, LEVEL_MAX);

    public static void incLevel(int type) => KesSharedObject.setData(levelKey(type), Math.Min(getLevel(type) + 1, LEVEL_MAX));

    /// <summary>The tier's language key stem: kinds 1..4 "common", 5..8 "rare", 9..12 "epic".</summary>
    public static string tier(int type) => type < 5 ? "common" : type > 8 ? "epic" : "rare";

    /// <summary>The colour of a kind's texts on the chest and the powerups screen.</summary>
    public static uint tierColor(int type) => type < 5 ? COLOR_COMMON : type > 8 ? COLOR_EPIC : COLOR_RARE;

    /// <summary>The effect value shown for a kind at a level 1..10.</summary>
    public static double effectValue(int type, int level) => type switch
    {
        PowerupType.SUPERTRACTION or PowerupType.SUPERBRAKES or PowerupType.SUPERSPIN or PowerupType.SUPERJUMP => 5 * level + 50,
        PowerupType.CASHBOOST => NumberText.roundInt(level / 5.0 * 10),
        PowerupType.TURBOSTART => NumberText.roundInt(level / 5.0 * 100) / 100.0 + 1,
        _ => 10 * level,
    };

    private static string[] build()
    {
        var names = new string[TOTAL];
        for (int type = 1; type <= TOTAL; type++)
            names[type - 1] = PowerupType.saveName(type);
        return names;
    }
}
