/*
 * Runs the options overlay on a started intro and checks both what a button press shows and what
 * it stores. The constructor starts a MenuRig without route targets, so the intro stays put, and
 * open lays the overlay over it; a test that needs certain saved values writes them before calling
 * open. Presses go straight to the buttons through doPress, and results are read from the labels
 * and KesSharedObject. The rules behind the volume, control and mail buttons are also tested
 * directly, without opening an overlay.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>The options overlay over the intro, from the shipped layout and English texts.</summary>
[Collection(GamekitCollection.Name)]
public sealed class OptionsMenuTests : System.IDisposable
{
    private readonly MenuRig _m = new(withRouteTargets: false);
    private readonly IntroMenuState _intro;

    public OptionsMenuTests()
    {
        _intro = (IntroMenuState)_m.start();
        // Two seconds are 120 steps, enough for the intro to have tried its route before a test
        // opens anything over it.
        _m.seconds(2);
    }

    public void Dispose() => _m.Dispose();

    private OptionsSubState open()
    {
        _intro.buttonOpenSubState(null, "OptionsSubState");
        _m.r.pass(2);
        var options = Assert.IsType<OptionsSubState>(_intro.subState);
        Assert.NotNull(options.ui);
        return options;
    }

    private static KesButton button(BaseSubState overlay, string name) => (KesButton)overlay.ui!.getObject(name)!;

    [Fact]
    public void FivePressesOfTheVolumeButtonCycleBackToFullWithTheirLabelsColoursAndMute()
    {
        OptionsSubState options = open();
        KesButton volume = button(options, "uiButtonVolume");
        Assert.Equal("Sound high / music on", volume.label!.text);

        (string saved, string label, int colour, bool muted)[] expected =
        [
            ("0.99", "Sound high / music off", 0xFEC400, false),
            ("0.66", "Sound medium / music off", 0xFEC400, false),
            ("0.33", "Sound low / music off", 0xFEC400, false),
            ("0", "Sound off / music off", 0xFEC400, true),
            ("1", "Sound high / music on", 0x00DD00, false),
        ];
        // Each press moves one row on, starting from full volume: 1 to 0.99, 0.66, 0.33, 0 and
        // back to 1. The 0.99 still reads as high but has the music off, and the mute flag is set
        // at 0 alone.
        foreach ((string saved, string label, int colour, bool muted) in expected)
        {
            volume.doPress();
            Assert.Equal(saved, KesSharedObject.getData("sound.volume"));
            Assert.Equal(label, volume.label!.text);
            Assert.Equal(colour, volume.label.formats.Single().fontColor);
            Assert.Equal(muted, KesSound.muted);
        }
    }

    /// <summary>
    /// A volume between the steps is taken for a nearby one: 0.5 reads as low and steps to 0. Being
    /// muted outranks the number, so 0.33 muted reads as off and goes to 1, as does a plain 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, "uiOptionsMenu.soundLow", 0)]
    [InlineData(0.33, true, "uiOptionsMenu.soundMute", 1)]
    [InlineData(0, false, "uiOptionsMenu.soundMute", 1)]
    public void OddAndMutedVolumes(double volume, bool muted, string key, double next)
    {
        Assert.Equal(key, SoundLevels.soundKey(volume, muted));
        Assert.Equal(next, SoundLevels.next(volume, muted));
    }

    [Fact]
    public void AVolumeOfZeroThatWasNotMutedComesBackAtFullVolumeUnmuted()
    {
        KesSharedObject.setData("sound.volume", 0);
        // The save says silent while the flag says unmuted; the press must go by the volume,
        // giving 1 and not another silent step.
        KesSound.muted = false;
        OptionsSubState options = open();
        button(options, "uiButtonVolume").doPress();
        Assert.Equal("1", KesSharedObject.getData("sound.volume"));
        Assert.False(KesSound.muted);
    }

    /// <summary>
    /// With neither keyboard nor tilt the cycle runs between 0 and 2. Tilt makes 0 go to 1 instead,
    /// and with a keyboard 1 and 2 alternate.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 2)]
    [InlineData(2, false, false, 0)]
    [InlineData(0, false, true, 1)]
    [InlineData(1, true, false, 2)]
    [InlineData(2, true, false, 1)]
    public void TheControlSchemeCycle(int scheme, bool keyboard, bool tilt, int next)
    {
        Assert.Equal(next, ControlSchemes.next(scheme, keyboard, tilt));
    }

    [Fact]
    public void ControlsAndNotificationsAreSavedAndLabelled()
    {
        KesSharedObject.setData("controls.type", 0);
        KesSharedObject.setData("notifications.enabled", "false");
        // Counts the permission requests: switching on asks once and switching off adds none, so
        // the two presses below leave 1.
        int permission = 0;
        Fakes.on.RequestNotificationPermission = () => permission++;
        OptionsSubState options = open();
        Assert.Equal("Touch controls", button(options, "uiButtonControls").label!.text);
        button(options, "uiButtonControls").doPress();
        Assert.Equal("2", KesSharedObject.getData("controls.type"));
        Assert.Equal("Simple controls", button(options, "uiButtonControls").label!.text);

        button(options, "uiButtonNotifications").doPress();
        Assert.Equal("true", KesSharedObject.getData("notifications.enabled"));
        Assert.Equal("Notifications on", button(options, "uiButtonNotifications").label!.text);
        button(options, "uiButtonNotifications").doPress();
        Assert.Equal("false", KesSharedObject.getData("notifications.enabled"));
        Assert.Equal(1, permission);

        Assert.Equal("English", button(options, "uiButtonLanguage").labelText);
        Assert.Equal("PRIVACY POLICY", button(options, "uiButtonPrivacy").labelText);
        Assert.False(button(options, "uiButtonApple").exists);
    }

    [Fact]
    public void TheSupportMailAddressIsTheEscapedSubjectAndBody()
    {
        // The last two values, "12" and 7, become A12 and B7 in the debug line, and 1.2.0 with 345
        // becomes 1.2.0.345.
        var report = new SupportMail.Report("en", "1.2.0", "345", 1280, 720, "Linux 6.1", "Desktop X64", "Mesa", "X64 x8", 16000, "12", 7);
        string body = SupportMail.body(report);
        Assert.EndsWith("Debug: A12 B7\n[DO NOT REMOVE]\n\n", body);
        Assert.Equal(
            "mailto:help@studio.example?subject=Skarrow%20Rudava%20%28Android%29%20Feedback&body=" +
            "%5BDO%20NOT%20REMOVE%5D%0ALanguage%3A%20en%0AVersion%3A%201.2.0.345%0AResolution%3A%201280x720%0A" +
            "OS%3A%20Linux%206.1%0ADevice%20Info%3A%20Desktop%20X64%2C%20Graphics%3AMesa%2C%20CPU%3AX64%20x8%2C%20RAM%3A16000mb%0A" +
            "Debug%3A%20A12%20B7%0A%5BDO%20NOT%20REMOVE%5D%0A%0A",
            SupportMail.address("help@studio.example", body));
    }

    [Fact]
    public void TheSupportButtonOpensTheMailOfThisGame()
    {
        string before = KesSettings.get(SupportMail.SUPPORT_ADDRESS);
        KesSettings.set(SupportMail.SUPPORT_ADDRESS, "help@studio.example");
        try
        {
            KesSharedObject.setData("player.multiplayer.played", 12);
            // The fraction is dropped on the way to the mail: 7.25 arrives as B7.
            KesSharedObject.setData("player.multiplayer.xp", 7.25);
            OptionsSubState options = open();
            button(options, "uiButtonSupport").doPress();
            string link = Assert.Single(_m.r.links);
            Assert.StartsWith("mailto:help@studio.example?subject=Skarrow%20Rudava%20%28Android%29%20Feedback&body=%5BDO%20NOT%20REMOVE%5D%0ALanguage%3A%20en%0A", link);
            Assert.Contains("Debug%3A%20A12%20B7%0A", link);
        }
        finally
        {
            KesSettings.set(SupportMail.SUPPORT_ADDRESS, before);
        }
    }

    [Fact]
    public void ChoosingALanguageStoresItAndRebuildsTheScreenInIt()
    {
        OptionsSubState options = open();
        button(options, "uiButtonLanguage").doPress();
        _m.r.pass(2);
        var language = Assert.IsType<LanguageSubState>(options.subState);
        Assert.NotNull(language.ui);
        // The options stay open beneath the language list, but their overlay camera is hidden.
        Assert.False(options.ui!.getCamera("uiOverlayCamera")!.visible);

        button(language, "uiButtonLanguage_ja").doPress();
        Assert.Equal("ja", KesSharedObject.getData("iso.language"));
        Assert.Equal("ja", KesAssets.loadedLanguageISO);
        // The press stores and loads the language at once, while the rebuilt screen needs steps to
        // appear; it is a new IntroMenuState with no overlay open.
        _m.seconds(1);
        var rebuilt = Assert.IsType<IntroMenuState>(_m.screen);
        Assert.NotSame(_intro, rebuilt);
        Assert.Null(rebuilt.subState);
        Assert.Equal("設定", ((KesButton)rebuilt.ui!.getObject("uiButtonOptions")!).labelText);
    }
}
