/*
 * Covers the avatar numbers' picture names and the list of owned avatars, which the save keeps as
 * one comma-separated string. AvatarSubState works from its own reading of that string, so a test
 * that writes the save directly must call updateUnlockedAvatars before it asks anything.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The avatars' picture files and the owned list in the save.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AvatarListTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    public AvatarListTests() => _p.start();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Numbers are padded to three digits and held within 0 to 151, so 152 gives picture 151 and -5
    /// gives picture 0.
    /// </summary>
    [Theory]
    [InlineData(7, "a_007.jpg")]
    [InlineData(42, "a_042.jpg")]
    [InlineData(151, "a_151.jpg")]
    [InlineData(152, "a_151.jpg")]
    [InlineData(int.MaxValue, "a_151.jpg")]
    [InlineData(0, "a_000.jpg")]
    [InlineData(-5, "a_000.jpg")]
    public void EveryNumberNamesAShippedPicture(int avatar, string file)
    {
        Assert.Equal(file, AvatarSubState.getAvatarFilename(avatar));
        // Loading the picture shows that the name belongs to a real asset and is not just well
        // formed.
        Assert.NotNull(vuz.Assets.getBitmapData(KesAssets.GFX_PATH + file, false));
    }

    [Fact]
    public void AddingPutsTheNewAvatarFirstAndRefusesOwnedOnesAndNumbersOutsideTheSet()
    {
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "3,1");
        AvatarSubState.updateUnlockedAvatars();
        Assert.True(AvatarSubState.addUnlockedAvatar(12));
        Assert.Equal("12,3,1", KesSharedObject.getData(AvatarSubState.UNLOCKED_KEY));
        Assert.True(AvatarSubState.avatarUnlocked(12));
        // 3 was owned from the start and 12 has just been added; -1 and 152 lie on either side of
        // the set.
        foreach (int refused in new[] { 3, 12, -1, 152 })
            Assert.False(AvatarSubState.addUnlockedAvatar(refused));
        Assert.Equal("12,3,1", KesSharedObject.getData(AvatarSubState.UNLOCKED_KEY));

        // A list that is empty gets no trailing separator, which would read back as an owned avatar 0.
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "");
        AvatarSubState.updateUnlockedAvatars();
        Assert.True(AvatarSubState.addUnlockedAvatar(7));
        Assert.Equal("7", KesSharedObject.getData(AvatarSubState.UNLOCKED_KEY));
        Assert.False(AvatarSubState.avatarUnlocked(0));

        // An entry that is not a number reads 0 and so owns avatar 0.
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "4,x");
        AvatarSubState.updateUnlockedAvatars();
        Assert.True(AvatarSubState.avatarUnlocked(0));
    }

    [Fact]
    public void ARandomNewAvatarIsOneNotOwnedAndNoneOnceOneTo150AreOwned()
    {
        // Owning 1 to 149 leaves one possible result, so the random pick can be checked exactly.
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, string.Join(",", Enumerable.Range(1, 149)));
        AvatarSubState.updateUnlockedAvatars();
        // Only 150 is left of 1..150: 151 never counts.
        Assert.Equal(150, AvatarSubState.findRandomUnlocked());
        Assert.True(AvatarSubState.addUnlockedAvatar(150));
        // 0 is the answer when nothing is left to pick.
        Assert.Equal(0, AvatarSubState.findRandomUnlocked());

        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "1,2,3,4,5");
        AvatarSubState.updateUnlockedAvatars();
        // The pick is random, so it is repeated: 200 draws make it likely that an owned number or
        // one out of range would show.
        for (int i = 0; i < 200; i++)
            Assert.InRange(AvatarSubState.findRandomUnlocked(), 6, 150);
    }
}
