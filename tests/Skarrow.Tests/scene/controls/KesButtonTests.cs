/*
 * Drives scene buttons through touches, the back key, a scripted mouse, stage events and direct
 * calls, and checks what they fire. The rig's screen handlers and the buttons' click sounds write
 * to one list, so its order shows both which action ran and that the click came first. Input calls
 * only queue up a change; the following step lets the button react, except for stage events and
 * doPress, which act at once. The button lock, the controls input and the language are global, so
 * tests that change them depend on the rig or on their own clean-up.
 */
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.controls;

/// <summary>Scene buttons: presses and releases, handlers from the screen's table, hover, the back key, the lock and the press animation.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesButtonTests : System.IDisposable
{
    readonly ButtonRig _b = new();

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// The screen's handlers skip their first argument and join the rest with commas. The up
    /// handler therefore logs "up a,b", while the empty down parameters leave "down " with its
    /// trailing blank.
    /// </summary>
    const string Handlers = "onUp=\"buttonPlay\" onUpParams=\"a,b\" onDown=\"buttonHold\" onDownParams=\"\"";

    [Fact]
    public void ATapThatStartsAndEndsOnTheButtonFiresDownAtThePressAndUpAtTheReleaseEachAfterTheClick()
    {
        KesButton button = _b.button(Handlers);
        Assert.Equal((100.0, 60.0, 200.0, 80.0), (button.x, button.y, button.width, button.height));

        _b.down(200, 100);
        _b.step();
        Assert.Equal(new[] { "click", "down " }, _b.log);
        Assert.Equal((KesButton.PRESSED, true), (button.state, button.isOn));

        _b.up(210, 104);
        _b.step();
        Assert.Equal(new[] { "click", "down ", "click", "up a,b" }, _b.log);
        // A touchPointID of -1 means that no finger holds the button, so a later touch can take
        // it.
        Assert.Equal((KesButton.NORMAL, false, -1), (button.state, button.isOn, button.touchPointID));
    }

    [Fact]
    public void SlidingOffResetsTheButtonWithoutUpAndAReleaseElsewhereFiresNothing()
    {
        KesButton button = _b.button(Handlers);
        _b.down(200, 100);
        _b.step();
        // The box ends at x 300, so 500 is well outside even the enlarged hit area.
        _b.move(500, 100);
        _b.step();
        Assert.Equal((KesButton.NORMAL, false), (button.state, button.isOn));
        _b.up(500, 100);
        // The second step would reveal an action that fires one step late.
        _b.step(2);
        Assert.Equal(new[] { "click", "down " }, _b.log);
    }

    /// <summary>
    /// With the margins the area runs from 99 to 301 across and from 52 to 148 down. The left and
    /// top edges belong to it (99 and 52 hit), the bottom edge does not (147.9 hits, 148 misses),
    /// and on the right 300.9 still hits.
    /// </summary>
    [Theory]
    // the hit area reaches 1 unit further left and right and 8 further up and down than the 200 x 80 box at (100, 60)
    [InlineData(99, 100, true)]
    [InlineData(98.9, 100, false)]
    [InlineData(300.9, 100, true)]
    [InlineData(200, 52, true)]
    [InlineData(200, 51.9, false)]
    [InlineData(200, 147.9, true)]
    [InlineData(200, 148, false)]
    public void TheHitAreaIsLargerThanThePicture(double x, double y, bool hit)
    {
        KesButton button = _b.button(Handlers);
        Assert.Equal(hit, button.overlapsPoint(new GkPoint(x, y), true, button.mainCamera));
        // The margin belongs to the hit test alone; position and width stay those of the picture.
        Assert.Equal((100.0, 200.0), (button.x, button.width));
    }

    /// <summary>
    /// A press that began elsewhere gives the pressed look but no down action, and the release
    /// still fires up. With insideClicksOnly the same movement has no effect.
    /// </summary>
    [Fact]
    public void ATouchThatSlidesOnPressesWithoutDownAndInsideClicksOnlyIgnoresIt()
    {
        KesButton sliding = _b.button(Handlers);
        _b.down(600, 100);
        _b.step();
        _b.move(200, 100);
        _b.step();
        Assert.Equal(KesButton.PRESSED, sliding.state);
        _b.up(200, 100);
        _b.step();
        Assert.Equal(new[] { "click", "up a,b" }, _b.log);

        _b.log.Clear();
        // The second button lies on the same spot, so the first must be gone or it would answer
        // finger 2 and fill the log.
        sliding.kill();
        KesButton strict = _b.button(Handlers + " insideClicksOnly=\"true\"");
        _b.down(600, 100, 2);
        _b.step();
        _b.move(200, 100, 2);
        _b.step();
        Assert.Equal(KesButton.NORMAL, strict.state);
        _b.up(200, 100, 2);
        _b.step();
        Assert.Empty(_b.log);
    }

    [Theory]
    [InlineData(Handlers, "down ")]
    [InlineData("onUp=\"buttonPlay\" onUpParams=\"a\"", "up a")]
    public void TheBackKeyPressesAFlaggedButtonEvenOffScreen(string handlers, string fired)
    {
        // Only the far button carries the flag. The visible one logs "up other" if it fires, which
        // would show that the key reached the wrong button.
        KesCreateObjects scene = _b.build(
            "<b className=\"TestButton\" x=\"5000\" y=\"100\" width=\"100\" height=\"40\" backButton=\"true\" " + handlers + "/>" +
            "<c className=\"TestButton\" x=\"200\" y=\"100\" width=\"100\" height=\"40\" onUp=\"buttonPlay\" onUpParams=\"other\"/>");
        Gk.input.backKeyDown();
        _b.step();
        // The key acts on its release, so holding it down leaves the log empty.
        Assert.Empty(_b.log);
        Gk.input.backKeyUp();
        _b.step();
        // One key press gives one action: the down handler if the button has one, otherwise the up
        // handler. The first case declares both and still logs only "down ".
        Assert.Equal(new[] { "click", fired }, _b.log);
    }

    /// <summary>
    /// Two separate locks are tried in turn: the global counter, which stops touches and doPress
    /// alike, and then the button's own disable, with the global one released.
    /// </summary>
    [Fact]
    public void DisabledButtonsTakeNoTouchAndCannotBePressedFromCode()
    {
        KesButton button = _b.button(Handlers + " backButton=\"true\"");
        KesRegistry.disableButtons = 1;
        _b.down(200, 100);
        _b.step();
        _b.up(200, 100);
        _b.step();
        button.doPress();
        Assert.False(button.isPressed());
        Assert.Empty(_b.log);

        KesRegistry.disableButtons = 0;
        button.disable();
        button.doPress();
        Assert.Empty(_b.log);
        button.enable();
        // No step follows, so doPress has to run the handler before it returns.
        button.doPress();
        Assert.Equal(new[] { "click", "down " }, _b.log);
    }

    [Fact]
    public void AHandlerTheScreenDoesNotDeclareWarnsOnceAndTheButtonDoesNothing()
    {
        // Capturing starts before the build because the missing handler is reported while the
        // scene is set up, not at the first tap.
        using var log = LogCapture.Start();
        KesCreateObjects scene = _b.build(
            "<b className=\"TestButton\" name=\"one\" x=\"200\" y=\"100\" width=\"100\" height=\"40\" onUp=\"buttonNowhere\" onUpParams=\"\"/>" +
            "<c className=\"TestButton\" name=\"two\" x=\"200\" y=\"300\" width=\"100\" height=\"40\" onUp=\"buttonNowhere\" onUpParams=\"\"/>");
        Assert.Same(scene, Assert.Single(_b.rig.completed));
        // Two buttons name the same missing handler, yet one line is logged, and it names the
        // screen class where the handler would have to be declared.
        var warning = Assert.Single(log.Lines, l => l.Message.Contains("buttonNowhere"));
        Assert.Contains("HandlerScreen", warning.Message);
        var button = (KesButton)scene.getObject("one")!;
        // The button is still created and the build completes, but without an action it does not
        // even play its click.
        Assert.False(button.hasAction);
        _b.down(200, 100);
        _b.step();
        _b.up(200, 100);
        _b.step();
        Assert.Empty(_b.log);
    }

    [Fact]
    public void OnlyHandlerNamesBeginningWithButtonCanBeDeclared()
    {
        // A name needs the prefix and at least one more character, so "button" alone is refused,
        // as is a name already in the table. Looking up an unknown name gives null instead of
        // throwing.
        var table = new KesButtonHandlers();
        Assert.Throws<System.ArgumentException>(() => table.add("destroy", _ => { }));
        Assert.Throws<System.ArgumentException>(() => table.add("button", _ => { }));
        table.add("buttonBack", _ => { });
        Assert.Throws<System.ArgumentException>(() => table.add("buttonBack", _ => { }));
        Assert.Null(table.find("buttonOther"));
    }

    /// <summary>
    /// An empty value gives an empty array, not one empty string. After a leading dot the rest is a
    /// language key, and the text found there is split at its commas: ".menu.params" becomes
    /// "car,red" and then two parameters.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("1,two", new[] { "1", "two" })]
    [InlineData(".menu.params", new[] { "car", "red" })]
    public void ParametersStartingWithADotAreLocalised(string value, string[] expected)
    {
        KesAssets.useLanguage("en", Xml.parse("<l><menu><params>car,red</params></menu></l>").firstElement()!);
        try
        {
            Assert.Equal(expected, KesButtonInit.buttonParameters(value));
        }
        finally
        {
            // The language is global and this class's Dispose does not name it, so it is reset
            // here even when the assertion fails.
            KesAssets.useLanguage("", null);
        }
    }

    [Fact]
    public void AHoveringMouseGivesTheActionLookOnlyToAButtonWithAHandler()
    {
        KesButton button = _b.button(Handlers);
        // Both buttons lie under the pointer, so the missing handler is the only difference
        // between them.
        KesButton idle = _b.button("");
        var mouse = new ScriptedControlsInput { hovering = true, hoverPosition = (200.7, 100.2) };
        Skarrow.Game.GameContext.Current.ControlsInput = mouse;
        _b.step();
        Assert.Equal((KesButton.OVER, true), (button.state, button.isOn));
        Assert.Equal((KesButton.NORMAL, false), (idle.state, idle.isOn));

        // Holding the mouse button ends the hover look, and the scripted mouse alone causes no
        // click.
        mouse.mouseHeld = true;
        _b.step();
        Assert.Equal((KesButton.NORMAL, false), (button.state, button.isOn));
        Assert.Empty(_b.log);
    }

    [Fact]
    public void AReleaseOnTheStageFiresUpOnlyWhenItIsOverTheButton()
    {
        KesButton button = _b.button(Handlers);
        _b.down(200, 100);
        _b.step();
        // Dispatched straight to the stage with no step afterwards, so the button has to reset
        // inside the event call.
        _b.rig.stage.dispatchEvent(new MouseEvent(MouseEvent.MOUSE_UP, true, false, 600, 100) { stageX = 600, stageY = 100 });
        Assert.Equal(KesButton.NORMAL, button.state);
        Assert.Equal(new[] { "click", "down " }, _b.log);

        // Finger 1 is still down for the touch input, so it is lifted away from the button before
        // finger 2 starts the second press.
        _b.up(600, 100);
        _b.step();
        _b.down(200, 100, 2);
        _b.step();
        _b.rig.stage.dispatchEvent(new MouseEvent(MouseEvent.MOUSE_UP, true, false, 200, 100) { stageX = 200, stageY = 100 });
        Assert.Equal(new[] { "click", "down ", "click", "down ", "click", "up a,b" }, _b.log);
    }

    /// <summary>
    /// The resting scale is 0.5, so a zoom of 1.2 gives 0.5 x 1.2 = 0.6 while pressed. Without the
    /// attribute the scale stays put.
    /// </summary>
    [Theory]
    [InlineData("", 0.5, 0.5)]
    [InlineData("stateTweenZoom=\"1.2\"", 0.6, 0.5)]
    public void ThePressAnimationZoomsAndComesBackOnlyWhenAskedFor(string attributes, double pressed, double released)
    {
        KesButton button = _b.button(Handlers + " " + attributes);
        Assert.Equal(0.5, button.scaleXY);
        _b.down(200, 100);
        _b.step(30);
        Assert.Equal(pressed, button.scaleXY, 9);
        Assert.Equal(0, button.angle);
        _b.up(200, 100);
        _b.step(60);
        Assert.Equal(released, button.scaleXY, 9);
    }

    [Fact]
    public void TheWobbleTurnsWithinItsRangeAndReturns()
    {
        KesButton button = _b.button(Handlers + " stateTweenMinAngle=\"5\" stateTweenMaxAngle=\"10\"");
        _b.down(200, 100);
        _b.step(30);
        // The sign is dropped because the button may turn either way; only the size of the turn
        // has to lie between 5 and 10.
        Assert.InRange(System.Math.Abs(button.angle), 5, 10);
        _b.up(200, 100);
        _b.step(60);
        Assert.Equal(0, button.angle, 9);
    }

    [Fact]
    public void TheSelectedButtonDrawsFourCornerTrianglesOnTheHighlight()
    {
        double[] t = KesButton.highlightTriangles(2, 0, 100, 40, 0, 0);
        // Four corners with three points of two coordinates each make 24 numbers.
        Assert.Equal(24, t.Length);
        // top-left: (L - o, T + o), (L + o, T - o), (L + r, T + r) with L = -50, T = -20, o = 8, r = 16
        Assert.Equal(new[] { -58.0, -12, -42, -28, -34, -4 }, t[..6]);
        // at the far end of the pulse the corners have moved out by 4 units of screen height / 400
        Assert.Equal(-58.0 - 8, KesButton.highlightTriangles(2, System.Math.PI, 100, 40, 0, 0)[0], 9);
        // The first argument, 2, is the pixels per unit, so 4 units are 8 pixels. The top-left
        // corner moves out diagonally, which takes 8 from both x and y.
        Assert.Equal(-12.0 - 8, KesButton.highlightTriangles(2, System.Math.PI, 100, 40, 0, 0)[1], 9);
    }
}
