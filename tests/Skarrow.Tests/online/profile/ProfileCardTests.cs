using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The profile card over a menu screen, from the shipped layouts and English texts.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ProfileCardTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    public ProfileCardTests() => _p.start();

    public void Dispose() => _p.Dispose();

    [Fact]
    public void TheOwnCardShowsTheSavedRecord()
    {
        KesSharedObject.setUserName("Racer7");
        KesSharedObject.setData("player.multiplayer.played", 3);
        KesSharedObject.setData("player.multiplayer.won", 1);
        ShowProfileSubState card = _p.ownCard();
        Assert.Equal("Racer7", ProfileRig.text(card, "uiTextName").text);
        Assert.Equal("1 / 3", ProfileRig.text(card, "uiTextPlayed").text);
        Assert.Equal("33.33%", ProfileRig.text(card, "uiTextWinPercentage").text);
        Assert.Equal("PC ", ProfileRig.text(card, "uiTextDevice").text);
    }
}
