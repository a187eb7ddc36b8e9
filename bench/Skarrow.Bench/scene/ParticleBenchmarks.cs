using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>A step and a draw of 2000 live particles of one emitter through one camera; nothing should be allocated per frame.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private GkGame _game = null!;
    private KesCamera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GkGame(1280, 720, () => new GkState());
        _game.start();
        KesAssets.assetScale = 2;
        _camera = new KesCamera(0, 0, 1280, 720);
        Gk.cameras.add(_camera);
        var cameras = new System.Collections.Generic.List<GkCamera> { _camera };
        var emitter = new KesEmitter(_game.state, 640, 360) { quantity = 2000, width = 400, height = 200 };
        emitter.SetCameras(cameras);
        emitter.addParticles(new BitmapData(16, 16), 1, 2000, "", 0, 0);
        foreach (KesParticle? p in emitter.members)
            p!.SetCameras(cameras);
        emitter.angleRange = 6.28;
        emitter.distance = 60;
        emitter.endScale.set(0.2, 0.2);
        emitter.created();
        // A particle a frame of a 40 s life keeps the whole pool alive once it has filled.
        emitter.start(false, 40, 0);
        _game.state!.add(emitter);
        for (int i = 0; i < 2100; i++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _game.step();
        _game.draw();
        return _camera.batchCount;
    }
}
