using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The race tutorials' layouts: a panel with the lesson's words near the top, the countdown under it and
/// a pointing hand (or a phone) over the race's own controls, on the 800 x 400 design area of the race's
/// interface, drawn through the level's interface camera so that the hand lands on the race's buttons.
/// Nothing covers the race: it is seen, frozen, beneath (or, under the stunt hints, running).
/// </summary>
public static class TutorialLayouts
{
    public const string FOLDER = "ui/global/";

    /// <summary>Where the race's touch controls stand (their centres), as the race's interface lays them out.</summary>
    public const double CONTROLS_Y = 290;
    public const double LEFT_X = 70, RIGHT_X = 170, BRAKE_X = 630, ACCELERATE_X = 730;
    private const int HAND = 16, PHONE = 17;

    /// <summary>Every layout by its file name.</summary>
    public static IEnumerable<(string file, SceneDocument scene)> all()
    {
        yield return (FOLDER + "uiTutorialTouchControls.oel", touchControls());
        yield return (FOLDER + "uiTutorialTiltControls.oel", tiltControls());
        yield return (FOLDER + "uiTutorialSimpleControls.oel", simpleControls());
        yield return (FOLDER + "uiTutorialJump.oel", jump());
        yield return (FOLDER + "uiTutorialTurbo.oel", turbo());
        yield return (FOLDER + "uiTutorialMiniMap.oel", miniMap());
        foreach (int n in new[] { 1, 2 })
        {
            yield return (FOLDER + "uiTutorialStunts" + n + "Touch.oel", stunts(n, "touch"));
            yield return (FOLDER + "uiTutorialStunts" + n + "Tilt.oel", stunts(n, "tilt"));
            yield return (FOLDER + "uiTutorialStunts" + n + "Simple.oel", stunts(n, "simple"));
        }
    }

    /// <summary>The text keys the layouts show, for the language check.</summary>
    public static readonly string[] TEXTS =
    [
        "uiTutorialTouchControls.text1", "uiTutorialTouchControls.text2", "uiTutorialTiltControls.text1",
        "uiTutorialSimpleControls.text1", "uiTutorialJump.text1", "uiTutorialTurbo.text1", "uiTutorialMiniMap.text1",
        "uiTutorialStunts1.touch", "uiTutorialStunts1.tilt", "uiTutorialStunts1.simple",
        "uiTutorialStunts2.touch", "uiTutorialStunts2.tilt", "uiTutorialStunts2.simple",
    ];

    private static SceneLayer layout(out SceneDocument scene)
    {
        scene = new SceneDocument(800, 400);
        SceneLayer layer = scene.layer("tutorial", [RaceScenes.UI_CAMERA], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        return layer;
    }

    /// <summary>
    /// The lesson's panel with one text (a band) or two (a box), each up to two lines, the first above the
    /// second. The panels keep their pictures' shape on every screen, so each has the size of its picture's
    /// proportions.
    /// </summary>
    private static void lesson(SceneLayer layer, double y, string mark, params string[] keys)
    {
        const int line = 56;
        SceneElement panel = keys.Length == 1
            ? layer.add("KesSprite").gfx("ui/uiPanelInner.png").size(500, 100).set("gfxWidth", 300).set("gfxHeight", 60)
            : layer.add("KesSprite").gfx("ui/uiPanelBody.png").size(460, 160).set("gfxWidth", 460).set("gfxHeight", 160);
        fitted(panel.name("uiTutorialBackground" + mark).at(400, y).set("alpha", 0.92));
        for (int i = 0; i < keys.Length; i++)
            // A text starts at the top of its box: one line a little above the middle, two about it.
            fitted(text(layer, "uiTutorialText" + (i + 1) + mark, 400, y - line / 2.0 * (keys.Length - 1) + line * i + (keys.Length == 1 ? 14 : 0), 430, line, 0.3)
                .set("wordWrap", true).set("text", keys[i]));
    }

    private static void countdown(SceneLayer layer, double y) =>
        fitted(text(layer, "uiTextCountdown", 400, y, 80, 50, 0.9).set("text", ":3").set("textColor", 0xFEC400));

    private static SceneElement hand(SceneLayer layer, string name, double x, double y, double angle = 0) =>
        fitted(layer.add("KesSprite").name(name).gfx("gfx:" + UiIcons.SHEET).frame(HAND).size(64, 64).at(x, y).angle(angle)
            .set("gfxWidth", 48).set("gfxHeight", 48));

    private static SceneElement phone(SceneLayer layer, double x, double y) =>
        fitted(layer.add("KesSprite").name("uiDevice").gfx("gfx:" + UiIcons.SHEET).frame(PHONE).size(110, 110).at(x, y).angle(90)
            .set("gfxWidth", 48).set("gfxHeight", 48));

    public static SceneDocument touchControls()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 152, "", "uiTutorialTouchControls.text1", "uiTutorialTouchControls.text2");
        countdown(layer, 258);
        // Placed over the race's buttons by the tutorial; laid out there too.
        hand(layer, "uiTutorialThumbLeft", LEFT_X, CONTROLS_Y + 8);
        hand(layer, "uiTutorialThumbRight", ACCELERATE_X, CONTROLS_Y + 8);
        return scene;
    }

    public static SceneDocument tiltControls()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 110, "", "uiTutorialTiltControls.text1");
        countdown(layer, 175);
        phone(layer, 400, 270);
        hand(layer, "uiTutorialThumbLeft", 345, 300);
        hand(layer, "uiTutorialThumbRight", 455, 300);
        return scene;
    }

    public static SceneDocument simpleControls()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 120, "", "uiTutorialSimpleControls.text1");
        countdown(layer, 190);
        // Over the two pedals of the simple scheme.
        hand(layer, "uiTutorialThumbLeft", 90, CONTROLS_Y + 6);
        hand(layer, "uiTutorialThumbRight", 710, CONTROLS_Y + 6);
        return scene;
    }

    public static SceneDocument jump()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 120, "_part1", "uiTutorialJump.text1");
        countdown(layer, 190);
        hand(layer, "uiTutorialThumb_part1", 400, 300);
        return scene;
    }

    public static SceneDocument turbo()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 200, "_part1", "uiTutorialTurbo.text1");
        countdown(layer, 270);
        // Pointing down at the turbo bar at the bottom left.
        hand(layer, "uiTutorialPointer_part1", 135, 318, 180);
        return scene;
    }

    public static SceneDocument miniMap()
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 150, "_part1", "uiTutorialMiniMap.text1");
        countdown(layer, 220);
        // Pointing left at the minimap's right end, clear of the mission bar.
        hand(layer, "uiTutorialPointer_part1", 590, 26, -90);
        return scene;
    }

    public static SceneDocument stunts(int n, string scheme)
    {
        SceneLayer layer = layout(out SceneDocument scene);
        lesson(layer, 130, "", "uiTutorialStunts" + n + "." + scheme);
        switch (scheme)
        {
            case "tilt":
                phone(layer, 400, 250);
                break;
            case "simple":
                hand(layer, n == 1 ? "uiTutorialThumbLeft" : "uiTutorialThumbRight", n == 1 ? 90 : 710, CONTROLS_Y + 6);
                break;
            default:
                hand(layer, "uiTutorialThumbLeft", LEFT_X, CONTROLS_Y + 8);
                break;
        }
        return scene;
    }

    private static SceneElement fitted(SceneElement element) => ScreenLayouts.fitted(element);

    private static SceneElement text(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        ScreenLayouts.text(layer, name, x, y, width, height, lineHeight);
}
