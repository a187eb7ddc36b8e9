/*
 * Runs small test screens through ScreenRig and checks how the screen base changes from one to the
 * next. A test starts a first screen, usually settles it until its fade-in is over, asks for a
 * change, an overlay or a link, and passes steps while it watches the fade sheet, the volume, the
 * button lock and the log. After a fade-out has settled, one more pass is needed before Gk.state
 * is the new screen. That state is shared, so every test disposes its rig.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.screens;

/// <summary>The screen base: fades and their step counts, screen changes by name and by "Back", music, overlays and links.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BaseStateTests : IDisposable
{
    private readonly ScreenRig _r = new();

    public void Dispose() => _r.Dispose();

    /// <summary>
    /// Counts the steps until the running fade is over. The limit of 100 turns a fade that never
    /// ends into a wrong count instead of an endless loop.
    /// </summary>
    private int passesUntilIdle()
    {
        int passes = 0;
        while (_r.screen.uiFading != 0 && passes < 100)
        {
            _r.pass();
            passes++;
        }
        return passes;
    }

    [Theory]
    [InlineData(60, 29, 24)]
    [InlineData(30, 15, 12)]
    public void AFadeInAndAFadeOutTakeTheirStepsAtEachDrawRate(int drawRate, int fadeInSteps, int fadeOutSteps)
    {
        // At half the draw rate the fades take about half the steps: 29 becomes 15, and 24 becomes
        // 12.
        BaseState first = _r.start(drawFramerate: drawRate);
        Assert.True(_r.fade!.fadeIn);
        Assert.Equal(1.0, _r.fade.alpha);

        Assert.Equal(fadeInSteps, passesUntilIdle());
        Assert.Null(_r.fade);

        first.buttonChangeState("MenuB");
        Assert.Equal(0.0, _r.fade!.alpha);
        Assert.Equal(fadeOutSteps, passesUntilIdle());
        // The finished fade-out stays on as a black sheet, and the next step makes the new screen.
        Assert.Equal(1.0, _r.fade!.alpha);
        Assert.Same(first, Gk.state);
        _r.pass();
        Assert.IsType<MenuB>(Gk.state);
        Assert.True(_r.fade!.fadeIn);
    }

    [Theory]
    [InlineData(10, 17)]
    [InlineData(1, 25)]
    [InlineData(29, 1)]
    public void AChangeDuringTheFadeInStartsItsFadeOutAtTheDarknessReached(int fadeInFrame, int fadeOutFrame)
    {
        BaseState first = _r.start();
        // The fade starts at frame 1, so reaching frame 10 takes 9 passes, and the row for frame 1
        // takes none.
        _r.pass(fadeInFrame - 1);
        Assert.Equal(fadeInFrame, _r.fade!.currentFrame);

        first.buttonChangeState("MenuB");

        ScreenFade fade = _r.fade!;
        Assert.False(fade.fadeIn);
        Assert.Equal(fadeOutFrame, fade.currentFrame);
        // Frame 17 gives 16 / 23, about 0.70, close to the darkness left at frame 10 of the
        // fade-in. Frame 25 gives 24 / 23, held at 1, and frame 1 gives 0, so a nearly finished
        // fade-in starts the fade-out from clear.
        Assert.Equal(Math.Min(1, (fadeOutFrame - 1) / 23.0), fade.alpha, 12);
    }

    [Fact]
    public void AChangeBeforeTheLayoutHasLoadedStaysDark()
    {
        BaseState first = _r.start();
        _r.settle();
        first.buttonChangeState("Bare");
        _r.settle();
        _r.pass();
        var bare = Assert.IsType<BareScreen>(Gk.state);
        Assert.Equal(1.0, _r.fade!.alpha);

        // The sheet is already fully dark, so there is nothing to fade: two passes reach MenuA,
        // where a full fade-out takes 24 steps.
        bare.buttonChangeState("MenuA");

        Assert.Equal(1.0, _r.fade!.alpha);
        _r.pass();
        _r.pass();
        Assert.IsType<MenuA>(Gk.state);
    }

    [Fact]
    public void BackReturnsToThePreviousScreenAndARebuiltScreenKeepsIt()
    {
        _r.start();
        _r.settle();
        _r.screen.buttonChangeState("MenuB");
        _r.settle();
        _r.pass();
        BaseState b = Assert.IsType<MenuB>(Gk.state);

        // The rebuild replaces MenuB by a new MenuB. It must not count as a change of screen, or
        // "Back" would lead to MenuB itself.
        b.reloadState = true;
        _r.pass();
        _r.settle();
        _r.pass();
        BaseState rebuilt = Assert.IsType<MenuB>(Gk.state);
        Assert.NotSame(b, rebuilt);

        rebuilt.buttonChangeState(null, BaseState.BACK);
        // "Back" is turned into the real class name at once, before the fade-out has run.
        Assert.Equal("MenuA", rebuilt.uiChangeStateClassName);
        _r.settle();
        _r.pass();
        Assert.IsType<MenuA>(Gk.state);
    }

    [Theory]
    [InlineData("NoSuchScreen", "no screen is called \"NoSuchScreen\"")]
    [InlineData("TestOverlay", "no screen is called \"TestOverlay\"")]
    [InlineData(BaseState.BACK, "has no screen to return to")]
    public void ANameThatIsNoScreenLeavesTheCurrentScreenWorkingAndLogsOneError(string name, string message)
    {
        BaseState first = _r.start();
        _r.settle();
        using var capture = LogCapture.Start();

        first.buttonChangeState(null, name);
        // Forty passes are more than a whole fade-out of 24 steps, so a change begun by mistake
        // would have shown by now.
        _r.pass(40);

        LogLine error = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(message, error.Message);
        Assert.Same(first, Gk.state);
        // A refused change must leave no button lock and no fade behind, or the screen could not
        // be used any further.
        Assert.Equal(0, KesRegistry.disableButtons);
        Assert.Equal(0, first.uiFading);
        Assert.Null(_r.fade);

        // Its buttons still change screens.
        first.buttonChangeState("MenuB");
        _r.settle();
        _r.pass();
        Assert.IsType<MenuB>(Gk.state);
    }

    [Fact]
    public void AScreenWhoseLayoutCannotBeBuiltStillFadesInAndAnOverlayWithoutOneCloses()
    {
        // Both layouts are taken out before the first screen starts, so every later attempt to
        // load them fails.
        _r.kes.save.assets.Remove(BaseState.layoutFile("uiMenuB"));
        _r.kes.save.assets.Remove(BaseState.layoutFile("uiOverlay"));
        BaseState first = _r.start();
        _r.settle();
        using var capture = LogCapture.Start();

        first.buttonOpenSubState(null, "TestOverlay");
        // The overlay closes by itself within two passes and releases its button lock, which the
        // screen change below depends on.
        _r.pass(2);
        Assert.Null(first.subState);
        Assert.Equal(0, KesRegistry.disableButtons);

        first.buttonChangeState("MenuB");
        _r.settle();
        _r.pass();
        BaseState broken = Assert.IsType<MenuB>(Gk.state);
        Assert.True(_r.fade!.fadeIn);
        _r.settle();
        Assert.Null(_r.fade);
        Assert.Null(broken.ui);
        Assert.Contains(capture.Lines, line => line.Message.Contains("ui/global/uiMenuB.oel"));
        Assert.Contains(capture.Lines, line => line.Message.Contains("MenuB has no layout"));
    }

    [Fact]
    public void ASecondChangeDuringTheFadeOutChangesNothing()
    {
        BaseState first = _r.start();
        _r.settle();
        first.buttonChangeState("MenuB");
        _r.pass(5);
        // Five steps into the 24 of the fade-out, so the first change is still under way.
        first.buttonChangeState(BaseState.RACE_SCREEN);

        Assert.Equal(2, KesRegistry.disableButtons);
        Assert.Equal("MenuB", first.uiChangeStateClassName);
        // A change to the race screen would set this flag, so false shows that the second request
        // was dropped whole and not just its name.
        Assert.False(first.changeMusic);
        _r.settle();
        _r.pass();
        Assert.IsType<MenuB>(Gk.state);
        Assert.Equal(0, KesRegistry.disableButtons);
    }

    [Theory]
    [InlineData("MenuA", BaseState.RACE_SCREEN, true)]
    [InlineData(BaseState.RACE_SCREEN, "MenuB", true)]
    [InlineData("MenuA", "MenuB", false)]
    public void EnteringOrLeavingTheRaceFadesTheMasterVolumeWithTheScreen(string from, string to, bool fades)
    {
        // The table gives the factory for the name, which is then called to make the screen. The
        // saved volume has to be written before that first screen exists.
        BaseState first = _r.start(() => ScreenClasses.current.screen(from)!(),
            beforeFirstScreen: () => KesSharedObject.setData("sound.volume", 1));
        _r.settle();
        Assert.Equal(1.0, KesSound.volume);

        first.buttonChangeState(to);
        Assert.Equal(fades, first.changeMusic);
        _r.pass(12);
        // After 12 steps a fading volume stands at 1 - 12 / 25 = 0.52, and it reaches 0 when the
        // fade-out ends.
        Assert.Equal(fades ? 1 - 12 / 25.0 : 1, KesSound.volume, 6);
        _r.settle();
        Assert.Equal(fades ? 0 : 1, KesSound.volume, 6);

        // The next screen's layout brings the saved volume back at once.
        _r.pass();
        Assert.Equal(1.0, KesSound.volume);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0.99", false)]
    public void LayoutMusicStartsOnlyAtTheFullVolumeSetting(string savedVolume, bool plays)
    {
        _r.start(beforeFirstScreen: () => KesSharedObject.setData("sound.volume", savedVolume));

        // Checked straight after the start, without settling: the music belongs to loading the
        // layout and does not wait for the fade-in.
        Assert.Equal(plays ? "music/menu.mp3" : null, Gk.sound.music?.name);
    }

    [Fact]
    public void OverlaysOpenByNameOverTheScreenAndForwardOneScreenChange()
    {
        BaseState first = _r.start();
        _r.settle();
        using var capture = LogCapture.Start();

        first.buttonOpenSubState(null, "NoSuchOverlay");
        // MenuB exists, but as a screen and not as an overlay, so it is refused like the unknown
        // name. That makes two errors in the log.
        first.buttonOpenSubState(null, "MenuB");
        _r.pass();
        Assert.Null(first.subState);
        Assert.Equal(2, capture.Lines.Count(line => line.Level == LogLevel.Error));

        first.buttonOpenSubState(null, "TestOverlay");
        _r.pass();
        var overlay = Assert.IsType<TestOverlay>(first.subState);
        Assert.Same(first, overlay.parentBaseState);
        Assert.Equal(0x80000000u, overlay.backgroundColor);

        overlay.buttonChangeState(null, "MenuB");
        // The overlay passes the first change on to the screen below it. This second one comes
        // while that change is running and does not replace it.
        overlay.buttonChangeState(null, BaseState.RACE_SCREEN);
        Assert.Equal("MenuB", first.uiChangeStateClassName);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void LinksOpenWithTheSystemOnlyForWebAndMailAddresses(string url, bool opened)
    {
        BaseState first = _r.start();

        first.buttonLink(null, url);

        // Accepted links are recorded in their absolute form, so the expected text goes through
        // Uri as well. A refused link leaves the list empty.
        Assert.Equal(opened ? new[] { new Uri(url).AbsoluteUri } : Array.Empty<string>(), _r.links);
    }

    [Fact]
    public void AScreenThatEndsMidFadeLeavesItsSheetStillAndForgetsItsCallback()
    {
        BaseState first = _r.start();
        _r.settle();
        first.buttonChangeState("MenuB");
        _r.pass(3);
        // The sheet is kept in a local so that it can still be watched after the screen has been
        // destroyed.
        ScreenFade sheet = _r.fade!;

        first.destroy();
        int frame = sheet.currentFrame;
        // Three more passes would have moved a running fade on by three frames, so an unchanged
        // frame shows that it has stopped.
        _r.pass(3);

        Assert.Equal(frame, sheet.currentFrame);
        Assert.Null(first.ui);
    }
}
