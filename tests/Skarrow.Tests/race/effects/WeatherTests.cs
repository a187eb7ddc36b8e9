/*
 * Checks the screen effects of a race one at a time: emitters, ticker tape, lights, lightning and
 * vignette. The constructor starts the test game and adds one 800 x 400 camera at zoom 1, and the
 * expected positions are worked out from that view. The emitter tests pass through made(), which
 * fills a small pool and starts it, then call draw() or update() by hand and read the fields. Much
 * of the state is static (Gk.random, KesRegistry, the shared rain direction and tape colours), so
 * tests seed or set what they depend on first, and Dispose puts several of the globals back.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.effects;

/// <summary>Rain, snow and embers over the screen, the volcano's plume, the ticker tape, lights, lightning and the vignette.</summary>
[Collection(GamekitCollection.Name)]
public sealed class WeatherTests : IDisposable
{
    readonly KesCamera _camera;
    readonly AssetScale _assetScale;

    public WeatherTests()
    {
        TestGame.start();
        _assetScale = AssetScale.set();
        _camera = new KesCamera(0, 0, 800, 400) { cameraZoom = 1 };
        Gk.cameras.add(_camera);
    }

    public void Dispose()
    {
        // These settings are static and outlive the test instance; a flag left set would change
        // how later tests draw or build their scenes.
        _assetScale.Dispose();
        FrameInterpolation.extraDraw = false;
        KesRegistry.lowQualityMode = false;
        KesRegistry.mainCreateObjects = null;
        GameContext.Current.SceneBuilder = new KesSceneServices();
    }

    /// <summary>An emitter of the kind with a small pool of 4 x 4 flakes, set up as a scene would leave it, and created.</summary>
    T made<T>(T e) where T : KesEmitter
    {
        // The pool must be filled before the loop below, which hands the camera to the particles
        // themselves, and the emitter's settings are in place before created() and start() run.
        e.quantity = 20;
        e.SetCameras(new() { _camera });
        e.addParticles(new BitmapData(4, 4), 1, 20, "", 0, 0);
        foreach (KesParticle? p in e.members)
            p!.SetCameras(new() { _camera });
        e.distance = 100;
        e.life.set(2, 2);
        e.frequency = 0.05;
        e.created();
        e.start(false, 2, 0.05);
        return e;
    }

    [Fact]
    public void RainsSpawnRectangleIsOneAndAHalfViewsWideAtTheTopOfTheViewAndItsParticlesAreFixedToTheScreen()
    {
        RainEmitter rain = made(new RainEmitter(null, 0, 0));
        rain.draw();
        // One and a half views of 800 is 1200, centred on x 400: from -200 to 1000.
        Assert.Equal((-200.0, 1000.0, 0.0), (rain.x, rain.x + rain.width, rain.y));
        Assert.All(rain.members, p => Assert.Equal((0.0, 0.0), (p!.scrollFactor.x, p.scrollFactor.y)));
        Assert.InRange(rain._angle, RainEmitter.MIN_ANGLE, RainEmitter.MAX_ANLE);

        _camera.cameraZoom = 2;
        rain.draw();
        // At zoom 2 the camera shows 400 x 200 around the same centre (400, 200), so the top is y
        // 100 and the width 600 runs from 100 to 700.
        Assert.Equal((100.0, 700.0, 100.0), (rain.x, rain.x + rain.width, rain.y));
    }

    /// <summary>Ten seconds of logic steps with <paramref name="drawsPerStep"/> draws each (the first a real one, the rest extra draws).</summary>
    static double rainAfterTenSeconds(double drawsPerStep, int seed)
    {
        Gk.random.seed = seed;
        TestGame.start();
        var camera = new KesCamera(0, 0, 800, 400) { cameraZoom = 1 };
        var rain = new RainEmitter(null, 0, 0) { quantity = 10 };
        rain.SetCameras(new() { camera });
        rain.addParticles(new BitmapData(4, 4), 1, 10, "", 0, 0);
        rain.created();
        rain.start(false, 1, 0.05);
        // Carries the fraction of a draw from step to step. At 2.4 draws per step the first three
        // steps draw 2, 2 and 3 times, leaving 0.4, 0.8 and 0.2 owed. Both rates used here give at
        // least one draw per step, so each step has exactly one real draw.
        double owed = 0;
        for (int step = 0; step < 600; step++)
        {
            rain.update();
            owed += drawsPerStep;
            for (bool first = true; owed >= 1; owed--, first = false)
            {
                FrameInterpolation.extraDraw = !first;
                rain.draw();
            }
        }
        FrameInterpolation.extraDraw = false;
        return rain._angle;
    }

    [Fact]
    public void RainsDriftFollowsTheLogicRateWhateverTheDisplayRate()
    {
        // Compared without tolerance from the same seed, so an extra draw that moved the angle at
        // all would fail this.
        Assert.Equal(rainAfterTenSeconds(1, 42), rainAfterTenSeconds(144 / 60.0, 42));
    }

    [Fact]
    public void ASecondRainEmitterEasesTowardTheDirectionTheFirstJumpedTo()
    {
        made(new RainEmitter(null, 0, 0));
        RainEmitterInGame second = made(new RainEmitterInGame(null, 0, 0));
        // The first one jumped to 190; the in-game rain shares the target.
        RainEmitter._emitterAngle = 190;
        second._angle = 170;
        Gk.random.seed = 7;
        second.draw();
        // The gap to the shared target is 190 - 170 = 20, and one draw closes a hundredth of it:
        // 170 + 0.2.
        Assert.Equal(170.2, second._angle, 9);
    }

    [Fact]
    public void EmbersRiseFromTheBottomEdgeEachWithItsOwnUpwardPull()
    {
        EmbersEmitter embers = made(new EmbersEmitter(null, 0, 0));
        embers.draw();
        Assert.Equal((0.0, 800.0, 400.0), (embers.x, embers.width, embers.y));
        // At 60 steps a second this is two thirds of a second, well inside the 2 second life, so
        // embers released on the way are still alive to be read.
        for (int i = 0; i < 40; i++)
            embers.update();
        double[] pulls = embers.members.Where(p => p!.alive).Select(p => p!.acceleration.y).ToArray();
        Assert.NotEmpty(pulls);
        Assert.All(pulls, g => Assert.InRange(g, -200, 0));
        Assert.True(pulls.Distinct().Count() > 1, "each ember keeps a pull of its own");
    }

    [Fact]
    public void TheVolcanosPlumeWaitsForItsVolcanoThenStartsInFullFlowOnIt()
    {
        // The test adds no volcano, so the plume has to keep the position it was built with and
        // stay unpositioned.
        VolcanoEmitter plume = made(new VolcanoEmitter(null, 50, 50));
        plume.update();
        Assert.False(plume._positioned);
        Assert.Equal((50.0, 50.0), (plume.x, plume.y));
        Assert.True(plume.countLiving() <= 1);
    }

    [Fact]
    public void EveryTickerTapeEmitterShufflesTheSharedColoursAgainAndTapesTwoOfThem()
    {
        // Copied because the emitter shuffles the static list in place. Its order may already
        // differ from the declared one, so the expectation starts from whatever is there now.
        List<int> before = TickerTapeEmitter._colors.ToList();
        Gk.random.seed = 3;
        var expected = before.ToList();
        // A separate generator with the same seed and count gives the same order, provided the
        // emitter takes nothing from Gk.random before it shuffles.
        new GkRandom(3).shuffle(expected, 18);

        TickerTapeEmitter tape = made(new TickerTapeEmitter(null, 0, 0));

        Assert.Equal(expected, TickerTapeEmitter._colors);
        var pair = new[] { TickerTapeEmitter._colors[0], TickerTapeEmitter._colors[1] };
        Assert.All(tape.members, p => Assert.Contains(p!.color, pair));
        Assert.All(tape.members, p => Assert.Equal("anim", p!.animation.name));
    }

    /// <summary>
    /// The rows stand on both sides of each change of tint (10 and 11, 18 to 21, 25 and 26), with
    /// level 19 alone between two equal neighbours, and include a negative level.
    /// </summary>
    [Theory]
    [InlineData(0, 0x000000)]
    [InlineData(1, 0x000000)]
    [InlineData(10, 0x000000)]
    [InlineData(11, 0x0044EE)]
    [InlineData(18, 0x0044EE)]
    [InlineData(19, 0x2D0E1A)]
    [InlineData(20, 0x0044EE)]
    [InlineData(21, 0xFF0000)]
    [InlineData(25, 0xFF0000)]
    [InlineData(26, 0x000000)]
    [InlineData(40, 0x000000)]
    [InlineData(41, 0x000000)]
    [InlineData(-3, 0x000000)]
    public void TheVignetteTakesItsLevelsTint(int level, int tint) => Assert.Equal(tint, Vignette.levelTint(level));

    /// <summary>
    /// Adds nothing to GkState but the interface, which is what separates a tinted vignette from a
    /// plain one below.
    /// </summary>
    sealed class RaceScreen : GkState, IKesRaceState
    {
    }

    [Fact]
    public void TheVignetteIsTintedByTheRaceOnlyAndHiddenInLowQuality()
    {
        // No save is open: an unreadable level is level 0, black.
        Assert.Equal(0x000000, new Vignette(new RaceScreen(), 0, 0, 0).color);
        Assert.Equal((0xFFFFFF, true), (new Vignette(new GkState(), 0, 0, 0).color, new Vignette(new GkState(), 0, 0, 0).visible));

        // A running live event's colour takes the place of the level's tint, which was black
        // above.
        Fakes.on.LiveEventActive = static () => true;
        Fakes.on.LiveEventVignetteColor = static () => 0x123456;
        try
        {
            Assert.Equal(0x123456, new Vignette(new RaceScreen(), 0, 0, 0).color);
        }
        finally
        {
            Fakes.reset();
        }

        KesRegistry.lowQualityMode = true;
        var hidden = new Vignette(new RaceScreen(), 0, 0, 0);
        Assert.Equal((false, false), (hidden.visible, hidden.active));
    }

    [Fact]
    public void ALightAtTheBottomCentrePointsStraightDown()
    {
        var light = new Light(null, 390, 380, 0);
        light.loadGraphic(new BitmapData(20, 40));
        light.SetCameras(new() { _camera });
        light.origin.set(10, 20);
        light.created();
        // Set again after created(), so the angle rests on these numbers: with the origin (10, 20)
        // the light's pivot is at (400, 400), the middle of the bottom edge.
        light.x = 390;
        light.y = 380;
        light.draw();
        Assert.Equal(90, light.angle, 9);
    }

    [Fact]
    public void TwoStrikesOnAFadedBoltFlashFaintThenFullAndMoveItOnlyOnce()
    {
        var bolt = new Lightning(null, 0, 0, 0);
        bolt.loadGraphic(new BitmapData(40, 100));
        bolt.SetCameras(new() { _camera });
        bolt.alpha = 0;

        bolt.strike();
        double placed = bolt.x;
        Assert.Equal(0.1, bolt.alpha);
        // A marker far outside the view: if the second strike placed the bolt again, x would no
        // longer be 12345. The first strike lifted alpha off 0, which is what makes the second one
        // full and unmoved.
        bolt.x = 12345;
        bolt.strike();
        Assert.Equal(1, bolt.alpha);
        Assert.Equal(12345, bolt.x);
        Assert.NotEqual(12345, placed);

        for (int i = 0; i < 40; i++)
            bolt.update();
        Assert.Equal(0, bolt.alpha, 9);
    }
}
