using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The player's experience: one real number whose whole part is the level (1..999) and whose
/// fraction is the progress within it. XP changes are given in hundreds of points and are turned into
/// level fractions by the level's target, so that bigger levels take more winning.
/// </summary>
public static class XP
{
    public const string XP_KEY = "player.multiplayer.xp";
    public const int LEVEL_MAX = 999;
    public const int LEVEL_MULTIPLIER = 100;
    public const double LEVEL_RATIO = 1.5;

    /// <summary>The wins needed per tier when the remote configuration sent none.</summary>
    public const string DEFAULT_WINS_PER_TIER = "3,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160";

    private static readonly string[] BuiltInWins = DEFAULT_WINS_PER_TIER.Split(',');

    /// <summary>Set when <see cref="add"/> raised the level; the levelled-up screen clears it.</summary>
    public static bool leveledUp;

    /// <summary>The saved value, within 1..999; a value that is not a number counts as level 1.</summary>
    public static double saved
    {
        get
        {
            double xp = NumberText.parseFloat(KesSharedObject.getData(XP_KEY));
            return double.IsNaN(xp) ? 1 : clamp(xp);
        }
    }

    /// <summary>The points a level needs: 100 for level 1, then 150 more per level.</summary>
    public static double target(int level) => ((level - 1) * LEVEL_RATIO + 1) * LEVEL_MULTIPLIER;

    public static int level(double xp = double.NaN) => (int)Math.Floor(valueOf(xp));

    public static double progress(double xp = double.NaN)
    {
        double v = valueOf(xp);
        return v - Math.Floor(v);
    }

    /// <summary>
    /// The share of an XP bar's full width that shows the level's progress: a sliver at 0 points, so an empty
    /// level still reads as a bar, and the whole width just before the next level.
    /// </summary>
    public static double barFill(double xp = double.NaN) => 0.15 + 0.85 * progress(xp);

    public static double progressTarget(double xp = double.NaN) => target(level(xp));

    /// <summary>"200 / 400": the points done of the level and its target.</summary>
    public static string progressString(double xp = double.NaN)
    {
        double t = progressTarget(xp);
        return NumberText.roundInt(progress(xp) * t) + " / " + NumberText.roundInt(t);
    }

    /// <summary>The rank name of the level; levels beyond the list keep the last one.</summary>
    public static string rank(double xp = double.NaN)
    {
        string[] ranks = KesAssets.getText("uiGlobal.xpRanks").Split(',');
        return ranks[Math.Min(level(xp), ranks.Length) - 1];
    }

    /// <summary>
    /// The wins needed per tier: the remote configuration's list, or the built-in one when it sent none
    /// or fewer entries. An entry that is not a positive number takes the built-in entry of its tier,
    /// since a win would otherwise be worth infinite XP (or cost XP).
    /// </summary>
    public static string[] winsRequiredPerTier()
    {
        string? list = ProgressServices.current.winsPerTier;
        if (string.IsNullOrEmpty(list))
            return (string[])BuiltInWins.Clone();
        string[] wins = list.Split(',');
        if (wins.Length < BuiltInWins.Length)
            return (string[])BuiltInWins.Clone();
        for (int i = 0; i < BuiltInWins.Length; i++)
        {
            if (NumberText.parseInt(wins[i]) <= 0)
                wins[i] = BuiltInWins[i];
        }
        return wins;
    }

    /// <summary>The XP change, in hundreds of points, of finishing at <paramref name="position"/> (0 = first) in a tier.</summary>
    public static double multiplayerTierReward(int tier, int position)
    {
        int l = level();
        double b = target(l) / 500;
        string[] wins = winsRequiredPerTier();
        if (tier >= 1 && wins.Length >= tier && wins.Length >= l)
        {
            int w = NumberText.parseInt(wins[tier - 1]);
            if (w > 0)
                b = target(l) / w;
        }
        b /= 100;

        double reward;
        if (ProgressServices.current.rewardVariant == "0")
        {
            reward = position switch
            {
                0 => b,
                1 => -b / 3,
                2 => -b / 2,
                3 => -b / 1.5,
                4 => -b / 1.25,
                _ => -b,
            };
        }
        else
        {
            reward = position switch
            {
                0 => b,
                1 => b / 1.5,
                2 => b / 2,
                3 => b / 2.5,
                4 => b / 3,
                _ => -b,
            };
        }
        return reward < 0 && progress() == 0 ? 0 : reward;
    }

    /// <summary>The signed whole points that applying <paramref name="xpAdd"/> would show as gained or lost.</summary>
    public static int getAdded(double xpAdd)
    {
        if (double.IsNaN(xpAdd) || xpAdd == 0)
            return 0;
        double xp = saved;
        int shown = points(xp);
        double amount = inLevels(Math.Abs(xpAdd), level(xp));
        if (xpAdd > 0)
        {
            double gained = amount + progress(xp) > 1
                ? target(level(xp + amount))
                : progress(xp + amount) * target(level(xp + amount));
            int d = NumberText.roundInt(gained) - shown;
            return d > 0 ? d : shown - points(xp - amount);
        }
        int loss = points(xp - amount) - shown;
        return loss < 1 ? loss : shown - points(xp + amount);
    }

    /// <summary>
    /// Applies an XP change to the saved value: a gain that reaches the next level snaps to its start, a
    /// loss stops at the start of the level.
    /// </summary>
    public static void add(double xpAdd)
    {
        if (double.IsNaN(xpAdd) || xpAdd == 0)
            return;
        double a = saved;
        int k = (int)Math.Floor(a);
        if (xpAdd > 0)
        {
            double amount = inLevels(xpAdd, k);
            a = Math.Min(a + amount, LEVEL_MAX);
            int m = (int)Math.Floor(a);
            if (m > k)
            {
                leveledUp = true;
                a = m;
            }
            else if (points(a) >= NumberText.roundInt(target(level(a))))
            {
                // A bar whose rounded points are full counts as the next level.
                leveledUp = true;
                a = m + 1;
            }
        }
        else
        {
            bool atLevelStart = progress(a) == 0;
            double x = -xpAdd;
            if (k >= 2)
                x = atLevelStart ? x / (NumberText.roundInt(target(k - 1)) / 100.0) + 0.000000001 : inLevels(x, k);
            a = Math.Max(a - x, 1);
            int m = (int)Math.Floor(a);
            if (m < k && !atLevelStart)
                a = m + 1;
        }
        KesSharedObject.setData(XP_KEY, a);
    }

    /// <summary>A change in hundreds of points as a fraction of level <paramref name="level"/> (level 1 is 100 points).</summary>
    private static double inLevels(double amount, int level) =>
        level >= 2 ? amount / (NumberText.roundInt(target(level)) / 100.0) : amount;

    /// <summary>The points shown for a value: its progress times its level's target, rounded.</summary>
    private static int points(double xp) => NumberText.roundInt(progress(xp) * target(level(xp)));

    private static double clamp(double xp) => Math.Clamp(xp, 1, LEVEL_MAX);

    private static double valueOf(double xp) => double.IsNaN(xp) ? saved : clamp(xp);
}
