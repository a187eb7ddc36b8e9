using System.Text;
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>
/// A busy menu screen: 40 buttons built from a scene, stepped with one finger held down and moving over them, and
/// a list dragged by that finger. Reports one logic step of the screen (input, buttons, drag), which runs 60 times
/// a second on every screen and should allocate nothing while nothing changes state.
/// </summary>
[MemoryDiagnoser]
public class ControlsBenchmarks
{
    private const int Buttons = 40;
    private GkGame _game = null!;
    private KesSprite _list = null!;
    private double _fingerX = 400;

    [GlobalSetup]
    public void setup()
    {
        KesAssets.assetScale = 2;
        var text = new StringBuilder("<level layers=\"ui layer main 0:0\"><width>800</width><height>400</height><cameras>");
        text.Append("<camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras><ui>");
        for (int i = 0; i < Buttons; i++)
            text.Append("<b className=\"KesButtonStream\" x=\"").Append(40 + i % 10 * 80).Append("\" y=\"").Append(50 + i / 10 * 100)
                .Append("\" width=\"60\" height=\"40\" stateTweenZoom=\"1.1\"/>");
        text.Append("</ui></level>");
        string scene = text.ToString();
        GameContext.Current.TextAssets = new TextLookup(id => id == "menu.oel" ? scene : null);
        var state = new KesState();
        _game = new GkGame(800, 400, () => state);
        _game.start();
        new KesCreateObjects(state, "menu.oel", _ => { });
        _list = new KesSprite(null, 0, 0, 0);
        _list.SetCameras(new() { new KesCamera(0, 0, 800, 400) });
        KesDragUtil.scroller.dragXInit(_list, -4000, 0, 200);
        Gk.input.touchBegin(1, _fingerX, 200);
        _game.step();
    }

    [Benchmark]
    public void stepWithAFingerDown()
    {
        // The finger sweeps back and forth, so buttons are pressed and let go and the list follows.
        _fingerX = _fingerX >= 790 ? 10 : _fingerX + 3;
        Gk.input.touchMove(1, _fingerX, 200);
        _game.step();
        KesDragUtil.scroller.dragXUpdate(false, KesDragScroller.DRAG_MIN_PIXELS);
    }
}
