using vuz;

namespace Skarrow.Assets.scenes;

/// <summary>
/// One element of a scene: an object in a layer, a definition, a camera or a joint. The setters write
/// the attributes every kind shares; <see cref="set(string, string)"/> writes any other one.
/// </summary>
public class SceneElement
{
    internal readonly Xml xml;

    internal SceneElement(string elementName) => xml = Xml.createElement(elementName);

    public SceneElement set(string attribute, string value)
    {
        xml.set(attribute, value);
        return this;
    }

    public SceneElement set(string attribute, double value) => set(attribute, SceneValue.of(value));

    public SceneElement set(string attribute, int value) => set(attribute, SceneValue.of(value));

    public SceneElement set(string attribute, bool value) => set(attribute, SceneValue.of(value));

    /// <summary>The kind of object, one of the scene builder's class names.</summary>
    public SceneElement className(string name) => set("className", name);

    /// <summary>The definition element whose attributes this object falls back on.</summary>
    public SceneElement definition(string name) => set("definition", name);

    public SceneElement name(string name) => set("name", name);

    public SceneElement at(double x, double y) => set("x", x).set("y", y);

    public SceneElement size(int width, int height) => set("width", width).set("height", height);

    public SceneElement angle(double degrees) => set("angle", degrees);

    /// <summary>The bitmap: a file below "gfxHd/" ("ui/uiPanel.png") or a symbol ("gfx:uiIcons").</summary>
    public SceneElement gfx(string id) => set("gfx", id);

    public SceneElement frame(int frame) => set("frame", frame);

    public SceneElement color(int rgb) => set("color", SceneValue.color(rgb));

    /// <summary>An empty colour: a vehicle or composite object then has none (-1) rather than black.</summary>
    public SceneElement noColor() => set("color", "");

    /// <summary>Built only on this device ("mobile" and "android" are the game's own; any other never is).</summary>
    public SceneElement device(string device) => set("device", device);

    /// <summary>Built only in this quality mode: "low" or "high".</summary>
    public SceneElement quality(string quality) => set("quality", quality);

    /// <summary>Names of the cameras that draw this object, instead of its layer's.</summary>
    public SceneElement cameras(params string[] names) => set("cameras", string.Join(' ', names));

    /// <summary>
    /// This element alone as a file: what an included file holds (its root element replaces the
    /// include element that names it).
    /// </summary>
    public string text() => Skarrow.Assets.xml.PrettyXml.write(vuz.Xml.parse(xml.toString()).firstElement()!);

    /// <summary>A child element (a vector sprite's "node" points, for example).</summary>
    public SceneElement child(string elementName)
    {
        var element = new SceneElement(elementName);
        xml.addChild(element.xml);
        return element;
    }
}
