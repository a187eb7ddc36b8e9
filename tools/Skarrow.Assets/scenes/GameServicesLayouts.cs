using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The account deletion screen, three pages whose objects carry "_tab" and the page's number, and the
/// account sign-in overlay the game carries but never opens, on the 800 x 400 design area.
/// </summary>
public static class GameServicesLayouts
{
    public const string DELETE_ACCOUNT = "ui/global/uiDeleteAccountMenu.oel";
    public const string LOGIN = "ui/global/uiLoginMenu.oel";

    public static SceneDocument deleteAccount()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonNext_tab1");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        MenuLayouts.background(scene);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(MenuLayouts.panel(ui, "uiDeleteAccountBackground", 600, 350));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 56, 420, 40, 0.8).set("text", "uiDeleteAccountMenu.title"));
        MenuLayouts.closeOnPanel(ui, 350, handler: "buttonBack");

        // 1: what goes.
        body(ui, "uiText1_tab1", 166, 170, "uiDeleteAccountMenu.whatGoes");
        button(ui, "uiButtonNext_tab1", ButtonFaces.NAVY, 400, "uiDeleteAccountMenu.continue", "buttonTab").set("onUpParams", "2");
        // 2: for good.
        body(ui, "uiText1_tab2", 166, 170, "uiDeleteAccountMenu.forGood");
        button(ui, "uiButtonNext_tab2", ButtonFaces.NAVY, 400, "uiDeleteAccountMenu.understood", "buttonTab").set("onUpParams", "3");
        // 3: the last word, its warning flickering before the buttons work.
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiText1_tab3", 400, 150, 500, 60, 0.4).set("wordWrap", true).set("text", "uiDeleteAccountMenu.sure"));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiText2_tab3", 400, 214, 500, 40, 0.5).set("text", "uiDeleteAccountMenu.warning")
            .set("textColor", 0xFF5A4A));
        button(ui, "uiButton1_tab3", ButtonFaces.RED, 280, "uiDeleteAccountMenu.delete", "buttonDelete");
        button(ui, "uiButton2_tab3", ButtonFaces.GREEN, 520, "uiDeleteAccountMenu.keep", "buttonBack");

        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonPrivacyPolicy", ButtonFaces.NAVY, 400, 344, 150, 34, "uiGDPRMenu.privacy")
            .set("onUp", "buttonPrivacyPolicy").set("onUpParams", ""));
        return scene;
    }

    public static SceneDocument login()
    {
        // An overlay over a screen that has its own "uiCamera" and "ui" layer: the overlay's camera, layer and window
        // frame are its own (a layer named like the screen's would be built twice, once into the screen's).
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonClose");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer ui = scene.layer("login", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(MenuLayouts.panel(ui, "uiLoginBackground", 460, 300));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 86, 380, 40, 0.8).set("text", "uiLoginMenu.title"));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextAccounts", 400, 140, 380, 30, 0.4).set("text", "uiLoginMenu.accounts"));
        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonApple", ButtonFaces.NAVY, 400, 200, 220, 46, ":").set("onUp", "buttonClose").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextApple", 400, 200, 200, 30, 0.4).set("text", "uiLoginMenu.apple"));
        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonGoogle", ButtonFaces.NAVY, 400, 260, 220, 46, ":").set("onUp", "buttonClose").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextGoogle", 400, 260, 200, 30, 0.4).set("text", "uiLoginMenu.google"));
        MenuLayouts.closeOnPanel(ui, 300);
        return scene;
    }

    private static void body(SceneLayer layer, string name, double y, int height, string key) =>
        ScreenLayouts.fitted(ScreenLayouts.text(layer, name, 400, y, 500, height, 0.11).set("wordWrap", true).set("text", key));

    private static SceneElement button(SceneLayer layer, string name, string face, double x, string label, string handler) =>
        ScreenLayouts.fitted(MenuLayouts.wide(layer, name, face, x, 284, 170, 50, label).set("onUp", handler).set("onUpParams", ""));
}
