using System;

namespace Skarrow.Game;

/// <summary>
/// What the track objects ask of the subsystems that come after them. Until the owner installs its
/// answer, a coin is worth the default level's cash spread over its coins: 300 / 60.
/// </summary>
public static class TrackServices
{
    public const double DEFAULT_COIN_VALUE = 300.0 / 60;

    /// <summary>The value of one coin in this race.</summary>
    public static Func<double> coinValue = static () => DEFAULT_COIN_VALUE;

    public static void reset() => coinValue = static () => DEFAULT_COIN_VALUE;
}
