using System.Linq;
using Skarrow.Platform.Graphics;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>Textures given back a few renderer frames later, and the unload of everything unused at a screen switch.</summary>
[Collection(DisplayStatics.Name)]
public sealed class TextureReleaseTests : System.IDisposable
{
    private readonly AssetStatics _assets = new(new MemoryAssetStore()
        .Texture("gfxHd/big", 8, 8).Texture("gfxHd/shown", 4, 4).Texture("gfxHd/again", 4, 4));

    public void Dispose() => _assets.Dispose();

    /// <summary>Runs frames up to frame 40 and gives the frame in which the texture was destroyed, or −1.</summary>
    private int DestroyedAt(GpuTexture texture, int loadingFrame = -1)
    {
        while (Gpu.frame < 40)
        {
            _assets.Renderer.Frame(() =>
            {
                if (Gpu.frame == loadingFrame) Gpu.PostponeUnload();
            });
            if (texture.Destroyed) return Gpu.frame;
        }
        return -1;
    }

    [Theory]
    [InlineData(-1, 13)]
    [InlineData(9, 13)]
    [InlineData(11, 14)]
    [InlineData(12, 15)]
    public void ATextureQueuedAtFrame10GoesAtFrame13OrThreeFramesAfterALoad(int loadingFrame, int releasedAt)
    {
        GpuTexture big = Assets.LoadTexture("gfxHd/big.png")!;
        _assets.RunTo(10);

        Assets.ReleaseTextureLater(big);

        Assert.Equal(releasedAt, DestroyedAt(big, loadingFrame));
        Assert.NotSame(big, Assets.LoadTexture("gfxHd/big.png"));
        Assert.Equal(2, _assets.Store.Loads.Count(l => l == "texture:gfxHd/big"));
    }

    [Fact]
    public void ATextureABitmapStillShowsStaysLoadedAndLeavesTheQueue()
    {
        BitmapData view = Assets.getBitmapData("gfxHd/big.png")!;
        GpuTexture big = view.texture!;
        _assets.RunTo(10);

        Assets.ReleaseTextureLater(big);
        _assets.RunTo(20);
        view.dispose();

        Assert.Equal(-1, DestroyedAt(big));
        Assert.Same(big, Assets.LoadTexture("gfxHd/big"));
    }

    [Fact]
    public void OnlyCachedTexturesAreQueued()
    {
        GpuTexture own = Gpu.Device.CreateTexture(2, 2, new byte[16]);
        Assets.ReleaseTextureLater(own);
        Assets.ReleaseTextureLater(null);

        Assert.Equal(-1, DestroyedAt(own));
    }

    [Fact]
    public void AtAScreenSwitchWhatIsNeitherCachedNorShownIsUnloadedThreeFramesLater()
    {
        BitmapData shown = Assets.getBitmapData("gfxHd/shown.png")!;
        GpuTexture big = Assets.LoadTexture("gfxHd/big.png")!;
        _assets.RunTo(5);

        Assets.UnloadUnused();
        // Loaded again after the switch: cached once more, so it stays.
        GpuTexture again = Assets.LoadTexture("gfxHd/again.png")!;
        _assets.RunTo(7);
        Assert.False(big.Destroyed);
        _assets.RunTo(8);

        Assert.True(big.Destroyed);
        Assert.False(shown.texture!.Destroyed);
        Assert.False(again.Destroyed);
        // A texture still shown after the switch is handed out again, not loaded twice.
        Assert.Same(shown.texture, Assets.LoadTexture("gfxHd/shown.png"));
        Assert.Equal(1, _assets.Store.Loads.Count(l => l == "texture:gfxHd/shown"));
    }
}
