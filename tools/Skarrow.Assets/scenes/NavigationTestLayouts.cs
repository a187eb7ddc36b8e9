using System;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// Two small layouts that the keyboard navigation and the race controls are tried on: a 3 x 2 grid of
/// buttons whose top-left one is selected first, and the six on-screen race controls (four buttons of the
/// touch scheme, two pedals of the others) where the race's interface places them.
/// </summary>
public static class NavigationTestLayouts
{
    public const string GRID = "ui/global/uiNavigationTest.oel";
    public const string TOUCH_CONTROLS = "ui/global/uiTouchControlsTest.oel";

    /// <summary>The handler every grid button names; a screen that shows the grid enters it.</summary>
    public const string GRID_HANDLER = "buttonPick";

    public const int COLUMNS = 3;
    public const int ROWS = 2;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;

    public static void addAll(Skarrow.Assets.output.AssetSet assets)
    {
        assets.addText(GRID, grid().text());
        assets.addText(TOUCH_CONTROLS, touchControls().text());
    }

    /// <summary>
    /// Buttons "uiButton1" to "uiButton6" in reading order, 200 apart across and 110 down, on an 800 x 400
    /// area. An overlay shows the same grid through a camera of its own.
    /// </summary>
    public static SceneDocument grid(string camera = SceneCamera.MAIN)
    {
        var scene = new SceneDocument(800, 400).defaultButton("uiButton1");
        scene.camera(camera).zooming();
        SceneLayer layer = scene.layer("ui", [camera], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        layer.add("KesSprite").name("uiBackground").gfx("uiBackground.png").size(800, 400).at(400, 200)
            .set("gfxWidth", 2).set("gfxHeight", 128).set("parentRectangle", "screen");
        for (int row = 0; row < ROWS; row++)
        {
            for (int column = 0; column < COLUMNS; column++)
            {
                int n = row * COLUMNS + column + 1;
                ScreenLayouts.fitted(ButtonFaces.label(layer.add("KesButton").name("uiButton" + n).gfx(ButtonFaces.GREEN).size(130, 48)
                    .at(200 + 200 * column, 150 + 110 * row).set("gfxWidth", 120).set("gfxHeight", 44)
                    .set("label", ":" + n).set("labelLineHeight", 0.5), ButtonFaces.GREEN)
                    .set("onUp", GRID_HANDLER).set("onUpParams", "uiButton" + n));
            }
        }
        return scene;
    }

    /// <summary>The four touch-scheme buttons along the bottom edge and the two pedals in the bottom corners.</summary>
    public static SceneDocument touchControls()
    {
        var scene = new SceneDocument(800, 400);
        scene.camera(SceneCamera.MAIN).zooming();
        SceneLayer layer = scene.layer("ui", [SceneCamera.MAIN], 0, 0);
        addTouchControls(layer, 340);
        return scene;
    }

    /// <summary>
    /// The six touch controls on a layer of an 800 x 400 layout: the steering buttons at the left and the
    /// pedals at the right, their centres on the line <paramref name="y"/>; the race's scheme shows the ones it uses.
    /// </summary>
    public static SceneElement[] addTouchControls(SceneLayer layer, double y) =>
    [
        control(layer, "KesButtonStream", "uiTouchControlLeft", 70, y, "leanBack"),
        control(layer, "KesButtonStream", "uiTouchControlRight", 170, y, "leanForward"),
        control(layer, "KesButtonStream", "uiTouchControlBrake", 630, y, "brake"),
        control(layer, "KesButtonStream", "uiTouchControlAccelerate", 730, y, "accelerate"),
        control(layer, "KesSpriteStream", "uiTouchControl2Left", 90, y - 10, "brake"),
        control(layer, "KesSpriteStream", "uiTouchControl2Right", 710, y - 10, "accelerate"),
    ];

    private static SceneElement control(SceneLayer layer, string kind, string name, double x, double y, string icon) =>
        layer.add(kind).name(name).gfx("gfx:" + gfx.UiIcons.SHEET).frame(Array.IndexOf(gfx.UiIcons.NAMES, icon)).size(80, 80).at(x, y);
}
