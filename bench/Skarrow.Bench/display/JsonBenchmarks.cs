/*
 * Compares two ways of turning the same text into a tree of plain objects. MakeText builds the
 * text once, before anything is timed, and both benchmarks parse it from the start on each call.
 * The runtime's side includes Convert, which walks the parsed document recursively, because
 * parsing alone would leave no dictionaries or lists to compare.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// The game's JSON reader against the runtime's <see cref="JsonDocument"/> turned into dictionaries and
/// lists, on the same 1 MB array of server-reply-like records. The Ratio column is the reader's cost
/// against the runtime's.
/// </summary>
[MemoryDiagnoser]
public class JsonBenchmarks
{
    private string _text = "";

    [GlobalSetup]
    public void MakeText()
    {
        var text = new StringBuilder(1 << 20);
        text.Append('[');
        // The length is tested only between records, so the text ends slightly past 1,048,576
        // characters with its last record whole.
        for (int i = 0; text.Length < 1 << 20; i++)
        {
            if (i > 0)
            {
                // Written before every record but the first, since JSON allows no trailing comma.
                text.Append(',');
            }

            // The invariant culture keeps the score valid JSON: record 1 gets 1.25, where some
            // locales would write 1,25.
            text.Append(CultureInfo.InvariantCulture,
                $"{{\"id\":{i},\"name\":\"racer {i}\",\"score\":{i * 1.25},\"country\":\"FI\",\"vip\":{(i % 3 == 0 ? "true" : "false")},");
            // The note carries escaped line breaks and quotes, so both readers have to decode
            // escapes and not just copy characters.
            text.Append(CultureInfo.InvariantCulture,
                $"\"note\":\"line one\\nline \\\"two\\\"\",\"vehicle\":{{\"kind\":\"truck\",\"level\":{i % 16},\"parts\":[1,2,3,{i % 7}]}},\"ghost\":null}}");
        }

        text.Append(']');
        _text = text.ToString();
    }

    [Benchmark]
    public object? GameReader() => Json.parse(_text);

    [Benchmark(Baseline = true)]
    public object? JsonDocumentToDictionaries()
    {
        using JsonDocument document = JsonDocument.Parse(_text);
        // Must finish before the document is disposed, as the elements read from its buffers; the
        // returned tree holds no element.
        return Convert(document.RootElement);
    }

    private static object? Convert(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var record = new Dictionary<string, object?>();
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    // Assigning through the indexer lets the last of any repeated names win, where
                    // Add would throw.
                    record[property.Name] = Convert(property.Value);
                }

                return record;
            case JsonValueKind.Array:
                var list = new List<object?>(element.GetArrayLength());
                foreach (JsonElement item in element.EnumerateArray())
                {
                    list.Add(Convert(item));
                }

                return list;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                // Whole numbers become boxed doubles too, so an id of 7 comes back as 7.0.
                return element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            // Takes JSON null, such as each record's ghost.
            default:
                return null;
        }
    }
}
