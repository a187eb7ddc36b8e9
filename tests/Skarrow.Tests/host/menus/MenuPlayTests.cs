using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>
/// The menus played as a new player would, with the keyboard through the host's input, drawn on the GL
/// device from the shipped layouts and texts: the intro, the options, Japanese, Russian, the credits.
/// Each screen is also written to the temporary folder ("skarrow-menus-NAME-WxH.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class MenuPlayTests
{
    private readonly XvfbFixture _gl;

    public MenuPlayTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void IntroOptionsLanguagesAndCreditsWithTheKeyboard(int width, int height)
    {
        GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            h.useShippedTexts("en");
            Gpu.UseDevice(device);
            ScreenClasses.overrideTable = MenuScreensOnly.table();
            try
            {
                h.start(width, height, () => new IntroMenuState());
                void step(int n = 1)
                {
                    for (int i = 0; i < n; i++)
                        h.frame(GameHost.FrameTime);
                }
                void tap(Key key, int times = 1)
                {
                    for (int i = 0; i < times; i++)
                    {
                        h.devices.PressKey(key);
                        step();
                        h.devices.ReleaseKey(key);
                        step(2);
                    }
                }
                void shot(string name) =>
                    HostPictures.save($"skarrow-menus-{name}-{width}x{height}.png", HostPictures.draw(device, h.host, width, height), width, height);
                BaseState screen() => (BaseState)KesRegistry.state!;

                // The intro routes after 1.5 s to a lobby that is not in this table, and stays.
                step(150);
                Assert.IsType<IntroMenuState>(screen());
                // The first key puts the game in keyboard mode; the options button is the layout's default.
                tap(Key.Down);
                Assert.Equal("uiButtonOptions", BaseState.selectedNavigationButton?.name);
                shot("intro");
                tap(Key.Enter);
                step(10);
                var options = Assert.IsType<OptionsSubState>(screen().subState);
                Assert.Equal("uiButtonVolume", BaseState.selectedNavigationButton?.name);
                Assert.True(HostPictures.selectionMarkerOnTop(), "the marker is drawn under the options");
                shot("options");

                foreach ((string code, int tabs, string optionsLabel) in new[] { ("ja", 9, "設定"), ("ru", 7, "Настройки") })
                {
                    // Volume, controls, notifications, language in the layout's order.
                    tap(Key.Tab, 3);
                    Assert.Equal("uiButtonLanguage", BaseState.selectedNavigationButton?.name);
                    tap(Key.Enter);
                    step(10);
                    Assert.IsType<LanguageSubState>(screen().subState?.subState);
                    tap(Key.Tab, tabs);
                    Assert.Equal("uiButtonLanguage_" + code, BaseState.selectedNavigationButton?.name);
                    Assert.True(HostPictures.selectionMarkerOnTop(), "the marker is drawn under the language list");
                    shot("language-" + code);
                    tap(Key.Enter);
                    step(90);
                    Assert.Equal(code, KesAssets.loadedLanguageISO);
                    Assert.IsType<IntroMenuState>(screen());
                    Assert.Null(screen().subState);
                    Assert.Equal(optionsLabel, ((KesButton)screen().ui!.getObject("uiButtonOptions")!).labelText);
                    shot("intro-" + code);
                    tap(Key.Enter);
                    step(10);
                    Assert.IsType<OptionsSubState>(screen().subState);
                    shot("options-" + code);
                }

                // Credits are the sixth button of the options.
                tap(Key.Tab, 5);
                Assert.Equal("uiButtonCredits", BaseState.selectedNavigationButton?.name);
                tap(Key.Enter);
                step(150);
                Assert.IsType<InfoMenuState>(screen());
                // The roll has brought the names up by now.
                step(300);
                shot("credits");
            }
            finally
            {
                ScreenClasses.overrideTable = null;
                Fakes.reset();
                InfoMenuState._scrollPos = 0;
            }
            return 0;
        });
    }
}
