namespace Skarrow.Game;

/// <summary>
/// A live event raced from the shipped files instead of the game server's: a plain event on one level,
/// with the level and the vehicles read from the assets, no best time yet and a given time left. The
/// desktop's <c>--live-event</c> and the race harness race it until the live-event screens exist.
/// </summary>
public sealed class ShippedLiveEvent(int eventLevel, int timeLeft) : NeutralServices
{
    public override bool active() => true;

    public override int level() => eventLevel;

    public override string levelAddress(int level) => PlayState.levelFile(level);

    public override string? levelText(int level) => vuz.Assets.getText(PlayState.levelFile(level));

    public override string vehicleAddress(int vehicle) => Vehicle.fileOf(vehicle);

    public override int remainingTime() => timeLeft;
}
