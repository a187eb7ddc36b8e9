/*
 * Checks how an emitter fills its pool, releases particles and passes its settings on to them.
 * Starting only prepares the emission; particles appear in later updates, or at once through
 * emitParticle. Most tests call update on the emitter directly, while the test of a particle's
 * life adds it to the game's state and lets the game step. Ranges are often set with equal ends,
 * which takes chance out of the expected values.
 */
using System;
using System.Linq;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>Emission, the pool and the particles' lives.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkEmitterTests
{
    readonly GkGame _game = TestGame.start();

    /// <summary>
    /// The area reaches from (100, 50) to (140, 70), which the burst test relies on. The pool is
    /// filled here, but its particles do not count as living until they are emitted.
    /// </summary>
    static GkEmitter<GkParticle> emitter(int pool)
    {
        var e = new GkEmitter<GkParticle>(() => new GkParticle(), 100, 50) { width = 40, height = 20 };
        e.makeParticles(pool);
        return e;
    }

    static int living(GkEmitter<GkParticle> e) => e.countLiving();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(50, 10)]   // at most the pool
    [InlineData(0, 10)]    // the whole pool
    public void ABurstEmitsAtTheNextUpdateFromTheEmissionArea(int quantity, int emitted)
    {
        GkEmitter<GkParticle> e = emitter(10);
        // The negative range must not shorten a life: the check below accepts 1 to 1.5 seconds and
        // nothing under the lifespan.
        e.start(explode: true, lifespan: 1, quantity: quantity, lifespanRange: -0.5);
        Assert.Equal(0, living(e));

        e.update();

        Assert.Equal(emitted, living(e));
        Assert.False(e.emitting);
        // Particles that were not emitted stay in the member list, so they are filtered out before
        // the checks.
        foreach (GkParticle p in e.members.Where(m => m!.exists).Cast<GkParticle>())
        {
            Assert.InRange(p.x, 100, 140);
            Assert.InRange(p.y, 50, 70);
            Assert.InRange(p.life.maxLifespan, 1, 1.5);
            Assert.True(p.visible);
        }
    }

    [Fact]
    public void ContinuousEmissionFollowsTheFrequencyAndStopsAfterItsQuantity()
    {
        GkEmitter<GkParticle> e = emitter(100);
        e.start(explode: false, lifespan: 10, frequency: 0.1);
        // Sixty updates make one second, and one particle each 0.1 seconds gives the 10 expected.
        for (int i = 0; i < 60; i++)
            e.update();
        Assert.Equal(10, living(e));

        // Clears the first run, so that the count of 4 below belongs to the second one alone.
        e.kill();
        e.start(explode: false, lifespan: 10, frequency: 0, quantity: 4);
        for (int i = 0; i < 10; i++)
            e.update();
        Assert.Equal(4, living(e));
        Assert.False(e.emitting);
    }

    [Fact]
    public void AFullPoolReusesItsMembersInTurnAliveOrNot()
    {
        GkEmitter<GkParticle> e = emitter(3);
        GkParticle[] pool = e.members.Cast<GkParticle>().ToArray();
        // Taken as a baseline, because only the revivals caused by the emissions below should
        // count.
        int[] revives = pool.Select(p => p.reviveCount).ToArray();

        // Four emissions from a pool of three use members 0, 1, 2 and then 0 again, although it is
        // still alive. The pool does not grow.
        for (int i = 0; i < 4; i++)
            e.emitParticle();

        Assert.Equal(new[] { 2, 1, 1 }, pool.Select((p, i) => p.reviveCount - revives[i]));
        Assert.Equal(3, e.length);
    }

    [Fact]
    public void AParticleFadesScalesAndChangesColourOverItsLifeAndDiesAtItsEnd()
    {
        GkEmitter<GkParticle> e = emitter(1);
        e.startAlpha.set(1, 1);
        e.endAlpha.set(0, 0);
        e.startScale.set(2, 2);
        e.endScale.set(0, 0);
        // Red to blue.
        e.startGreen.set(0, 0);
        e.endGreen.set(0, 0);
        e.startBlue.set(0, 0);
        e.endRed.set(0, 0);
        e.start(explode: true, lifespan: 0.5);

        _game.state!.add(e);
        // Step 15 of 30 is halfway: alpha 0.5, scale 1 on the way from 2 to 0, and red and blue at
        // 127.5, cut to 0x7F.
        _game.steps(15);    // the burst comes with the first step, whose update is the particle's first
        GkParticle p = (GkParticle)e.members[0]!;
        Assert.Equal(0.5, p.alpha, 9);
        Assert.Equal(1, p.scale.x, 9);
        Assert.Equal((0x7F, 0, 0x7F), (p.color >> 16, (p.color >> 8) & 0xFF, p.color & 0xFF));

        _game.steps(14);
        Assert.True(p.exists);
        _game.step();
        Assert.False(p.exists);
        // The dying step still applies the end values, so the particle finishes on pure blue and
        // not on the values of step 29.
        Assert.Equal((0.0, 0.0, 0x0000FF), (p.alpha, p.scale.x, p.color));
    }

    [Fact]
    public void DirectionSpeedSpinAccelerationAndDragComeFromTheEmitter()
    {
        GkEmitter<GkParticle> e = emitter(1);
        // A quarter turn points along positive y, so a distance of 100 becomes the velocity (0,
        // 100). The cosine of this angle is not exactly zero in floating point, hence the
        // comparison to 9 places.
        e.angle = Math.PI / 2;
        e.distance = 100;
        e.rotation.set(90, 90);
        e.acceleration.set(0, 50);
        e.particleDrag.set(7, 0);
        e.angularDrag = 3;

        e.emitParticle();

        GkParticle p = (GkParticle)e.members[0]!;
        Assert.Equal(0, p.velocity.x, 9);
        Assert.Equal(100, p.velocity.y, 9);
        Assert.Equal((90.0, 50.0, 7.0, 3.0), (p.angularVelocity, p.acceleration.y, p.drag.x, p.angularDrag));
        Assert.InRange(p.angle, -180, 180);
    }

    [Fact]
    public void BoundsKeepMaxAboveMinAndAlphaAboveZero()
    {
        GkEmitter<GkParticle> e = emitter(0);
        // Negative alphas are raised to 0.
        e.startAlpha.set(-0.5, -1);
        // A maximum below the minimum is raised to it, so 3 and 1 become 3 and 3.
        e.life.set(3, 1);
        Assert.Equal((0.0, 0.0, 3.0, 3.0), (e.startAlpha.min, e.startAlpha.max, e.life.min, e.life.max));
        // Scale has no floor at zero: -2 stays, and only the maximum of -3 is lifted to -2.
        e.startScale.set(-2, -3);
        Assert.Equal((-2.0, -2.0), (e.startScale.min, e.startScale.max));
    }
}
