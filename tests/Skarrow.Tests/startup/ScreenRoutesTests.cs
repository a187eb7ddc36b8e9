using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Assets.output;
using Xunit;

namespace Skarrow.Tests.startup;

/// <summary>
/// Every road between screens ends on a screen the game has: the screen and overlay names that layouts,
/// level sensors and the code open by name are in the game's screen table, and every button handler a
/// layout names is one its screen offers.
/// </summary>
public sealed partial class ScreenRoutesTests
{
    /// <summary>
    /// Names opened today whose screens are still being built: each one leaves this set when its screen
    /// joins the table (and the test then says so, so that the set never keeps a built screen).
    /// </summary>
    private static readonly HashSet<string> NotYetBuilt = new(StringComparer.Ordinal)
    {
    };

    /// <summary>The screens and overlays whose buttons each shipped layout names; the test scenes have none.</summary>
    private static readonly Dictionary<string, string[]> LayoutOwners = new(StringComparer.Ordinal)
    {
        ["uiAchievementsPopup"] = [],
        ["uiAgeGateMenu"] = [IntroRouting.AGE_GATE],
        ["uiAvatarMenu"] = ["AvatarSubState"],
        ["uiBuyCashMenu"] = ["BuyCashSubState"],
        ["uiBuyRetriesMenu"] = ["BuyRetriesSubState"],
        ["uiDeleteAccountMenu"] = [OptionsSubState.DELETE_ACCOUNT],
        ["uiDialogBoxMenu"] = ["DialogBoxSubState", "QuitGameSubState"],
        ["uiFirstScreen"] = ["FirstScreenState"],
        ["uiFlagMenu"] = ["FlagSubState"],
        ["uiGDPRMenu"] = [IntroRouting.CONSENT],
        ["uiGarageMenu"] = ["GarageState"],
        ["uiInfoMenu"] = ["InfoMenuState"],
        ["uiIntroMenu"] = ["IntroMenuState"],
        ["uiLanguageMenu"] = ["LanguageSubState"],
        ["uiLeveledUpMenu"] = ["LeveledUpState"],
        ["uiLoadingDataMenu"] = ["GetRemoteInfoSubState", "GetLiveEventsDataSubState"],
        ["uiLoginMenu"] = ["LoginSubState"],
        ["uiMultiplayerChooseRaceMenu"] = [IntroRouting.ARENA_MAP],
        ["uiMultiplayerGetPlayersMenu"] = [IntroRouting.LOBBY],
        ["uiMultiplayerInGame"] = [BaseState.RACE_SCREEN],
        ["uiMultiplayerLevelFinishedMenu"] = [BaseState.RACE_SCREEN],
        ["uiMultiplayerLiveEventsInGame"] = [BaseState.RACE_SCREEN],
        ["uiMultiplayerLiveEventsLevelFinishedMenu"] = [BaseState.RACE_SCREEN],
        ["uiMultiplayerLiveEventsMenu"] = [MultiplayerLiveEventsState.NAME],
        ["uiOfflineEventButton"] = [IntroRouting.ARENA_MAP],
        ["uiOptionsMenu"] = ["OptionsSubState"],
        ["uiPowerupUnlockMenu"] = ["PowerupUnlockSubState"],
        ["uiPromotionMenu"] = ["PromotionSubState"],
        ["uiShowGuestProfileMenu"] = [RaceOverlays.PROFILE],
        ["uiShowProfileMenu"] = [RaceOverlays.PROFILE],
        ["uiShowingAdvertMenu"] = [AdvertScreens.INTERSTITIAL, AdvertScreens.REWARDED],
        ["uiWatchAdChoiceMenu"] = ["WatchAdChoiceSubState"],
        ["uiWorldBackgrounds"] = [IntroRouting.LOBBY],
        // The race tutorials, one layout per control scheme where the lesson shows the controls.
        ["uiMissionCompleteMenu"] = ["MissionCompleteSubState"],
        ["uiPowerupsMenu"] = ["PowerupsSubState"],
        ["uiTutorialLogin"] = ["TutorialLogin"],
        ["uiTutorialMissions"] = ["TutorialMissions"],
        ["uiTutorialRetryButton"] = ["TutorialRetryButtonSubState"],
        ["uiTutorialTopUpPowerups"] = ["TutorialTopUpPowerups"],
        ["uiTutorialUpgrades"] = ["TutorialUpgrades"],
        ["uiTutorialUsername"] = ["TutorialUsername"],
        ["uiTutorialJump"] = ["TutorialJumpSubState"],
        ["uiTutorialMiniMap"] = ["TutorialMiniMapSubState"],
        ["uiTutorialTurbo"] = ["TutorialTurboSubState"],
        ["uiTutorialTouchControls"] = ["TutorialControlsSubState"],
        ["uiTutorialTiltControls"] = ["TutorialControlsSubState"],
        ["uiTutorialSimpleControls"] = ["TutorialControlsSubState"],
        ["uiTutorialStunts1Touch"] = ["TutorialStunts1SubState"],
        ["uiTutorialStunts1Tilt"] = ["TutorialStunts1SubState"],
        ["uiTutorialStunts1Simple"] = ["TutorialStunts1SubState"],
        ["uiTutorialStunts2Touch"] = ["TutorialStunts2SubState"],
        ["uiTutorialStunts2Tilt"] = ["TutorialStunts2SubState"],
        ["uiTutorialStunts2Simple"] = ["TutorialStunts2SubState"],
    };

    /// <summary>The lower layers' test scenes, shown by the sandbox and not by the game.</summary>
    private static readonly HashSet<string> TestScenes = new(StringComparer.Ordinal)
    {
        "controlsTest", "motionTest", "physicsTest", "sceneTest", "sceneTestPart", "spriteTest", "terrainTest",
        "uiNavigationTest", "uiTouchControlsTest", "weatherEmbers", "weatherRain", "weatherSnow", "weatherStorm",
        "weatherTickerTape",
    };

    private static readonly string Root = RepositoryRoot.find(AppContext.BaseDirectory);

    [Fact]
    public void EveryScreenALayoutOrASensorOpensIsInTheTable()
    {
        var missing = new List<string>();
        foreach ((string file, XElement button) in layoutButtons())
        {
            foreach ((string handler, string target) in targets(button))
            {
                if (!opens(handler, target))
                    missing.Add(file + ": " + (button.Attribute("name")?.Value ?? "?") + " " + handler + " \"" + target + "\"");
            }
        }
        foreach (string level in Directory.GetFiles(Path.Combine(Root, "assets"), "*.oel", SearchOption.AllDirectories))
        {
            foreach (XElement sensor in XDocument.Load(level).Descendants().Where(e => e.Attribute("subStateName") is { Value.Length: > 0 }))
            {
                string name = sensor.Attribute("subStateName")!.Value;
                if (!opens("buttonOpenSubState", name))
                    missing.Add(Path.GetFileName(level) + ": sensor opens \"" + name + "\"");
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryScreenTheCodeOpensByNameIsInTheTable()
    {
        var missing = new List<string>();
        // The names the code keeps in constants for its routes.
        foreach (FieldInfo field in typeof(ScreenClasses).Assembly.GetTypes()
                     .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                     .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string)))
        {
            string value = (string)field.GetRawConstantValue()!;
            if (ScreenName().IsMatch(value) && !known(value))
                missing.Add(field.DeclaringType!.Name + "." + field.Name + " = \"" + value + "\"");
        }
        // And the names written out where the code opens them.
        foreach (string source in Directory.GetFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match call in OpenedByName().Matches(File.ReadAllText(source)))
            {
                string handler = call.Groups[1].Value.Contains("SubState", StringComparison.Ordinal) ? "buttonOpenSubState" : "buttonChangeState";
                if (!opens(handler, call.Groups[2].Value))
                    missing.Add(Path.GetFileName(source) + ": " + call.Value);
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryHandlerALayoutNamesIsOfferedByItsScreens()
    {
        ScreenClasses table = ScreenClasses.standard;
        var missing = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(Root, "assets", "ui", "global"), "*.oel"))
        {
            string layout = Path.GetFileNameWithoutExtension(file);
            if (TestScenes.Contains(layout))
                continue;
            if (!LayoutOwners.TryGetValue(layout, out string[]? owners))
            {
                missing.Add(layout + ": no screen is known to show it (enter it in LayoutOwners)");
                continue;
            }
            foreach (string owner in owners)
            {
                object? screen = (object?)table.screen(owner)?.Invoke() ?? table.overlay(owner)?.Invoke();
                if (screen is not IKesButtonHandlers withHandlers)
                {
                    missing.Add(layout + ": its screen \"" + owner + "\" is not in the table");
                    continue;
                }
                foreach (XElement button in buttonsOf(file))
                {
                    foreach (string handler in new[] { "onUp", "onDown" }.Select(a => button.Attribute(a)?.Value).OfType<string>())
                    {
                        if (withHandlers.buttonHandlers.find(handler) == null)
                            missing.Add(layout + ": " + owner + " has no \"" + handler + "\" for " + (button.Attribute("name")?.Value ?? "?"));
                    }
                }
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// An overlay's layout is built over the screen's and walks the screen's layers too, by name: a layer of its own
    /// named like one of a screen's would build its objects twice, the first set into the screen's layer.
    /// </summary>
    [Fact]
    public void NoOverlayLayoutNamesALayerAfterAScreensLayer()
    {
        ScreenClasses table = ScreenClasses.standard;
        var screenLayers = new HashSet<string>(StringComparer.Ordinal);
        var overlayLayers = new List<(string layout, string layer)>();
        foreach ((string layout, string[] owners) in LayoutOwners)
        {
            string file = Path.Combine(Root, "assets", "ui", "global", layout + ".oel");
            string[] layers = (XDocument.Load(file).Root!.Attribute("layers")?.Value ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(static entry => entry.Split(' ')[0]).ToArray();
            if (owners.Length > 0 && owners.All(owner => table.overlay(owner) != null))
                overlayLayers.AddRange(layers.Select(layer => (layout, layer)));
            else if (owners.Any(owner => table.screen(owner) != null))
                screenLayers.UnionWith(layers);
        }
        Assert.NotEmpty(overlayLayers);
        Assert.Empty(overlayLayers.Where(o => screenLayers.Contains(o.layer)).Select(static o => o.layout + ": " + o.layer));
    }

    [Fact]
    public void TheNotYetBuiltSetHoldsOnlyScreensStillMissing()
    {
        ScreenClasses table = ScreenClasses.standard;
        Assert.DoesNotContain(NotYetBuilt, name => table.screen(name) != null || table.overlay(name) != null);
    }

    /// <summary>Whether the game table has that name of the kind the handler opens ("Back" goes to the previous screen).</summary>
    private static bool opens(string handler, string target)
    {
        if (NotYetBuilt.Contains(target))
            return true;
        ScreenClasses table = ScreenClasses.standard;
        return handler == "buttonChangeState"
            ? target == BaseState.BACK || table.screen(target) != null
            : table.overlay(target) != null;
    }

    private static bool known(string name)
    {
        ScreenClasses table = ScreenClasses.standard;
        return NotYetBuilt.Contains(name) || table.screen(name) != null || table.overlay(name) != null;
    }

    private static IEnumerable<(string file, XElement button)> layoutButtons()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(Root, "assets", "ui", "global"), "*.oel"))
        {
            if (TestScenes.Contains(Path.GetFileNameWithoutExtension(file)))
                continue;
            foreach (XElement button in buttonsOf(file))
                yield return (Path.GetFileName(file), button);
        }
    }

    private static IEnumerable<XElement> buttonsOf(string file) =>
        XDocument.Load(file).Descendants().Where(e => e.Attribute("onUp") != null || e.Attribute("onDown") != null);

    /// <summary>The screen changes and overlays a button opens: its handler and the first of its parameters.</summary>
    private static IEnumerable<(string handler, string target)> targets(XElement button)
    {
        foreach (string side in new[] { "onUp", "onDown" })
        {
            string? handler = button.Attribute(side)?.Value;
            if (handler is not ("buttonChangeState" or "buttonOpenSubState"))
                continue;
            string parameters = button.Attribute(side + "Params")?.Value ?? "";
            yield return (handler, parameters.Split(',')[0]);
        }
    }

    /// <summary>The shape of a screen or overlay class name among the code's constants.</summary>
    [GeneratedRegex(@"^([A-Z][A-Za-z]*(State|SubState)|Tutorial[A-Z][A-Za-z]*|AgeGate|GDPR)$")]
    private static partial Regex ScreenName();

    [GeneratedRegex(@"\b(buttonChangeState|buttonOpenSubState|changeState|openSubState)\((?:null|button|[a-z]+), *""([A-Za-z]+)""")]
    private static partial Regex OpenedByName();
}
