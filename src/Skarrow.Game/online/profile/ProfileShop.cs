namespace Skarrow.Game;

/// <summary>The shops' and chests' answers with the profile's avatar ones: the owned list and the picture files.</summary>
public sealed class ProfileShop(IShopServices under) : IShopServices
{
    public IShopServices under { get; } = under;

    public int findRandomLockedAvatar() => AvatarSubState.findRandomUnlocked();

    /// <summary>Owns the avatar, and the picker opens on its column next time.</summary>
    public void unlockAvatar(int avatar)
    {
        if (AvatarSubState.addUnlockedAvatar(avatar))
            AvatarSubState.currentDragStep = PickerGrid.stepForIndex(avatar);
    }

    public string avatarFilename(int avatar) => AvatarSubState.getAvatarFilename(avatar);

    public bool reviewMode() => under.reviewMode();
    public int cashShopMode() => under.cashShopMode();
    public string promotionUrl() => under.promotionUrl();
    public int promotionShowCount() => under.promotionShowCount();
    public int promotionShowSeconds() => under.promotionShowSeconds();
    public void prizeBoxOpened() => under.prizeBoxOpened();
}
