using System;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What a made-up opponent is measured against: the player's record in the tier, vehicles and upgrades,
/// average time on the level, races run, XP level, and whether the game is online. Read from the save,
/// or a new player's (the development race's field, which must not hang on whatever save is open).
/// </summary>
public sealed record PlayerStanding
{
    public int tier { get; init; } = 1;
    public int streak { get; init; }
    public int played { get; init; }
    public double won { get; init; }
    public int unlockedVehicles { get; init; } = 1;
    public double upgradeShare { get; init; }

    /// <summary>The player's average time on the level in ms; 999999 = none.</summary>
    public double averageTime { get; init; } = 999999;

    /// <summary>Races run so far ("player.multiplayer.played").</summary>
    public int racesRun { get; init; }

    public int xpLevel { get; init; } = 1;

    /// <summary>A connection and a server that said it is online.</summary>
    public bool online { get; init; }

    public static readonly PlayerStanding NewPlayer = new();

    public static PlayerStanding fromSave(int level)
    {
        int t = Math.Clamp(MultiplayerGetPlayersState.tier, 1, MultiplayerGet.TIERS.Length);
        return new PlayerStanding
        {
            tier = t,
            streak = NumberText.parseInt(MultiplayerGet.save(MultiplayerGet.tierKey(t, "streak"))),
            played = NumberText.parseInt(MultiplayerGet.save(MultiplayerGet.tierKey(t, "played"))),
            won = NumberText.parseFloat(MultiplayerGet.save(MultiplayerGet.tierKey(t, "won"))),
            unlockedVehicles = MultiplayerGet.unlockedVehicles(),
            upgradeShare = MultiplayerGet.upgradeShare(),
            averageTime = NumberText.parseFloat(MultiplayerGet.save("levels.level" + MultiplayerGet.text(level) + ".averageTime")),
            racesRun = NumberText.parseInt(MultiplayerGet.save("player.multiplayer.played")),
            xpLevel = XP.level(),
            online = OnlineServices.connected() && GetRemoteInfo.online,
        };
    }
}
