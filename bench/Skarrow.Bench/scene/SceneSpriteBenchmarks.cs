using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>
/// The cull and draw pass of a big scene: 2000 scene pictures spread over a world four views wide, so a quarter
/// of them lie in the camera's view, some turned and some at another depth. It should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class SceneSpriteBenchmarks
{
    private GkGame _game = null!;
    private KesCamera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GkGame(1280, 720, () => new GkState());
        _game.start();
        _camera = new KesCamera(0, 0, 1280, 720);
        Gk.cameras.add(_camera);
        var cameras = new System.Collections.Generic.List<GkCamera> { _camera };
        var sheet = new BitmapData(64, 64);
        GkState state = _game.state!;
        for (int i = 0; i < 2000; i++)
        {
            // Columns of 40 sprites, 50 columns over 4 x 1280 px of world.
            var sprite = new KesSprite(state, i / 40 * 102.4, i % 40 * 18, i % 5 == 0 ? i : 0);
            sprite.loadGraphic(sheet);
            sprite.SetCameras(cameras);
            sprite.zoomFactor = i % 7 == 0 ? 0.1 : 0;
            state.add(sprite);
        }
        for (int i = 0; i < 60; i++)
            Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _game.draw();
        return _camera.batchCount;
    }
}
