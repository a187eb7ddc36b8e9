using System;

namespace Skarrow.Game;

/// <summary>
/// What the track objects ask of the subsystems that come after them: a coin is worth the cash
/// ledger's pickup value.
/// </summary>
public static class TrackServices
{
    /// <summary>The value of one coin in this race.</summary>
    public static Func<double> coinValue = CurrencyCash.collect;

    public static void reset() => coinValue = CurrencyCash.collect;
}
