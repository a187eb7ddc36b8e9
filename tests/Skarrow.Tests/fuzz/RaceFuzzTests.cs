using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using kestrow;
using Skarrow.Desktop;
using Skarrow.Harness;
using Skarrow.Platform.Logging;
using Skarrow.Tests.Desktop;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.fuzz;

/// <summary>
/// Whole races from mutated inputs: shipped level and vehicle files with numbers and text changed, raced
/// through the scene builder in the harness, and recorded runs with bytes changed, given to the race as
/// <c>--ghost</c> gives them. No input may throw out of the race, leave a step failing, hang (10 s a race
/// in a long session) or hold 1 GiB. See <see cref="FuzzRun"/> for longer sessions.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed partial class RaceFuzzTests
{
    private const int Steps = 240;
    private const long MemoryLimit = 1L << 30;
    private static readonly TimeSpan RaceHangLimit = TimeSpan.FromSeconds(10);

    private readonly ITestOutputHelper _output;

    public RaceFuzzTests(ITestOutputHelper output) => _output = output;

    /// <summary>The files mutated: the test level and the vehicle raced on it.</summary>
    private static readonly string[] SceneFiles = ["levels/level0.oel", "vehicles/vehicle16.oel"];

    /// <summary>What a number is turned into: out of range, not finite, not a number, empty, or a near neighbour.</summary>
    private static readonly string[] OddNumbers =
    [
        "1e308", "-1e308", "99999999999", "-99999999999", "16777216", "NaN", "Infinity", "-0", "1e-320", ",,,", "",
        "0x7FFFFFFF", "4294967296", "0", "-1", "1e39", "abc", "12:34", "1,2,3",
    ];

    [GeneratedRegex("(=\"|>)(-?[0-9][0-9.eE+-]*)(\"|<)")]
    private static partial Regex NumberPattern();

    private static readonly TextMutator TextEdits = new(["<a/>"], ["<", ">", "/>", "\"", " x=\"1\"", "<node x=\"1\" y=\"2\"/>"]);

    /// <summary>One of the files, with a few of its numbers changed and now and then a text edit.</summary>
    private static string mutatedScene(Random random)
    {
        string file = SceneFiles[random.Next(SceneFiles.Length)];
        string text = vuz.Assets.getText(file)!;
        MatchCollection numbers = NumberPattern().Matches(text);
        var edited = new StringBuilder(text);
        int edits = 1 + random.Next(4);
        foreach (Match m in numbers.OrderBy(_ => random.Next()).Take(edits).OrderByDescending(m => m.Index))
        {
            Group value = m.Groups[2];
            string replacement = random.Next(3) == 0
                ? (NumberText.parseFloat(value.Value) * Math.Pow(10, random.Next(1, 12))).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : OddNumbers[random.Next(OddNumbers.Length)];
            edited.Remove(value.Index, value.Length).Insert(value.Index, replacement);
        }
        string result = edited.ToString();
        if (random.Next(4) == 0)
        {
            // A text edit somewhere inside, made by the reader's own mutator on a slice of the file.
            int at = random.Next(result.Length);
            int length = Math.Min(200, result.Length - at);
            var slice = new TextMutator([result.Substring(at, length)], ["<", ">", "/>", "\"", "=", " x=\"1e308\""]);
            result = result[..at] + slice.make(random) + result[(at + length)..];
        }
        return file + "\n" + result;
    }

    /// <summary>Races the input and checks it ended well: a failed scene is fine, a failing step or a crash is not.</summary>
    private static void race(RaceSetUp setUp)
    {
        using var h = new RaceHarness(setUp with { stepLimit = Steps });
        RaceResult r = h.run();
        LogLine[] failing = r.log.Where(static l => l.Message.StartsWith("GameHost: the", StringComparison.Ordinal)).ToArray();
        Assert.True(failing.Length == 0, "a step failed: " + string.Join("\n", failing.Select(static l => l.Message + " " + l.Exception)));
        Assert.True(GC.GetTotalMemory(false) < MemoryLimit, "the race holds over 1 GiB");
    }

    [Fact]
    public void Mutated_level_and_vehicle_files_race_or_fail_as_a_bad_scene()
    {
        FuzzRun.run(_output, "scene race", 6, mutatedScene, input =>
        {
            int newline = input.IndexOf('\n');
            string file = input[..newline], text = input[(newline + 1)..];
            race(new RaceSetUp
            {
                sceneText = (id, shipped) => id.EndsWith(file, StringComparison.Ordinal) ? text : shipped,
            });
        }, RaceHangLimit);
    }

    /// <summary>A run's codec text with a few bytes changed, cut or added, its size field now and then kept true.</summary>
    private static string mutatedRecording(Random random)
    {
        string valid = GhostFilesTests.run(20000, 200);
        byte[] bytes = KesBytesEncryption.decode(valid)!;
        var list = bytes.ToList();
        int edits = 1 + random.Next(6);
        for (int e = 0; e < edits; e++)
        {
            int at = random.Next(list.Count);
            switch (random.Next(5))
            {
                case 0: list[at] = (byte)random.Next(256); break;
                case 1: list[at] ^= (byte)(1 << random.Next(8)); break;
                case 2: list.RemoveRange(at, Math.Min(list.Count - at, random.Next(1, 24))); break;
                case 3: list.InsertRange(at, Enumerable.Range(0, 8 * random.Next(1, 4)).Select(_ => (byte)random.Next(256))); break;
                default: list.RemoveRange(at, list.Count - at); break;
            }
            if (list.Count == 0) list.Add(0);
        }
        byte[] mutated = list.ToArray();
        if (mutated.Length >= 4 && random.Next(2) == 0)
            System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(mutated, mutated.Length);
        return KesBytesEncryption.encode(mutated);
    }

    [Fact]
    public void Mutated_recordings_given_as_ghosts_are_refused_or_raced()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("ghost.txt");
        int raced = 0;
        FuzzRun.run(_output, "ghost race", 12, mutatedRecording, text =>
        {
            File.WriteAllText(path, text);
            (var ghosts, string? problem) = GhostFiles.Load([path]);
            if (problem != null)
                return;
            raced++;
            race(new RaceSetUp
            {
                opponents = ghosts.Select(static g => new OpponentEntry { name = g.username, recording = g.recording }).ToList(),
            });
        }, RaceHangLimit);
        _output.WriteLine($"ghost race: {raced} raced");
    }
}
