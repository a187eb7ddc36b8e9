using System;
using System.Linq;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>A build spread over frames behind the loading bar: the frame budget, the hold phase, the fraction shown.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsSpreadTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose()
    {
        TestKinds.onBuild = null;
        _rig.Dispose();
    }

    private void scene(int objects) =>
        _rig.assets["s.oel"] = SceneRig.scene("<objects>" +
            string.Concat(Enumerable.Range(0, objects).Select(i => "<o className=\"TestSprite\" name=\"o" + i + "\"/>")) +
            "</objects>", "layers=\"objects layer none 1:1\"");

    /// <summary>Frames until the callback runs (or the limit).</summary>
    private int framesUntilComplete(int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            _rig.frame();
            if (_rig.completed.Count > 0) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpreadBuildCompletesFourteenFramesAfterItsLastObject(bool main)
    {
        scene(3);
        KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: 1, main: main);

        Assert.Empty(_rig.completed);
        Assert.Equal(1, KesRegistry.loading);
        Assert.True(_rig.stage.hasEventListener(Event.ENTER_FRAME));
        Assert.Equal(main, builder.progressBar != null);
        Assert.Null(builder.objects!.FirstOrDefault());

        _rig.frame();
        Assert.Equal(3, builder.objects!.Count);
        Assert.Empty(_rig.completed);

        Assert.Equal(14, framesUntilComplete());
        Assert.Same(builder, _rig.completed.Single());
        Assert.Equal(0, KesRegistry.loading);
        Assert.False(_rig.stage.hasEventListener(Event.ENTER_FRAME));
        Assert.Null(builder.progressBar);
    }

    [Fact]
    public void AFrameBuildsUntilItsSixteenMillisecondsAreSpent()
    {
        scene(5);
        TestKinds.onBuild = _ => _rig.clock.elapsedSeconds += 0.010;
        KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: 1);

        var counts = new int[3];
        var shares = new double[3];
        for (int i = 0; i < 3; i++)
        {
            _rig.frame();
            counts[i] = builder.objects!.Count;
            shares[i] = builder.progressBar!.scaleX;
        }

        // 0 ms and 10 ms are within the budget, 20 ms is not: two objects a frame. The bar shows the
        // next object's index over the last index.
        Assert.Equal(new[] { 2, 4, 5 }, counts);
        Assert.Equal(new[] { 0.5, 1, 1 }, shares);
    }

    [Fact]
    public void TheBarIsHeldForItsShowTimeCountedInFramesAtTheDrawRate()
    {
        scene(1);
        TestKinds.onBuild = _ => _rig.clock.elapsedSeconds += 1.0;
        KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: 4000);

        _rig.frame();     // 16 ms, then the object takes 1 s: 2984 ms are left, 180 frames at 60 Hz
        Assert.Single(builder.objects!);

        Assert.Equal(179, framesUntilComplete());
    }

    [Fact]
    public void TheBarFadesInWhileBuildingAndOutInTheHoldFrames()
    {
        scene(2);
        TestKinds.onBuild = _ => _rig.clock.elapsedSeconds += 0.020;
        KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: 1);
        _rig.frame();     // one object, then the budget is spent
        Assert.Equal("1 0.2", builder.objects!.Count + " " + builder.progressBarText!.alpha);
        _rig.frame();     // the second and last
        Assert.Equal(0.2, builder.progressBarText.alpha, 9);
        _rig.frame();     // the hold frames fade
        Assert.Equal(0.1, builder.progressBarText.alpha, 9);
        _rig.frame();
        Assert.Equal(0, builder.progressBarText.alpha);
    }

    [Fact]
    public void ASceneWithNoLayersShowsAnEmptyBarAndStillCompletes()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<objects><o className=\"TestSprite\"/></objects>");
        KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: 1);

        _rig.frame();
        _rig.frame();
        Assert.Equal(0, builder.progressBar!.scaleX);
        Assert.Equal(13, framesUntilComplete());
        Assert.Empty(builder.objects!);
    }

    [Theory]
    [InlineData(1, 2, 0.5)]
    [InlineData(0, -1, 0.0)]      // no layers: nothing to count
    [InlineData(3, 0, 0.0)]       // one object: 3 / 0 is not a share
    [InlineData(0, 0, 0.0)]
    [InlineData(7, 7, 1.0)]
    public void TheBarsShareIsAFloatingPointFractionAndZeroWhenNotFinite(int current, int total, double share) =>
        Assert.Equal(share, KesCreateObjects.fraction(current, total));
}
