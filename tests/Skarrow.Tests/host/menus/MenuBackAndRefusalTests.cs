using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>
/// What a new player meets on the menus beyond their usual paths: the back key closing an overlay
/// opened by a click, buttons leading to screens the game does not have yet, and what a refused change
/// leaves behind.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class MenuBackAndRefusalTests : System.IDisposable
{
    private readonly MenuRig _m = new(withRouteTargets: false);
    private readonly IntroMenuState _intro;

    public MenuBackAndRefusalTests()
    {
        _intro = (IntroMenuState)_m.start();
        _m.seconds(2);
    }

    public void Dispose() => _m.Dispose();

    private static KesButton button(KesCreateObjects? ui, string name) => Assert.IsType<KesButton>(ui!.getObject(name), exactMatch: false);

    private void back()
    {
        Gk.input.backKeyDown();
        _m.r.pass();
        Gk.input.backKeyUp();
        _m.r.pass(3);
    }

    private void click(KesButton target)
    {
        GkPoint p = target.getScreenPosition(new GkPoint(), target.mainCamera);
        double x = p.x + target.width / 2, y = p.y + target.height / 2;
        Gk.input.touchBegin(1, x, y);
        _m.r.pass();
        Gk.input.touchEnd(1, x, y);
        _m.r.pass(3);
    }

    private OptionsSubState openOptions()
    {
        click(button(_intro.ui, "uiButtonOptions"));
        _m.r.pass(2);
        var options = Assert.IsType<OptionsSubState>(_intro.subState);
        Assert.NotNull(options.ui);
        return options;
    }

    [Fact]
    public void AButtonToAScreenTheGameHasNotIsNotShownAndARefusedChangeTellsThePlayerAndLeavesTheButtonsWorking()
    {
        OptionsSubState options = openOptions();
        Assert.False(button(options.ui, "uiButtonDeleteAccount").exists);
        Assert.True(button(options.ui, "uiButtonCredits").exists);

        // The handler still names the missing screen: the change is refused with a message.
        options.buttonDeleteAccount(button(options.ui, "uiButtonDeleteAccount"));
        _m.r.pass(3);
        var dialog = Assert.IsType<DialogBoxSubState>(options.subState);
        Assert.Equal(kestrow.KesAssets.getText(ScreenNotBuilt.MESSAGE_KEY), DialogBoxSubState.bodyText);
        Assert.Equal(0, KesRegistry.disableButtons);
        back();
        Assert.Null(options.subState);

        // The credits still open afterwards.
        click(button(options.ui, "uiButtonCredits"));
        _m.r.settle();
        _m.seconds(1);
        Assert.IsType<InfoMenuState>(_m.screen);
        Assert.NotNull(dialog);
    }

    [Fact]
    public void TheIntrosRoutingToAMissingScreenStaysQuiet()
    {
        // The routing is no player's press: it is logged, and no dialog covers the intro.
        _m.seconds(2);
        Assert.IsType<IntroMenuState>(_m.screen);
        Assert.Null(_intro.subState);
    }
}
