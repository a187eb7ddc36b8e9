/*
 * Runs the asset tool's output code against temporary folders and checks what lands on disk. The
 * first test goes through Program.Main and compares the result with the committed assets, names
 * first and then bytes. The second calls AssetFolder.write with a set of two files, small enough
 * for its change counts to be worked out by hand.
 */
using System;
using System.IO;
using System.Linq;
using Skarrow.Assets;
using Skarrow.Assets.output;
using Skarrow.Tests.display;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The tool and the committed folder never drift apart.</summary>
public class AssetToolOutputTests
{
    [Fact]
    public void ToolWritesExactlyTheCommittedAssets()
    {
        using var temp = new TempFolder();
        string output = Path.Combine(temp.Path, "assets");
        Assert.Equal(0, Program.Main(["--out", output]));

        var written = AssetFolder.listFiles(output);
        var committed = AssetFolder.listFiles(ShippedAssets.folder);
        // Run "dotnet run --project tools/Skarrow.Assets" and commit assets/ when these differ.
        Assert.Equal(committed, written);
        // The name lists are equal by now, order included, so each name can be read from both
        // folders; only differing bytes remain to be found.
        var different = written.Where(file => !File.ReadAllBytes(Path.Combine(output, file))
            .AsSpan().SequenceEqual(ShippedAssets.bytes(file))).ToList();
        Assert.Empty(different);
    }

    [Fact]
    public void RewritingAFolderRemovesStaleFilesAndLeavesOtherFoldersAlone()
    {
        using var temp = new TempFolder();
        var assets = new AssetSet();
        assets.addText(AssetFolder.MARKER, "1\n");
        assets.addText("language/en.xml", "<language/>\n");

        string folder = Path.Combine(temp.Path, "assets");
        Directory.CreateDirectory(Path.Combine(folder, "old"));
        File.WriteAllText(Path.Combine(folder, AssetFolder.MARKER), "0");
        File.WriteAllText(Path.Combine(folder, "old", "gone.xml"), "x");
        File.WriteAllText(Path.Combine(folder, ".keep"), "");
        AssetFolder.Changes changes = AssetFolder.write(assets, folder);
        // Two files are written (the marker, whose "0" becomes "1\n", and language/en.xml), one is
        // removed (old/gone.xml) and none is unchanged; .keep stays and is not counted.
        Assert.Equal(new AssetFolder.Changes(2, 1, 0), changes);
        Assert.False(Directory.Exists(Path.Combine(folder, "old")));
        Assert.True(File.Exists(Path.Combine(folder, ".keep")));
        // The same set again: both files already match, so both count as unchanged.
        Assert.Equal(new AssetFolder.Changes(0, 0, 2), AssetFolder.write(assets, folder));

        // A folder that holds something else is refused, and nothing in it changes.
        string foreign = Path.Combine(temp.Path, "documents");
        // Unlike the folder above, this one holds no marker.
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "notes.txt"), "mine");
        Assert.Throws<IOException>(() => AssetFolder.write(assets, foreign));
        Assert.Equal(["notes.txt"], Directory.GetFiles(foreign).Select(Path.GetFileName));
        Assert.Equal(2, Program.Main(["--bogus"]));
    }
}
