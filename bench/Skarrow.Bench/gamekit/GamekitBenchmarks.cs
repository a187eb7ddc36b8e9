/*
 * Setup builds one scene through the static Gk context and keeps the game object, so each Frame
 * call advances the same running scene instead of starting afresh. Setup also calls Frame itself,
 * to warm the scene up before measuring.
 */
using BenchmarkDotNet.Attributes;
using gamekit;
using vuz;

namespace Skarrow.Bench.gamekit;

/// <summary>
/// A busy frame of the framework: 1000 animated sprites (some turned and tinted) on one sheet and a burst
/// emitter of 200 particles, stepped and drawn through two cameras. It should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class GamekitBenchmarks
{
    private GkGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GkGame(1280, 720, () => new GkState());
        // The state and Gk.camera are read below, so the game has to be started first.
        _game.start();
        GkState state = _game.state!;
        var second = Gk.cameras.add(new GkCamera(0, 0, 640, 360, 0.5) { alpha = 0.5 });
        var both = new System.Collections.Generic.List<GkCamera> { Gk.camera!, second };
        var sheet = new BitmapData(256, 32);

        for (int i = 0; i < 1000; i++)
        {
            // Forty columns by 25 rows: sprite 41 lands at (32, 28) and the last, 999, at (1248,
            // 672).
            var sprite = new GkSprite(i % 40 * 32, i / 40 * 28);
            sprite.loadGraphic(sheet, animated: true);
            sprite.animation.add("run", new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 12);
            sprite.animation.play("run");
            sprite.cameras = both;
            if (i % 3 == 0)
            {
                sprite.angle = i;
                sprite.color = 0xFF8040;
            }
            state.add(sprite);
        }

        var emitter = new GkEmitter<GkParticle>(() =>
        {
            var particle = new GkParticle();
            particle.loadGraphic(sheet, animated: true);
            return particle;
        }, 640, 360);
        emitter.makeParticles(200);
        emitter.distance = 100;
        emitter.angleRange = 6.28;
        emitter.endAlpha.set(0, 0);
        emitter.start(explode: false, lifespan: 1, frequency: 0);
        state.add(emitter);
        // These 300 unmeasured frames keep first-use costs and the emitter's first particles out
        // of the figures.
        for (int i = 0; i < 300; i++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _game.step();
        _game.draw();
        // The result covers Gk.camera's batches, without the second camera's.
        return Gk.camera!.batchCount;
    }
}
