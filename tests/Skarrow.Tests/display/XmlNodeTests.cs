/*
 * Checks the Xml node tree through its own methods and through Fast, the wrapper that reads
 * attributes and child elements by name. The tests build small trees with the create methods or
 * Xml.parse, change them, and then compare the links between nodes or the written text. Together
 * they pin that a node has one parent at a time, that loops over children are not disturbed by
 * changes, and which reads give null and which throw.
 */
using System;
using System.Linq;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public class XmlNodeTests
{
    [Fact]
    public void ReadingTheWrongPartOfANodeNamesItsKind()
    {
        Xml document = Xml.parse("<a>text</a>");
        Xml text = document.firstElement()!.firstChild()!;
        Assert.Equal("Bad node type, expected Element but found PCData",
            Assert.Throws<InvalidOperationException>(() => text.nodeName).Message);
        Assert.Equal("Bad node type, unexpected Element",
            Assert.Throws<InvalidOperationException>(() => document.firstElement()!.nodeValue).Message);
        Assert.Equal("Bad node type, unexpected Document",
            Assert.Throws<InvalidOperationException>(() => document.nodeValue).Message);
        Assert.Equal("Invalid nodeType Comment",
            Assert.Throws<ArgumentException>(() => new Fast(Xml.createComment("c"))).Message);
    }

    [Fact]
    public void AChildHasOneParentAndMovesWhenAddedElsewhere()
    {
        Xml first = Xml.createElement("first");
        Xml second = Xml.createElement("second");
        Xml child = Xml.createPCData("x");
        first.addChild(child);
        second.addChild(Xml.createElement("b"));
        // Nothing takes child out of first beforehand: the insertion itself must detach it from
        // there, which the zero childCount confirms.
        second.insertChild(child, 0);
        Assert.Equal(0, first.childCount);
        Assert.Same(second, child.parent);
        Assert.Same(child, second.firstChild());

        // An index past the end appends. With three children present, -3 puts d at the front.
        second.insertChild(Xml.createElement("c"), 99);
        second.insertChild(Xml.createElement("d"), -3);
        Assert.Equal("<second><d/>x<b/><c/></second>", second.toString());

        Assert.True(second.removeChild(child));
        Assert.Null(child.parent);
        Assert.False(second.removeChild(child));
    }

    [Fact]
    public void IteratorsWalkASnapshot()
    {
        // Removing the current element must not make the loop skip the second a.
        Xml root = Xml.parse("<r><a/>t<b/><a/></r>").firstElement()!;
        var seen = 0;
        foreach (Xml element in root.elementsNamed("a"))
        {
            root.removeChild(element);
            seen++;
        }
        Assert.Equal(2, seen);
        Assert.Equal("<r>t<b/></r>", root.toString());
        // Two children are left at this point, so the loop runs twice and ends with four. Over a
        // live list it would not end, since each pass adds another child.
        foreach (Xml child in root) root.addChild(Xml.createElement("z"));
        Assert.Equal(4, root.childCount);
        Assert.Equal(new[] { "b", "z", "z" }, root.elements().Select(e => e.nodeName));
    }

    [Fact]
    public void FirstElementNamedMatchesASliceOfAPath()
    {
        Xml root = Xml.parse("<r>x<player/><play/><players/></r>").firstElement()!;
        const string path = "save.play.name";
        // Start 5 and length 4 cut "play" out of the path. The whole name has to match, so the
        // earlier "player" is passed over; the slice "save" further down matches nothing.
        Assert.Same(root.elements().ElementAt(1), root.FirstElementNamed(path, 5, 4));
        Assert.Same(root.firstElement(), root.FirstElementNamed("player", 0, 6));
        Assert.Null(root.FirstElementNamed(path, 0, 4));
    }

    [Fact]
    public void AttributesAreSetInPlaceAndRemovedByName()
    {
        Xml element = Xml.createElement("e");
        element.set("x", "1");
        element.set("x", "2");
        Assert.Equal("2", element.get("x"));
        Assert.True(element.exists("x"));
        // Names are compared with regard to case, so "X" does not find "x".
        Assert.Null(element.get("X"));
        element.remove("missing");
        element.remove("x");
        Assert.False(element.exists("x"));
        Assert.Equal("<e/>", element.toString());
    }

    [Fact]
    public void FastReadsAttributesAndChildElements()
    {
        Xml document = Xml.parse("<scene name=\"s1\"><width>800</width><height/><object id=\"1\"/><object id=\"2\"/></scene>");
        var scene = new Fast(document.firstElement()!);
        Assert.Equal("Document", new Fast(document).name);
        Assert.Equal("scene", scene.name);
        Assert.Equal("s1", scene.att["name"]);
        Assert.Null(scene.att["missing"]);
        Assert.True(scene.has["name"]);
        Assert.False(scene.has["missing"]);
        Assert.Equal("800", scene.node["width"]!.innerData);
        // An empty element that is present gives "", while an absent one gives null from node.
        // Code that reads innerData must therefore check node for null first.
        Assert.Equal("", scene.node["height"]!.innerData);
        Assert.Null(scene.node["depth"]);
        Assert.True(scene.hasNode["height"]);
        Assert.False(scene.hasNode["depth"]);
        Assert.Equal(new[] { "1", "2" }, scene.nodes["object"].Select(o => o.att["id"]));
        Assert.Equal(4, scene.elements.Count);
        // The children of scene are elements and not text, so there is no inner data to return and
        // the read throws.
        Assert.Throws<InvalidOperationException>(() => scene.innerData);
    }
}
