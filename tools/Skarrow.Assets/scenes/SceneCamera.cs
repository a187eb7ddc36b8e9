namespace Skarrow.Assets.scenes;

/// <summary>
/// One camera of a scene. It starts as a full-screen camera at angle 0 and alpha 1 (the builder needs
/// both), with antialiasing on; "mainCamera" is the name of the scene's main camera.
/// </summary>
public sealed class SceneCamera : SceneElement
{
    public const string MAIN = "mainCamera";

    internal SceneCamera(string name) : base("camera")
    {
        set("name", name);
        view(0, 0, 100, 100);
        set("angle", 0.0).set("alpha", 1.0);
        set("zooming", false).set("antialiasing", true).set("enableFill", false);
    }

    /// <summary>The camera's place and size on the screen, in percent of the screen.</summary>
    public SceneCamera view(int percentX, int percentY, double percentWidth, double percentHeight)
    {
        set("cameraPercentX", percentX).set("cameraPercentY", percentY);
        set("cameraPercentWidth", percentWidth).set("cameraPercentHeight", percentHeight);
        return this;
    }

    public SceneCamera zooming(bool on = true)
    {
        set("zooming", on);
        return this;
    }

    public SceneCamera alpha(double alpha)
    {
        set("alpha", alpha);
        return this;
    }

    public SceneCamera antialiasing(bool on)
    {
        set("antialiasing", on);
        return this;
    }

    /// <summary>Whether the camera fills its view with its background colour (and shows flashes).</summary>
    public SceneCamera fill(bool on)
    {
        set("enableFill", on);
        return this;
    }

    /// <summary>Scroll on whole pixels; without this the camera keeps its default.</summary>
    public SceneCamera pixelPerfect(bool on)
    {
        set("pixelPerfectRender", on);
        return this;
    }

    /// <summary>An empty background colour: the camera keeps its default (an absent one would be 0).</summary>
    public SceneCamera keepBackground()
    {
        set("bgColor", "");
        return this;
    }

    /// <summary>The fill colour behind the camera's view, 0xAARRGGBB.</summary>
    public SceneCamera background(uint argb)
    {
        set("bgColor", SceneValue.argb(argb)).set("enableFill", true);
        return this;
    }
}
