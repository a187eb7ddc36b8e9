using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>The credits roll from the shipped layout.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CreditsRollTests
{
    [Fact]
    public void TheRollMovesWrapsAtBothEndsAndKeepsItsPlaceBetweenVisits()
    {
        using var m = new MenuRig(withRouteTargets: false);
        var info = (InfoMenuState)m.start(() => new InfoMenuState());
        m.seconds(1);
        Assert.NotNull(info.dragTarget);
        // The roll's camera follows the moved target.
        Assert.Same(info.dragTarget, ((KesCameraTarget)info.ui!.getObject("cameraTarget")!).GetTarget());
        Assert.Equal("v" + vuz.Compiler.getDefine("version") + "." + vuz.Compiler.getDefine("build"),
            ((KesText)info.ui!.getObject("uiVersionText")!).text);
        Assert.Equal(4 * 400, info.dragMaxY);
        // 0.6 of a screen above where the roll starts (the target, in the middle of the first screen).
        Assert.InRange(info.dragMinY, 180 - 0.6 * 400, 200 - 0.6 * 400);

        double start = InfoMenuState._scrollPos;
        m.r.pass(10);
        Assert.Equal(start + 10, InfoMenuState._scrollPos, 6);
        // The sprite is placed in the step's drag update, before the roll moves on.
        Assert.Equal(InfoMenuState._scrollPos - 1, info.dragTarget!.y, 6);

        // Past the end it starts again from the top, and back past the top it jumps to the end.
        KesDragUtil.scroller.yAxis.drag = info.dragMaxY + 1;
        m.r.pass();
        Assert.Equal(info.dragMinY + 1, InfoMenuState._scrollPos, 6);
        KesDragUtil.scroller.yAxis.drag = info.dragMinY - 1;
        m.r.pass();
        Assert.Equal(info.dragMaxY + 1, InfoMenuState._scrollPos, 6);

        KesDragUtil.scroller.yAxis.drag = 700;
        m.r.pass();
        double left = InfoMenuState._scrollPos;
        info.buttonChangeState("IntroMenuState");
        m.seconds(1);
        Assert.IsType<IntroMenuState>(m.screen);
        ((BaseState)m.screen).buttonChangeState("InfoMenuState");
        m.seconds(0.5);
        var again = Assert.IsType<InfoMenuState>(m.screen);
        Assert.NotSame(info, again);
        Assert.True(System.Math.Abs(InfoMenuState._scrollPos - left) < 80, $"left at {left}, back at {InfoMenuState._scrollPos}");
    }

    [Fact]
    public void ABusyScreenStopsTheRollWhichThenNeedsFiftyStepsToFullSpeed()
    {
        using var m = new MenuRig(withRouteTargets: false);
        var info = (InfoMenuState)m.start(() => new InfoMenuState());
        m.seconds(1);
        // A screen change under way holds the buttons, as a drag does.
        KesRegistry.disableButtons = 2;
        m.r.pass();
        Assert.Equal(0, InfoMenuState._scrollSpeed);
        KesRegistry.disableButtons = 0;
        m.r.pass(49);
        Assert.True(InfoMenuState._scrollSpeed < info.maxScrollSpeed);
        m.r.pass();
        Assert.Equal(info.maxScrollSpeed, InfoMenuState._scrollSpeed, 6);
    }
}
