/*
 * Follows one button's look through a full round: pointer over it, click, overlay open, Escape,
 * overlay closed, pointer moved. Input goes in at the devices of HostHarness and frames carry it
 * to the screen, so each change is followed by a few steps before it is checked.
 */
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>The intro's options button, clicked with the mouse, through the host's input: how it looks under and after the overlay.</summary>
[Collection(GamekitCollection.Name)]
public sealed class OverlayOpenerLookTests
{
    [Fact]
    public void TheButtonThatOpenedTheOptionsIsNotLeftDrawnPressedAfterTheBackKeyClosesThem()
    {
        using var h = new HostHarness();
        h.useShippedTexts("en");
        ScreenClasses.overrideTable = MenuScreensOnly.table();
        try
        {
            h.start(800, 400, () => new IntroMenuState());
            void step(int n = 1)
            {
                for (int i = 0; i < n; i++)
                    h.frame(GameHost.FrameTime);
            }
            step(150);
            var intro = (BaseState)KesRegistry.state!;
            var opener = (KesButton)intro.ui!.getObject("uiButtonOptions")!;
            GkPoint p = opener.getScreenPosition(new GkPoint(), opener.mainCamera);
            // Half the button's size is added to its screen position to aim at the middle.
            float x = (float)(p.x + opener.width / 2), y = (float)(p.y + opener.height / 2);

            h.devices.MoveMouse(x, y);
            step(3);
            Assert.True(opener.isOn, "the hover look");
            h.devices.ClickMouse();
            step(5);
            Assert.IsType<OptionsSubState>(intro.subState);
            Assert.False(opener.isOn, "drawn pressed beneath the options");

            h.devices.PressKey(Key.Escape);
            step();
            h.devices.ReleaseKey(Key.Escape);
            step(5);
            Assert.Null(intro.subState);
            // The pointer still rests on the button here, so this shows that closing the overlay
            // does not by itself bring the hover look back.
            Assert.False(opener.isOn, "drawn pressed after the options closed");
            Assert.Equal(KesButton.NORMAL, opener.state);

            // The hover look comes back once the pointer moves.
            h.devices.MoveMouse(x + 2, y);
            step(2);
            Assert.True(opener.isOn);
        }
        finally
        {
            // The table override is static; left in place, later tests would find no lobby.
            ScreenClasses.overrideTable = null;
            Fakes.reset();
        }
    }
}
