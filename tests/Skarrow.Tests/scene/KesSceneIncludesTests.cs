/*
 * Checks the expansion of include elements in a scene text before it is parsed as a scene. A
 * dictionary stands behind the global text lookup, and each requested id is recorded, so a test
 * can judge both the expanded text and how often files were read. Expansion first walks the
 * include graph, which is where cycles are refused, and then replaces includes pass by pass.
 * Failures surface as scene exceptions whose message starts with "ERROR: ".
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>Include elements: passes, replace pairs, and the malformed, cyclic and outside-the-assets includes.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesSceneIncludesTests : IDisposable
{
    private readonly Dictionary<string, string> _assets = new(StringComparer.Ordinal);
    private readonly List<string> _reads = new();

    public KesSceneIncludesTests()
    {
        // The id is recorded before the lookup, so requests for missing files count too. A null
        // answer is what expansion reports as "not found".
        GameContext.Current.TextAssets = new TextLookup(id =>
        {
            _reads.Add(id);
            return _assets.TryGetValue(id, out string? text) ? text : null;
        });
    }

    /// <summary>
    /// The lookup is global, so the shipped texts must return or later tests would read from this
    /// dictionary.
    /// </summary>
    public void Dispose() => GameContext.Current.TextAssets = vuz.Assets.ShippedTexts;

    private static Xml root(string text) => Xml.parse(text).firstElement()!;

    [Fact]
    public void ATextWithoutIncludesIsLeftAsItIs()
    {
        // The tag starts with the same letters as an include but is another element, so a bare
        // prefix match would be wrong. The same string instance must come back, with no file read.
        const string text = "<level><include-not x=\"1\"/></level>";
        Assert.Same(text, KesSceneIncludes.expand(text, "s.oel"));
        Assert.Empty(_reads);
    }

    [Fact]
    public void IdenticalIncludesGoInOnePassAndDifferingOnesInAPassEach()
    {
        _assets["c.oel"] = "<box a=\"0\"/>";
        string same = KesSceneIncludes.expand(
            "<l><include file=\"c.oel\" replace=\"a:1\"/><include file=\"c.oel\" replace=\"a:1\"/></l>", "s.oel");
        Assert.Equal(new[] { "1", "1" }, root(same).elements().Select(e => e.get("a")));
        // One read to check the include graph, one for the single pass.
        Assert.Equal(2, _reads.Count);

        _reads.Clear();
        string differing = KesSceneIncludes.expand(
            "<l><include file=\"c.oel\" replace=\"a:1\"/><include file=\"c.oel\" replace=\"a:2\"/></l>", "s.oel");
        // The two includes differ only in their replace value, so each needs its own pass: one
        // read for the graph check and two for the passes make three.
        Assert.Equal(new[] { "1", "2" }, root(differing).elements().Select(e => e.get("a")));
        Assert.Equal(3, _reads.Count);
    }

    [Fact]
    public void ReplacePairsCopyTheIncludesPlaceTurnEscapedSpacesIntoSpacesAndDropAThirdPart()
    {
        _assets["c.oel"] = "<box x=\"0\" name=\"old\"><inner/></box>";
        // Pairs are separated by spaces, which is why a space inside a value is written %20. A
        // value naming a place attribute copies it from the include, so r:angle gives 30, while
        // other values are taken literally. In w:1:2 only the 1 is used.
        string text = KesSceneIncludes.expand(
            "<l><include file=\"c.oel\" x=\"12.5\" angle=\"30\" replace=\"x:x r:angle name:big%20box w:1:2 new:y\"/></l>", "s.oel");
        Xml box = root(text).firstElement()!;
        Assert.Equal("box", box.nodeName);
        Assert.Equal("12.5", box.get("x"));
        Assert.Equal("30", box.get("r"));
        Assert.Equal("big box", box.get("name"));
        Assert.Equal("1", box.get("w"));
        Assert.Equal("", box.get("new"));     // the include has no y to copy
        Assert.Single(box.elements());
    }

    [Fact]
    public void AnIncludeInsideAnIncludedFileIsExpandedInALaterPass()
    {
        // The inner include enters the text only once the outer file has been inserted, so a
        // single pass would leave it unexpanded. An empty replace is allowed, though a missing one
        // is an error.
        _assets["outer.oel"] = "<outer><include file=\"inner.oel\" replace=\"\"/></outer>";
        _assets["inner.oel"] = "<inner/>";
        string text = KesSceneIncludes.expand("<l><include file=\"outer.oel\" replace=\"\"/></l>", "s.oel");
        Assert.Equal("inner", root(text).firstElement()!.firstElement()!.nodeName);
    }

    /// <summary>
    /// The double space leaves an empty pair between a:1 and b:2, which has no name or value. The
    /// path ui/../../x.oel starts inside the assets but climbs one level above them, so checking
    /// only its beginning would miss it.
    /// </summary>
    [Theory]
    [InlineData("<include file=\"c.oel\"/>", "without replace")]
    [InlineData("<include file=\"c.oel\" replace=\"a\"/>", "not name:value")]
    [InlineData("<include file=\"c.oel\" replace=\"a:1  b:2\"/>", "not name:value")]
    [InlineData("<include file=\"c.oel\" replace=\":1\"/>", "not name:value")]
    [InlineData("<include replace=\"\"/>", "without file")]
    [InlineData("<include file=\"missing.oel\" replace=\"\"/>", "not found: missing.oel")]
    [InlineData("<include file=\"../x\" replace=\"\"/>", "outside the assets: ../x")]
    [InlineData("<include file=\"ui/../../x.oel\" replace=\"\"/>", "outside the assets")]
    [InlineData("<include file=\"/etc/passwd\" replace=\"\"/>", "outside the assets")]
    [InlineData("<include file=\"http://example.com/x.oel\" replace=\"\"/>", "outside the assets")]
    [InlineData("<include file=\"C:\\x.oel\" replace=\"\"/>", "outside the assets")]
    [InlineData("<include file=\"c.oel\" replace=\"\">", "closing")]
    [InlineData("<include file=\"bad.oel\" replace=\"\"/>", "has no element: bad.oel")]
    public void AMalformedIncludeIsAClearError(string include, string message)
    {
        _assets["c.oel"] = "<box/>";
        _assets["bad.oel"] = "<!-- no element here -->";
        var error = Assert.Throws<KesSceneException>(() => KesSceneIncludes.expand("<l>" + include + "</l>", "s.oel"));
        Assert.StartsWith("ERROR: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The chain starts at the scene's own name and ends with the file that repeats. For a.oel that
    /// is s.oel, a.oel, b.oel and a.oel again; a file that includes itself appears twice in a row.
    /// </summary>
    [Theory]
    [InlineData("a.oel", "s.oel -> a.oel -> b.oel -> a.oel")]
    [InlineData("self.oel", "s.oel -> self.oel -> self.oel")]
    public void AnIncludeCycleIsRefusedBeforeAnythingIsExpanded(string first, string cycle)
    {
        _assets["a.oel"] = "<a><include file=\"b.oel\" replace=\"\"/></a>";
        _assets["b.oel"] = "<b><include file=\"a.oel\" replace=\"\"/></b>";
        _assets["self.oel"] = "<s><include file=\"self.oel\" replace=\"k:v\"/></s>";
        var error = Assert.Throws<KesSceneException>(() =>
            KesSceneIncludes.expand("<l><include file=\"" + first + "\" replace=\"\"/></l>", "s.oel"));
        Assert.Equal("ERROR: Include cycle: " + cycle, error.Message);
    }

    /// <summary>
    /// The leaf is reached twice but is never its own ancestor. A check that remembered every
    /// visited file, instead of the current path, would wrongly refuse this.
    /// </summary>
    [Fact]
    public void AFileIncludedOnTwoBranchesIsNoCycle()
    {
        _assets["a.oel"] = "<a><include file=\"leaf.oel\" replace=\"\"/></a>";
        _assets["b.oel"] = "<b><include file=\"leaf.oel\" replace=\"\"/></b>";
        _assets["leaf.oel"] = "<leaf/>";
        string text = KesSceneIncludes.expand(
            "<l><include file=\"a.oel\" replace=\"\"/><include file=\"b.oel\" replace=\"\"/></l>", "s.oel");
        Assert.Equal(2, root(text).elements().Count(e => e.firstElement()?.nodeName == "leaf"));
    }

    /// <summary>
    /// Forty levels that each include the next file twice would end in 2^40 leaves, about a
    /// trillion. No file repeats on a path, so the cycle check cannot stop it and a limit during
    /// expansion has to. The test does not fix which limit that is, only that an error is raised.
    /// </summary>
    [Fact]
    public void AnIncludeTreeThatDoublesOnEveryLevelStopsWithAnError()
    {
        for (int i = 0; i < 40; i++)
        {
            // The differing replace values keep the two includes from sharing a pass, and the
            // padding makes the text grow quickly.
            _assets["f" + i + ".oel"] = "<f" + i + " pad=\"" + new string('p', 64) + "\">" +
                "<include file=\"f" + (i + 1) + ".oel\" replace=\"k:1\"/><include file=\"f" + (i + 1) + ".oel\" replace=\"k:2\"/></f" + i + ">";
        }
        _assets["f40.oel"] = "<leaf/>";
        var error = Assert.Throws<KesSceneException>(() =>
            KesSceneIncludes.expand("<l><include file=\"f0.oel\" replace=\"\"/></l>", "s.oel"));
        Assert.StartsWith("ERROR: ", error.Message);
    }

    [Fact]
    public void TooManyDifferentIncludesStopWithAnError()
    {
        _assets["c.oel"] = "<box/>";
        // Each include has a different replace value and so needs its own pass, which puts the
        // total exactly one over the limit.
        string many = string.Concat(Enumerable.Range(0, KesSceneIncludes.MAX_PASSES + 1)
            .Select(i => "<include file=\"c.oel\" replace=\"n:" + i + "\"/>"));
        var error = Assert.Throws<KesSceneException>(() => KesSceneIncludes.expand("<l>" + many + "</l>", "s.oel"));
        Assert.Equal("ERROR: Too many includes in s.oel", error.Message);
    }
}
