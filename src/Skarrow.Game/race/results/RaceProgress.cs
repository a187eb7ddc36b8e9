using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The player's XP as the end of a race reads and changes it. Until the garage owns the XP model this
/// answers from the save: the saved "player.multiplayer.xp" is the level plus the fraction of it done,
/// kept within 1..999, and one level is worth 100 points on screen.
/// </summary>
public class RaceProgress
{
    public const double MIN_XP = 1;
    public const double MAX_XP = 999;
    public const int POINTS_PER_LEVEL = 100;
    public const string XP_KEY = "player.multiplayer.xp";
    public const string DEFAULT_REWARDS = "3,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160";

    /// <summary>The level went up since the last race screen asked (the race then goes to the level-up screen).</summary>
    public bool leveledUp;

    /// <summary>The saved XP: level plus progress.</summary>
    public virtual double current
    {
        get
        {
            double xp = NumberText.parseFloat(KesSharedObject.getData(XP_KEY));
            return double.IsFinite(xp) ? Math.Clamp(xp, MIN_XP, MAX_XP) : MIN_XP;
        }
    }

    public int level(double xp = double.NaN) => (int)Math.Floor(valueOf(xp));

    public double progress(double xp = double.NaN)
    {
        double v = valueOf(xp);
        return v - Math.Floor(v);
    }

    /// <summary>"40 / 100": the points done of the level.</summary>
    public string progressString(double xp = double.NaN) =>
        (int)Math.Floor(progress(xp) * POINTS_PER_LEVEL) + " / " + POINTS_PER_LEVEL;

    /// <summary>Applies <paramref name="amount"/> (in levels) to the saved XP; a rise of the level sets <see cref="leveledUp"/>.</summary>
    public virtual void add(double amount)
    {
        double before = current;
        double after = Math.Clamp(before + amount, MIN_XP, MAX_XP);
        KesSharedObject.setData(XP_KEY, NumberText.formatFloat(after));
        if (Math.Floor(after) > Math.Floor(before))
            leveledUp = true;
    }

    /// <summary>The whole points <see cref="add"/> would add now (negative for a loss).</summary>
    public int getAdded(double amount)
    {
        double before = current;
        double after = Math.Clamp(before + amount, MIN_XP, MAX_XP);
        return (int)Math.Round((after - before) * POINTS_PER_LEVEL, MidpointRounding.AwayFromZero);
    }

    /// <summary>The XP (in levels) a race of that tier pays for that 0-based place.</summary>
    public virtual double multiplayerTierReward(int tier, int place)
    {
        int l = level();
        string[] list = rewardList();
        double w = tier >= 1 && tier <= list.Length && l <= list.Length ? NumberText.parseFloat(list[tier - 1]) : 500;
        if (!(w > 0))
            w = 500;
        double b = ((l - 1) * 1.5 + 1) / w;
        double reward;
        if (KesSharedObject.getData("abTests.a") == "0")
        {
            reward = place switch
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
            reward = place switch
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

    private static string[] rewardList()
    {
        string[] builtIn = DEFAULT_REWARDS.Split(',');
        string? saved = KesSharedObject.getData("player.multiplayer.xpRewards");
        if (string.IsNullOrEmpty(saved))
            return builtIn;
        string[] list = saved.Split(',');
        return list.Length < builtIn.Length ? builtIn : list;
    }

    private double valueOf(double xp) => double.IsNaN(xp) ? current : xp;
}
