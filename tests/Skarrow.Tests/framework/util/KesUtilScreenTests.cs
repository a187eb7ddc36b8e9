/*
 * Tests the KesUtil helpers that depend on the running screen: open sub-states, touches and keys
 * in Gk.input, and the camera. Each test starts a game and swaps the static navigation keys for
 * scripted ones, which Dispose puts back. Input only takes effect at Gk.input.update(), so tests
 * queue an event, update, and then ask the helper. The last test covers the forms of the geometry
 * helpers that take Point objects.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.util;

/// <summary>The screen-facing helpers: the shown screen's name, touch regions and the distance from the camera.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesUtilScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the keys from before the
    /// scripted ones are installed.
    /// </summary>
    private readonly IKesNavigationKeys _savedKeys = GameContext.Current.NavigationKeys;
    private readonly GkGame _game = TestGame.start();
    private bool _controllerKeyReleased;

    public KesUtilScreenTests()
    {
        // The lambda reads the field at each query, so a test can change the answer after
        // construction.
        GameContext.Current.NavigationKeys = new ScriptedNavigationKeys(() => _controllerKeyReleased);
    }

    public void Dispose()
    {
        GameContext.Current.NavigationKeys = _savedKeys;
        // A failed assertion in the touch test could leave buttons disabled for later tests.
        KesRegistry.disableButtons = 0;
    }

    private sealed class Menu : GkState;

    private sealed class Layer1 : GkSubState;

    private sealed class Layer2 : GkSubState;

    private sealed class Layer3 : GkSubState;

    private sealed class Layer4 : GkSubState;

    /// <summary>
    /// With nothing open the state's own name is given. With four layers open the search stops at
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(0, "Menu")]
    [InlineData(1, "Layer1")]
    [InlineData(3, "Layer3")]
    [InlineData(4, "Layer3")]
    public void TheStateNameIsTheInnermostOpenSubStateAtMostThreeDeep(int open, string name)
    {
        GkState state = new Menu();
        GkState top = state;
        GkSubState[] layers = [new Layer1(), new Layer2(), new Layer3(), new Layer4()];
        for (int i = 0; i < open; i++)
        {
            top.openSubState(layers[i], resetInput: false);
            // The opened layer is put in place at once, so that the next layer can be opened on
            // top of it and a chain is formed.
            top.resetSubState();
            top = layers[i];
        }

        // Reflection joins a nested class to its outer class with a plus sign.
        Assert.Equal(typeof(KesUtilScreenTests).FullName + "+" + name, KesUtil.getStateName(state));
        Assert.Equal("", KesUtil.getStateName(null));
    }

    /// <summary>
    /// One update passes between press and lift, and one follows the lift. On return the touch
    /// counts as just released, and this lasts until the next update.
    /// </summary>
    private void Release(double x, double y)
    {
        Gk.input.touchBegin(1, x, y);
        Gk.input.update();
        Gk.input.touchEnd(1, x, y);
        Gk.input.update();
    }

    [Fact]
    public void TouchRegionsSeeOnlyTouchesReleasedInThisStepStrictlyInside()
    {
        // Touch 2 is never lifted, so it stays down through all the later checks and must not
        // count in any of them.
        Gk.input.touchBegin(2, 150, 150);
        Gk.input.update();
        Assert.False(KesUtil.clickInsideX(100, 200)); // held, not released

        Release(150, 50);
        Assert.True(KesUtil.clickInsideX(100, 200));
        // The release is at (150, 50), and a bound equal to the coordinate excludes it: 150 is not
        // inside 150 to 200, and 50 is not less than 50.
        Assert.False(KesUtil.clickInsideX(150, 200));
        Assert.True(KesUtil.clickInsideY(0, 100));
        Assert.False(KesUtil.clickInsideY(50, 100));
        Assert.True(KesUtil.clickLessThanY(51));
        Assert.False(KesUtil.clickLessThanY(50));

        // The release is still current here, so the three false results come from the disabled
        // buttons alone.
        KesRegistry.disableButtons = 1;
        Assert.False(KesUtil.clickInsideX(100, 200));
        Assert.False(KesUtil.clickInsideY(0, 100));
        Assert.False(KesUtil.clickLessThanY(400));
        KesRegistry.disableButtons = 0;

        Gk.input.update();
        Assert.False(KesUtil.clickInsideX(100, 200));
    }

    [Fact]
    public void OnlyTheWholeScreenHeightTakesAReleasedControllerKey()
    {
        _controllerKeyReleased = true;
        Gk.input.keyDown(13);
        Gk.input.update();

        // The refused call comes first because it must leave key 13 pressed; the accepted call
        // below uses the key up, after which it no longer reads as pressed.
        Assert.False(KesUtil.clickLessThanY(399));
        Assert.True(Gk.keys.pressed(13));

        Assert.True(KesUtil.clickLessThanY(Gk.height));
        Assert.False(Gk.keys.pressed(13));

        _controllerKeyReleased = false;
        Assert.False(KesUtil.clickLessThanY(Gk.height));
    }

    /// <summary>
    /// First row: the object's centre is (800, 200) and the camera's is (400, 200), so 400 apart
    /// over a half width of 400 gives 1. Zoom multiplies the result. In the last row half of the
    /// larger side, 10, is added on both axes, and 200 / 400 gives 0.5.
    /// </summary>
    [Theory]
    // object x, y, width, height; camera scroll x, y; zoom; distance
    [InlineData(790, 190, 20, 20, 0, 0, 1, 1.0)]       // centred half a screen width right of the centre
    [InlineData(790, 190, 20, 20, 0, 0, 2, 2.0)]
    [InlineData(390, 190, 20, 20, 0, 0, 1, 0.0)]
    [InlineData(1190, 190, 20, 20, 400, 0, 1, 1.0)]    // the camera scrolled along
    [InlineData(390, 390, 20, 10, 0, 0, 1, 0.5)]       // the larger side counts on both axes: (400, 400)
    public void DistanceFromTheCameraIsInHalfCameraWidths(double x, double y, double width, double height,
        double scrollX, double scrollY, double zoom, double expected)
    {
        var camera = new KesCamera(0, 0, 800, 400) { cameraZoom = zoom };
        camera.scroll.set(scrollX, scrollY);
        var o = new GkObject(x, y, width, height);

        Assert.Equal(expected, KesUtil.distanceFromCamera(o, camera), 1e-12);
    }

    [Fact]
    public void WithoutAMainCameraEverySourceIsAtTheCamera()
    {
        // The main camera is static, so it is kept and put back in the finally block, even after a
        // failed assertion.
        KesCamera? previous = KesRegistry.mainCamera;
        KesRegistry.mainCamera = null;
        try
        {
            Assert.Equal(0, KesUtil.distanceFromCamera(new GkObject(5000, 5000, 10, 10)));
        }
        finally
        {
            KesRegistry.mainCamera = previous;
        }
    }

    [Fact]
    public void PointFormsOfTheGeometry()
    {
        // The point starts with other values, so the checks show that the given object itself is
        // filled and returned.
        var output = new Point(9, 9);
        Assert.Same(output, KesUtil.rotatePoint(3, 4, 0, 0, 0, output));
        Assert.Equal(3, output.x, 1e-6);
        Assert.Equal(-4, output.y, 1e-6);
        Point turned = KesUtil.rotatePoint(3, 4, 0, 0, 90);
        Assert.Equal(4, turned.x, 1e-6);
        Assert.Equal(3, turned.y, 1e-6);

        Point? meet = KesUtil.lineIntersectLine(new Point(0, 0), new Point(1, 1), new Point(0, 1), new Point(1, 0), true);
        Assert.Equal((0.5, 0.5), (meet!.x, meet.y));
        // Parallel segments have no meeting point, and this form reports that with null.
        Assert.Null(KesUtil.lineIntersectLine(new Point(0, 0), new Point(1, 0), new Point(0, 1), new Point(1, 1), true));

        Assert.Equal(5, KesUtil.getDistance(new Point(1, 1), new Point(4, 5)));
    }
}
