using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The layouts of the menus' tutorials on the 800 x 400 design area. The four timed ones (missions and
/// user name over the lobby, upgrades and topping up powerups over the garage) dim the screen under the
/// camera "uiOverlayCamera", which the overlay fades in; each part's message (and its pointer) carries
/// "_part" and the part's number, and "uiTextCountdown" counts down the seconds before a tap is taken.
/// Their pointers stand where the screen beneath has its objects: the lobby's fitted to the screen as the
/// lobby is, the garage's in the garage's own left and centre boxes. The overlay stands each panel's words
/// in its middle (<c>TutorialText.centreOnPanels</c>). The retry hint over a lost race's
/// results and the sign-in hint are panels with two answers.
/// </summary>
public static class MenuTutorialLayouts
{
    public const string MISSIONS = "ui/global/uiTutorialMissions.oel";
    public const string USERNAME = "ui/global/uiTutorialUsername.oel";
    public const string UPGRADES = "ui/global/uiTutorialUpgrades.oel";
    public const string TOP_UP_POWERUPS = "ui/global/uiTutorialTopUpPowerups.oel";
    public const string RETRY_BUTTON = "ui/global/uiTutorialRetryButton.oel";
    public const string LOGIN = "ui/global/uiTutorialLogin.oel";

    public const string CAMERA = "uiOverlayCamera";

    /// <summary>The dim over the screen beneath a timed tutorial: lighter than a dialog's, so what it points at still reads.</summary>
    public const string DIM = "0x80000000";

    private const int COUNTDOWN = 0xFEC400;

    /// <summary>The messages' words, a shade under the white of their highlighted span.</summary>
    private const int MESSAGE = 0xC9D4E6;

    public static void addAll(Skarrow.Assets.output.AssetSet assets)
    {
        assets.addText(MISSIONS, missions().text());
        assets.addText(USERNAME, username().text());
        assets.addText(UPGRADES, upgrades().text());
        assets.addText(TOP_UP_POWERUPS, topUpPowerups().text());
        assets.addText(RETRY_BUTTON, retryButton().text());
        assets.addText(LOGIN, login().text());
    }

    /// <summary>The lobby's mission bar (at y 316), under its message.</summary>
    public static SceneDocument missions()
    {
        (SceneDocument scene, SceneLayer layer) = timed();
        message(layer, "uiText1_part1", "screen", 400, 240, 420, 44, "uiMissionsTutorial.text1");
        countdown(layer, "screen", 400, 240, 420);
        pointer(layer, "uiPointer_part1", "screen", 400, 286);
        return scene;
    }

    /// <summary>The name, in the middle: the lobby and the live-event screen have it in different places.</summary>
    public static SceneDocument username()
    {
        (SceneDocument scene, SceneLayer layer) = timed();
        message(layer, "uiText1_part1", "screen", 400, 200, 420, 44, "uiUsernameTutorial.text1");
        countdown(layer, "screen", 400, 200, 420);
        return scene;
    }

    /// <summary>Part 1 the upgrade bars, part 2 (beside it) the upgrade button.</summary>
    public static SceneDocument upgrades()
    {
        (SceneDocument scene, SceneLayer layer) = timed();
        garageBoxes(layer);
        // Tall enough for both parts at two lines each.
        boxed(layer.add("KesSprite").name("uiPanel_part1").gfx("ui/uiPanelInner.png").size(500, 100).at(400, 184)
            .set("gfxWidth", 300).set("gfxHeight", 60), "center");
        text(layer, "uiText1_part1", "center", 400, 162, 410, 40, "uiUpgradesTutorial.text1");
        text(layer, "uiText2_part2", "center", 400, 206, 410, 40, "uiUpgradesTutorial.text2");
        countdown(layer, "center", 400, 184, 500);
        pointer(layer, "uiPointer_part1", "center", 400, 264);
        // Where the garage's own pointer stands; it is hidden while the tutorial is open.
        pointer(layer, "uiPointer_part2", "center", 468, 334);
        return scene;
    }

    /// <summary>The garage's powerups button in its bottom-left corner.</summary>
    public static SceneDocument topUpPowerups()
    {
        (SceneDocument scene, SceneLayer layer) = timed();
        garageBoxes(layer);
        message(layer, "uiText1_part1", "center", 400, 250, 420, 44, "uiTopUpPowerupsTutorial.text1");
        countdown(layer, "center", 400, 250, 420);
        pointer(layer, "uiPointer_part1", "left", 80, 318);
        return scene;
    }

    public static SceneDocument retryButton()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonRetry");
        scene.camera("uiTutorialCamera").zooming();
        SceneLayer layer = scene.layer("tutorial", ["uiTutorialCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiTutorialBackground", 460, 290));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 84, 380, 40, 0.75).set("text", "uiRetryButtonTutorial.title")
            .set("textColor", 0xFFC93C));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiText1", 400, 132, 400, 52, 0.4).set("wordWrap", true)
            .set("text", "uiRetryButtonTutorial.text1"));
        row(layer, "uiTextWin", "uiText2", 182, "uiRetryButtonTutorial.win");
        row(layer, "uiTextPlace", "uiText3", 216, "uiRetryButtonTutorial.place");

        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonRetry", ButtonFaces.YELLOW, 310, 290, 150, 50, "uiLevelFinishedMenu.retry")
            .set("labelLineHeight", 0.32).set("onUp", "buttonRetry").set("onUpParams", ""));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiRetryCountDisplay").gfx("gfx:" + ResultsArt.RETRY_COUNT).size(28, 28).at(378, 268)
            .set("gfxWidth", 32).set("gfxHeight", 32));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonNo", ButtonFaces.GREEN, 490, 290, 150, 50, "uiLevelFinishedMenu.play")
            .set("labelLineHeight", 0.32).set("onUp", "buttonFinish").set("onUpParams", "").set("backButton", true));
        return scene;
    }

    public static SceneDocument login()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonLogin");
        scene.camera("uiTutorialCamera").zooming();
        SceneLayer layer = scene.layer("tutorial", ["uiTutorialCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiTutorialBackground", 440, 250));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 106, 340, 40, 0.75).set("text", "uiLoginTutorial.title"));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiText1", 400, 170, 380, 64, 0.32).set("wordWrap", true).set("text", "uiLoginTutorial.text")
            .set("textColor", MESSAGE));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonLogin", ButtonFaces.GREEN, 400, 266, 180, 50, "uiLoginTutorial.login")
            .set("labelLineHeight", 0.32).set("onUp", "buttonLogin").set("onUpParams", ""));
        MenuLayouts.closeOnPanel(layer, 250);
        return scene;
    }

    // ---- pieces ----

    private static (SceneDocument scene, SceneLayer layer) timed()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", DIM);
        scene.camera(CAMERA).zooming();
        SceneLayer layer = scene.layer("tutorial", [CAMERA], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        return (scene, layer);
    }

    /// <summary>The garage's boxes: its left corner and its centre, which keep their shape on any screen.</summary>
    private static void garageBoxes(SceneLayer layer)
    {
        layer.add("KesParentRectangle").name("left").at(0, 0).size(400, 400).set("parentRectangle", "screen")
            .set("scaleToHeight", true).set("align", "LEFT");
        layer.add("KesParentRectangle").name("center").at(133, 0).size(534, 400).set("parentRectangle", "screen")
            .set("scaleToHeight", true).set("align", "CENTER");
    }

    /// <summary>A panel with one message of the part its name gives.</summary>
    private static void message(SceneLayer layer, string name, string box, double x, double y, int width, int height, string key)
    {
        string part = name[name.IndexOf("_part", System.StringComparison.Ordinal)..];
        // The long band, drawn whole at its own shape; the overlay stands the words in its middle, one line or two.
        int panelWidth = width + 20;
        boxed(layer.add("KesSprite").name("uiPanel" + part).gfx("ui/uiPanelLine.png").size(panelWidth, (int)System.Math.Round(panelWidth * 60 / 460.0))
            .at(x, y).set("gfxWidth", 460).set("gfxHeight", 60), box);
        text(layer, name, box, x - 16, y, width - 40, height, key);
    }

    private static void text(SceneLayer layer, string name, string box, double x, double y, int width, int height, string key) =>
        boxed(ScreenLayouts.text(layer, name, x, y, width, height, 18.0 / height).set("wordWrap", true).set("text", key)
            .set("textColor", MESSAGE), box);

    /// <summary>The seconds left, at the right end of the panel.</summary>
    private static void countdown(SceneLayer layer, string box, double x, double y, int panelWidth) =>
        boxed(ScreenLayouts.text(layer, "uiTextCountdown", x + panelWidth / 2.0 - 14, y, 36, 36, 0.9).set("textColor", COUNTDOWN)
            .set("text", ":"), box);

    /// <summary>The tap-here arrow, pointing down at what lies under it.</summary>
    private static void pointer(SceneLayer layer, string name, string box, double x, double y) =>
        boxed(layer.add("KesSprite").name(name).gfx("gfx:" + ResultsArt.TAP_HERE).size(36, 36).at(x, y)
            .set("gfxWidth", 48).set("gfxHeight", 48), box);

    private static void row(SceneLayer layer, string label, string value, double y, string key)
    {
        ScreenLayouts.fitted(ScreenLayouts.text(layer, label, 320, y, 180, 28, 0.7).set("text", key).set("textColor", 0xB7C3D6));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, value, 490, y, 160, 28, 0.8));
    }

    private static SceneElement boxed(SceneElement element, string box) =>
        element.set("parentRectangle", box).set("maintainAspectRatio", "height");
}
