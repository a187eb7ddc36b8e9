using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.startup;

/// <summary>
/// The menus walked with one kind of input only, as a player holding just that would: the keyboard's Tab
/// and Enter, the gamepad's d-pad and south button, or the mouse's clicks; the way back is Escape, the
/// gamepad's east button or the layout's own close and back buttons. From a returning player's map: the
/// options, the language list, the credits, the lobby, the garage, the profile card, the avatar picker,
/// the cash shop and back to the map, with no warning or error logged.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class InputReachTests
{
    public enum Device { Keyboard, Gamepad, Mouse }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Mouse)]
    public void EveryMenuScreenIsReachedWithOneKindOfInput(Device device)
    {
        using LogCapture log = LogCapture.Start();
        using var r = new WholeGameRig(WholeGameRig.returningPlayer);
        var input = new Player(r, device);
        r.arrive<MultiplayerChooseRaceState>(900);

        input.press("uiButtonOptions");
        Assert.IsType<OptionsSubState>(WholeGameRig.top());
        input.press("uiButtonLanguage");
        Assert.IsType<LanguageSubState>(WholeGameRig.top());
        input.back("uiButtonClose");
        Assert.IsType<OptionsSubState>(WholeGameRig.top());
        input.press("uiButtonCredits");
        r.arrive<InfoMenuState>();
        input.back("uiButtonBack");
        r.arrive<MultiplayerChooseRaceState>();

        // The first press may only bring the map back to the current arena.
        for (int i = 0; i < 4 && KesRegistry.state is MultiplayerChooseRaceState; i++)
        {
            input.press("uiButtonRace");
            r.step(90);
        }
        r.arrive<MultiplayerGetPlayersState>(900);
        // The lobby's buttons answer once its opponents are in.
        r.step(120);
        input.press("uiButtonGarage");
        GarageState garage = r.arrive<GarageState>();

        input.press("uiButtonProfile");
        Assert.IsType<ShowProfileSubState>(WholeGameRig.top());
        input.press("uiButtonAvatarMenu");
        Assert.IsType<AvatarSubState>(WholeGameRig.top());
        input.back("uiButtonClose");
        Assert.IsType<ShowProfileSubState>(WholeGameRig.top());
        input.back("uiButtonClose");
        Assert.Same(garage, WholeGameRig.top());

        input.press("uiButtonAddCash");
        Assert.IsType<BuyCashSubState>(WholeGameRig.top());
        input.back("uiButtonClose");
        Assert.Same(garage, WholeGameRig.top());
        // Continue goes back to where the garage was opened from, and the lobby's exit to the map.
        input.press("uiButtonContinue");
        r.arrive<MultiplayerGetPlayersState>(900);
        r.step(120);
        input.back("uiButtonBack");
        r.arrive<MultiplayerChooseRaceState>(900);

        Assert.Empty(log.Lines);
    }

    /// <summary>Presses a layout's buttons and goes back with one device.</summary>
    private sealed class Player(WholeGameRig r, Device device)
    {
        private const int LIMIT = 60;

        public void press(string name)
        {
            KesButton target = WholeGameRig.button(name);
            r.untilButtonsEnabled();
            GkState? before = WholeGameRig.top();
            switch (device)
            {
                case Device.Keyboard:
                    for (int i = 0; i < LIMIT && BaseState.selectedNavigationButton != target; i++)
                        tap(Key.Tab);
                    Assert.True(BaseState.selectedNavigationButton == target, "Tab never reached " + name);
                    tap(Key.Enter);
                    break;
                case Device.Gamepad:
                    var visits = new System.Collections.Generic.Dictionary<KesButton, int>();
                    for (int i = 0; i < LIMIT && BaseState.selectedNavigationButton != target; i++)
                        towards(target, visits);
                    Assert.True(BaseState.selectedNavigationButton == target, "the d-pad never reached " + name
                        + " (it stands on " + BaseState.selectedNavigationButton?.name + ")");
                    pad(p => p.FaceSouth = true);
                    break;
                default:
                    (float x, float y) = centre(target);
                    r.h.devices.MoveMouse(x, y);
                    r.step();
                    r.h.devices.ClickMouse();
                    r.step(2);
                    break;
            }
            r.step(40);
        }

        /// <summary>The back key, or for the mouse the layout's own button of that name.</summary>
        public void back(string mouseButton)
        {
            r.untilButtonsEnabled();
            switch (device)
            {
                case Device.Keyboard:
                    tap(Key.Escape);
                    break;
                case Device.Gamepad:
                    pad(p => p.FaceEast = true);
                    break;
                default:
                    press(mouseButton);
                    return;
            }
            r.step(40);
        }

        /// <summary>
        /// One d-pad step: from a button first met, the direction pointing most at the target; met again, the next
        /// one, and so on round, so that a walk that would swing between two buttons explores instead.
        /// </summary>
        private void towards(KesButton target, System.Collections.Generic.Dictionary<KesButton, int> visits)
        {
            KesButton? from = BaseState.selectedNavigationButton;
            if (from == null)
            {
                pad(p => p.DpadDown = true);
                return;
            }
            int seen = visits.TryGetValue(from, out int count) ? count : 0;
            visits[from] = seen + 1;
            (float tx, float ty) = centre(target);
            (float fx, float fy) = centre(from);
            float dx = tx - fx, dy = ty - fy;
            var directions = new (float score, Action<GamepadState> press)[]
            {
                (dx, p => p.DpadRight = true), (-dx, p => p.DpadLeft = true), (dy, p => p.DpadDown = true), (-dy, p => p.DpadUp = true),
            };
            Array.Sort(directions, (a, b) => b.score.CompareTo(a.score));
            pad(directions[seen % directions.Length].press);
        }

        private static Action<GamepadState> horizontal(float d) => d >= 0 ? p => p.DpadRight = true : p => p.DpadLeft = true;

        private static Action<GamepadState> vertical(float d) => d >= 0 ? p => p.DpadDown = true : p => p.DpadUp = true;

        private static (float x, float y) centre(KesButton button)
        {
            GkPoint p = button.getScreenPosition(new GkPoint(), button.mainCamera);
            return ((float)(p.x + button.width / 2), (float)(p.y + button.height / 2));
        }

        private void tap(Key key)
        {
            r.h.devices.PressKey(key);
            r.step();
            r.h.devices.ReleaseKey(key);
            r.step(2);
        }

        private void pad(Action<GamepadState> hold)
        {
            GamepadState state = r.h.devices.Gamepad(0);
            state.Connected = true;
            hold(state);
            r.step();
            state.Clear();
            state.Connected = true;
            r.step(2);
        }
    }
}
