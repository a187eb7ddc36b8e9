namespace Skarrow.Game;

/// <summary>The shops' and chests' answers with the profile's avatar ones: the owned list and the picture files.</summary>
public sealed class ProfileShop(IShopServices under) : ShopServicesOver(under)
{
    public override int findRandomLockedAvatar() => AvatarSubState.findRandomUnlocked();

    /// <summary>Owns the avatar, and the picker opens on its column next time.</summary>
    public override void unlockAvatar(int avatar)
    {
        if (AvatarSubState.addUnlockedAvatar(avatar))
            AvatarSubState.currentDragStep = PickerGrid.stepForIndex(avatar);
    }

    public override string avatarFilename(int avatar) => AvatarSubState.getAvatarFilename(avatar);
}
