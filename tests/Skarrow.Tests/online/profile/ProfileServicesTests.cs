/*
 * Checks the profile's answers as other parts of the game reach them, through GameContext.Current
 * after ProfileServices.install. The rig starts the menu screen first, then the services go in,
 * and Dispose undoes both in reverse order. Results show in the saved data, the picker's static
 * scroll step and the pictures on the card.
 */
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The profile's answers in the game context, over the answers they were put on.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ProfileServicesTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    public ProfileServicesTests()
    {
        _p.start();
        ProfileServices.install();
    }

    public void Dispose()
    {
        ProfileServices.remove();
        _p.Dispose();
    }

    [Fact]
    public void TheChestsGetThePictureFilesAndTheOwnedListAndThePickerOpensOnAWonAvatar()
    {
        IShopServices shop = GameContext.Current.Shop;
        Assert.Equal("a_042.jpg", shop.avatarFilename(42));
        // The stored list is read into the picker's static list by hand, since no picker is opened
        // in this test.
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "1,2");
        AvatarSubState.updateUnlockedAvatars();
        // The won avatar goes to the front of the list, and the remembered step becomes 40 / 2 + 1
        // = 21, so the next opening shows it.
        shop.unlockAvatar(40);
        Assert.Equal("40,1,2", KesSharedObject.getData(AvatarSubState.UNLOCKED_KEY));
        Assert.Equal(21, AvatarSubState.currentDragStep);
        // The draw is random, so the test can just rule out an avatar that is already owned.
        Assert.NotEqual(1, shop.findRandomLockedAvatar());
        // What the profile does not answer stays as it was.
        Assert.Equal(new NeutralServices().cashShopMode(), shop.cashShopMode());
        // A second install must leave the same shop object in place and not wrap it again.
        ProfileServices.install();
        Assert.Same(shop, GameContext.Current.Shop);
    }

    [Fact]
    public void TheArenaMapsProfileButtonOpensTheOwnCardAndPicturesComeFromTheAvatars()
    {
        // The second argument is the avatar to show: 3 leads to a_003.jpg.
        GameContext.Current.ArenaMap.showLocalProfile(_p.screen, 3);
        _p.m.r.pass(2);
        var card = Assert.IsType<ShowProfileSubState>(_p.screen.subState);
        Assert.True(card.localPlayer);
        var picture = (GkSprite)card.ui!.getObject("uiImageHolder")!;
        Assert.Same(KesAssets.getBitmapData("a_003.jpg"), picture.graphic!.bitmap);

        GameContext.Current.Opponents.loadUserPicture((KesSprite)picture, "Bob", 17);
        Assert.Same(KesAssets.getBitmapData("a_017.jpg"), picture.graphic!.bitmap);
        // Another player without an avatar gets the picture the name points at.
        GameContext.Current.Opponents.loadUserPicture((KesSprite)picture, "Bob", 0);
        // The name is turned into a number, and the remainder by 151 picks the avatar, so the same
        // name gets the same picture each time.
        Assert.Same(KesAssets.getBitmapData(AvatarSubState.getAvatarFilename(KesUtil.stringToInt("Bob") % 151)), picture.graphic!.bitmap);
    }
}
