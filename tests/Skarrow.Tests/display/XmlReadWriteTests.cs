using System;
using System.Linq;
using System.Text;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public class XmlReadWriteTests
{
    static string roundTrip(string text) => Xml.parse(text).toString();

    [Theory]
    // Empty elements are written short, with no space after the name.
    [InlineData("<a></a>", "<a/>")]
    [InlineData("<a x=\"1\"></a>", "<a x=\"1\"/>")]
    // White space between elements is kept as text.
    [InlineData("<a>\n  <b/>\n</a>\n", "<a>\n  <b/>\n</a>\n")]
    // An end tag closes the open element whatever its name.
    [InlineData("<a><b></a><c/></a><d/>", "<a><b/><c/></a><d/>")]
    // A stray end tag at the top ends the document.
    [InlineData("<a/></x><b/>", "<a/>")]
    // A "/" anywhere in the tag makes the element empty; attributes after it still count.
    [InlineData("<a/ x=\"1\">text", "<a x=\"1\"/>text")]
    // An unquoted value is no value: the word becomes the next attribute's name.
    [InlineData("<e a=b c/>", "<e b=\"\" c=\"\" a=\"\"/>")]
    // A repeated name keeps its first place (a before c in the list) and takes the last value.
    [InlineData("<e a=\"1\" c=\"2\" a=\"3\"/>", "<e c=\"2\" a=\"3\"/>")]
    [InlineData("<e a = '1' b=\"it's\"/>", "<e b=\"it's\" a=\"1\"/>")]
    // Markers that never end run to the end of the text.
    [InlineData("<a><!-- rest", "<a><!-- rest--></a>")]
    [InlineData("<a x=\"open", "<a x=\"open\"/>")]
    [InlineData("<a><b", "<a><b/></a>")]
    [InlineData("<a><![CDATA[ <not> & markup ]]></a>", "<a><![CDATA[ <not> & markup ]]></a>")]
    [InlineData("<?xml version=\"1.0\"?><a/>", "<?xml version=\"1.0\"?><a/>")]
    // A declaration comes back as it was, however often it is read and written.
    [InlineData("<!DOCTYPE a><a/>", "<!DOCTYPE a><a/>")]
    [InlineData("<!ELEMENT a ANY><a/>", "<!ELEMENT a ANY><a/>")]
    [InlineData("<a>1 > 0</a>", "<a>1 > 0</a>")]
    // Attribute values: the quote, "<" and "&" are escaped on the way out, so any XML reader takes them.
    [InlineData("<a v=\"&quot;&lt;&gt;&apos;&amp;&#65;\"/>", "<a v=\"&quot;&lt;>'&amp;A\"/>")]
    [InlineData("<a v=\"&amp;lt;\"/>", "<a v=\"&amp;lt;\"/>")]
    // Numeric references are characters; one that names no character stays as written.
    [InlineData("<a v=\"&#x263A;&#0;&#xD800;&#99999999;\">&#65;&#x263a;</a>", "<a v=\"\u263A&amp;#0;&amp;#xD800;&amp;#99999999;\">A\u263A</a>")]
    // "]]>" may not stand in text.
    [InlineData("<a>]]&gt; ]>]]]&gt;</a>", "<a>]]&gt; ]>]]]&gt;</a>")]
    // A "<" that opens nothing is text; an element never has an empty name.
    [InlineData("<a>1 < 2</a>", "<a>1 &lt; 2</a>")]
    [InlineData("<></>", "&lt;>")]
    [InlineData("<a></><b/></a>", "<a/><b/>")]
    // A text reference is written back as it was read.
    [InlineData("<a>&amp;</a>", "<a>&amp;</a>")]
    [InlineData("", "")]
    public void LenientDocumentsAreReadAndWrittenAsExpected(string text, string written)
    {
        Assert.Equal(written, roundTrip(text));
    }

    [Fact]
    public void TreeShapeOfLenientMarkup()
    {
        Xml a = Xml.parse("<a><b></a>after</a>").firstElement()!;
        Assert.Equal(new[] { XmlType.Element, XmlType.PCData }, a.Select(child => child.nodeType));
        Assert.Equal(0, a.firstElement()!.childCount);
        Assert.Equal("after", a.iterator().Last().nodeValue);

        Xml tag = Xml.parse("<e a=b c/>").firstElement()!;
        Assert.All(new[] { "a", "b", "c" }, name => Assert.Equal("", tag.get(name)));

        Xml empty = Xml.parse("<a/ x=\"1\">text").firstElement()!;
        Assert.Equal("1", empty.get("x"));
        Assert.Equal(0, empty.childCount);
    }

    [Fact]
    public void DeclarationAndLeadingTextComeBeforeTheRootElement()
    {
        Xml document = Xml.parse("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root/>");
        Assert.Equal(XmlType.ProcessingInstruction, document.firstChild()!.nodeType);
        Assert.Equal("xml version=\"1.0\" encoding=\"utf-8\"", document.firstChild()!.nodeValue);
        Assert.Equal("root", document.firstElement()!.nodeName);
        Assert.Equal(3, document.childCount);
    }

    [Fact]
    public void CommentsCDataAndDeclarationsKeepTheirText()
    {
        Xml a = Xml.parse("<a><!--c&amp;--><![CDATA[d&amp;]]><!  DOCTYPE x ><?pi &amp;?></a>").firstElement()!;
        Xml[] children = a.iterator().ToArray();
        Assert.Equal(new[] { XmlType.Comment, XmlType.CData, XmlType.DocType, XmlType.ProcessingInstruction },
            children.Select(child => child.nodeType));
        Assert.Equal(new[] { "c&amp;", "d&amp;", "  DOCTYPE x ", "pi &amp;" }, children.Select(child => child.nodeValue));
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("<")]
    [InlineData("<tag> & 'single'")]
    public void AttributeValuesSurviveAWriteAndARead(string value)
    {
        Xml element = Xml.createElement("a");
        element.set("v", value);
        Assert.Equal(value, Xml.parse(element.toString()).firstElement()!.get("v"));
    }

    [Theory]
    [InlineData("a<b")]
    [InlineData("Tom & Jerry")]
    [InlineData("&amp; literally")]
    [InlineData("</save><evil/>")]
    [InlineData("&lt;&gt;&quot;&apos;")]
    [InlineData("<![CDATA[x]]>")]
    public void TextSurvivesAWriteAndARead(string text)
    {
        // A stored value such as a player's name must not change the document when it is saved.
        Xml save = Xml.createElement("save");
        Xml name = Xml.createElement("name");
        save.addChild(name);
        name.addChild(Xml.createPCData(text));
        save.addChild(Xml.createElement("next"));

        Xml reread = Xml.parse(save.toString()).firstElement()!;
        Assert.Equal(new[] { "name", "next" }, reread.elements().Select(e => e.nodeName));
        Assert.Equal(text, reread.firstElement()!.firstChild()!.nodeValue);
        Assert.Equal(1, reread.firstElement()!.childCount);
    }

    [Fact]
    public void TextReferencesAreReadAsTheirCharacters()
    {
        Xml a = Xml.parse("<a>&amp; &lt;b&gt; &#65;</a>").firstElement()!;
        Assert.Equal("& <b> A", a.firstChild()!.nodeValue);
        Assert.Equal("<a>&amp; &lt;b> A</a>", a.toString());
    }

    [Fact]
    public void AMillionLevelsDeepIsReadAndWrittenWithoutExhaustingTheStack()
    {
        const int depth = 1_000_000;
        string text = new StringBuilder(depth * 3).Insert(0, "<a>", depth).ToString();
        Xml document = Xml.parse(text);

        int levels = 0;
        for (Xml? node = document.firstElement(); node != null; node = node.firstElement()) levels++;
        Assert.Equal(depth, levels);

        string expected = string.Concat(Enumerable.Repeat("<a>", depth - 1)) + "<a/>"
            + string.Concat(Enumerable.Repeat("</a>", depth - 1));
        Assert.Equal(expected, document.toString());
    }

    [Fact]
    public void AttributesAndTextAreKeptAtTheEndOfTheText()
    {
        Assert.Equal("<a>tail</a>", roundTrip("<a>tail"));
        Assert.Equal("<a b=\"\"/>", roundTrip("<a b="));
        Assert.Equal("<a b=\"\"/>", roundTrip("<a b"));
        Assert.Equal("&lt;", roundTrip("<"));
    }

    [Fact]
    public void AnElementNeedsAName()
    {
        Assert.Throws<ArgumentException>(() => Xml.createElement(""));
        Xml a = Xml.createElement("a");
        Assert.Throws<ArgumentException>(() => a.nodeName = "");
        Assert.Equal("a", a.nodeName);
    }
}
