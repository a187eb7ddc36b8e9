/*
 * Draws race lessons over a running first race and saves the pictures for a person to look at,
 * while asserting just that the lesson came up. The work runs inside the GL renderer's device
 * callback: a host harness starts the race, its opening lesson is closed, the wanted one is opened
 * and given time to animate, and the screen is drawn. The callback returns the picture and passes
 * the outcome of the check out through a captured variable.
 */
using System;
using System.Collections.Generic;
using controllers;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// Each race lesson, and the hint panel, over the first race of all on the GL device, pictured into the
/// temporary folder ("skarrow-tutorial-NAME-WxH.png") for a look: the lesson's panel, its countdown
/// and its hand or phone over the race's own controls, in English and in the longest language.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class TutorialPictureTests
{
    private readonly XvfbFixture _gl;

    public TutorialPictureTests(XvfbFixture gl) => _gl = gl;

    /// <summary>
    /// A row is a lesson's type name, the control scheme, the screen size and the language.
    /// PopupTutorial takes another path in the test, since it is a panel in the race's own
    /// interface and not an overlay.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Lessons => new()
    {
        { "TutorialControlsSubState", Controls.TOUCH, 1280, 720, "en" },
        { "TutorialControlsSubState", Controls.TILT, 1280, 720, "en" },
        { "TutorialControlsSubState", Controls.SIMPLE, 1024, 768, "de" },
        { "TutorialJumpSubState", Controls.TOUCH, 1280, 720, "en" },
        { "TutorialTurboSubState", Controls.TOUCH, 1024, 768, "ru" },
        { "TutorialMiniMapSubState", Controls.TOUCH, 1280, 720, "en" },
        { "TutorialStunts1SubState", Controls.TOUCH, 1280, 720, "en" },
        { "TutorialStunts1SubState", Controls.TILT, 1280, 720, "fr" },
        { "TutorialStunts2SubState", Controls.TOUCH, 1280, 720, "en" },
        { "TutorialStunts2SubState", Controls.SIMPLE, 1024, 768, "ja" },
        { "PopupTutorial", Controls.TOUCH, 1280, 720, "en" },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void TheLessonOverTheFirstRace(string lesson, int scheme, int width, int height, string language)
    {
        bool shown = false;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            h.useShippedTexts(language);
            Gpu.UseDevice(device);
            try
            {
                h.start(width, height, () =>
                {
                    CountedMission.install("TrafficCone");
                    // Saved ahead of the launch, so the race comes up with this scheme.
                    KesSharedObject.setData(Controls.TYPE_KEY, scheme);
                    return RaceLaunch.start(26, 1);
                });
                var race = (PlayState)KesRegistry.state!;
                // The race's own lesson at the start goes first.
                for (int i = 0; i < 600 && !(race.subState is BaseSubState { ui: not null }); i++)
                    h.frame(GameHost.FrameTime);
                race.closeSubState();
                for (int i = 0; i < 3; i++)
                    h.frame(GameHost.FrameTime);
                if (lesson == "PopupTutorial")
                {
                    var panel = (PopupTutorial)KesRegistry.inGameUiCreateObjects!.getObject("uiPopupTutorial")!;
                    panel.showPopup(KesAssets.getText("uiTutorial.jumpGap"));
                    for (int i = 0; i < 40; i++)
                        h.frame(GameHost.FrameTime);
                    shown = panel.alive && panel.popupText is { alive: true };
                }
                else
                {
                    race.buttonOpenSubState(null, lesson, resetInput: false);
                    for (int i = 0; i < 120 && !(race.subState is BaseSubState { ui: not null }); i++)
                        h.frame(GameHost.FrameTime);
                    // The hand's first press, and a countdown under way.
                    for (int i = 0; i < 40; i++)
                        h.frame(GameHost.FrameTime);
                    // The type name is compared too, so another overlay with a layout does not
                    // pass for the wanted lesson.
                    shown = race.subState is BaseSubState { ui: not null } open && open.GetType().Name == lesson;
                }
                return HostPictures.draw(device, h.host, width, height);
            }
            finally
            {
                // Static state outlives the harness, so it is cleared even when the run throws, or
                // the next test would start with this race's player.
                KesRegistry.player = null;
                RaceTutorials.reset();
            }
        });
        // Saved before the assertion, so a failed case still leaves its picture. The scheme is in
        // the name because touch and tilt share a lesson, size and language.
        HostPictures.save($"skarrow-tutorial-{lesson}-{scheme}-{language}-{width}x{height}.png", picture, width, height);
        Assert.True(shown, lesson + " is not on screen");
    }
}
