using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The reward chest's random choices, all from the framework's shared generator: the powerup kind by XP
/// level, the number of powerups by tier, the follow-up chest's (and the prize boxes') kind of reward,
/// the chests' colour pairs and the opening sound.
/// </summary>
public static class ChestDraws
{
    /// <summary>The opening sounds tried in turn, each with a 12.5% chance; the last plays when all fail.</summary>
    public static readonly string[] OPENING_SOUNDS = ["stunt1", "stunt4", "stunt7", "stunt8", "stunt9", "stunt10", "stunt11"];
    public const string LAST_OPENING_SOUND = "stunt12";

    /// <summary>
    /// A powerup kind for an XP level: common below 5; common 82.5% and rare 17.5% at 5..9; from 10 common
    /// 65%, rare 22.75% and epic 12.25%.
    /// </summary>
    public static int powerupKind(int xpLevel, GkRandom random)
    {
        int first;
        if (random.chance(PowerupUnlockSubState.CHANCE_COMMON_POWERUP) || xpLevel < PowerupUnlockSubState.MIN_XP_RARE_POWERUP)
            first = PowerupType.CASHMAGNET;
        else if (xpLevel < PowerupUnlockSubState.MIN_XP_EPIC_POWERUP && random.chance(50))
            first = PowerupType.CASHMAGNET;
        else if (random.chance(PowerupUnlockSubState.CHANCE_RARE_POWERUP) || xpLevel < PowerupUnlockSubState.MIN_XP_EPIC_POWERUP)
            first = PowerupType.SUPERSPIN;
        else
            first = PowerupType.PERFECTLANDINGBOOST;
        return random.integer(first, first + 3);
    }

    /// <summary>How many powerups of a kind: 2..5 common, 1..4 rare, 1..3 epic.</summary>
    public static int powerupCount(int kind, GkRandom random) =>
        kind < 5 ? random.integer(2, 5) : kind < 9 ? random.integer(1, 4) : random.integer(1, 3);

    /// <summary>
    /// A follow-up chest or a prize box: an avatar not owned yet with 15% (when one is left), else cash
    /// with 45%, else powerups; the amount and kind are drawn when the chest shows them.
    /// </summary>
    public static (UnlockType type, int reward) followUp(Func<int> findLockedAvatar, GkRandom random)
    {
        if (random.chance(PowerupUnlockSubState.CHANCE_AVATAR))
        {
            int avatar = findLockedAvatar();
            if (avatar > 0)
                return (UnlockType.AVATAR, avatar);
        }
        return random.chance(PowerupUnlockSubState.CHANCE_CASH) ? (UnlockType.CASH, 0) : (UnlockType.POWERUP, 0);
    }

    /// <summary>The first frames of the chests' colour pairs: 1, 3, 5, 7, 9 shuffled with four swaps.</summary>
    public static int[] chestFrames(GkRandom random)
    {
        int[] frames = [1, 3, 5, 7, 9];
        random.shuffle(frames, 4);
        return frames;
    }

    public static string openingSound(GkRandom random)
    {
        foreach (string name in OPENING_SOUNDS)
        {
            if (random.chance(12.5))
                return name;
        }
        return LAST_OPENING_SOUND;
    }
}
