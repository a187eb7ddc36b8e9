using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// One race's own objects, made by the race screen when it starts and handed to what it builds: the
/// player's vehicle enters itself here when it is built, the opponents are the screen's, the physics
/// space is the screen's own, the level and the in-race interface are kept as they are built, and the
/// controls steer through it. The game's registry still publishes the player, the space and the scenes
/// for the pieces that look them up there; what is the race's alone is read from here.
/// </summary>
public sealed class RaceSession : IControlledRace, IRaceSession
{
    private readonly PlayState _screen;
    private GkObject? _player;
    private KesCreateObjects? _inGameUi;

    internal RaceSession(PlayState screen) => _screen = screen;

    /// <summary>The player's vehicle, once it is built.</summary>
    public Player? player => _player as Player;

    /// <summary>The player's vehicle, whatever kind stands in the level's player slot.</summary>
    public Vehicle? playerVehicle => _player as Vehicle;

    /// <summary>The player's vehicle as the race screen and its results panel see it.</summary>
    public IRacePlayer? racePlayer => _player switch
    {
        Player p => PlayerRaceEntry.of(p),
        IRacePlayer other => other,
        _ => null,
    };

    /// <summary>True while <paramref name="o"/> is this race's player.</summary>
    public bool isPlayer(object? o) => o != null && ReferenceEquals(o, _player);

    /// <summary>The opponents, in the race's order.</summary>
    public IReadOnlyList<IRaceOpponent> opponents => _screen.aiVehicles;

    /// <summary>The race's physics space.</summary>
    public Space? space => _screen.space;

    /// <summary>The level's scene, once it is built.</summary>
    public KesCreateObjects? mainScene => _screen.level;

    /// <summary>The in-race interface while the race runs: from its build to the race's end.</summary>
    public KesCreateObjects? inGameUi => _inGameUi;

    IControlledVehicle? IControlledRace.player => _player as IControlledVehicle;

    IKesScene? IRaceSession.mainScene => mainScene;

    IKesScene? IRaceSession.inGameUi => _inGameUi;

    /// <summary>The player's vehicle (or what stands in its place) has been made for this race.</summary>
    public void playerBuilt(GkObject player) => _player = player;

    public void playerDestroyed(GkObject player)
    {
        if (ReferenceEquals(_player, player))
            _player = null;
    }

    internal void interfaceBuilt(KesCreateObjects ui) => _inGameUi = ui;

    internal void ended() => _inGameUi = null;

    /// <summary>The first free minimap marker of that name on the in-race interface.</summary>
    public IVehicleMiniMapMarker? findMiniMapMarker(string name) => _inGameUi?.getObject(name) as MiniMapObject;
}
