namespace Skarrow.Game;

/// <summary>
/// The shops' answers of the services this was put over, each of which an owner that lands (the game
/// server's configuration, the profile's avatars) overrides with its own; <see cref="under"/> puts them back.
/// </summary>
public abstract class ShopServicesOver(IShopServices under) : IShopServices
{
    public IShopServices under { get; } = under;

    public virtual bool reviewMode() => under.reviewMode();
    public virtual int cashShopMode() => under.cashShopMode();
    public virtual string promotionUrl() => under.promotionUrl();
    public virtual int promotionShowCount() => under.promotionShowCount();
    public virtual int promotionShowSeconds() => under.promotionShowSeconds();
    public virtual int findRandomLockedAvatar() => under.findRandomLockedAvatar();
    public virtual void unlockAvatar(int avatar) => under.unlockAvatar(avatar);
    public virtual string avatarFilename(int avatar) => under.avatarFilename(avatar);
    public virtual void prizeBoxOpened() => under.prizeBoxOpened();
}
