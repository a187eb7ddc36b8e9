/*
 * Builds scenes through the chained SceneDocument calls, writes them with text(), then parses that
 * text with Xml, so most assertions check what a reader of the written document gets rather than
 * the objects in memory. sample() makes a new scene on each call and serves the tests of the
 * layout, the include tag and rewriting. The last test builds its own scene for optional
 * attributes that sample() leaves out. Expected values are compared as strings, so the number
 * formatting and separators are part of what is fixed here.
 */
using System.Linq;
using Skarrow.Assets.scenes;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public class SceneDocumentTests
{
    /// <summary>A small screen: two cameras, a backdrop layer, an interface layer, a definition, an include and a joint.</summary>
    private static SceneDocument sample()
    {
        // The size becomes child elements ("800" is the text of the width element), while each
        // set() pair becomes an attribute of the root.
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").set("defaultButton", "uiButtonPlay");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").view(0, 0, 100, 100).background(0xFF1B2A4A);
        scene.definition("uiButton").className("KesButton").gfx("ui/uiButtonYellow.png").size(120, 44);
        SceneLayer back = scene.layer("back", [SceneCamera.MAIN], 0.5, 0);
        back.add("KesSprite").name("sky").gfx("uiBackground.jpg").at(400, 200).size(900, 400);
        // The camera order given here is kept: this layer is written as "ui layer
        // uiCamera:mainCamera 0:0", with colons inside a field and spaces between fields.
        SceneLayer ui = scene.layer("ui", ["uiCamera", "mainCamera"], 0, 0);
        // addDefined writes the definition's name and no className, unlike add, which writes its
        // type as both the tag and className.
        ui.addDefined("uiButton").name("uiButtonPlay").at(400, 320).angle(-2.5).set("onUp", "buttonPlay");
        ui.include("complexObjects/crateStack.oel", ("x", "x"), ("y", "y"), ("name", "stack one")).at(100, 50);
        scene.joint("weld").set("body1Name", "sky").set("body2Name", "uiButtonPlay");
        return scene;
    }

    [Fact]
    public void ASceneWritesTheDocumentTheBuilderReads()
    {
        string text = sample().text();
        // Xml.parse returns a node above the root, so firstElement() is needed before any
        // attribute can be read.
        Xml root = Xml.parse(text).firstElement()!;
        Assert.Equal("back layer mainCamera 0.5:0,ui layer uiCamera:mainCamera 0:0", root.get("layers"));
        Assert.Equal("menuMusic", root.get("music"));
        Assert.Equal("uiButtonPlay", root.get("defaultButton"));
        // The order matters as well as the names: size, cameras and definitions first, then one
        // element per layer under the layer's own name, in the order added, and the joints last.
        Assert.Equal(["width", "height", "cameras", "definitions", "back", "ui", "joints"], root.elements().Select(e => e.nodeName));
        Assert.Equal("800", root.elementsNamed("width").Single().firstChild()!.nodeValue);

        Xml[] cameras = root.elementsNamed("cameras").Single().elements().ToArray();
        Assert.Equal(["mainCamera", "uiCamera"], cameras.Select(c => c.get("name")));
        // sample() sets neither value on its cameras, so "0" and "1" are defaults that the writer
        // spells out.
        Assert.All(cameras, camera => Assert.Equal(("0", "1"), (camera.get("angle"), camera.get("alpha"))));
        Assert.Equal("true", cameras[0].get("zooming"));
        // background() has two effects: it writes the colour as 0x with eight hex digits and turns
        // the fill on.
        Assert.Equal(("0xFF1B2A4A", "true"), (cameras[1].get("bgColor"), cameras[1].get("enableFill")));

        Xml definition = root.elementsNamed("definitions").Single().elementsNamed("uiButton").Single();
        Assert.Equal(("KesButton", "120", "44"), (definition.get("className"), definition.get("width"), definition.get("height")));

        Xml[] objects = root.elementsNamed("ui").Single().elements().ToArray();
        // The null means the className attribute is absent, which differs from one written as an
        // empty string.
        Assert.Equal(("uiButton", null, "-2.5", "buttonPlay"), (objects[0].get("definition"), objects[0].get("className"), objects[0].get("angle"), objects[0].get("onUp")));
        Xml sky = root.elementsNamed("back").Single().elements().Single();
        Assert.Equal(("KesSprite", "KesSprite", "sky", "400", "200"), (sky.nodeName, sky.get("className"), sky.get("name"), sky.get("x"), sky.get("y")));

        Xml joint = root.elementsNamed("joints").Single().elements().Single();
        Assert.Equal(("weld", "sky"), (joint.nodeName, joint.get("body1Name")));
    }

    [Fact]
    public void AnIncludeIsOneSelfClosingTagWithItsReplacePairs()
    {
        string text = sample().text();
        // The trailing space makes the search match only a tag with attributes. A miss gives -1,
        // which the next assertion catches before the text is sliced.
        int start = text.IndexOf("<include ", System.StringComparison.Ordinal);
        Assert.True(start >= 0);
        // The builder takes the include up to the first "/>" after it.
        string include = text[start..(text.IndexOf("/>", start, System.StringComparison.Ordinal) + 2)];
        // The slice keeps its closing "/>" (hence the + 2), so it parses alone only if the include
        // is a single complete tag.
        Xml element = Xml.parse(include).firstElement()!;
        Assert.Equal("complexObjects/crateStack.oel", element.get("file"));
        // Pairs are written as from:to and separated by spaces, so the space in "stack one" has to
        // become %20 or it would read as the start of another pair.
        Assert.Equal("x:x y:y name:stack%20one", element.get("replace"));
        Assert.Equal(("100", "50"), (element.get("x"), element.get("y")));
        // A space in the name half of a pair is refused, not escaped as it is in the value half.
        Assert.Throws<System.ArgumentException>(() => new SceneDocument(1, 1).layer("ui", ["c"]).include("f.oel", ("a b", "1")));
    }

    [Fact]
    public void ADocumentCanBeWrittenAgainAndRejectsNamesTheBuilderCannotTellApart()
    {
        SceneDocument scene = sample();
        string first = scene.text();
        // Writing must not change the scene; anything text() added to it would show up in the
        // second result.
        Assert.Equal(first, scene.text());
        Assert.Throws<System.ArgumentException>(() => scene.camera("uiCamera"));
        // Layer names must be unique because each layer's element is found by its name under the
        // root; "ui" is already taken by sample().
        Assert.Throws<System.ArgumentException>(() => scene.layer("ui", ["uiCamera"]));
        // A space or comma in a layer name would shift the fields of the layer list.
        Assert.Throws<System.ArgumentException>(() => scene.layer("two words", ["uiCamera"]));
        Assert.Throws<System.ArgumentException>(() => scene.layer("a,b", ["uiCamera"]));
    }

    [Fact]
    public void TheWriterHasEveryAttributeTheBuilderReads()
    {
        var scene = new SceneDocument(10, 20).gravity(600).defaultButton("play");
        // The angle set here replaces the default "0", and keepBackground() writes an empty
        // bgColor instead of dropping the attribute.
        scene.camera("plain").keepBackground().fill(false).pixelPerfect(true).antialiasing(false).angle(5);
        SceneLayer layer = scene.layer("objects", ["plain"]);
        layer.add("Player").noColor().device("android").quality("low");
        // The second lead argument comes back as leadXMax and the second offsetPercent argument as
        // offsetPercentY. A target's cameras are joined with commas, where the layer list uses
        // colons.
        layer.addCameraTarget("target", ["plain", "other"], "car").lead(0.5, 2, 0, 1).offsetPercent(10, -5).boundsCheck(false);

        Xml root = Xml.parse(scene.text()).firstElement()!;
        Assert.Equal(("600", "play"), (root.get("gravityY"), root.get("defaultButton")));
        Xml camera = root.elementsNamed("cameras").Single().firstElement()!;
        Assert.Equal(("", "false", "true", "false", "5"),
            (camera.get("bgColor"), camera.get("enableFill"), camera.get("pixelPerfectRender"), camera.get("antialiasing"), camera.get("angle")));
        Xml[] objects = root.elementsNamed("objects").Single().elements().ToArray();
        // noColor() must leave color present but empty; a missing attribute would be null and fail
        // the comparison.
        Assert.Equal(("", "android", "low"), (objects[0].get("color"), objects[0].get("device"), objects[0].get("quality")));
        Assert.Equal(("KesCameraTarget", "plain,other", "car", "2", "-5", "false"),
            (objects[1].get("className"), objects[1].get("cameras"), objects[1].get("targetName"), objects[1].get("leadXMax"),
                objects[1].get("offsetPercentY"), objects[1].get("boundsCheck")));

        // An element alone is what an included file holds.
        Xml part = Xml.parse(new SceneDocument(1, 1).layer("p", []).add("KesCameraTarget").name("part").text()).firstElement()!;
        Assert.Equal(("KesCameraTarget", "part"), (part.nodeName, part.get("name")));
    }
}
