using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Sandbox.Scenes;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Sandbox;

/// <summary>The framework scene's world and interface built from the shipped assets and English texts on the recording device, as a counted run steps it.</summary>
[Collection(GamekitCollection.Name)]
public sealed class FrameworkTestStateTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public FrameworkTestStateTests()
    {
        KesAssets.loadLanguage("en");
    }

    public void Dispose()
    {
        KesAssets.useLanguage("", null);
        Gk.bitmap.clearCache();
        _gpu.Dispose();
    }

    [Fact]
    public void ThirtyStepsInTheFlashIsPartWayTheStarsFlyAndTheCamerasDrawTheShippedPicturesAndTexts()
    {
        var game = new GkGame(FrameworkTestState.WorldWidth, FrameworkTestState.WorldHeight, () => new FrameworkTestState());
        _gpu.Frame(game.start);
        var state = (FrameworkTestState)game.state!;
        var coins = state.members.OfType<GkSprite>().Where(s => s.numFrames == 8).ToList();
        int[] framesAtStart = coins.Select(c => c.animation.frameIndex).ToArray();

        for (int i = 0; i < 30; i++)
        {
            game.step();
        }

        _gpu.Frame(game.draw);

        GkCamera main = state.MainCamera, overview = Gk.cameras.list[1], hud = Gk.cameras.list[2];
        Assert.Equal((3, FrameworkTestState.MainZoom, FrameworkTestState.OverviewAlpha), (Gk.cameras.list.Count, main.zoom, overview.alpha));
        Assert.InRange(main.flashAlpha, 0.2, 0.8);
        Assert.Equal(0xFFFFFFFFu, main.flashColor);
        Assert.Equal(0, overview.flashAlpha);

        // The sky is the atlas picture at its logical size; the coins are cut from the eight frames of the coin strip and spin.
        GkSprite sky = state.members.OfType<GkSprite>().First();
        Assert.Equal((1800, 800), (sky.frameWidth, sky.frameHeight));
        Assert.Equal(7, coins.Count);
        Assert.All(coins.Select((coin, i) => (coin.animation.frameIndex, framesAtStart[i])), pair => Assert.NotEqual(pair.Item2, pair.Item1));

        GkEmitter<GkParticle> stars = state.members.OfType<GkEmitter<GkParticle>>().Single();
        Assert.InRange(stars.countLiving(), 1, stars.length);
        Assert.True(main.batchCount > 0 && overview.batchCount > 0, $"batches: main {main.batchCount}, overview {overview.batchCount}");

        // The title and the call to action come from the language file, drawn as outlined texts through the interface's camera.
        var texts = state.members.OfType<GkText>().ToList();
        Assert.Equal(new[] { "Skarrow Rudava", "Tap here!" }, texts.Take(2).Select(t => t.text));
        Assert.All(texts, t => Assert.Equal((hud, false, GkTextBorderStyle.OUTLINE), (Assert.Single(t.cameras), t.dirty, t.borderStyle)));
        Assert.All(texts, t => Assert.True(t.frameWidth > t.margin * 2 + 20, $"\"{t.text}\" is {t.frameWidth} wide"));
    }
}
