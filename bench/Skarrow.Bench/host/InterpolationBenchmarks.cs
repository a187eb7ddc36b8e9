using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Bench.host;

/// <summary>
/// The blend's share of a fast display's frame on a full scene: 2000 moving sprites in nested groups, 200
/// pictures attached to 100 bodies and two panning cameras. The snapshot runs before every logic step; the
/// blend and its undo around every draw. Neither should allocate once the lists have grown.
/// </summary>
[MemoryDiagnoser]
public class InterpolationBenchmarks
{
    private readonly SceneInterpolation _blend = new();
    private GkGame _game = null!;
    private GkCamera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GkGame(1280, 720, () => new GkState());
        _game.start();
        GkState state = _game.state!;
        _camera = Gk.cameras.add(new GkCamera(0, 0, 1280, 720));
        Gk.cameras.add(new GkCamera(0, 0, 320, 180));
        var bitmap = new BitmapData(16, 16);
        for (int g = 0; g < 20; g++)
        {
            var group = new GkGroup();
            for (int i = 0; i < 100; i++)
            {
                var sprite = new GkSprite(i * 12, g * 30);
                sprite.loadGraphic(bitmap);
                sprite.moves = true;
                sprite.velocity.set(60, 30);
                sprite.angularVelocity = 90;
                group.add(sprite);
            }
            state.add(group);
        }
        for (int i = 0; i < 200; i++)
        {
            var attached = new KesAttachedSprite(null, 0, 0, 0);
            attached.loadGraphic(bitmap);
            attached.attachment.bodyA = new Body(BodyType.DYNAMIC, new Vec2(i * 6, 300));
            attached.attachment.bodyB = i % 2 == 0 ? null : new Body(BodyType.DYNAMIC, new Vec2(i * 6, 340));
            state.add(attached);
        }
        FrameInterpolation.enabled = true;
        for (int i = 0; i < 10; i++)
            Step();
    }

    [GlobalCleanup]
    public void Cleanup() => FrameInterpolation.enabled = false;

    /// <summary>The snapshot before a step, then the step's movement.</summary>
    [Benchmark]
    public int Step()
    {
        _blend.Snapshot();
        _game.step();
        _camera.scroll.x += 2;
        return _blend.counts.objects;
    }

    [Benchmark]
    public void ApplyAndRestore()
    {
        _blend.Apply(0.5);
        _blend.Restore();
    }
}
