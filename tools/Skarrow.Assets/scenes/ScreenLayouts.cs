using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The layouts of the screen bases: the first screen, the dialog box (every message and yes/no question of
/// the game, and the quit confirmation) and the achievements popup shown over every screen. Each is laid
/// out on an 800 x 400 design area that the builder fits to the screen; panels and buttons keep their
/// shape on any screen.
/// </summary>
public static class ScreenLayouts
{
    public const string FIRST_SCREEN = "ui/global/uiFirstScreen.oel";
    public const string DIALOG_BOX = "ui/global/uiDialogBoxMenu.oel";
    public const string ACHIEVEMENTS_POPUP = "ui/global/uiAchievementsPopup.oel";

    /// <summary>The dim laid over the screen beneath a dialog.</summary>
    public const string DIALOG_DIM = "0xA0000000";

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const int TITLE_OUTLINE = 0x14213D;

    public static SceneDocument firstScreen()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic");
        scene.camera(SceneCamera.MAIN).zooming();
        SceneLayer layer = scene.layer("background", [SceneCamera.MAIN], 0, 0);
        screenRectangle(layer);
        layer.add("KesSprite").name("uiBackground").gfx("uiBackground.png").size(800, 400).at(400, 200)
            .set("gfxWidth", 2).set("gfxHeight", 128).set("parentRectangle", "screen");
        fitted(text(layer, "uiTitle", 400, 176, 760, 48, 0.92).set("text", "uiGlobal.title")
            .set("textBorderColor", TITLE_OUTLINE));
        return scene;
    }

    public static SceneDocument dialogBox()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", DIALOG_DIM).defaultButton("uiButtonClose");
        scene.camera("dialogCamera").zooming();
        SceneLayer layer = scene.layer("dialog", ["dialogCamera"], 0, 0);
        screenRectangle(layer);

        // Sizes follow the screen's height and places its width, so the buttons sit apart on a 4:3
        // screen and the panel stays in the middle of a wide one.
        fitted(layer.add("KesSprite").name("uiTextBackground").gfx("ui/uiPanel.png").size(440, 260).at(400, 200));
        fitted(text(layer, "uiTitleText", 400, 106, 380, 40, 0.6));
        fitted(text(layer, "uiBodyText", 400, 180, 360, 100, 0.2).set("wordWrap", true));
        fitted(text(layer, "uiBodyTextLarge", 400, 200, 360, 140, 0.16).set("wordWrap", true));

        fitted(button(layer, "uiButtonYes", "ui/uiButtonGreen.png", 295, 278, "uiDialogBoxMenu.yes", "buttonYes"));
        // The back key answers no, or closes a dialog that has no "no" (the one shown takes it).
        fitted(button(layer, "uiButtonNo", "ui/uiButtonRed.png", 505, 278, "uiDialogBoxMenu.no", "buttonClose")
            .set("backButton", true));
        // On the panel's top-right corner: the panel is drawn at the size given (620, 70).
        MenuLayouts.closeButton(layer, 604, 86);
        return scene;
    }

    public static SceneDocument achievementsPopup()
    {
        var scene = new SceneDocument(800, 400);
        scene.camera("achievementsCamera").zooming();
        SceneLayer layer = scene.layer("popup", ["achievementsCamera"], 0, 0);
        screenRectangle(layer);
        fitted(layer.add("KesSprite").name("uiAchievementBackground").gfx("ui/uiPanelInner.png").size(320, 64).at(400, 44))
            .set("squareAlign", "top");
        fitted(layer.add("KesSprite").name("uiAchievementIcon").gfx("gfx:uiIcons").frame(3).size(44, 44).at(272, 44))
            .set("squareAlign", "top");
        fitted(text(layer, "uiAchievementTitle", 420, 30, 250, 24, 0.35).set("text", "uiAchievementsPopup.title"))
            .set("squareAlign", "top");
        fitted(text(layer, "uiAchievementName", 420, 56, 250, 24, 0.35)).set("squareAlign", "top");
        return scene;
    }

    /// <summary>The design area, fitted to the whole screen.</summary>
    internal static void screenRectangle(SceneLayer layer) =>
        layer.add("KesParentRectangle").name("screen").at(0, 0).size(800, 400)
            .set("scaleToWidth", true).set("scaleToHeight", true);

    /// <summary>Mapped into the screen rectangle at the scale of its height, so it keeps its shape.</summary>
    internal static SceneElement fitted(SceneElement element) =>
        element.set("parentRectangle", "screen").set("maintainAspectRatio", "height");

    internal static SceneElement text(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        layer.add("KesText").name(name).at(x, y).size(width, height).set("text", ":")
            .set("textLineHeight", lineHeight).set("textColor", TEXT).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", OUTLINE);

    private static SceneElement button(SceneLayer layer, string name, string gfx, double x, double y, string label, string handler) =>
        ButtonFaces.label(layer.add("KesButton").name(name).gfx(gfx).size(130, 48).at(x, y).set("gfxWidth", 120).set("gfxHeight", 44)
            .set("label", label).set("labelLineHeight", 0.38), gfx)
            .set("onUp", handler).set("onUpParams", "");
}
