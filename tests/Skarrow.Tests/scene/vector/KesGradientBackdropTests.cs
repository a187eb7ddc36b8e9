using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.display;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.vector;

/// <summary>The sky's bands with their parallax, and the storm's flashes.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesGradientBackdropTests : IDisposable
{
    private readonly SceneRig _rig = new();
    private readonly List<string> _strikes = new();

    public KesGradientBackdropTests()
    {
        _rig.factory.register("TestLightning", c => new TestLightning(_strikes) { name = c.text("name") },
            new KesRecipe<TestLightning>("test lightning", KesRecipeSteps.list));
    }

    public void Dispose()
    {
        KesRegistry.firstUpdate = false;
        _rig.Dispose();
    }

    private KesCreateObjects build(string backdrop, string more = "")
    {
        string cameras = "<cameras>" + SceneRig.camera("mainCamera") +
            "<camera name=\"uiCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>";
        _rig.assets["sky.oel"] = SceneRig.scene(cameras + "<sky>" + backdrop + more + "</sky>", "layers=\"sky layer mainCamera 0:0\"");
        return _rig.build("sky.oel");
    }

    private static string sky(string offsets, string factors, string colors, string extra = "") =>
        $"<b className=\"KesGradientBackdrop\" name=\"sky\" offsets=\"{offsets}\" scrollFactors=\"{factors}\" backdropColors=\"{colors}\" " +
        $"lightningColors=\"{string.Join(',', colors.Split(',').Select(_ => "0xFFFFFF"))}\" {extra}/>";

    /// <summary>Each band drawn into the camera: its top and bottom on screen (from the view's centre) and its two colours.</summary>
    private static List<(double top, double bottom, int[] colors)> bands(KesCamera camera)
    {
        camera.display.graphics.Bounds();
        return camera.display.graphics.Commands.OfType<MeshCmd>().Where(m => m.gradient != null)
            .Select(m => ((double)m.pos.Min(p => p.Y), (double)m.pos.Max(p => p.Y), m.gradient!.colors)).ToList();
    }

    private static void assertBand(double top, double bottom, (double top, double bottom, int[] colors) band)
    {
        Assert.Equal(top, band.top, 3);
        Assert.Equal(bottom, band.bottom, 3);
    }

    [Fact]
    public void Band_boundaries_move_with_their_own_parallax_as_the_camera_climbs()
    {
        // Stops at 0, 200 and 1200 with factors 1, 0.5 and 0.25 lie at 0, 100 and 300 on screen.
        KesCreateObjects scene = build(sky("0,200,1200", "1,0.5,0.25", "0x102040,0x4080C0,0xC0E0FF"));
        KesCamera camera = scene.getCamera("mainCamera")!;
        var backdrop = Assert.IsType<KesGradientBackdrop>(Assert.Single(scene.objects!));
        Assert.Equal(new[] { 0.0, 100, 300 }, backdrop.offsets);

        scene.draw();
        var level = bands(camera);
        // Seen from the view's centre (200 down); each band reaches half a pixel into the one above.
        Assert.Equal(2, level.Count);
        assertBand(-200.5, -100.0, level[0]);
        assertBand(-100.5, 100.0, level[1]);
        Assert.Equal(new[] { 0x102040, 0x4080C0 }, level[0].colors);

        // 100 higher: the top stop drops by 100, the next by 50, the lowest by 25.
        camera.scroll.y = -100;
        scene.draw();
        var higher = bands(camera);
        assertBand(-100.5, -50.0, higher[0]);
        assertBand(-50.5, 125.0, higher[1]);
    }

    [Theory]
    [InlineData("0", "1", "0x102040", 0, 0)]                        // one stop: no band
    [InlineData("0,400", "1,1", "0x102040,0x4080C0", 1, 200)]       // two stops: one band, the view's height
    [InlineData("0,200,900,1000", "1,1,1,1", "0x1,0x2,0x3,0x4", 2, 200)] // the second band reaches below the view and ends it
    [InlineData("-300,-100,300", "1,1,1", "0x1,0x2,0x3", 1, 100)]    // a band above the view is skipped
    public void The_bands_fill_the_view_from_the_first_stop_down(string offsets, string factors, string colors,
        int count, double lastBottom)
    {
        KesCreateObjects scene = build(sky(offsets, factors, colors));
        KesCamera camera = scene.getCamera("mainCamera")!;
        scene.draw();

        var drawn = bands(camera);
        Assert.Equal(count, drawn.Count);
        if (count > 0) Assert.Equal(lastBottom, drawn[^1].bottom, 9);
        // The first band drawn starts at the view's top, or at its stop when that is lower.
        if (count > 0) Assert.Equal(-200.5, drawn[0].top, 9);
    }

    [Theory]
    [InlineData(false, 1, new[] { 100.0, 100 })]
    [InlineData(true, 1, new[] { 200.0, 200 })]  // a game 800 high: heights given for 400 are doubled first
    [InlineData(true, 2, new[] { 200.0, 400 })]  // a parallax stop lines up at the design zoom: 200 x (zoom - 1) lower
    public void Stop_heights_are_laid_out_at_their_parallax(bool scaleToHeight, double cameraZoom, double[] offsets)
    {
        new GkGame(1600, 800, () => new KesState()).start();
        KesRegistry.cameraZoom = cameraZoom;
        KesCreateObjects scene = build(sky("100,200", "1,0.5", "0x1,0x2", scaleToHeight ? "scaleToHeight=\"true\"" : ""));
        var backdrop = (KesGradientBackdrop)scene.objects![0];
        Assert.Equal(offsets, backdrop.offsets);
        Assert.Equal(new[] { scene.getCamera("mainCamera") }, backdrop.cameras);
    }

    [Fact]
    public void Lists_of_different_lengths_are_a_scene_error()
    {
        using var log = LogCapture.Start();
        build(sky("0,400", "1", "0x102040,0x4080C0"));
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(log.Lines, line => line.Message.Contains("ERROR: Gradient backdrop lists of different lengths"));
    }

    [Fact]
    public void A_storm_burst_brightens_the_bands_one_flash_a_step_and_then_restores_them()
    {
        KesCreateObjects scene = build(sky("0,400", "1,1", "0x102040,0x204080", "lightningChance=\"100\""),
            "<l className=\"TestLightning\" name=\"lightning\"/><l className=\"TestLightning\" name=\"thunderhead\"/>");
        KesCamera camera = scene.getCamera("mainCamera")!, ui = scene.getCamera("uiCamera")!;
        var backdrop = (KesGradientBackdrop)scene.objects![0];
        KesRegistry.firstUpdate = true;

        // A burst queues flashes, flashes the interface camera near-white and shows none yet.
        backdrop.update();
        int queued = backdrop.lightningStrikes!.Count;
        Assert.InRange(queued, 3, 60);
        Assert.Equal((0xFFFFFFFEu, 0.0), (ui.flashColor, backdrop.lightningFlashIntensity));

        // Then one flash a step, from the end of the queue, each setting off the level's lightning.
        backdrop.lightningChance = 0;
        for (int step = 0; step < queued; step++)
        {
            double next = backdrop.lightningStrikes![^1];
            backdrop.update();
            Assert.Equal(next, backdrop.lightningFlashIntensity);
            scene.draw();
            int[] colors = bands(camera)[0].colors;
            double t = Math.Min(next, 1);
            Assert.Equal((int)GkColor.interpolate(0x102040, 0xFFFFFF, t), colors[0]);
            Assert.True((colors[1] & 0xFF) > 0x80, $"brightened: {colors[1]:X6}");
        }
        Assert.Equal(queued, _strikes.Count);

        // A flash fades within a step; the bands are as before.
        backdrop.update();
        Assert.True(backdrop.lightningFlashIntensity <= 0);
        scene.draw();
        Assert.Equal(new[] { 0x102040, 0x204080 }, bands(camera)[0].colors);
    }

    [Fact]
    public void No_storm_before_the_first_step_of_a_pass_or_without_a_chance()
    {
        KesCreateObjects scene = build(sky("0,400", "1,1", "0x102040,0x204080", "lightningChance=\"100\""));
        var backdrop = (KesGradientBackdrop)scene.objects![0];
        backdrop.update();
        Assert.Empty(backdrop.lightningStrikes!);

        KesRegistry.firstUpdate = true;
        backdrop.lightningChance = 0;
        for (int i = 0; i < 100; i++) backdrop.update();
        Assert.Empty(backdrop.lightningStrikes!);
    }

    private sealed class TestLightning : IKesLightning, IKesSceneTeardown, IKesNamed
    {
        private readonly List<string> _log;

        public TestLightning(List<string> log) => _log = log;

        public string? name { get; set; }

        public void strike() => _log.Add("strike " + name);

        public void sceneDestroy()
        {
        }
    }
}
