/*
 * Checks how answers to native dialogs reach the game's actions. The fake dialog class records
 * what is shown and keeps the listener it is given, so a case can answer as the platform would.
 * Listener answers wait in the bridge's queue until Update, while a host message through
 * PlatformMessages runs its action directly. NativeDialog and GameContext are static state, so
 * both are reset around each case.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.platform;

[Collection(GamekitCollection.Name)]
public sealed class NativeDialogTests : IDisposable
{
    private readonly NativeBridge _previous = GameContext.Current.Bridge;
    private readonly List<string> _ran = new();
    private readonly List<string> _shown = new();
    /// <summary>
    /// Null until the fake init receives it; a case must show a dialog before answering through it.
    /// </summary>
    private INativeDialogListener? _listener;

    public NativeDialogTests()
    {
        NativeDialog.reset();
        GameContext.Current.Bridge = new NativeBridge(JavaClasses.startUpOnly()
            .method(DesktopClasses.Dialogs, "init", args => _listener = (INativeDialogListener)args[0]!)
            .method(DesktopClasses.Dialogs, "confirmMessage", args => _shown.Add(string.Join("|", args))));
        NativeDialog.onConfirmMessageOk = () => _ran.Add("ok");
        NativeDialog.onConfirmMessageCancel = () => _ran.Add("cancel");
        NativeDialog.onPromptOk = text => _ran.Add("prompt " + text);
    }

    public void Dispose()
    {
        NativeDialog.reset();
        GameContext.Current.Bridge = _previous;
    }

    [Fact]
    public void AnAnswerFromAPlatformThreadRunsItsActionOnlyInTheNextFrame()
    {
        NativeDialog.confirmMessage("Rate?", null, "Yes", "No");
        NativeDialog.confirmMessage("Again", "", "", "");
        // Join writes null as empty text, so the missing second argument appears as nothing
        // between two bars.
        Assert.Equal(new[] { "Rate?||Yes|No", "Again|||" }, _shown);

        var platformThread = new Thread(() =>
        {
            _listener!.onConfirmMessageCancel();
            _listener.onPromptOk("Ann");
        });
        platformThread.Start();
        // With the thread finished, an empty list proves that the answers are waiting rather than
        // late.
        platformThread.Join();
        Assert.Empty(_ran);

        GameContext.Current.Bridge.Update();
        Assert.Equal(new[] { "cancel", "prompt Ann" }, _ran);
    }

    [Theory]
    [InlineData("ok", "ok")]
    [InlineData("cancel", "cancel")]
    [InlineData("OK", "")]
    [InlineData("close", "")]
    [InlineData("", "")]
    public void TheHostMessageRunsTheMatchingActionAtOnce(string message, string expected)
    {
        new PlatformMessages().OnNativeDialog(message);
        // No Update is needed here. The match is exact, so "OK" in capitals runs nothing.
        Assert.Equal(expected, string.Join(",", _ran));
    }
}
