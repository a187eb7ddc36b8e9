using System;
using System.Collections.Generic;
using System.Linq;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// The tutorial sensors of the first levels of the race order, for first-time players: the controls on
/// the start grid of the first race, the jump before its first jump and the first stunt hint at that
/// jump's lip; the turbo after the start of the second race and the second stunt hint at its first jump;
/// the minimap after the start of the third. The hint panel's sensors stand before the next jump or gap.
/// The sensors are boxes the game checks the player's vehicle against, no bodies of the physics world,
/// so they change nothing of any vehicle's course; they are written last, in a layer of their own.
/// </summary>
public static class LevelTutorials
{
    public const string LAYER = "tutorials";
    public const string HINT_PANEL = "uiPopupTutorial";

    /// <summary>How far before a jump its lesson stands: the race stops there, and a player starts again well before the lip.</summary>
    public const double BEFORE_JUMP = 700;

    /// <summary>How far after the start the turbo and the minimap lessons stand, once the race has got going.</summary>
    public const double AFTER_START = 1200;

    /// <summary>The level files of the race order's first three positions.</summary>
    public const int FIRST = 26, SECOND = 27, THIRD = 28;

    private const int WIDTH = 60, HEIGHT = 900;

    /// <summary>The width of the start's sensor: the grid's back, where the player's vehicle stands, and some way on.</summary>
    public const int GRID_SENSOR = 800;

    public static bool has(int level) => level is FIRST or SECOND or THIRD;

    public static void write(SceneDocument scene, LevelPlan plan, LevelTrack track)
    {
        if (!has(plan.number))
            return;
        SceneLayer layer = scene.layer(LAYER, [SceneCamera.MAIN]);
        List<(double x, bool gap)> features = track.jumps.Select(j => (j, false))
            .Concat(track.gaps.Select(g => (g.left, true))).OrderBy(f => f.Item1).ToList();
        (double x, bool gap)? first = features.Count > 0 ? features[0] : null;
        (double x, bool gap)? second = features.Count > 1 ? features[1] : null;
        switch (plan.number)
        {
            case FIRST:
                // Over the whole of the player's slot, so that it opens on the grid before the lights.
                lesson(layer, track, LevelTrack.START_X + GRID_SENSOR / 2.0, "TutorialControlsSubState", GRID_SENSOR);
                if (first is { } f)
                {
                    lesson(layer, track, f.x - BEFORE_JUMP, "TutorialJumpSubState");
                    lesson(layer, track, f.x - 60, "TutorialStunts1SubState");
                }
                if (second is { } s)
                    hint(layer, track, s.x - BEFORE_JUMP, s.gap ? "uiTutorial.jumpGap" : "uiTutorial.jump");
                break;
            case SECOND:
                lesson(layer, track, LevelTrack.START_X + AFTER_START, "TutorialTurboSubState");
                if (first is { } f2)
                {
                    hint(layer, track, f2.x - BEFORE_JUMP, f2.gap ? "uiTutorial.jumpGap" : "uiTutorial.jump");
                    lesson(layer, track, f2.x - 60, "TutorialStunts2SubState");
                }
                break;
            case THIRD:
                lesson(layer, track, LevelTrack.START_X + AFTER_START, "TutorialMiniMapSubState");
                break;
        }
    }

    private static SceneElement sensor(SceneLayer layer, LevelTrack track, string kind, double x, string name, int width = WIDTH)
    {
        if (x <= LevelTrack.START_X || x >= track.finishX)
            throw new InvalidOperationException("A tutorial sensor at x " + x + " lies off the track.");
        return layer.add(kind).name(name).at(Math.Round(x), Math.Round(track.groundAt(x) - HEIGHT / 2.0 + 150)).size(width, HEIGHT);
    }

    private static void lesson(SceneLayer layer, LevelTrack track, double x, string overlay, int width = WIDTH) =>
        sensor(layer, track, "SubStateActivator", x, "subStateActivator", width).set("subStateName", overlay);

    private static void hint(SceneLayer layer, LevelTrack track, double x, string key) =>
        sensor(layer, track, "PopupTutorialActivator", x, "popupTutorialActivator")
            .set("popupTutorialName", HINT_PANEL).set("popupTutorialText", key);
}
