using System.Text;
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>
/// A level's worth of physics sprites built from a scene file: 400 dynamic crates and balls over a long static
/// ground, a third of them hung in pairs by pivots and ropes, with a camera that wakes the sleeping ones as it
/// passes. Reports one logic step of the state (the physics world, then every sprite following its body); the
/// sprites' own share should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysSpriteStepBenchmark
{
    private const int Sprites = 400;
    private const int StepsPerInvoke = 60;
    private KesState _state = null!;

    [GlobalSetup]
    public void setup()
    {
        var text = new StringBuilder("<level layers=\"track layer mainCamera 1:1\" gravityY=\"600\"><width>20000</width><height>800</height><cameras>");
        text.Append("<camera name=\"mainCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>");
        text.Append("<definitions><crate className=\"KesPhysSprite\" bodyType=\"DYNAMIC\" shape=\"BOX 30,30\" angularDamping=\"0.05\"/>");
        text.Append("<ball className=\"KesPhysSprite\" bodyType=\"DYNAMIC\" shape=\"CIRCLE 30\" awake=\"false\"/></definitions><track>");
        text.Append("<ground className=\"KesPhysSprite\" name=\"ground\" x=\"10000\" y=\"760\" bodyType=\"STATIC\" shape=\"BOX 20000,40\"/>");
        var joints = new StringBuilder("<joints>");
        for (int i = 0; i < Sprites; i++)
        {
            double x = 100 + i * 48, y = 700 - i % 5 * 40;
            text.Append("<o definition=\"").Append(i % 2 == 0 ? "crate" : "ball").Append("\" name=\"s").Append(i)
                .Append("\" x=\"").Append(x).Append("\" y=\"").Append(y).Append("\"/>");
            if (i % 6 == 1)
                joints.Append("<pivot name=\"p").Append(i).Append("\" x=\"").Append(x).Append("\" y=\"").Append(y)
                    .Append("\" body1Name=\"s").Append(i).Append("\" body2Name=\"s").Append(i - 1).Append("\" stiff=\"true\"/>");
            if (i % 6 == 4)
                joints.Append("<distance name=\"d").Append(i).Append("\" x=\"0\" y=\"0\" body1Name=\"s").Append(i)
                    .Append("\" body2Name=\"s").Append(i - 1).Append("\" attachToCenter1=\"true\" attachToCenter2=\"true\" stiff=\"true\" jointMin=\"0\" jointMax=\"80\"/>");
        }
        text.Append("</track>").Append(joints).Append("</joints></level>");
        string scene = text.ToString();
        GameContext.Current.TextAssets = new TextLookup(id => id == "level.oel" ? scene : null);
        _state = new KesState();
        new GkGame(800, 400, () => _state).start();
        new KesCreateObjects(_state, "level.oel", _ => { }, mainCreateObjects: true);
        for (int i = 0; i < 120; i++)
            _state.update();
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void step()
    {
        KesCamera? camera = KesRegistry.mainCamera;
        for (int i = 0; i < StepsPerInvoke; i++)
        {
            // The camera sweeps along the level, so sprites keep waking as it comes near.
            if (camera != null)
                camera.scroll.x = (camera.scroll.x + 8) % 19000;
            _state.update();
        }
    }
}
