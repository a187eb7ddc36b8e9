/*
 * Checks the emitter and its particles without a scene file: direction, emission rate, changes
 * over a particle's life, culling and sleeping off screen. The helper emitter returns one with a
 * filled pool; a test then adjusts it, calls start, and drives it by update through steps, by
 * emitParticle directly, or by draw where visibility matters. One step is a sixtieth of a second.
 * The camera made in the constructor decides what counts as on screen.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.effects;

/// <summary>Emitters of scene pictures: the swept direction, bursts and streams, life changes, culling and the pause.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesEmitterTests : IDisposable
{
    readonly KesCamera _camera;
    readonly AssetScale _assetScale;

    public KesEmitterTests()
    {
        TestGame.start();
        _assetScale = AssetScale.set();
        _camera = new KesCamera(0, 0, 800, 400);
        Gk.cameras.add(_camera);
    }

    public void Dispose() => _assetScale.Dispose();

    /// <summary>An emitter of 8 x 8 particles at (400, 200), straight up at 100 px/s, set up as a scene would leave it.</summary>
    KesEmitter emitter(int pool = 10)
    {
        var e = new KesEmitter(null, 400, 200) { quantity = pool };
        e.SetCameras(new() { _camera });
        e.addParticles(new BitmapData(8, 8), 1, pool, "", 0, 0);
        foreach (KesParticle? p in e.members)
            p!.SetCameras(new() { _camera });
        // y grows downward, so minus a quarter turn points up.
        e.angle = -Math.PI / 2;
        e.distance = 100;
        e.life.set(1, 1);
        // Comes last, once the pool and the settings are in place, as it would after a scene had
        // filled them in.
        e.created();
        return e;
    }

    static void steps(GkBasic o, int count)
    {
        for (int i = 0; i < count; i++)
            o.update();
    }

    /// <summary>
    /// With 5 particles a sweep has 4 gaps, so the share moves by 1/4 each time and an edge is
    /// repeated before turning back. With 1 there is no gap to divide, and the direction alternates
    /// between the two edges.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 0.25, 0.5, 0.75, 1, 1, 0.75, 0.5, 0.25, 0, 0, 0.25 })]
    [InlineData(1, new[] { 0.0, 1, 0, 1, 0, 1 })]
    public void ASweptDirectionWalksAcrossTheRangeAndBackUsingEachEdgeTwice(int quantity, double[] shares)
    {
        // The longest row has 12 shares, so no emission has to reuse a particle that is still
        // flying.
        KesEmitter e = emitter(pool: 12);
        e.quantity = quantity;
        e.randomAngleRange = false;
        e.angle = 0;
        e.angleRange = Math.PI / 2;
        e.start(false, 1, 0);
        var seen = new double[shares.Length];
        for (int i = 0; i < shares.Length; i++)
        {
            e.emitParticle();
            KesParticle p = e.members.OfType<KesParticle>().ElementAt(i % e.length);
            // Turns the velocity back into a share of the range: 0 is along angle, 1 is a quarter
            // turn further.
            seen[i] = Math.Atan2(p.velocity.y, p.velocity.x) / (Math.PI / 2);
        }
        Assert.Equal(shares, seen.Select(v => Math.Round(v, 9)));
    }

    [Fact]
    public void ABurstEmitsItsQuantityAtOnceAndAStreamOneParticlePerInterval()
    {
        KesEmitter burst = emitter();
        burst.start(true, 1, 0, 4);
        burst.update();
        // The quantity of 4 given to start limits the burst, not the pool of 10.
        Assert.Equal(4, burst.countLiving());

        KesEmitter stream = emitter();
        stream.start(false, 5, 0.1);
        steps(stream, 30);     // half a second at 60 steps
        // 30 steps are 0.5 s, and 0.5 / 0.1 = 5. No particle has died yet, as they live for a
        // second or more.
        Assert.Equal(5, stream.countLiving());
    }

    [Fact]
    public void ParticlesShrinkLinearlyTurnFromRedToBlueAndKeepTheirAlphaWhenAsked()
    {
        KesEmitter e = emitter();
        e.startScale.set(1, 1);
        e.endScale.set(0, 0);
        e.startRed.set(1, 1); e.startGreen.set(0, 0); e.startBlue.set(0, 0);
        e.endRed.set(0, 0); e.endGreen.set(0, 0); e.endBlue.set(1, 1);
        e.startAlpha.set(1, 1);
        e.endAlpha.set(0, 0);
        e.alphaKeepStart = true;
        e.start(true, 1, 0, 1);
        // Emitting directly, without an update of the emitter, leaves the particle at the very
        // start of its life.
        e.emitParticle();
        KesParticle p = e.members.OfType<KesParticle>().First(q => q.alive);
        Assert.Equal((1.0, false, true), (p.scale.x, p.life.useFading, p.life.useColoring));

        steps(p, 30);
        Assert.Equal(0.5, p.scale.x, 9);
        // Halfway, red and blue are both 0.5 x 255 = 127.5, cut to 127, which is 0x7F.
        Assert.Equal(0x7F007F, p.color);
        steps(p, 30);
        Assert.False(p.alive);
        // A dead particle still holds its final values. The alpha stays 1 although endAlpha is 0,
        // because alphaKeepStart turned fading off.
        Assert.Equal((0.0, 0x0000FF, 1.0), (Math.Round(p.scale.x, 9), p.color, p.alpha));
    }

    [Fact]
    public void AParticleOffScreenIsCulledLikeAnySprite()
    {
        KesEmitter e = emitter();
        e.start(true, 10, 0, 1);
        e.update();
        KesParticle p = e.members.OfType<KesParticle>().First(q => q.alive);
        _camera.beginDraw();
        e.draw();
        Assert.True(p.wasOnScreen);

        // The view is 800 wide, so a scroll of 5000 leaves the particle near x 400 far outside it.
        _camera.scroll.x = 5000;
        e.draw();
        Assert.False(p.wasOnScreen);
    }

    [Fact]
    public void APausingEmitterSleepsOffScreenAndItsBoxOnlyGrows()
    {
        KesEmitter e = emitter();
        e.pauseOffscreen = true;
        // emitter() already ran created with the flag off; only a run with pauseOffscreen set puts
        // the emitter to sleep.
        e.created();
        Assert.False(e.active);
        e.start(false, 10, 0.05);

        e.draw();                       // on screen: wakes up
        Assert.True(e.active);
        steps(e, 60);
        e.draw();
        // The box is measured from the emitter. In world coordinates a particle risen 100 from y
        // 200 would be at 100, not below -50.
        Assert.True(e._bounds!.y < -50);   // the particles rose above the emitter

        // Scrolled far away the emitter pauses: no more particles, no updates.
        _camera.scroll.x = 10000;
        e.draw();
        Assert.False(e.active);
        int living = e.countLiving();
        _camera.scroll.x = 0;
        e.draw();
        Assert.True(e.active);
        // No update runs between the two counts: draw alone wakes the emitter, and it neither
        // emits nor removes a particle.
        Assert.Equal(living, e.countLiving());
    }
}
