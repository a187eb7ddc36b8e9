using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The self-driving opponents made up on the device: a class 0..4 from the player's own times on the
/// level and record in the tier, a target time from the level's time table, a vehicle by the made-up
/// vehicle weights, and a name, country and avatar from the shuffled built-in tables.
/// </summary>
public sealed partial class MultiplayerGet
{
    /// <summary>Marks a made-up opponent's name while the game is offline (drawn in the highlight colour).</summary>
    public const string OFFLINE_SUFFIX = "  [¼]";

    /// <summary>How often a made-up opponent drives each vehicle 1..16 (16 is the starting vehicle).</summary>
    public static readonly double[] VEHICLE_WEIGHTS = { 6, 3, 40, 36, 32, 28, 24, 20, 16, 12, 8, 6, 4, 2, 1, 44 };

    /// <summary>Per tier 1..20: the range of unlocked vehicles and the expected win ratios at its ends.</summary>
    public static readonly (int from, int to, double low, double high)[] TIERS =
    {
        (1, 1, 0.94, 0.99), (1, 2, 0.92, 0.97), (2, 3, 0.90, 0.94), (2, 3, 0.88, 0.92), (3, 4, 0.86, 0.90),
        (3, 4, 0.84, 0.88), (4, 5, 0.82, 0.86), (4, 5, 0.80, 0.84), (5, 6, 0.78, 0.82), (5, 6, 0.76, 0.80),
        (6, 7, 0.74, 0.78), (6, 8, 0.72, 0.76), (7, 9, 0.70, 0.74), (7, 10, 0.68, 0.72), (8, 11, 0.64, 0.70),
        (8, 12, 0.60, 0.68), (9, 13, 0.56, 0.66), (10, 14, 0.52, 0.64), (11, 15, 0.48, 0.62), (12, 16, 0.40, 0.50),
    };

    // The tables before any shuffle (only the fetch shuffles them).
    private static readonly string[] BuiltInNames = (string[])KesAssets.botNames.Clone();
    private static readonly string[] BuiltInCountries = [.. KesAssets.assignedCountryCodes];
    private static readonly string[] BuiltInCommonCountries = (string[])KesAssets.countryCodesCommon.Clone();

    /// <summary>The most opponents of one race.</summary>
    public const int MAX = 5;

    /// <summary>
    /// A made-up field of <paramref name="count"/> (0..5) opponents for a level, from a fresh shuffle of the
    /// tables: the development race's field, the same for the same generator and save.
    /// </summary>
    public static List<Recording> madeUpField(int level, int count, PlayerStanding me, GkRandom random)
    {
        // From the tables' built-in order and back to it, so that no other shuffle changes the field
        // and the field changes no later one.
        restoreTables();
        clearCache(random);
        _level = level;
        for (int n = 0; n < Math.Clamp(count, 0, MAX); n++)
            _recordingsCache.Add(madeUp(level, n, me, random));
        restoreTables();
        return new List<Recording>(_recordingsCache);
    }

    /// <summary>Puts the names and countries back in their built-in order.</summary>
    public static void restoreTables()
    {
        BuiltInNames.CopyTo(KesAssets.botNames, 0);
        BuiltInCountries.CopyTo(KesAssets.countryCodes, 0);
        BuiltInCommonCountries.CopyTo(KesAssets.countryCodesCommon, 0);
    }

    /// <summary>The made-up opponent that joins a list of <paramref name="n"/> opponents, measured against <paramref name="me"/>.</summary>
    public static Recording madeUp(int level, int n, PlayerStanding me, GkRandom random)
    {
        int t = Math.Clamp(me.tier, 1, TIERS.Length);
        (int a, int f) = LevelTimes.of(level);
        double A = a, F = f;
        int s = me.streak, p = me.played, u = me.unlockedVehicles;
        double w = me.won, g = me.upgradeShare, M = me.averageTime;

        double H = (A - F) / 2, D = Math.Min(H, 5000);
        if (M == 999999 && t >= 4)
            M = A;
        int baseClass = M < F ? 4 : M < F + H ? 3 : M < A ? 2 : M < A + D ? 1 : 0;

        (int from, int to, double low, double high) = TIERS[t - 1];
        double q = (g + u - from) / (to - from + 1);
        double E = q >= 1 ? high : q <= 0 ? low : low + q * (high - low);
        double R = p < 1 ? w : Math.Truncate(w / p * 100) / 100;
        if (p <= 1)
            R = t >= 4 ? E + 0.2 : E - 0.2;

        int K;
        if (E > R) K = baseClass + Math.Min(s, 0) - (E - R > 0.2 ? 2 : 1);
        else if (R > E) K = baseClass + Math.Max(s, 0) + (R - E > 0.2 ? 2 : 1);
        else K = baseClass + Math.Max(s, 0);
        K = Math.Min(K, 4);

        int V = t >= 16 ? random.integer(t - 20, 2) : t >= 11 ? random.integer(t - 15, 1) : 0;
        if (n > V)
            K = K - n - 1;
        int c = Math.Max(K, 0);

        double T = c switch
        {
            4 => n == 0 && M < F ? M - 2000 : random.integer(f - 2000, f),
            3 => spread(round(F + H), random),
            2 => spread(a, random),
            1 => spread(round(A + D), random),
            _ => spread(round(A + 2 * D), random),
        };
        if (level == 28) T += 10000;
        if (level == 12) T += 30000;

        bool raced = me.racesRun > 0;
        string name = KesAssets.botNames[n % KesAssets.botNames.Length];
        if (raced)
        {
            if (me.online)
            {
                if (random.chance(5))
                    name += text(random.integer(1, 9999));
            }
            else
            {
                name += OFFLINE_SUFFIX;
            }
        }
        string country = KesAssets.countryCodesCommon[n % KesAssets.countryCodesCommon.Length];
        if (random.chance(10))
            country = KesAssets.countryCodes[n % KesAssets.countryCodes.Length];
        double xp = random.number(1, me.xpLevel + 2);
        int paintJob = random.integer(1, 3);
        int vehicle = random.weightedPick(VEHICLE_WEIGHTS) + 1;
        int avatar = raced ? random.integer(1, KesRegistry.TOTAL_AVATARS)
            : KesAssets.firstPlayBotAvatars[n % KesAssets.firstPlayBotAvatars.Length];
        string powerups = getPowerupString((random.integer(1, 4) + c) * 15, random);
        return new Recording
        {
            id = "0",
            table = c,
            index = "1",
            username = name,
            avatar = avatar,
            vehicle = vehicle,
            country = country,
            xp = xp,
            language = "en",
            paintJob = paintJob,
            time = round(T),
            powerups = powerups,
            recording = "",
        };
    }

    /// <summary>Powerups 1..4 each with the chance, 5..8 with 0.7 of it, 9..12 with 0.3, joined by "-".</summary>
    public static string getPowerupString(double chance, GkRandom? random = null)
    {
        GkRandom r = random ?? Gk.random;
        var kinds = new List<string>();
        for (int kind = 1; kind <= 12; kind++)
        {
            double share = kind <= 4 ? 1 : kind <= 8 ? 0.7 : 0.3;
            if (r.chance(share * chance))
                kinds.Add(text(kind));
        }
        return string.Join("-", kinds);
    }

    /// <summary>
    /// The name shown for a server run: the uploader's own, letters and digits only, when it may be shown;
    /// otherwise a made-up name that the same text always gives within one shuffle of the names.
    /// </summary>
    public static string shownName(string id, string username, GkRandom random)
    {
        if (id != "0" && GameContext.Current.Menus.checkAge() == 2 && !GetRemoteInfo.reviewMode && !KesUtil.profanityCheck(username))
            return KesUtil.alphanumeric(username, 12);
        return madeUpName(username, random);
    }

    /// <summary>
    /// The made-up name that stands for a name that may not be shown: the same name always gives the
    /// same one (the generator is seeded from it, then given a fresh seed).
    /// </summary>
    public static string madeUpName(string username, GkRandom random)
    {
        random.seed = KesUtil.stringToInt(username);
        string name = KesAssets.botNames[random.integer(0, KesAssets.botNames.Length - 1)];
        if (random.chance(5))
            name += text(random.integer(1, 9999));
        random.resetInitialSeed();
        return name;
    }

    private static int spread(int from, GkRandom random) => random.integer(from, from + 2000);

    private static int round(double x) => (int)Math.Floor(x + 0.5);
}
