using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The layouts of the age gate and the consent screen on the 800 x 400 design area. The age gate's
/// strip of numbers lives in a world of its own, seen through "uiDragCamera", which the screen fits
/// over the middle of the frame "uiTextBackgroundBundle"; the consent screen's objects carry "_tab"
/// and their tab's number in their names, so the screen shows one tab at a time.
/// </summary>
public static class ConsentLayouts
{
    public const string AGE_GATE = "ui/global/uiAgeGateMenu.oel";
    public const string CONSENT = "ui/global/uiGDPRMenu.oel";

    /// <summary>The strip's labels: 1 to 50, the blank, then 51 to 99, one step of the strip each.</summary>
    public const int NUMBERS = 100;

    /// <summary>The distance of two labels on the strip, in design units.</summary>
    public const int NUMBER_STEP = 96;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const double STRIP_Y = 196;

    public static SceneDocument ageGate()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonContinue");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        scene.camera("uiDragCamera").zooming();
        MenuLayouts.background(scene);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(MenuLayouts.panel(ui, "uiAgeGateBackground", 560, 340));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 64, 480, 40, 0.8).set("text", "uiAgeGateMenu.title"));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextInfo", 400, 112, 540, 30, 0.42).set("text", "uiAgeGateMenu.info"));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiTextBackgroundBundle").gfx("ui/uiPanelInner.png").size(360, 120).at(400, STRIP_Y));
        // The marker of the chosen step, under the strip's middle label.
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiSelectionMarker").gfx("ui/uiSelection.png").size(92, 92).at(400, STRIP_Y));
        // The arrows flank the continue button: beside the strip they would run into its frame on a 4:3
        // screen, where places spread less than sizes.
        ScreenLayouts.fitted(arrow(ui, "uiButtonScrollLeft", 220, ":<", "buttonScrollLeft"));
        ScreenLayouts.fitted(arrow(ui, "uiButtonScrollRight", 580, ":>", "buttonScrollRight"));
        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonContinue", ButtonFaces.YELLOW, 400, 306, 150, 55, "uiAgeGateMenu.continue")
            .set("onUp", "buttonContinue").set("onUpParams", ""));

        // The strip: the drag camera follows the invisible "target", which the screen moves one label per step.
        SceneLayer strip = scene.layer("strip", ["uiDragCamera"], 1, 1);
        strip.add("KesSprite").name("target").gfx("ui/uiPanelInner.png").size(8, 8).at(400, STRIP_Y).set("alpha", 0);
        strip.addCameraTarget("cameraTarget", ["uiDragCamera"], "target").boundsCheck(false).at(400, STRIP_Y);
        for (int i = 0; i < NUMBERS; i++)
        {
            strip.add("KesText").name("uiTextNumber").at(400 + i * NUMBER_STEP, STRIP_Y).size(NUMBER_STEP, 60).set("text", ":")
                .set("textLineHeight", 0.6).set("textColor", TEXT).set("textAlign", "center")
                .set("textBorderType", "OUTLINE").set("textBorderColor", OUTLINE);
        }
        return scene;
    }

    public static SceneDocument consent()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonContinue_tab1");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        MenuLayouts.background(scene);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(MenuLayouts.panel(ui, "uiGDPRBackground", 600, 350));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 56, 420, 40, 0.8).set("text", "uiGDPRMenu.title"));
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonBack").gfx(ButtonFaces.ROUND).size(46, 46).at(142, 56)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":<").set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", "buttonBack").set("onUpParams", "").set("backButton", true));

        // 1: the first opening.
        body(ui, "uiTextBody_tab1", "uiGDPRMenu.intro");
        button(ui, "uiButtonContinue_tab1", ButtonFaces.GREEN, 280, "uiGDPRMenu.acceptAll", "buttonContinueAllOn");
        button(ui, "uiButtonSettings_tab1", ButtonFaces.NAVY, 520, "uiGDPRMenu.settings", "buttonTab").set("onUpParams", "3");
        // 2: back pressed on the way into the game.
        body(ui, "uiTextBody_tab2", "uiGDPRMenu.needed");
        button(ui, "uiButtonContinue_tab2", ButtonFaces.YELLOW, 400, "uiGDPRMenu.ok", "buttonTab").set("onUpParams", "1");
        // 3: the two switches.
        switchRow(ui, "Advertising", 122, "uiGDPRMenu.advertising", "buttonAdvertising");
        switchRow(ui, "Analytics", 196, "uiGDPRMenu.analytics", "buttonAnalytics");
        button(ui, "uiButtonContinue_tab3", ButtonFaces.YELLOW, 400, "uiGDPRMenu.continue", "buttonContinue");
        // 4: continue with a switch off.
        body(ui, "uiTextBody_tab4", "uiGDPRMenu.someOff");
        button(ui, "uiButtonContinue_tab4", ButtonFaces.GREEN, 280, "uiGDPRMenu.acceptAll", "buttonContinueAllOn");
        button(ui, "uiButtonKeep_tab4", ButtonFaces.NAVY, 520, "uiGDPRMenu.keep", "buttonContinueSomeOff");

        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonPrivacyPolicy", ButtonFaces.NAVY, 400, 344, 150, 34, "uiGDPRMenu.privacy")
            .set("onUp", "buttonPrivacyPolicy").set("onUpParams", ""));
        return scene;
    }

    private static SceneElement arrow(SceneLayer layer, string name, double x, string label, string handler) =>
        layer.add("KesButton").name(name).gfx(ButtonFaces.ROUND).size(56, 56).at(x, 306)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", label).set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", handler).set("onUpParams", "");

    private static void body(SceneLayer layer, string name, string key) =>
        ScreenLayouts.fitted(ScreenLayouts.text(layer, name, 400, 166, 500, 170, 0.11).set("wordWrap", true).set("text", key));

    private static SceneElement button(SceneLayer layer, string name, string face, double x, string label, string handler) =>
        ScreenLayouts.fitted(MenuLayouts.wide(layer, name, face, x, 284, 150, 50, label).set("onUp", handler).set("onUpParams", ""));

    /// <summary>A row of tab 3: what it is about, and its switch on a button of its own.</summary>
    private static void switchRow(SceneLayer layer, string what, double y, string label, string handler)
    {
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiText" + what + "_tab3", 300, y, 260, 40, 0.4).set("text", label)
            .set("textAlign", "left"));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButton" + what + "_tab3", ButtonFaces.NAVY, 590, y, 120, 52, ":")
            .set("onUp", handler).set("onUpParams", ""));
        ScreenLayouts.fitted(layer.add("KesSpriteStream").name("uiCheckBox" + what + "_tab3").gfx("gfx:" + UiSwitch.SHEET).frame(1)
            .size(72, 40).at(590, y));
    }
}
