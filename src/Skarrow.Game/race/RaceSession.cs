using System.Collections.Generic;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// One race's own objects, made by the race screen when it starts and handed to what it builds: the
/// controls steer through it and the vehicles find their minimap markers in it. The player, the physics
/// space and the scenes stay where the game's registry publishes them (the track objects find them
/// there); the session reads them from there and adds what is the race's alone (its opponents, its
/// in-race interface once it is up).
/// </summary>
public sealed class RaceSession : IControlledRace
{
    private readonly PlayState _screen;
    private KesCreateObjects? _inGameUi;

    internal RaceSession(PlayState screen) => _screen = screen;

    /// <summary>The player's vehicle, once it is built.</summary>
    public Player? player => KesRegistry.player as Player;

    /// <summary>The opponents, in the race's order.</summary>
    public IReadOnlyList<IRaceOpponent> opponents => _screen.aiVehicles;

    /// <summary>The race's physics space.</summary>
    public Space? space => KesRegistry.space;

    /// <summary>The level's scene.</summary>
    public KesCreateObjects? mainScene => KesRegistry.mainCreateObjects;

    /// <summary>The in-race interface while the race runs: from its build to the race's end.</summary>
    public KesCreateObjects? inGameUi => _inGameUi;

    IControlledVehicle? IControlledRace.player => KesRegistry.player as IControlledVehicle;

    internal void interfaceBuilt(KesCreateObjects ui) => _inGameUi = ui;

    internal void ended() => _inGameUi = null;

    /// <summary>The first free minimap marker of that name on the in-race interface.</summary>
    public IVehicleMiniMapMarker? findMiniMapMarker(string name) => _inGameUi?.getObject(name) as MiniMapObject;
}
