namespace Skarrow.Game;

/// <summary>
/// The CRC-32 of every shipped level and vehicle file, as the race computes it over the text it loads.
/// A time driven on a file that differs is not kept for the leaderboards. A test holds these to the
/// files in assets/, so a changed level cannot keep its old value: after rewriting the assets, the
/// test prints the new table.
/// </summary>
public static class ShippedChecksums
{
    /// <summary>By level file number - 1.</summary>
    public static readonly int[] LevelCrc32 =
    [
        1873383435, -161857270, -1877236057, -1939732385, -640077894, -1446577700, -1121734857,
        967099146, -303980846, -534748693, -1183815355, 1670821342, 37604786, -1270956878,
        198204853, 65416204, 330240483, 1291460881, 1485369702, 1404750804, -164493644,
        389924321, -1018025668, -1316989845, 1995864073, 211591193, 1890686399, 911332191,
    ];

    /// <summary>By vehicle number - 1.</summary>
    public static readonly int[] VehicleCrc32 =
    [
        1285074724, -1575159960, -1838303834, 687847527, 779305419, -1814357992, -135666946,
        784586429, 1486440564, 1870791483, 898491864, -2036833509, 454976067, -160842767,
        1023936493, 354805196,
    ];
}
