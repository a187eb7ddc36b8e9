using System;

namespace Skarrow.Game;

/// <summary>The results' constants and rules over the answers of <see cref="IResultsServices"/>.</summary>
public static class ResultsServices
{
    public const string CASH_KEY = NeutralServices.CASH_KEY;
    public const string RETRIES_KEY = NeutralServices.RETRIES_KEY;
    public const int STARTING_VEHICLE = 16;

    /// <summary>The price of a vehicle's next upgrade after <paramref name="steps"/> bought ones.</summary>
    public static int vehicleUpgradePrice(int steps) => CurrencyCash.vehicleUpgrade(steps);

    /// <summary>Retries a lobby race starts with: the owned ones, and two more paid by adverts when those are allowed.</summary>
    public static int freeRetries() => GameContext.Current.Results.rewardedAdsAllowed() ? CurrencyRetries.FREE_RETRIES : 0;
}
