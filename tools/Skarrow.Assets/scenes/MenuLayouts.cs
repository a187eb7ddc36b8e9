using Skarrow.Assets.gfx;


namespace Skarrow.Assets.scenes;

/// <summary>
/// The layouts of the general menus: the intro with the studio's logo, the options panel, the credits
/// roll and the language list. Like the screen bases' layouts they are laid out on an 800 x 400 design
/// area fitted to the screen through the "screen" rectangle; sizes follow the screen's height, so the
/// panels keep their shape on 4:3, 16:9 and 21:9 screens.
/// </summary>
public static class MenuLayouts
{
    public const string INTRO = "ui/global/uiIntroMenu.oel";
    public const string OPTIONS = "ui/global/uiOptionsMenu.oel";
    public const string INFO = "ui/global/uiInfoMenu.oel";
    public const string LANGUAGE = "ui/global/uiLanguageMenu.oel";

    /// <summary>The language buttons in reading order, with each language's own name.</summary>
    public static readonly (string code, string name)[] LANGUAGES =
    [
        ("en", "English"), ("fr", "Français"), ("de", "Deutsch"), ("it", "Italiano"), ("es", "Español"),
        ("pt", "Português"), ("tr", "Türkçe"), ("ru", "Русский"), ("id", "Bahasa Indonesia"), ("ja", "日本語"),
        ("ko", "한국어"), ("zhs", "简体中文"), ("zht", "繁體中文"),
    ];

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const int HEADING = 0xFEC400;

    /// <summary>The credits roll's window, in percent of the screen's height: under the title, above the buttons.</summary>
    public const int ROLL_TOP = 15, ROLL_BOTTOM = 84;

    public static SceneDocument intro()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonOptions");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        background(scene);
        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(logo(ui, "uiButtonKestrow", 400, 150, 170));
        // The second logo of the layout is the small corner one other screens show; the intro hides it.
        ScreenLayouts.fitted(logo(ui, "uiButtonKestrow2", 740, 60, 80));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 300, 600, 60, 0.75).set("text", "uiGlobal.title"));
        ScreenLayouts.fitted(wide(ui, "uiButtonOptions", "ui/uiButtonYellow.png", 400, 356, 150, 55, "uiIntroMenu.options")
            .set("onUp", "buttonOpenSubState").set("onUpParams", "OptionsSubState"));
        return scene;
    }

    public static SceneDocument options()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonVolume");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("options", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(panel(layer, "uiOptionsBackground", 510, 340));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTitleText", 400, 52, 400, 40, 0.8).set("text", "uiOptionsMenu.title"));

        // Two columns of settings; the links and the account buttons sit beneath them.
        double left = 310, right = 490;
        ScreenLayouts.fitted(wide(layer, "uiButtonVolume", ButtonFaces.NAVY, left, 116, 120, 44, ":-").set("onUp", "buttonVolume").set("onUpParams", ""));
        ScreenLayouts.fitted(wide(layer, "uiButtonControls", ButtonFaces.NAVY, right, 116, 120, 44, ":-").set("onUp", "buttonControls").set("onUpParams", ""));
        ScreenLayouts.fitted(wide(layer, "uiButtonNotifications", ButtonFaces.NAVY, left, 172, 120, 44, ":-").set("onUp", "buttonNotifications").set("onUpParams", ""));
        ScreenLayouts.fitted(wide(layer, "uiButtonLanguage", ButtonFaces.NAVY, right, 172, 120, 44, ":-")
            .set("onUp", "buttonOpenSubState").set("onUpParams", "LanguageSubState"));
        ScreenLayouts.fitted(wide(layer, "uiButtonPrivacy", "ui/uiButtonYellow.png", left, 228, 120, 44, "uiOptionsMenu.privacy").set("onUp", "buttonPrivacy").set("onUpParams", ""));
        ScreenLayouts.fitted(wide(layer, "uiButtonCredits", "ui/uiButtonYellow.png", right, 228, 120, 44, "uiOptionsMenu.credits")
            .set("onUp", "buttonChangeState").set("onUpParams", "InfoMenuState"));
        ScreenLayouts.fitted(wide(layer, "uiButtonSupport", "ui/uiButtonYellow.png", left, 284, 120, 44, "uiOptionsMenu.support").set("onUp", "buttonSupport").set("onUpParams", ""));
        ScreenLayouts.fitted(wide(layer, "uiButtonDeleteAccount", "ui/uiButtonRed.png", right, 284, 120, 44, "uiOptionsMenu.deleteAccount").set("onUp", "buttonDeleteAccount").set("onUpParams", ""));

        // Account linking belongs to phones; the overlay hides these.
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextAccounts", 400, 350, 300, 20, 0.8).set("text", "uiOptionsMenu.accounts"));
        ScreenLayouts.fitted(wide(layer, "uiButtonApple", "ui/uiButtonYellow.png", 330, 350, 80, 29, ":-"));
        ScreenLayouts.fitted(wide(layer, "uiButtonGoogle", "ui/uiButtonYellow.png", 470, 350, 80, 29, ":-"));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextApple", 330, 348, 120, 20, 0.8));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextGoogle", 470, 348, 120, 20, 0.8));
        closeOnPanel(layer, 340);
        return scene;
    }

    public static SceneDocument info()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonBack");
        scene.camera(SceneCamera.MAIN).zooming();
        // The roll shows in the band between the title and the buttons, and nowhere else.
        scene.camera("uiDragCamera").zooming().view(0, ROLL_TOP, 100, ROLL_BOTTOM - ROLL_TOP);
        scene.camera("uiCamera").zooming();
        background(scene);

        // The roll: the drag camera follows the invisible "target", which the screen moves.
        SceneLayer roll = scene.layer("roll", ["uiDragCamera"], 1, 1);
        roll.add("KesSprite").name("target").gfx("ui/uiPanelInner.png").size(8, 8).at(400, 200).set("alpha", 0);
        // After the target: the camera target finds what it follows by name as it is built.
        roll.addCameraTarget("cameraTarget", ["uiDragCamera"], "target").boundsCheck(false).at(400, 200);
        double y = 430;
        roll.add("KesSprite").name("uiLogo").gfx(StudioLogo.FILE).size(160, 160).at(400, y).set("gfxWidth", StudioLogo.SIZE / 2).set("gfxHeight", StudioLogo.SIZE / 2);
        y += 120;
        rollText(roll, "uiGameName", y, 0.9, ":" + Skarrow.Assets.language.LanguageTexts.GAME_TITLE, TEXT);
        foreach ((string heading, string[] names) in CREDITS)
        {
            y += 90;
            rollText(roll, heading.Replace("uiInfoMenu.", "uiHeading_"), y, 0.7, heading, HEADING);
            foreach (string name in names)
            {
                y += 40;
                rollText(roll, "uiName_" + (int)y, y, 0.7, ":" + name, TEXT);
            }
        }
        y += 120;
        rollText(roll, "uiThanks", y, 0.8, "uiInfoMenu.thanks", HEADING);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 34, 400, 40, 0.8).set("text", "uiInfoMenu.title")).set("squareAlign", "top");
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonBack").gfx("ui/uiButtonRound.png").size(46, 46).at(40, 36)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":<").set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", "buttonChangeState").set("onUpParams", "Back").set("backButton", true)).set("squareAlign", "topLeft");
        ScreenLayouts.fitted(wide(ui, "uiButtonStudio", "ui/uiButtonYellow.png", 220, 366, 120, 44, "uiInfoMenu.studio").set("onUp", "buttonKestrow").set("onUpParams", ""))
            .set("squareAlign", "bottom");
        ScreenLayouts.fitted(wide(ui, "uiButtonPublisher", "ui/uiButtonYellow.png", 400, 366, 120, 44, "uiInfoMenu.publisher").set("onUp", "buttonPublisher").set("onUpParams", ""))
            .set("squareAlign", "bottom");
        ScreenLayouts.fitted(wide(ui, "uiButtonPrivacyPolicy", "ui/uiButtonYellow.png", 580, 366, 120, 44, "uiInfoMenu.privacy").set("onUp", "buttonPrivacyPolicy").set("onUpParams", ""))
            .set("squareAlign", "bottom");
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiVersionText", 730, 380, 120, 20, 0.7).set("textAlign", "right")).set("squareAlign", "bottomRight");
        return scene;
    }

    public static SceneDocument language()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonLanguage_en");
        scene.camera("languageCamera").zooming();
        SceneLayer layer = scene.layer("language", ["languageCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(panel(layer, "uiLanguageBackground", 510, 340));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTitleText", 400, 52, 400, 40, 0.8).set("text", "uiLanguageMenu.title"));
        for (int i = 0; i < LANGUAGES.Length; i++)
        {
            (string code, string name) = LANGUAGES[i];
            int column = i % 3, row = i / 3;
            // The last button sits alone in the middle of its row.
            double x = i == LANGUAGES.Length - 1 ? 400 : 240 + column * 160;
            SceneElement button = wide(layer, "uiButtonLanguage_" + code, "ui/uiButtonGreen.png", x, 100 + row * 47, 106, 39, ":" + name)
                .set("onUp", "buttonSelectLanguage").set("onUpParams", code);
            if (code == "ja") button.set("labelFont", "ja");
            ScreenLayouts.fitted(button);
        }
        closeOnPanel(layer, 340);
        return scene;
    }

    private static readonly (string heading, string[] names)[] CREDITS =
    [
        ("uiInfoMenu.madeBy", ["Kestrow Studio"]),
        ("uiInfoMenu.design", ["Mira Hollis", "Tomas Varga"]),
        ("uiInfoMenu.code", ["Tomas Varga", "Ines Okafor", "Lev Brandt"]),
        ("uiInfoMenu.art", ["Mira Hollis", "Sanna Ruiz"]),
        ("uiInfoMenu.sound", ["Jonah Pike"]),
        ("uiInfoMenu.testers", ["Aiko Mori", "Pedro Lana", "Dana Whit", "Kofi Mensah"]),
    ];

    internal static void background(SceneDocument scene)
    {
        SceneLayer layer = scene.layer("background", [SceneCamera.MAIN], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        layer.add("KesSprite").name("uiBackground").gfx("uiBackground.png").size(800, 400).at(400, 200)
            .set("gfxWidth", 2).set("gfxHeight", 128).set("parentRectangle", "screen");
    }

    /// <summary>The panel picture (360 x 240 at design size) scaled evenly to the given width and height.</summary>
    internal static SceneElement panel(SceneLayer layer, string name, int width, int height) =>
        layer.add("KesSprite").name(name).gfx("ui/uiPanel.png").size(width, height).at(400, 200)
            .set("gfxWidth", 360).set("gfxHeight", 240);

    private static SceneElement logo(SceneLayer layer, string name, double x, double y, int size) =>
        layer.add("KesButton").name(name).gfx(StudioLogo.FILE).size(size, size).at(x, y)
            .set("gfxWidth", StudioLogo.SIZE / 2).set("gfxHeight", StudioLogo.SIZE / 2).set("onUp", "buttonChangeState").set("onUpParams", "InfoMenuState");

    private static void rollText(SceneLayer layer, string name, double y, double lineHeight, string text, int colour) =>
        layer.add("KesText").name(name).at(400, y).size(600, 36).set("text", text).set("textLineHeight", lineHeight)
            .set("textColor", colour).set("textAlign", "center").set("textBorderType", "OUTLINE").set("textBorderColor", OUTLINE);

    internal static SceneElement wide(SceneLayer layer, string name, string gfx, double x, double y, int width, int height, string label) =>
        ButtonFaces.label(layer.add("KesButton").name(name).gfx(gfx).size(width, height).at(x, y).set("gfxWidth", 120).set("gfxHeight", 44)
            .set("label", label).set("labelLineHeight", 0.27), gfx);

    /// <summary>
    /// The round close button (also the back key's) of an overlay, on its panel's corner: a panel takes its
    /// size from the screen's height, so the button is placed in a box of that scale about the screen's
    /// middle rather than by the screen's width, which would pull it in from the corner on a squarer screen.
    /// </summary>
    internal static SceneElement closeButton(SceneLayer layer, double x, double y, string handler = "buttonClose")
    {
        panelBox(layer, PANEL_BOX);
        return GarageLayouts.boxed(roundClose(layer, x, y, handler), PANEL_BOX);
    }

    private const string PANEL_BOX = "panelBox";

    /// <summary>A box of the screen's height scale about its middle, as a panel is drawn: what stands in it keeps its place on the panel.</summary>
    internal static void panelBox(SceneLayer layer, string name) => GarageLayouts.box(layer, name, 0, 800, "CENTER");

    /// <summary>How far the close button's middle stands in from its panel's right and top edges.</summary>
    private const double CLOSE_INSET = 16;

    /// <summary>
    /// The close button on the top-right corner of a <see cref="panel"/> of that height about (400, <paramref name="panelY"/>):
    /// the panel picture keeps its shape, so it is drawn one and a half times as wide as it is high.
    /// </summary>
    internal static SceneElement closeOnPanel(SceneLayer layer, int panelHeight, double panelY = 200, string handler = "buttonClose") =>
        closeButton(layer, 400 + 0.75 * panelHeight - CLOSE_INSET, panelY - panelHeight / 2.0 + CLOSE_INSET, handler);

    /// <summary>The round close button on its own, for a screen that places it itself.</summary>
    internal static SceneElement roundClose(SceneLayer layer, double x, double y, string handler = "buttonClose") =>
        layer.add("KesButton").name("uiButtonClose").gfx("ui/uiButtonRound.png").size(46, 46).at(x, y)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":X").set("labelLineHeight", 0.5)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", handler).set("onUpParams", "").set("backButton", true);
}
