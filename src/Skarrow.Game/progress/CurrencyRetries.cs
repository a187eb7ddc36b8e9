using vuz;

namespace Skarrow.Game;

/// <summary>The retries ledger and the free retries every race gets.</summary>
public static class CurrencyRetries
{
    public const string NAME = "Retries";

    /// <summary>Free retries of a race for a player who may see rewarded adverts.</summary>
    public const int FREE_RETRIES = 2;

    public static int get() => Consumable.get(NAME);

    public static void add(int amount) => Consumable.add(NAME, amount);

    public static void sub(int amount) => Consumable.sub(NAME, amount);

    public static void localToRemote() => Consumable.localToRemote(NAME);

    public static void mergeFromXml(Xml xml) => Consumable.mergeFromXml(NAME, xml);

    /// <summary>Free retries granted for each race: paid by adverts, so none without them.</summary>
    public static int freeRetries() => ProgressServices.current.rewardedAdsAllowed ? FREE_RETRIES : 0;
}
