namespace Skarrow.Game;

/// <summary>The powerup kinds by number, as the save and the uploaded runs name them.</summary>
public static class PowerupType
{
    public const int CASHMAGNET = 1;
    public const int SUPERTRACTION = 2;
    public const int CASHBOOST = 3;
    public const int SUPERBRAKES = 4;
    public const int SUPERSPIN = 5;
    public const int WHEELIEBOOST = 6;
    public const int TURBOSTART = 7;
    public const int SUPERJUMP = 8;
    public const int PERFECTLANDINGBOOST = 9;
    public const int SUPERTURBO = 10;
    public const int AIRJUMP = 11;
    public const int AIRDROP = 12;

    /// <summary>The save's name of a kind 1..12 ("" for any other number).</summary>
    public static string saveName(int kind) => kind switch
    {
        CASHMAGNET => "cashMagnet",
        SUPERTRACTION => "superTraction",
        CASHBOOST => "cashBoost",
        SUPERBRAKES => "superBrakes",
        SUPERSPIN => "superSpin",
        WHEELIEBOOST => "wheelieBoost",
        TURBOSTART => "turboStart",
        SUPERJUMP => "superJump",
        PERFECTLANDINGBOOST => "perfectLandingBoost",
        SUPERTURBO => "superTurbo",
        AIRJUMP => "airJump",
        AIRDROP => "airDrop",
        _ => "",
    };
}
