namespace Skarrow.Game;

/// <summary>
/// How a self-driving opponent answers the track: a checkpoint gives it its respawn point, and the
/// level's triggers hint it to jump or reverse. The bot decides the rest itself.
/// </summary>
public sealed class BotTrackReactions : ITrackBot
{
    private readonly Bot _bot;

    public BotTrackReactions(Bot bot)
    {
        _bot = bot;
    }

    public void setLastCheckpoint(double x, double y, double rotation) => _bot.setLastCheckpoint(x, y, rotation);

    public void autoplayActionJump(double chance) => _bot.autoplayActionJump(chance);

    public void autoplayActionReverse(double chance) => _bot.autoplayActionReverse(chance);

    /// <summary>The track's answers of the vehicle when it drives itself; null for the player's and a replay.</summary>
    public static ITrackBot? of(Vehicle? vehicle) => vehicle switch
    {
        Bot bot => new BotTrackReactions(bot),
        ITrackBot other => other,
        _ => null,
    };

    /// <summary>The vehicle drives itself, so the track's springs launch it as they launch the player.</summary>
    public static bool drivesItself(Vehicle vehicle) => vehicle is Bot or ITrackBot;
}
