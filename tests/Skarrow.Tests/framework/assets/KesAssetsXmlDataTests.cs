/*
 * Checks how KesAssets reads and writes values in an XML tree by dotted keys such as a.b.
 * getXmlData and setXmlData work on the text inside the element that findXmlNode reaches from the
 * root passed in. The tests cover odd keys, the text form of stored values and trees whose
 * elements are removed or moved between lookups.
 */
using System;
using kestrow;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.assets;

public sealed class KesAssetsXmlDataTests
{
    /// <summary>
    /// Keys start below this element, so its own name is not part of them.
    /// </summary>
    private static Xml root(string text) => Xml.parse(text).firstElement()!;

    /// <summary>
    /// An element without content gives empty text, while an element that is not there gives null.
    /// Names are case-sensitive, and an empty part, as in a..b or a.b., matches nothing.
    /// </summary>
    [Theory]
    [InlineData("<r><a><b/></a></r>", "a.b", "")]
    [InlineData("<r><a><b>text</b></a></r>", "a.b", "text")]
    [InlineData("<r><a><b>one</b><b>two</b></a><a><c>x</c></a></r>", "a.b", "one")]
    [InlineData("<r><a><c>x</c></a><a><b>second</b></a></r>", "a.b", null)] // only the first a is walked
    [InlineData("<r><a></a></r>", "a.b", null)]
    [InlineData("<r><a><b>x</b></a></r>", "", null)]
    [InlineData("<r><a><b>x</b></a></r>", "a..b", null)]
    [InlineData("<r><a><b>x</b></a></r>", "a.b.", null)]
    [InlineData("<r><a><b>x</b></a></r>", "A.b", null)]
    [InlineData("<r><a><b>x &amp; y</b></a></r>", "a.b", "x & y")]
    public void ValueAtADottedKey(string document, string key, string? expected)
    {
        Assert.Equal(expected, KesAssets.getXmlData(root(document), key));
    }

    [Fact]
    public void MissingRootOrKeyGivesNullAndAnElementIsNotAValue()
    {
        Assert.Null(KesAssets.getXmlData(null, "a"));
        Assert.Null(KesAssets.getXmlData(root("<r><a/></r>"), null));
        // Here a holds an element where text is expected, which throws instead of giving null.
        var error = Assert.Throws<InvalidOperationException>(() => KesAssets.getXmlData(root("<r><a><b/></a></r>"), "a"));
        Assert.Equal("Bad node type, unexpected Element", error.Message);
    }

    /// <summary>
    /// Values are written independently of their type: 3.0 loses its fraction, null becomes the
    /// word null, and a&lt;b is stored as text, not parsed as markup.
    /// </summary>
    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    [InlineData(42, "42")]
    [InlineData(0.1, "0.1")]
    [InlineData(3.0, "3")]
    [InlineData(null, "null")]
    [InlineData("a<b", "a<b")]
    public void StoredValuesBecomeText(object? value, string text)
    {
        // One target has no text node yet and the other has one, so both creating and replacing
        // are covered.
        Xml empty = root("<r><a><b/></a></r>");
        Xml filled = root("<r><a><b>old</b></a></r>");

        KesAssets.setXmlData(empty, "a.b", value);
        KesAssets.setXmlData(filled, "a.b", value);

        Assert.Equal(text, KesAssets.getXmlData(empty, "a.b"));
        Assert.Equal(text, KesAssets.getXmlData(filled, "a.b"));
        // The old text is replaced; a second text node beside it would make this 2.
        Assert.Equal(1, KesAssets.findXmlNode(filled, "a.b")!.childCount);
    }

    [Fact]
    public void WritingAMissingKeyChangesNothing()
    {
        Xml document = root("<r><a><c>1</c></a></r>");
        KesAssets.setXmlData(document, "a.b", true);
        KesAssets.setXmlData(document, null, true);
        KesAssets.setXmlData(null, "a.c", true);
        // Compares the whole document, so a missing element created on the way to the key would
        // show.
        Assert.Equal("<r><a><c>1</c></a></r>", document.toString());
    }

    [Fact]
    public void RemovedElementIsNeverFoundAgain()
    {
        Xml document = root("<r><a><b>1</b></a><a><b>2</b></a></r>");
        // Looking the key up before each change makes sure a later lookup cannot answer with an
        // element found earlier.
        Assert.Equal("1", KesAssets.getXmlData(document, "a.b"));

        document.removeChild(document.firstElement()!);
        Assert.Equal("2", KesAssets.getXmlData(document, "a.b"));

        Xml second = document.firstElement()!;
        Xml b = second.firstElement()!;
        second.removeChild(b);
        Assert.Null(KesAssets.getXmlData(document, "a.b"));

        // Moved under another document, it belongs there and no longer here.
        Xml other = root("<s/>");
        second.addChild(b);
        other.addChild(second);
        Assert.Null(KesAssets.findXmlNode(document, "a.b"));
        Assert.Same(b, KesAssets.findXmlNode(other, "a.b"));
    }
}
