/*
 * Drives dialogs through enter-frame passes turned by hand and checks what a close leaves behind.
 * A dialog takes its texts and options from static fields, so a test sets those first and then
 * calls open, which attaches the dialog and turns the pass that builds it. Answers come from the
 * dialog's buttons, its methods or the back key; later passes carry out the close and then the
 * callback. Since the fields are shared, Dispose puts them back before it disposes the rig. The
 * static result is not among them, so a test must not rely on its starting value.
 */
using System;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.screens;

/// <summary>The dialog box and the quit confirmation over a screen, from the shipped dialog layout.</summary>
[Collection(GamekitCollection.Name)]
public sealed class DialogBoxTests : IDisposable
{
    private readonly ScreenRig _r = new();
    private int _callbacks;

    public DialogBoxTests()
    {
        // The shipped layout, pictures and texts, over the rig's test screens.
        vuz.Assets.UseStore(null);
        var own = _r.kes.save.assets;
        // The lookup below asks this dictionary first, so the rig's own layouts win. With its
        // language file removed, that id falls through to vuz.Assets and the dialogs show the
        // shipped texts. This has to precede start, which makes the first screen.
        own.Remove("language/en.xml");
        _r.kes.deviceTag = "en";
        GameContext.Current.TextAssets = new TextLookup(id => own.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        _r.start();
        _r.settle();
    }

    public void Dispose()
    {
        // Some tests end with these still set: the chaining test leaves its second callback
        // registered, and the quitting test leaves exitRequested true.
        DialogBoxSubState.titleText = DialogBoxSubState.bodyText = "";
        DialogBoxSubState.buttonYesText = DialogBoxSubState.buttonNoText = "";
        DialogBoxSubState.enableInput = DialogBoxSubState.disableCloseButton = false;
        DialogBoxSubState.restartParentStateOnClose = false;
        DialogBoxSubState.callback = null;
        ((HeadlessDeviceHost)DeviceHost.current).exitRequested = false;
        _r.Dispose();
    }

    /// <summary>
    /// The pass after openSubState lets the request take effect and the layout load, so a caller
    /// can look up parts in ui as soon as this returns.
    /// </summary>
    private T open<T>(T dialog) where T : DialogBoxSubState
    {
        _r.screen.openSubState(dialog, true);
        _r.pass();
        Assert.Same(dialog, _r.screen.subState);
        Assert.NotNull(dialog.ui);
        return dialog;
    }

    private KesButton button(DialogBoxSubState dialog, string name) => (KesButton)dialog.ui!.getObject(name)!;

    private GkBasic part(DialogBoxSubState dialog, string name) => (GkBasic)dialog.ui!.getObject(name)!;

    [Theory]
    [InlineData("uiButtonYes", true)]
    [InlineData("uiButtonNo", false)]
    [InlineData("uiButtonClose", false)]
    public void EachAnswerRunsTheCallbackOnceAfterTheCloseWithItsResult(string pressed, bool result)
    {
        // Without this the dialog is a plain message, whose Yes and No parts are not alive.
        DialogBoxSubState.enableInput = true;
        DialogBoxSubState.callback = () => _callbacks++;
        DialogBoxSubState dialog = open(new DialogBoxSubState());
        Assert.True(_r.screen.persistentUpdate);

        // Only the first of the three presses may count. In the No and Close rows the last one, on
        // Yes, would turn the result to true if it were accepted.
        button(dialog, pressed).doPress();
        button(dialog, pressed).doPress();
        button(dialog, "uiButtonYes").doPress();
        // One pass removes the overlay and turns persistentUpdate off again while the count is
        // still 0; the callback follows within the next three.
        _r.pass();
        Assert.Null(_r.screen.subState);
        Assert.False(_r.screen.persistentUpdate);
        Assert.Equal(0, _callbacks);

        _r.pass(3);
        Assert.Equal(1, _callbacks);
        Assert.Equal(result, DialogBoxSubState.result);
        Assert.Null(DialogBoxSubState.callback);
    }

    [Fact]
    public void TheCallbackOutlivesAScreenSwitchBetweenTheCloseAndItsTimer()
    {
        DialogBoxSubState.callback = () => _callbacks++;
        DialogBoxSubState dialog = open(new DialogBoxSubState());
        dialog.buttonClose(null);
        _r.pass();
        // The switch falls after the overlay's close and before the callback is due, so the
        // pending call must not depend on the old screen staying current.
        Gk.switchState(new MenuB(_r.log));
        _r.pass(3);

        Assert.IsType<MenuB>(Gk.state);
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void ADialogCanRebuildTheScreenBeneathAndACallbackCanChainTheNextDialog()
    {
        DialogBoxSubState.restartParentStateOnClose = true;
        // Adding 10 makes a premature run visible: the count would be 11 instead of 1.
        Action second = () => _callbacks += 10;
        DialogBoxSubState.callback = () =>
        {
            _callbacks++;
            DialogBoxSubState.callback = second;
        };
        // Held in a variable because _r.screen reads the current state, which a rebuild can
        // replace.
        BaseState screen = _r.screen;
        DialogBoxSubState dialog = open(new DialogBoxSubState());
        dialog.buttonClose(null);
        _r.pass();

        // The close uses the option up and hands the request to the screen beneath as reloadState.
        Assert.False(DialogBoxSubState.restartParentStateOnClose);
        Assert.True(screen.reloadState);
        _r.pass(2);
        // The first callback ran; the one it set for the next dialog is kept, not wiped.
        Assert.Equal(1, _callbacks);
        Assert.Same(second, DialogBoxSubState.callback);
    }

    [Fact]
    public void AMessageShowsNoAnswersAndAQuestionWithoutCloseStartsOnNo()
    {
        // enableInput stays false here, which makes this a message: the close button is its one
        // live button, and the body goes to the large text part.
        DialogBoxSubState.titleText = "Title";
        DialogBoxSubState.bodyText = "Body";
        DialogBoxSubState message = open(new DialogBoxSubState());
        Assert.False(part(message, "uiButtonYes").alive);
        Assert.False(part(message, "uiButtonNo").alive);
        Assert.True(part(message, "uiButtonClose").alive);
        Assert.True(part(message, "uiBodyTextLarge").alive);
        Assert.False(part(message, "uiBodyText").alive);
        message.buttonClose(null);
        _r.pass();

        DialogBoxSubState.enableInput = true;
        DialogBoxSubState.disableCloseButton = true;
        DialogBoxSubState.buttonYesText = "Sure";
        DialogBoxSubState question = open(new DialogBoxSubState());
        Assert.False(part(question, "uiButtonClose").alive);
        Assert.Equal("Sure", button(question, "uiButtonYes").labelText);
        // The default key is the dialog's full type name, an underscore and the part's name.
        Assert.Equal(typeof(DialogBoxSubState).FullName + "_uiButtonNo", BaseState.navigationDefaultKey);
        // The body was not set again for the question: it carries over from the message, now in
        // the smaller text part.
        Assert.Equal("Body", ((KesText)question.ui!.getObject("uiBodyText")!).text);
        // The per-dialog options are used up; the title and body stay until a caller sets them.
        Assert.Equal(("", false, false), (DialogBoxSubState.buttonYesText, DialogBoxSubState.enableInput, DialogBoxSubState.disableCloseButton));
        Assert.Equal("Title", DialogBoxSubState.titleText);
    }

    [Fact]
    public void ClosingTheQuitDialogTwiceIsHarmlessAndLeavesTheGameRunning()
    {
        QuitGameSubState quit = open(new QuitGameSubState());
        Assert.Equal(KesAssets.getText("uiQuitGameMenu.title"), ((KesText)quit.ui!.getObject("uiTitleText")!).text);
        Assert.False(part(quit, "uiButtonClose").alive);

        // The second close comes before the pass that removes the dialog, and destroy is called
        // after that pass. Neither may throw or request an exit.
        quit.buttonClose(null);
        quit.buttonClose(null);
        _r.pass();
        quit.destroy();
        _r.pass(3);

        Assert.Null(_r.screen.subState);
        Assert.False(_r.screen.persistentUpdate);
        Assert.False(DialogBoxSubState.result);
        Assert.False(((HeadlessDeviceHost)DeviceHost.current).exitRequested);
    }

    [Fact]
    public void QuittingSavesSchedulesTheNotificationAndEndsTheGameOnce()
    {
        // With the file gone beforehand, its presence afterwards proves that this quit wrote it.
        File.Delete(_r.kes.save.mainPath);
        QuitGameSubState quit = open(new QuitGameSubState());

        // No pass follows, so the save, the notification and the exit request all happen inside
        // the press. The second answer must not add another "notify".
        button(quit, "uiButtonYes").doPress();
        quit.buttonYes(null);

        Assert.True(File.Exists(_r.kes.save.mainPath));
        Assert.Single(_r.kes.calls, call => call == "notify");
        Assert.True(((HeadlessDeviceHost)DeviceHost.current).exitRequested);
        Assert.True(DialogBoxSubState.result);
    }

    [Fact]
    public void TheBackKeyOpensTheQuitDialogOnlyWhenNothingBlocksIt()
    {
        var first = new FirstScreenState();
        Gk.switchState(first);
        _r.pass();
        _r.settle();

        // Two blocks are tried: a nonzero disableButtons here, and further down a quit dialog that
        // is already open.
        KesRegistry.disableButtons = 1;
        Assert.False(backReleased(first));
        KesRegistry.disableButtons = 0;
        Assert.True(backReleased(first));
        _r.pass();
        var quit = Assert.IsType<QuitGameSubState>(first.subState);
        Assert.False(backReleased(first));

        // In the dialog the back key answers no.
        DialogBoxSubState.result = true;
        // The result was set to true first, so reading false later shows that the key really
        // answered.
        Gk.input.backKeyDown();
        _r.pass();
        Gk.input.backKeyUp();
        _r.pass(2);
        Assert.Null(first.subState);
        Assert.False(DialogBoxSubState.result);
        Assert.False(((HeadlessDeviceHost)DeviceHost.current).exitRequested);
        Assert.Null(quit.ui);
    }

    /// <summary>
    /// Updates the input by hand between press and release, without a game pass, so the key has
    /// just been released when the screen is asked.
    /// </summary>
    private bool backReleased(BaseState screen)
    {
        Gk.input.backKeyDown();
        Gk.input.update();
        Gk.input.backKeyUp();
        Gk.input.update();
        return screen.backOpensQuitGame();
    }
}
