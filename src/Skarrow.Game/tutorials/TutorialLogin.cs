using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The sign-in hint: it asks the player to sign in to keep their progress, and hands the answer
/// (<see cref="result"/>, true for sign in) back through <see cref="callback"/> 0.01 s after it has
/// closed. No screen of the game opens it; a layout button or a level sensor may name it.
/// </summary>
public sealed class TutorialLogin : TutorialAnswerSubState
{
    public const string LAYOUT = "uiTutorialLogin";

    /// <summary>Set by the opener; runs 0.01 s after the hint has closed and is cleared after it returns.</summary>
    public static Action? callback;

    /// <summary>The answer: true when the player chose to sign in; kept until the next opening.</summary>
    public static bool result;

    protected override string layoutName => LAYOUT;

    protected override bool callbackSet => callback != null;

    protected override void keepAnswer(bool yes) => result = yes;

    protected override void runCallback() => doCallback(null);

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonLogin", args => buttonLogin(ScreenButtonHandlers.button(args)));
        table.add("buttonClose", args => buttonClose(ScreenButtonHandlers.button(args)));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        TutorialText.highlightAll(builder, TimedTutorialSubState.HIGHLIGHT_WHITE);
    }

    public void buttonLogin(object? button) => answer(true);

    public void buttonClose(object? button) => answer(false);

    /// <summary>Runs the callback, then clears it unless the callback has set up the next one.</summary>
    public static void doCallback(GkTimer? timer)
        => OneShotCallback.run(ref callback);
}
