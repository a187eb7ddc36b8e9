using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.scene;

namespace Skarrow.Tests.race;

/// <summary>
/// A race screen on the screen rig: a small level 5 (camera target, finish line, what else a test adds),
/// an in-race interface with the place badge, the minimap bar, two standings rows and the give-up
/// button, and an empty results panel. The race's services log what they are asked.
/// </summary>
internal sealed class RaceRig : IDisposable
{
    public const int Level = 5;
    public readonly ScreenRig screens = new();
    public readonly List<string> calls = new();
    public readonly List<(string name, double pitch)> sounds = new();

    public RaceRig(string levelObjects = "", string levelAttributes = "time=\"60\"", bool withTarget = true)
    {
        string target = withTarget
            ? "<KesCameraTarget className=\"KesCameraTarget\" name=\"mainCameraTarget\" cameras=\"mainCamera\" x=\"0\" y=\"0\" "
              + "leadXMin=\"0\" leadXMax=\"0\" leadYMin=\"0\" leadYMax=\"0\" offsetPercentX=\"0\" offsetPercentY=\"0\" boundsCheck=\"true\"/>"
            : "";
        assets[PlayState.levelFile(Level)] = SceneRig.scene(SceneRig.mainCameraOnly + "<objects>" + target
            + "<KesSprite className=\"KesSprite\" name=\"finishLine\" x=\"5000\" y=\"0\" width=\"10\" height=\"10\"/>"
            + levelObjects + "</objects>", "layers=\"objects layer mainCamera 1:1\" " + levelAttributes);
        string rows = "";
        for (int i = 0; i < 2; i++)
            rows += "<KesSprite className=\"KesSprite\" name=\"uiStandingsBackground\" x=\"600\" y=\"" + (100 + 30 * i) + "\" width=\"200\" height=\"20\"/>"
                + "<KesText className=\"KesText\" name=\"uiStandingsPlace\" x=\"510\" y=\"" + (100 + 30 * i) + "\" width=\"20\" height=\"20\" text=\":1\"/>"
                + "<KesText className=\"KesText\" name=\"uiStandingsText\" x=\"560\" y=\"" + (100 + 30 * i) + "\" width=\"100\" height=\"20\" text=\":\"/>"
                + "<KesText className=\"KesText\" name=\"uiStandingsTimeText\" x=\"660\" y=\"" + (100 + 30 * i) + "\" width=\"60\" height=\"20\" text=\":\"/>";
        assets[PlayState.UI_IN_GAME] = SceneRig.scene("<cameras>" + SceneRig.camera("uiCamera") + "</cameras><ui>"
            + "<RacePosition className=\"RacePosition\" name=\"racePosition\" x=\"0\" y=\"0\" width=\"48\" height=\"48\"/>"
            + "<KesSprite className=\"KesSprite\" name=\"uiMiniMap\" x=\"400\" y=\"20\" width=\"300\" height=\"20\"/>"
            + "<KesSprite className=\"KesSprite\" name=\"uiButtonQuit\" x=\"30\" y=\"30\" width=\"40\" height=\"40\"/>"
            + "<KesText className=\"KesText\" name=\"uiSpectatingText\" x=\"400\" y=\"100\" width=\"200\" height=\"30\" text=\":\"/>"
            + rows + "</ui>", "layers=\"ui layer uiCamera 0:0\"");
        assets[PlayState.UI_LEVEL_FINISHED] = SceneRig.scene("<cameras>" + SceneRig.camera("resultsCamera") + "</cameras><results>"
            + "<KesSprite className=\"KesSprite\" name=\"uiCrossCash\" x=\"400\" y=\"200\" width=\"20\" height=\"20\"/></results>",
            "layers=\"results layer resultsCamera 0:0\"");

        Fakes.on.RaceEntered = () => calls.Add("raceEntered");
        Fakes.on.ControlsInit = _ => calls.Add("controlsInit");
        Fakes.on.PowerupsConsume = () => calls.Add("consume");
        Fakes.on.OpenResults = race =>
        {
            calls.Add("results");
            ((PlayState)race).markResultsDisplayed();
        };
        Fakes.on.PlaySound = (name, _, pitch) => sounds.Add((name, pitch));
    }

    public Dictionary<string, string> assets => screens.kes.save.assets;

    /// <summary>
    /// Serves the rig's level as live event 9, raced through the plain in-race and finish layouts; the
    /// event is turned on by the caller's liveEventActive.
    /// </summary>
    public void serveLevelAsLiveEvent()
    {
        assets[PlayState.UI_IN_GAME_LIVE_EVENTS] = assets[PlayState.UI_IN_GAME];
        assets[PlayState.UI_LEVEL_FINISHED_LIVE_EVENTS] = assets[PlayState.UI_LEVEL_FINISHED];
        assets["live/level9.oel"] = assets[PlayState.levelFile(Level)];
        Fakes.on.LiveEventLevel = () => 9;
        Fakes.on.LiveEventLevelAddress = n => "live/level" + n + ".oel";
    }

    /// <summary>The race screen, started and its three scenes built.</summary>
    public PlayState start(Action? beforeRace = null)
    {
        screens.start(() => new PlayState(), beforeFirstScreen: beforeRace);
        // The level waits behind its loading bar for 4 s before the interface builds over it.
        for (int i = 0; i < 400 && race.racePosition == null && race.uiChangeStateClassName == ""; i++)
            screens.pass();
        return race;
    }

    public PlayState race => (PlayState)screens.screen;

    /// <summary>A stand-in for the player's vehicle takes its place as the vehicle does: the registry publishes it and the race has it.</summary>
    public static void enterPlayer(PlayState race, global::gamekit.GkObject? player)
    {
        KesRegistry.player = player;
        if (player != null)
            race.session.playerBuilt(player);
    }

    public void Dispose()
    {
        screens.Dispose();
        Fakes.reset();
        RaceResults.resetRetries();
        KesRegistry.inGameUiCreateObjects = null;
        KesRegistry.player = null;
        KesRegistry.recordingSyncFrame = 0;
    }
}

/// <summary>An opponent with a recorded time whose finish and visibility a test sets.</summary>
internal sealed class TestOpponent(int recordingTime, string name = "") : IRaceOpponent
{
    public readonly string label = name;
    public int recordingTime { get; } = recordingTime;
    public bool crossedFinishLine { get; set; }
    public bool offScreen { get; set; } = true;
    public int cameraMoves;

    public void moveCamera(object? timer = null) => cameraMoves++;
}
