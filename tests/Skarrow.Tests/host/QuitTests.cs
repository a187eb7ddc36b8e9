using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>Quitting (the window's close, the quit dialog's exit) lets the screen on show settle the save before it is written.</summary>
[Collection(GamekitCollection.Name)]
public sealed class QuitTests
{
    private sealed class SettlingScreen : BaseState
    {
        public override void applicationQuitting() => KesSharedObject.setData("player.localCash", 999);
    }

    [Fact]
    public void TheScreenOnShowWritesIntoTheLastSave()
    {
        using var h = new HostHarness();
        h.start(first: () => new SettlingScreen());
        h.frame(1.0 / 60);

        ((Skarrow.Platform.Window.IFrameClient)h.host).CloseRequested();

        Assert.Contains("<localCash>999</localCash>", h.kes.save.stored().toString());
    }
}
