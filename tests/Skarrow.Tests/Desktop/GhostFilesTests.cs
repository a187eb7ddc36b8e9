/*
 * These tests feed ghost files to GhostFiles.Load and check which are taken and which are refused,
 * and with what message. The helper run builds an encoded recording in memory from a time and a
 * sample count; the tests write it to a temporary folder and load it by path. Load returns
 * opponents and a problem text, so a refusal means no opponents and a text naming the path.
 */
using System;
using System.IO;
using kestrow;
using Skarrow.Desktop;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

/// <summary>What <c>--ghost</c> refuses before any frame: files no run can be, read only as far as a run can reach.</summary>
public sealed class GhostFilesTests
{
    /// <summary>A run of that time and number of motion samples after the first.</summary>
    internal static string run(int time, int samples)
    {
        // The first sample is part of the header, so samples counts only the motion blocks after
        // it; with 0 the file ends at the header.
        int size = RaceRecordingFormat.HEADER_SIZE + samples * RaceRecordingFormat.SAMPLE_SIZE;
        var bytes = new byte[size];
        RaceRecordingFormat.writeHeader(bytes, size, vehicle: 1, paintJob: 1, time, lastDynamicCollisionFrame: 0);
        RaceRecordingFormat.tryWriteFirstSample(bytes.AsSpan(RaceRecordingFormat.HEADER_FIELDS_SIZE), 300, 900, 0);
        for (int i = 0; i < samples; i++)
            RaceRecordingFormat.tryWriteMotion(bytes.AsSpan(RaceRecordingFormat.HEADER_SIZE + i * RaceRecordingFormat.SAMPLE_SIZE),
                100, 0, false, true, false, false, 10, 0, 0);
        return KesBytesEncryption.encode(bytes);
    }

    [Theory]
    [InlineData(20000, 0, "no samples")]
    [InlineData(10, 50, "is not one of a run")]
    [InlineData(400000, 50, "is not one of a run")]
    public void A_run_that_passes_the_layout_but_is_no_opponent_to_race_is_refused_with_the_reason(int time, int samples, string reason)
    {
        using var temp = new TempFolder();
        string path = temp.Combine("ghost.txt");
        File.WriteAllText(path, run(time, samples));

        (var opponents, string? problem) = GhostFiles.Load(new[] { path });

        // The header is well formed in all three cases: 20000 fails for having no motion, 10 and
        // 400000 for the time itself.
        Assert.Empty(opponents);
        Assert.NotNull(problem);
        Assert.Contains(path, problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_file_longer_than_any_run_is_refused_after_reading_only_the_bound()
    {
        // An endless device ends at the bound instead of the machine's memory.
        (var opponents, string? problem) = GhostFiles.Load(new[] { "/dev/zero" });

        Assert.Empty(opponents);
        Assert.Contains("/dev/zero", problem);
        Assert.Contains("longer than " + GhostFiles.MaxFileBytes, problem);
    }

    [Theory]
    [InlineData(20000, 200)]
    [InlineData(RaceRecordingFormat.NO_FINISH_TIME, 200)]
    public void A_run_the_game_would_race_is_taken(int time, int samples)
    {
        using var temp = new TempFolder();
        string path = temp.Combine("ghost.txt");
        File.WriteAllText(path, run(time, samples));

        (var opponents, string? problem) = GhostFiles.Load(new[] { path });

        Assert.Null(problem);
        // The opponent is named after the file without its extension, so ghost.txt gives "ghost".
        Assert.Equal("ghost", Assert.Single(opponents).username);
    }
}
