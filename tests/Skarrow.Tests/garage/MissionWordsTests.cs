/*
 * Measures translated strings in the real text boxes of the mission-complete screen. For each
 * language code the theory opens the garage with a full mission, takes the sub-state's layout and
 * puts each candidate line through the local function fits. Lines that are too wide gather in one
 * list, so a failure names them together.
 */
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.language;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>
/// Every mission line fits the mission-complete screen's bar (the lobby's bar is the same box) and the
/// screen's title and reward line fit theirs, in every language, at 4:3.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class MissionWordsTests
{
    public static IEnumerable<object[]> codes() => LanguageTexts.CODES.Select(code => new object[] { code });

    /// <summary>
    /// Only the two Chinese codes differ from the language tag the rig is given; the others pass
    /// through unchanged.
    /// </summary>
    private static string tag(string code) => code switch { "zhs" => "zh-Hans", "zht" => "zh-Hant", _ => code };

    /// <summary>
    /// Single throws when a key is missing or listed twice, so a lost text fails the test.
    /// </summary>
    private static string text(string key, string code) =>
        LanguageTexts.rows().Single(r => r.key == key).texts[System.Array.IndexOf(LanguageTexts.CODES, code)];

    /// <summary>
    /// Object classes to name in a mission line, by mission type; a type not listed here is tried
    /// once with an empty name.
    /// </summary>
    private static readonly Dictionary<int, string[]> Classes = new()
    {
        [16] = ["TrafficLight"], [17] = ["SpeedCamera"], [18] = ["OilDrum", "Crate", "CardboardBox"], [19] = ["TrashCan", "TrafficCone"],
    };

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryMissionLineFitsTheBarInEveryLanguage(string code)
    {
        try
        {
            // 40 of 40 done with half shown in the lobby is what makes the garage open the
            // mission-complete sub-state.
            using var r = new GarageRig(MissionCompleteTests.mission(40, 0.5), width: 1024, height: 768, language: tag(code));
            KesCreateObjects ui = ((MissionCompleteSubState)r.garage.subState!).ui!;
            var cut = new List<string>();
            void fits(string name, string words)
            {
                var box = (KesText)ui.getObject(name)!;
                box.text = words;
                box.forceRegen();
                // The text field keeps a gutter on both sides, so the words need their own width
                // plus two gutters.
                if (box.textField.textWidth + 2 * TextField.GUTTER > box.width)
                    cut.Add("\"" + words + "\" in " + name);
            }
            for (int type = 1; type <= Mission.TOTAL_TYPES; type++)
            {
                foreach (string className in Classes.GetValueOrDefault(type, [""]))
                {
                    string objects = className.Length == 0 ? "" : text("missions.object" + className, code);
                    fits("uiMissionText", text("missions.info" + type, code).Replace("#", "75").Replace("$", objects));
                }
            }
            foreach (string key in new[] { "missions.complete", "missions.failed", "missions.locked" })
                fits("uiMissionText", text(key, code));
            fits("uiTextTitle", text("uiMissionCompleteMenu.title", code));
            fits("uiTextReward", text("uiMissionCompleteMenu.reward", code));
            Assert.Empty(cut);
        }
        finally
        {
            // Mission state is static and would leak into later tests.
            Mission.reset();
            MultiplayerGetPlayersState.missionPercentComplete = -1;
        }
    }
}
