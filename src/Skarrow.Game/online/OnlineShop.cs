namespace Skarrow.Game;

/// <summary>
/// The shops' answers with the remote configuration's: the review mode, the cash shop's mode (which
/// already falls back to the built-in mode for players too young for rewarded adverts) and the
/// promotion. Everything else is the answer of the services it was put over.
/// </summary>
public sealed class OnlineShop(IShopServices under) : IShopServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IShopServices under { get; } = under;

    public bool reviewMode() => GetRemoteInfo.reviewMode;
    public int cashShopMode() => GetRemoteInfo.cashShopMode;
    public string promotionUrl() => GetRemoteInfo.promotionUrl;
    public int promotionShowCount() => GetRemoteInfo.promotionShowCount;
    public int promotionShowSeconds() => GetRemoteInfo.promotionShowSeconds;

    public int findRandomLockedAvatar() => under.findRandomLockedAvatar();
    public void unlockAvatar(int avatar) => under.unlockAvatar(avatar);
    public string avatarFilename(int avatar) => under.avatarFilename(avatar);
    public void prizeBoxOpened() => under.prizeBoxOpened();
}
