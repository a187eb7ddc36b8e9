namespace Skarrow.Game;

/// <summary>
/// The shops' answers with the remote configuration's: the review mode, the cash shop's mode (which
/// already falls back to the built-in mode for players too young for rewarded adverts) and the
/// promotion. Everything else is the answer of the services it was put over.
/// </summary>
public sealed class OnlineShop(IShopServices under) : ShopServicesOver(under)
{
    public override bool reviewMode() => GetRemoteInfo.reviewMode;
    public override int cashShopMode() => GetRemoteInfo.cashShopMode;
    public override string promotionUrl() => GetRemoteInfo.promotionUrl;
    public override int promotionShowCount() => GetRemoteInfo.promotionShowCount;
    public override int promotionShowSeconds() => GetRemoteInfo.promotionShowSeconds;
}
