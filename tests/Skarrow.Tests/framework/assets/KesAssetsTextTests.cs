/*
 * Covers the language texts, the font choice and the XML assets of KesAssets without real files or
 * real chance. The constructor routes text assets to a dictionary and random draws to a scripted
 * queue, both through GameContext.Current, and Dispose puts the shared sources back. Tests load a
 * language either directly with useLanguage or by file name with loadLanguage, then read it with
 * getText.
 */
using System;
using System.Collections.Generic;
using System.IO;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.assets;

[Collection(KesStaticsCollection.Name)]
public sealed class KesAssetsTextTests : IDisposable
{
    /// <summary>
    /// Looked up at the time of each read, so a test can add or remove a file after the constructor
    /// has run.
    /// </summary>
    private readonly Dictionary<string, string> _assets = new(StringComparer.Ordinal);
    private readonly Queue<int> _draws = new();
    /// <summary>
    /// The number of alternatives offered at each draw, in order.
    /// </summary>
    private readonly List<int> _counts = new();

    public KesAssetsTextTests()
    {
        TestCodecKey.install();
        GameContext.Current.TextAssets = new TextLookup(id => _assets.TryGetValue(id, out string? text) ? text : null);
        // Each draw notes its count and takes the next queued index; with an empty queue it gives
        // 0, the first alternative.
        GameContext.Current.RandomSource = new ScriptedRandom(count =>
        {
            _counts.Add(count);
            return _draws.Count > 0 ? _draws.Dequeue() : 0;
        });
    }

    public void Dispose()
    {
        GameContext.Current.TextAssets = vuz.Assets.ShippedTexts;
        KesAssets.useLanguage("", null);
        GameContext.Current.RandomSource = IKesRandomSource.Shared;
    }

    /// <summary>
    /// useLanguage takes the root element, not the document node that parse returns.
    /// </summary>
    private static Xml language(string text) => Xml.parse(text).firstElement()!;

    [Fact]
    public void AlternativesAreDrawnAnewOnEveryCall()
    {
        KesAssets.useLanguage("en", language("<l><ui><hello>Hi|Hello</hello><gap>a||b</gap><one>Only</one></ui></l>"));
        _draws.Enqueue(0);
        _draws.Enqueue(1);
        _draws.Enqueue(1);

        Assert.Equal("Hi", KesAssets.getText("ui.hello"));
        Assert.Equal("Hello", KesAssets.getText("ui.hello"));
        Assert.Equal("", KesAssets.getText("ui.gap")); // the empty middle alternative
        Assert.Equal("Only", KesAssets.getText("ui.one"));
        // The empty part of a||b counts, which makes three alternatives, and a text without a bar
        // still makes a draw, out of one.
        Assert.Equal(new[] { 2, 2, 3, 1 }, _counts);
    }

    [Fact]
    public void EmptyAndMissingKeysGiveEmptyTextAndAMissIsRememberedUntilTheLanguageChanges()
    {
        Xml english = language("<l><ui><empty/></ui></l>");
        KesAssets.useLanguage("en", english);

        Assert.Equal("", KesAssets.getText("ui.empty"));
        // This first miss has to come before the element is added below, as it is the one that is
        // remembered.
        Assert.Equal("", KesAssets.getText("ui.late"));
        Xml late = Xml.createElement("late");
        late.addChild(Xml.createPCData("Here"));
        english.firstElement()!.addChild(late);
        Assert.Equal("", KesAssets.getText("ui.late"));

        // The code is en again, yet setting the language forgets the remembered misses.
        KesAssets.useLanguage("en", language("<l><ui><late>Now</late></ui></l>"));
        Assert.Equal("Now", KesAssets.getText("ui.late"));

        KesAssets.useLanguage("", null);
        Assert.Equal("", KesAssets.getText("ui.late"));
    }

    [Fact]
    public void MissingLanguageFileFallsBackToEnglish()
    {
        _assets["language/en.xml"] = "<l><ui><ok>OK</ok></ui></l>";
        _assets["language/fr.xml"] = "<l><ui><ok>D'accord</ok></ui></l>";

        KesAssets.loadLanguage("fr");
        Assert.Equal("fr", KesAssets.loadedLanguageISO);
        Assert.Equal("D'accord", KesAssets.getText("ui.ok"));

        KesAssets.loadLanguage("xx");
        Assert.Equal("en", KesAssets.loadedLanguageISO);
        Assert.Equal("OK", KesAssets.getText("ui.ok"));

        // With English gone as well, the load leaves en as the language but drops its texts;
        // otherwise the OK loaded a moment ago would still be found.
        _assets.Remove("language/en.xml");
        KesAssets.loadLanguage("xx");
        Assert.Equal("en", KesAssets.loadedLanguageISO);
        Assert.Equal("", KesAssets.getText("ui.ok"));
    }

    /// <summary>
    /// A given code wins over the loaded language, so zhs gets the main font even with ja loaded.
    /// Case is ignored, and only an empty code falls back to the loaded language.
    /// </summary>
    [Theory]
    [InlineData("JA", "fr", KesAssets.JAPANESE_MAIN)]
    [InlineData("", "ja", KesAssets.JAPANESE_MAIN)]
    [InlineData("", "fr", KesAssets.FONT_MAIN)]
    [InlineData("zhs", "ja", KesAssets.FONT_MAIN)]
    public void FontFollowsTheLanguage(string code, string loaded, string font)
    {
        KesAssets.useLanguage(loaded, null);
        Assert.Equal(font, KesAssets.getFont(code));
    }

    [Fact]
    public void XmlAssetsArePlainOrCodecTextAndEachReadGivesANewTree()
    {
        _assets["plain"] = "<a><b>1</b></a>";
        _assets["scrambled"] = KesBytesEncryption.encodeString("<a><b>2</b></a>");
        _assets["broken"] = "QUJDREVGR0hJSktMTU5PUA";
        _assets["alien"] = "not codec text!";

        Assert.Equal("1", KesAssets.getXmlData(KesAssets.getXml("plain"), "b"));
        Assert.Equal("2", KesAssets.getXmlData(KesAssets.getXml("scrambled"), "b"));
        Assert.Equal("<a><b>2</b></a>", KesAssets.getXmlString("scrambled"));
        Assert.Equal(_assets["scrambled"], KesAssets.getRawXmlString("scrambled"));
        // Each read parses anew, so a caller can change its tree without another caller seeing it.
        Assert.NotSame(KesAssets.getXml("plain"), KesAssets.getXml("plain"));
        Assert.Null(KesAssets.getXml("missing"));
        Assert.Null(KesAssets.getXmlString("missing"));
        // Text that can be neither parsed nor decoded throws, unlike a missing asset, which gives
        // null.
        Assert.StartsWith("ERROR: ", Assert.Throws<InvalidDataException>(() => KesAssets.getXml("broken")).Message);
        Assert.StartsWith("ERROR: ", Assert.Throws<InvalidDataException>(() => KesAssets.getXml("alien")).Message);
    }
}
