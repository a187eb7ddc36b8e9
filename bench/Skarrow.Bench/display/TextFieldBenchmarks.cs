using BenchmarkDotNet.Attributes;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// The per-frame costs of text in the game's own fonts, on the recording device: a race screen's
/// counter laid out anew every step, and 100 wrapped labels drawn at a camera zoom of 1.5. What the
/// label frame allocates is the recording device's copy of each uploaded mesh; the text fields
/// themselves allocate nothing when they redraw.
/// </summary>
[MemoryDiagnoser]
public class TextFieldBenchmarks
{
    private static readonly ColorTransform NoColour = new(1, 1, 1, 1, 0, 0, 0, 0);
    private static readonly Matrix Zoom = new(1.5, 0, 0, 1.5, 0, 0);

    private readonly TextField _counter = new() { autoSize = TextFieldAutoSize.LEFT };
    private readonly TextField[] _labels = new TextField[100];
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        Gpu.UseDevice(new NullGpuDevice());
        for (int i = 0; i < _labels.Length; i++)
        {
            _labels[i] = new TextField { wordWrap = true, text = "Race " + i + ": finish first to win the chest. Гонка, レース, 레이스, 比赛" };
            _labels[i].width = 180;
        }
        Labels();
        Counter();
    }

    [GlobalCleanup]
    public void Cleanup() => Gpu.Shutdown();

    /// <summary>A changing time text: set, laid out and measured, as a screen that places things next to it does.</summary>
    [Benchmark]
    public double Counter()
    {
        _step = (_step + 1) % 6000;
        _counter.text = TimeTexts[_step % TimeTexts.Length];
        return _counter.textWidth;
    }

    /// <summary>One frame's glyph quads of 100 laid-out fields (recorded, not replayed).</summary>
    [Benchmark]
    public int Labels()
    {
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        foreach (TextField label in _labels) label.RenderContent(Zoom, NoColour, GpuBlend.Normal);
        Gpu.EndFrame();
        return Gpu.ScreenBuffer.Count;
    }

    private static readonly string[] TimeTexts = MakeTimes();

    private static string[] MakeTimes()
    {
        var times = new string[600];
        for (int i = 0; i < times.Length; i++) times[i] = "0:" + (i / 10).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "." + (i % 10);
        return times;
    }
}
