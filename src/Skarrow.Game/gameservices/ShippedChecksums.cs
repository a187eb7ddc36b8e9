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
        1433355299, 1984377745, 112727893, 841863406, 2029367602, -770258374, -685011700,
        850189422, -846273340, 724904416, 1358716109, 1990808906, 1376564286, 1357449627,
        1944315293, -1000036754, -1049182424, 718825047, 1626274129, -1655276939, 824130547,
        -1166373640, -1107543733, 1267121018, 1982398571, -104369348, 1384974942, -1262916835,
    ];

    /// <summary>By vehicle number - 1.</summary>
    public static readonly int[] VehicleCrc32 =
    [
        1285074724, -1575159960, -1838303834, 687847527, 779305419, -1814357992, -135666946,
        784586429, 1486440564, 1870791483, 898491864, -2036833509, 454976067, -160842767,
        1023936493, 354805196,
    ];
}
