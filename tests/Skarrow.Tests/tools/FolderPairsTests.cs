/*
 * Runs the Python script tools/folder-pairs.py as a child process and judges it by its exit status
 * and printed text. One test applies it to the game's sources with the repository's list of
 * allowed pairs. The others write small source trees to a temporary folder and check what the
 * script counts as a use of another folder. All of them go through run, which needs python3 to be
 * installed.
 */
using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using Skarrow.Assets.output;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The game's top-level folders refer to each other both ways only where the list of allowed pairs gives a reason.</summary>
public sealed class FolderPairsTests
{
    [Fact]
    public void NoTwoWayFolderPairOutsideTheAllowedList()
    {
        (int status, string output) = run("src/Skarrow.Game", "--check", "tools/folder-pairs.allow");

        Assert.True(status == 0, "tools/folder-pairs.py found folders that refer to each other both ways:\n" + output);
    }

    [Fact]
    public void TheCheckCountsNamesWrittenThroughANamespaceAndFailsOnANewPair()
    {
        using var tree = new TempFolder();
        // The lower folder names the upper one's class only through its namespace.
        tree.Write("low/Table.cs", "namespace low;\npublic static class Table { public static void fill() => high.Screens.register(); }\n");
        // This direction uses a plain type name after a using line, while the low folder reaches
        // high only through a qualified name. The pair is therefore two-way only if qualified
        // names count.
        tree.Write("high/Screens.cs", "namespace high;\nusing low;\npublic static class Screens { public static void register() { } static object t = typeof(Table); }\n");
        string allowed = tree.Write("allowed.txt", "# none\n");

        (int status, string output) = run(tree.Path, "--check", allowed);
        (int unqualified, _) = run(tree.Path, "--unqualified", "--check", allowed);

        Assert.Equal(1, status);
        Assert.Contains("new two-way pair high <-> low", output);
        // The same tree passes with --unqualified, which shows that the failure above rests on the
        // qualified name alone.
        Assert.Equal(0, unqualified);
    }

    [Fact]
    public void AMemberNamedLikeAnotherFoldersTypeIsNoUseOfItButTheTypeMadeOrMatchedIs()
    {
        using var tree = new TempFolder();
        // This real use of low by high is there from the start, so both results below depend only
        // on whether low is seen to use high.
        tree.Write("high/Record.cs", "namespace high;\npublic sealed class Record { static object t = typeof(low.Ask); }\n");
        // The lower folder's member is named like the upper folder's class, declared and assigned.
        tree.Write("low/Ask.cs", "namespace low;\npublic sealed class Ask\n{\n    public object Record { get; set; }\n"
            + "    public object Other => Record;\n    public Ask() { Record = 1; }\n}\n");
        string allowed = tree.Write("allowed.txt", "# none\n");
        (int members, string output) = run(tree.Path, "--check", allowed);

        // Written only after the first run, because this type pattern is a real use of high and
        // turns the same tree into a two-way pair.
        tree.Write("low/Match.cs", "namespace low;\npublic static class Match { public static bool of(object o) => o is not high.Record { }; }\n");
        (int matched, _) = run(tree.Path, "--check", allowed);

        Assert.True(members == 0, output);
        Assert.Equal(1, matched);
    }

    /// <summary>
    /// Returns the exit status and the standard output followed by the standard error. A script
    /// that fails is reported through the status, not by an exception.
    /// </summary>
    private static (int status, string output) run(params string[] args)
    {
        // The repository root becomes the working directory, so relative arguments such as
        // src/Skarrow.Game resolve the same wherever the tests are started.
        string root = RepositoryRoot.find(AppContext.BaseDirectory);
        var start = new ProcessStartInfo("python3")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The script path must come before its options, or python3 would take them as its own.
        // Each entry is passed as one argument, so paths with spaces need no quoting.
        start.ArgumentList.Add(Path.Combine(root, "tools", "folder-pairs.py"));
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using Process process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            // ExitCode can be read only after the process has ended, which the end of its output
            // alone does not guarantee.
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (Win32Exception error)
        {
            // Process.Start throws Win32Exception when the program cannot be started, and this
            // turns it into an error that names what needs python3.
            throw SystemPackages.Missing("python3, which runs tools/folder-pairs.py,", "python3", error);
        }
    }
}
