using System;

namespace Skarrow.Game;

/// <summary>
/// A live event the live-event screens did not choose: a plain event on one level, no best time yet and
/// a given time left. Its level and vehicles are read from the shipped files, or, while
/// <paramref name="fromServer"/> says a game server is configured, built from the server's documents of
/// that level and vehicle. The desktop's <c>--live-event</c> and the race harness race it.
/// </summary>
public sealed class ShippedLiveEvent(int eventLevel, int timeLeft, Func<bool>? fromServer = null) : NeutralServices
{
    private bool server => fromServer?.Invoke() == true;

    public override bool active() => true;

    public override int level() => eventLevel;

    public override string levelAddress(int level) => server ? base.levelAddress(level) : PlayState.levelFile(level);

    public override string? levelText(int level) =>
        server ? kestrow.KesLoadExternalXml.cache.text(base.levelAddress(level)) : vuz.Assets.getText(PlayState.levelFile(level));

    public override string vehicleAddress(int vehicle) => server ? base.vehicleAddress(vehicle) : Vehicle.fileOf(vehicle);

    public override int remainingTime() => timeLeft;
}
