namespace Skarrow.Assets.scenes;

/// <summary>
/// The layout of the advert overlays: while an advert plays the screen beneath is neither updated nor
/// drawn, so the overlay covers the whole window with the night-blue backdrop and a panel whose one
/// line says what happens (loading the advert, then how to go on), on the 800 x 400 design area.
/// </summary>
public static class AdvertLayouts
{
    public const string SHOWING_ADVERT = "ui/global/uiShowingAdvertMenu.oel";

    /// <summary>Opaque, so nothing of the frozen screen shows through.</summary>
    public const string BACKDROP = "0xFF0E1A2E";

    public static SceneDocument showingAdvert()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", BACKDROP);
        scene.camera("advertCamera").zooming();
        SceneLayer layer = scene.layer("advert", ["advertCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        // A band long enough for the longest line of every language, narrow enough for a 4:3 screen.
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiTextBackground").gfx("ui/uiPanelLine.png").size(460, 60).at(400, 200));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextInfo", 400, 206, 440, 32, 0.45)
            .set("text", "uiShowingAdvertMenu.text"));
        return scene;
    }
}
