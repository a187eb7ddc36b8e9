/*
 * Times a step and draw of three weather emitters in a running game, and the filling of a
 * jump-start emitter. Setup starts the game, registers the camera and runs the scene for 600
 * frames, so Frame measures a populated scene and each call continues from the last one's state.
 * JumpStartPrewarm shares that game and camera but builds a new emitter on every call.
 */
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.race;

/// <summary>
/// One logic step and draw with rain, snow and embers at the test scenes' quantities through one camera, and the
/// pre-warm that the jump-start effect runs inside one step when it is built.
/// </summary>
[MemoryDiagnoser]
public class WeatherBenchmarks
{
    private GkGame _game = null!;
    private KesCamera _camera = null!;

    private T made<T>(T e, int quantity, double speed, double life, double frequency) where T : KesEmitter
    {
        e.quantity = quantity;
        e.SetCameras(new System.Collections.Generic.List<GkCamera> { _camera });
        // The particles have to be added before the loop below, which hands the camera to each
        // member.
        e.addParticles(new BitmapData(8, 32), 1, quantity, "", 0, 0);
        foreach (KesParticle? p in e.members)
            p!.SetCameras(new System.Collections.Generic.List<GkCamera> { _camera });
        // Equal bounds fix the lifetime; life divided by frequency is 150 for rain, 200 for snow
        // and 75 for embers, none above its quantity.
        e.distance = speed;
        e.life.set(life, life);
        e.created();
        e.start(false, life, frequency);
        return e;
    }

    [GlobalSetup]
    public void Setup()
    {
        _game = new GkGame(1280, 720, () => new GkState());
        _game.start();
        KesAssets.assetScale = 2;
        _camera = new KesCamera(0, 0, 1280, 720) { cameraZoom = 1.8 };
        Gk.cameras.add(_camera);
        GkState state = _game.state!;
        state.add(made(new RainEmitter(state, 0, 0), 160, 900, 1.2, 0.008));
        state.add(made(new SnowEmitter(state, 0, 0), 200, 90, 6, 0.03));
        state.add(made(new EmbersEmitter(state, 0, 0), 80, 0.12, 3, 0.04));
        // At 60 steps a second this is ten seconds, longer than snow's life of 6.
        for (int i = 0; i < 600; i++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _game.step();
        _game.draw();
        return _camera.batchCount;
    }

    [Benchmark]
    public int JumpStartPrewarm()
    {
        var puff = new JumpStartEmitter(_game.state, 400, 300) { quantity = 40 };
        puff.SetCameras(new System.Collections.Generic.List<GkCamera> { _camera });
        puff.addParticles(null, 1, 40, "", 0, 0);
        puff.life.set(1, 1);
        puff.start(false, 1, 0.02);
        puff.created();
        return puff.countLiving();
    }
}
