/*
 * Times building and destroying a generated scene, and finding one named object in a scene that
 * stays built. Setup writes the level text once, serves it from memory through the text lookup,
 * starts a game on the shared state and keeps one built scene for lookupByName. wholeBuild then
 * builds further scenes from the same text into the same state.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>
/// A level-sized scene: 2000 objects in three layers through definitions, with a dozen includes.
/// Reports one whole build (include expansion, parsing, cameras, layers and the object pass) and
/// one lookup by name near the end of the objects, as the race makes a few hundred of them.
/// </summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    private const int Objects = 2000;
    private KesState _state = null!;
    private KesCreateObjects _built = null!;

    [GlobalSetup]
    public void setup()
    {
        var text = new StringBuilder("<level layers=\"back layer mainCamera 0.5:0.5,track layer mainCamera 1:1,ui layer uiCamera 0:0\">");
        text.Append("<width>20000</width><height>2000</height><cameras>");
        text.Append("<camera name=\"mainCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/>");
        text.Append("<camera name=\"uiCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/>");
        text.Append("</cameras><definitions><target className=\"KesCameraTarget\" leadXMin=\"0\" leadXMax=\"1\" leadYMin=\"0\" leadYMax=\"1\" offsetPercentX=\"0\" offsetPercentY=\"0\"/></definitions>");
        string[] layers = { "back", "track", "ui" };
        for (int i = 0; i < Objects; i++)
        {
            // Objects take the layers in turn, each inside its own layer element: object1990 has
            // remainder 1, so it goes to track at x 19900, within the level's width of 20000.
            string layer = layers[i % 3];
            text.Append('<').Append(layer).Append("><o definition=\"target\" name=\"object").Append(i)
                .Append("\" x=\"").Append(i * 10).Append("\" y=\"100\"/></").Append(layer).Append('>');
        }
        // The twelve includes name the same file and differ only in their replace value, part0 to
        // part11.
        for (int i = 0; i < 12; i++)
            text.Append("<track><include file=\"part.oel\" replace=\"name:part").Append(i).Append("\"/></track>");
        text.Append("</level>");
        string scene = text.ToString();
        const string part = "<o className=\"KesCameraTarget\" leadXMin=\"0\" leadXMax=\"1\" leadYMin=\"0\" leadYMax=\"1\" offsetPercentX=\"0\" offsetPercentY=\"0\"/>";
        // Set before the first build, which reads the level by its id; any id but these two yields
        // null.
        GameContext.Current.TextAssets = new TextLookup(id => id switch { "level.oel" => scene, "part.oel" => part, _ => null });
        _state = new KesState();
        new GkGame(800, 400, () => _state).start();
        _built = build();
    }

    private KesCreateObjects build() =>
        new KesCreateObjects(_state, "level.oel", _ => { }, mainCreateObjects: true);

    [Benchmark]
    public void wholeBuild()
    {
        // Destroying the scene is part of the measured time, and keeps repeated calls from leaving
        // their scenes undestroyed in the shared state.
        KesCreateObjects scene = build();
        scene.destroy();
    }

    /// <summary>
    /// Searches the scene kept from setup, so no build time is included; the name is tenth from the
    /// end of the 2000 generated ones.
    /// </summary>
    [Benchmark]
    public object? lookupByName() => _built.getObject("object1990");
}
