using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The profile card (a player's own or another's), the guest card of a player without a profile, and the
/// avatar and flag pickers, on the 800 x 400 design area over the dimmed screen. The pickers' grids are
/// two rows of cells, filled a column at a time, that a drag camera shows five columns of.
/// </summary>
public static class ProfileLayouts
{
    public const string PROFILE = "ui/global/uiShowProfileMenu.oel";
    public const string GUEST = "ui/global/uiShowGuestProfileMenu.oel";
    public const string AVATARS = "ui/global/uiAvatarMenu.oel";
    public const string FLAGS = "ui/global/uiFlagMenu.oel";

    private const int TEXT = 0xFFFFFF;
    private const int LABEL = 0xB7C3D6;
    private const int OUTLINE = 0x1B2A4A;

    /// <summary>The stat rows of the card: label key and value object.</summary>
    private static readonly (string label, string value)[] ROWS =
    [
        ("uiShowProfileMenu.won", "uiTextPlayed"), ("uiShowProfileMenu.winRate", "uiTextWinPercentage"),
        ("uiShowProfileMenu.streak", "uiTextStreak"), ("uiShowProfileMenu.events", "uiTextEvents"),
        ("uiShowProfileMenu.device", "uiTextDevice"),
    ];

    public const double ROW_Y = 124, ROW_STEP = 30;

    public static SceneDocument profile()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonClose");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("profile", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiProfileBackground", 560, 330));

        // The picture with the avatar button over it, the flag beneath, the level badge at the bottom.
        ScreenLayouts.fitted(picture(layer, "uiImageHolder", 232, 128, 104));
        ScreenLayouts.fitted(cellButton(layer, "uiButtonAvatarMenu", 232, 128, 128, 128).set("onUp", "buttonOpenSubState").set("onUpParams", "AvatarSubState"));
        ScreenLayouts.fitted(editMark(layer, "uiPlayerAvatarEdit", 284, 180));
        ScreenLayouts.fitted(layer.add("KesButton").name("uiFlag").gfx(FlagArt.UNKNOWN + ".png").size(84, 56).at(232, 240)
            .set("gfxWidth", FlagArt.WIDTH / 2).set("gfxHeight", FlagArt.HEIGHT / 2).set("alpha", 0)
            .set("onUp", "buttonOpenSubState").set("onUpParams", "FlagSubState"));
        ScreenLayouts.fitted(editMark(layer, "uiPlayerFlagEdit", 276, 262));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiXPBadge").gfx("gfx:" + UiIcons.SHEET).frame(2).size(62, 62).at(232, 314)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        ScreenLayouts.fitted(value(layer, "uiXPText", 232, 318, 60, 0.62).set("textAlign", "center"));

        // The name is the edit button (an unseen one over it); the pencil follows the name's end. A card
        // whose record does not come keeps the dashes.
        // The name keeps its place and width on the panel on any screen shape (a box fitted by the screen's
        // width is narrower against its letters on a squarer one), clear of the picture, with room for the pencil before the close button.
        MenuLayouts.panelBox(layer, "nameBox");
        GarageLayouts.boxed(MenuLayouts.wide(layer, "uiEditName", ButtonFaces.NAVY, 462, 74, 240, 46, ":").set("alpha", 0)
            .set("onUp", "buttonEditName").set("onUpParams", ""), "nameBox");
        GarageLayouts.boxed(ScreenLayouts.text(layer, "uiTextName", 462, 74, 220, 40, 0.62).set("text", ":-"), "nameBox");
        ScreenLayouts.fitted(editMark(layer, "uiPlayerNameEdit", 600, 74));

        for (int i = 0; i < ROWS.Length; i++)
        {
            (string label, string name) = ROWS[i];
            double y = ROW_Y + i * ROW_STEP;
            string labelName = name == "uiTextDevice" ? "uiTextDeviceLabel" : name + "Label";
            ScreenLayouts.fitted(labelText(layer, labelName, 414, y, 172, label));
            ScreenLayouts.fitted(value(layer, name, 560, y, 160, 0.5).set("textAlign", "right"));
        }
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextRank", 470, 280, 300, 26, 0.55).set("text", ":-").set("textColor", SceneValue.color(0xFEC400)));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiXPBarTrough").gfx("ui/uiBarTrough.png").size(300, 26).at(470, 314));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiXPBar").gfx("ui/uiBarFill.png").size(290, 18).at(470, 314).color(0xFEC400));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiXPProgressText", 470, 315, 280, 20, 0.45).set("text", ":-"));
        MenuLayouts.closeOnPanel(layer, 330);
        return scene;
    }

    public static SceneDocument guest()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonClose");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("profile", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiProfileBackground", 440, 250));
        ScreenLayouts.fitted(picture(layer, "uiImageHolder", 400, 156, 90));
        ScreenLayouts.fitted(cellButton(layer, "uiImageFrame", 400, 156, 110, 110));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextName", 400, 230, 360, 34, 0.7).set("text", ":?"));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextInfo", 400, 270, 380, 40, 0.42).set("wordWrap", true)
            .set("text", "uiShowProfileMenu.guest"));
        MenuLayouts.closeOnPanel(layer, 250);
        return scene;
    }

    /// <summary>Columns of the avatar grid and its cells' pitch, in design units.</summary>
    public const double COLUMN_STEP = 104, ROW_STEP_GRID = 104;

    public static SceneDocument avatars() =>
        picker("uiAvatarMenu.title", "uiButtonAvatar_000", layer =>
        {
            for (int k = 0; k < AvatarArt.COUNT; k++)
            {
                (double x, double y) = cellAt(k);
                string number = k.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
                picture(layer, "uiImageHolder_" + number, x, y, 78, AvatarArt.file(k));
                cellButton(layer, "uiButtonAvatar_" + number, x, y, 96, 96);
            }
            return AvatarArt.COUNT;
        }, priced: true);

    public static SceneDocument flags() =>
        picker("uiFlagMenu.title", "uiButtonFlag_" + FlagArt.DESIGNS[0].code, layer =>
        {
            for (int k = 0; k < FlagArt.DESIGNS.Length; k++)
            {
                (double x, double y) = cellAt(k);
                string code = FlagArt.DESIGNS[k].code;
                layer.add("KesSprite").name("uiImageHolder_" + code).gfx(code + ".png").size(80, 53).at(x, y)
                    .set("gfxWidth", FlagArt.WIDTH / 2).set("gfxHeight", FlagArt.HEIGHT / 2);
                cellButton(layer, "uiButtonFlag_" + code, x, y, 100, 76);
            }
            return FlagArt.DESIGNS.Length;
        }, priced: false);

    /// <summary>Cell k: two rows, filled a column at a time, so cells k and k + 2 sit one column apart.</summary>
    public static (double x, double y) cellAt(int k) => (GRID_X + k / 2 * COLUMN_STEP, GRID_Y + (k % 2 - 0.5) * ROW_STEP_GRID);

    private const double GRID_X = 1000, GRID_Y = 1000;

    private static SceneDocument picker(string title, string firstButton, System.Func<SceneLayer, int> cells, bool priced)
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton(firstButton);
        scene.camera("uiOverlayCamera").zooming();
        // Not zooming: the picker sets the grid camera's zoom so that five columns fill it.
        scene.camera("uiDragCamera2").zooming(false);
        SceneLayer layer = scene.layer("picker", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        // The panel frames the grid: the drag camera takes its place from it, under the title.
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiTextBackgroundProfile", 600, 350).at(400, 205));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTitleText", 400, 54, 440, 36, 0.6).set("text", title));
        if (priced)
        {
            // What a picture still to buy costs.
            ScreenLayouts.fitted(layer.add("KesSprite").name("uiPriceIcon").gfx("gfx:" + UiIcons.SHEET).frame(0).size(30, 30).at(146, 54)
                .set("gfxWidth", 48).set("gfxHeight", 48));
            ScreenLayouts.fitted(value(layer, "uiTextPrice", 200, 55, 70, 0.5).set("textAlign", "left").set("text", ":1000"));
        }
        MenuLayouts.closeOnPanel(layer, 350, 205);

        // The grid: the drag camera follows the invisible "target", which the picker moves a column per step.
        SceneLayer grid = scene.layer("grid", ["uiDragCamera2"], 1, 1);
        (double firstX, _) = cellAt(4);
        grid.add("KesSprite").name("target").gfx("ui/uiPanelInner.png").size(8, 8).at(firstX, GRID_Y).set("alpha", 0);
        grid.addCameraTarget("cameraTarget", ["uiDragCamera2"], "target").boundsCheck(false).at(firstX, GRID_Y);
        cells(grid);
        return scene;
    }

    private static SceneElement picture(SceneLayer layer, string name, double x, double y, int size, string file = "a_000.jpg") =>
        layer.add("KesSprite").name(name).gfx(file).size(size, size).at(x, y)
            .set("gfxWidth", Skarrow.Assets.gfx.AvatarArt.SIZE / 2).set("gfxHeight", Skarrow.Assets.gfx.AvatarArt.SIZE / 2);

    private static SceneElement cellButton(SceneLayer layer, string name, double x, double y, int width, int height) =>
        layer.add("KesButton").name(name).gfx(ProfileArt.CELL).size(width, height).at(x, y)
            .set("gfxWidth", ProfileArt.CELL_SIZE / 2).set("gfxHeight", ProfileArt.CELL_SIZE / 2).set("stateTweenZoom", 1.06);

    private static SceneElement editMark(SceneLayer layer, string name, double x, double y) =>
        layer.add("KesSprite").name(name).gfx(ProfileArt.EDIT_MARK).size(30, 30).at(x, y)
            .set("gfxWidth", ProfileArt.EDIT_SIZE / 2).set("gfxHeight", ProfileArt.EDIT_SIZE / 2);

    private static SceneElement labelText(SceneLayer layer, string name, double x, double y, int width, string key) =>
        layer.add("KesText").name(name).at(x, y).size(width, 26).set("text", key).set("textLineHeight", 0.5)
            .set("textColor", SceneValue.color(LABEL)).set("textAlign", "left")
            .set("textBorderType", "OUTLINE").set("textBorderColor", SceneValue.color(OUTLINE));

    private static SceneElement value(SceneLayer layer, string name, double x, double y, int width, double lineHeight) =>
        layer.add("KesText").name(name).at(x, y).size(width, 26).set("text", ":-").set("textLineHeight", lineHeight)
            .set("textColor", SceneValue.color(TEXT)).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", SceneValue.color(OUTLINE));
}
