/*
 * Opens the lessons of one running race one after another and checks their layouts in a given
 * language. For each entry of the table the test closes the last overlay, sets the control scheme,
 * opens the lesson by name and waits for its layout, then looks up the named objects and measures
 * the texts. Problems are gathered in a list and reported in one assertion at the end, so a single
 * run shows what is wrong across the whole table.
 */
using System.Collections.Generic;
using System.Linq;
using controllers;
using kestrow;
using Skarrow.Assets.language;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// Every lesson's layout built over the first race, its objects found by the names the lessons look up,
/// and every text of it fitting its box in every language on the narrowest screen.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class TutorialWordsTests
{
    /// <summary>
    /// Wraps each code in an array because MemberData wants one object array per test case.
    /// </summary>
    public static IEnumerable<object[]> codes() => LanguageTexts.CODES.Select(code => new object[] { code });

    /// <summary>
    /// The two Chinese codes need their script tags, as zhs becomes zh-Hans; other codes pass
    /// through unchanged.
    /// </summary>
    private static string tag(string code) => code switch { "zhs" => "zh-Hans", "zht" => "zh-Hant", _ => code };

    /// <summary>Each lesson under each scheme, with the names its code looks up in the layout.</summary>
    private static readonly (string lesson, int scheme, string[] names)[] Layouts =
    [
        ("TutorialControlsSubState", Controls.TOUCH, ["uiTextCountdown", "uiTutorialThumbLeft", "uiTutorialThumbRight"]),
        ("TutorialControlsSubState", Controls.TILT, ["uiTextCountdown", "uiTutorialThumbLeft", "uiTutorialThumbRight", "uiDevice"]),
        ("TutorialControlsSubState", Controls.SIMPLE, ["uiTextCountdown", "uiTutorialThumbLeft", "uiTutorialThumbRight"]),
        ("TutorialJumpSubState", Controls.TOUCH, ["uiTextCountdown", "uiTutorialThumb_part1"]),
        ("TutorialTurboSubState", Controls.TOUCH, ["uiTextCountdown", "uiTutorialPointer_part1"]),
        ("TutorialMiniMapSubState", Controls.TOUCH, ["uiTextCountdown", "uiTutorialPointer_part1"]),
        ("TutorialStunts1SubState", Controls.TOUCH, ["uiTutorialThumbLeft"]),
        ("TutorialStunts1SubState", Controls.TILT, ["uiDevice"]),
        ("TutorialStunts1SubState", Controls.SIMPLE, ["uiTutorialThumbLeft"]),
        ("TutorialStunts2SubState", Controls.TOUCH, ["uiTutorialThumbLeft"]),
        ("TutorialStunts2SubState", Controls.TILT, ["uiDevice"]),
        ("TutorialStunts2SubState", Controls.SIMPLE, ["uiTutorialThumbRight"]),
    ];

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryLessonHasItsObjectsAndItsWordsFitInEveryLanguage(string code)
    {
        var problems = new List<string>();
        using var h = new HostHarness();
        h.useShippedTexts(tag(code));
        try
        {
            h.start(1024, 768, static () =>
            {
                CountedMission.install("TrafficCone");
                // A level without lessons of its own, so that none comes in between.
                return RaceLaunch.start(1, 1);
            });
            var race = (PlayState)KesRegistry.state!;
            // Waits, for up to 600 frames, until the race's interface exists and nothing is
            // loading, as the lessons open over it.
            for (int i = 0; i < 600 && !(KesRegistry.inGameUiCreateObjects != null && KesRegistry.loading == 0); i++)
                h.frame(GameHost.FrameTime);
            foreach ((string lesson, int scheme, string[] names) in Layouts)
            {
                race.closeSubState();
                // Two frames let the close take effect before the scheme changes and the next
                // overlay opens.
                h.frame(GameHost.FrameTime);
                h.frame(GameHost.FrameTime);
                Controls.type = scheme;
                race.buttonOpenSubState(null, lesson, resetInput: false);
                for (int i = 0; i < 60 && !(race.subState is BaseSubState { ui: not null } o && o.GetType().Name == lesson); i++)
                    h.frame(GameHost.FrameTime);
                if (race.subState is not BaseSubState { ui: { } ui } shown || shown.GetType().Name != lesson)
                {
                    problems.Add(lesson + " (" + scheme + ") did not show");
                    // A lesson that did not come up has no layout to examine, so the test goes on
                    // with the next entry.
                    continue;
                }
                foreach (string name in names.Where(n => ui.getObject(n) == null))
                    problems.Add(lesson + " (" + scheme + ") has no " + name + " in " + ui.fileName + ": " + string.Join(",", ui.objects!.Select(KesObjects.nameOf)));
                foreach (KesText t in ui.objects!.OfType<KesText>())
                {
                    // Lays the text out again, so that the size measured next belongs to the
                    // current words.
                    t.forceRegen();
                    // The gutter counts on both sides of the width, while the height has two units
                    // of slack: a box 20 high takes text up to 22.
                    if (t.textField.textWidth + 2 * vuz.TextField.GUTTER > t.width || t.textField.textHeight > t.height + 2)
                        problems.Add("\"" + t.text + "\" does not fit " + t.name + " of " + lesson);
                }
            }
        }
        finally
        {
            // Cleared even after a failure, since this static state would reach the next test.
            KesRegistry.player = null;
            RaceTutorials.reset();
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
