using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.garage;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>A panelled overlay's close button stands on the same spot of its panel's corner on a wide screen and on a squarer one.</summary>
[Collection(GamekitCollection.Name)]
public sealed class OverlayCloseButtonTests
{
    /// <summary>The close button's middle from the panel's top-right corner, in panel heights, over the garage in a window of that size.</summary>
    private static (double fromRight, double fromTop) closeOnPanel(string overlay, string panel, int width, int height)
    {
        using var rig = new GarageRig(width: width, height: height);
        rig.garage.buttonOpenSubState(null, overlay);
        rig.seconds(1);
        var opened = Assert.IsAssignableFrom<BaseSubState>(rig.garage.subState);
        var back = Assert.IsAssignableFrom<GkSprite>(opened.ui!.getObject(panel));
        var close = Assert.IsType<KesButton>(opened.ui.getObject("uiButtonClose"));
        double panelHeight = back.height * back.scale.y, panelRight = back.x + back.width / 2 + back.width * back.scale.x / 2;
        double panelTop = back.y + back.height / 2 - panelHeight / 2;
        double closeX = close.x + close.width / 2, closeY = close.y + close.height / 2;
        Assert.InRange(closeX + close.width * close.scale.x / 2, 0, Gk.width);
        return ((closeX - panelRight) / panelHeight, (closeY - panelTop) / panelHeight);
    }

    [Theory]
    [InlineData("OptionsSubState", "uiOptionsBackground")]
    [InlineData("LanguageSubState", "uiLanguageBackground")]
    public void TheCloseButtonKeepsItsPlaceOnThePanelsCornerAt4By3(string overlay, string panel)
    {
        (double wideRight, double wideTop) = closeOnPanel(overlay, panel, 1280, 720);
        (double squareRight, double squareTop) = closeOnPanel(overlay, panel, 1024, 768);
        Assert.True(System.Math.Abs(wideRight - squareRight) < 0.02, $"from the right edge: {wideRight:F3} at 16:9, {squareRight:F3} at 4:3");
        Assert.True(System.Math.Abs(wideTop - squareTop) < 0.02, $"from the top edge: {wideTop:F3} at 16:9, {squareTop:F3} at 4:3");
        // On the corner: its middle within a fifth of the panel's height of both edges.
        Assert.InRange(squareRight, -0.2, 0.2);
        Assert.InRange(squareTop, -0.2, 0.2);
    }
}
