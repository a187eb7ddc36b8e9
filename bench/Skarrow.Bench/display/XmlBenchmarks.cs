using System.Text;
using BenchmarkDotNet.Attributes;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// Reading and writing documents: scene files and server replies arrive on the main thread, so an
/// element with very many attributes (a hostile or broken reply) must still cost linear time.
/// </summary>
[MemoryDiagnoser]
public class XmlBenchmarks
{
    [Params(100, 100_000)]
    public int Attributes;

    private string _text = "";
    private Xml _document = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("<e");
        for (int i = 0; i < Attributes; i++) text.Append(" a").Append(i).Append("=\"").Append(i).Append('"');
        text.Append("/>");
        _text = text.ToString();
        _document = Xml.parse(_text);
    }

    [Benchmark]
    public int ParseElementWithManyAttributes() => Xml.parse(_text).firstElement()!.AttributeOrder().Count;

    [Benchmark]
    public int WriteElementWithManyAttributes() => _document.toString().Length;
}
