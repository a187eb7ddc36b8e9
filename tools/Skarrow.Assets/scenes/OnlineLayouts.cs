namespace Skarrow.Assets.scenes;

/// <summary>
/// The layouts of the game-server client: the loading overlay shown while the game asks its server
/// (the configuration, the live-event data, an account deletion), a message on a panel over the dimmed
/// screen, on the 800 x 400 design area.
/// </summary>
public static class OnlineLayouts
{
    public const string LOADING_DATA = "ui/global/uiLoadingDataMenu.oel";

    public static SceneDocument loadingData()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM);
        scene.camera("loadingCamera").zooming();
        SceneLayer layer = scene.layer("loading", ["loadingCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiTextBackground").gfx("ui/uiPanelInner.png").size(400, 80).at(400, 200));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextInfo", 400, 200, 360, 32, 0.8).set("wordWrap", true)
            .set("text", "uiLoadingDataMenu.connection"));
        return scene;
    }
}
