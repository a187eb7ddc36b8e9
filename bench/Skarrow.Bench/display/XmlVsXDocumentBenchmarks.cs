using System.Globalization;
using System.Text;
using System.Xml.Linq;
using BenchmarkDotNet.Attributes;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// The game's document reader and writer against the runtime's <see cref="XDocument"/> on the same
/// 1 MB level-like document (layers of sprites, pickups and terrain pieces with their points), each
/// parsed and written back out. The Ratio column is the game's cost against the runtime's.
/// </summary>
[MemoryDiagnoser]
public class XmlVsXDocumentBenchmarks
{
    private string _text = "";

    [GlobalSetup]
    public void MakeText()
    {
        var text = new StringBuilder(1 << 20);
        text.Append("<level daytime=\"true\" music=\"levelMusic1\" time=\"145\" gravityY=\"1200\">");
        text.Append("<width>54700</width><height>3000</height>");
        for (int layer = 0; text.Length < 1 << 20; layer++)
        {
            text.Append(CultureInfo.InvariantCulture, $"<layer{layer % 7}>");
            for (int i = 0; i < 40; i++)
            {
                int x = layer * 4000 + i * 100;
                text.Append(CultureInfo.InvariantCulture,
                    $"<KesSprite x=\"{x}\" y=\"{1950 - i}\" gfx=\"backdrops/countryside{i % 4}.png\" width=\"512\" height=\"256\" name=\"backdrop\" className=\"KesSprite\" color=\"0x46507A\"/>");
                text.Append(CultureInfo.InvariantCulture, $"<Cash x=\"{x + 50}\" y=\"{1800 + i % 9}\" value=\"{i * 5}\" className=\"Cash\"/>");
            }
            text.Append("<terrain className=\"KesPhysVectorSprite\" lineSize=\"40\">");
            for (int p = 0; p < 30; p++)
                text.Append(CultureInfo.InvariantCulture, $"<node x=\"{layer * 4000 + p * 133.5}\" y=\"{2000 + (p * 37) % 200}\"/>");
            text.Append("</terrain>");
            text.Append(CultureInfo.InvariantCulture, $"</layer{layer % 7}>");
        }

        text.Append("</level>");
        _text = text.ToString();
    }

    [Benchmark]
    public int GameXml() => Xml.parse(_text).toString().Length;

    [Benchmark(Baseline = true)]
    public int XDocumentParseAndWrite() => XDocument.Parse(_text).ToString(SaveOptions.DisableFormatting).Length;
}
