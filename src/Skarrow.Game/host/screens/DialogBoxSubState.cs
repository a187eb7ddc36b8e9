using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The one message and yes/no dialog of the game, opened over any screen. The caller fills the static
/// fields (title, body, button texts, options, callback) and opens a new instance with input reset; the
/// dialog shows them, records the answer in <see cref="result"/> and runs <see cref="callback"/> 0.01 s
/// after it has closed, on a timer that outlives a screen switch. The screen beneath keeps updating
/// while it is open.
/// </summary>
public class DialogBoxSubState : BaseSubState
{
    public const string Layout = "uiDialogBoxMenu";

    /// <summary>Seconds from the close to the callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    public static string titleText = "";
    public static string bodyText = "";

    /// <summary>Replaces the yes button's label for the next dialog; "" keeps the layout's.</summary>
    public static string buttonYesText = "";

    /// <summary>Replaces the no button's label for the next dialog; "" keeps the layout's.</summary>
    public static string buttonNoText = "";

    /// <summary>True: a question with yes and no; false: a message without them.</summary>
    public static bool enableInput;

    /// <summary>Hides the close button (a question must then be answered yes or no).</summary>
    public static bool disableCloseButton;

    /// <summary>Rebuilds the screen beneath when the dialog closes.</summary>
    public static bool restartParentStateOnClose;

    /// <summary>Runs 0.01 s after the dialog has closed, then is cleared.</summary>
    public static Action? callback;

    /// <summary>The answer: true for yes.</summary>
    public static bool result;

    /// <summary>The parent's keep-updating setting as it was when the dialog opened.</summary>
    protected bool _oldPersistentUpdate;

    private bool _answered;
    private bool _closed;

    /// <summary>The dialog has had its answer; later presses do nothing.</summary>
    protected bool answered => _answered;

    public override void create()
    {
        base.create();
        result = false;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        loadLayout(Layout);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonYes", args => buttonYes(ScreenButtonHandlers.button(args)));
        table.add("buttonClose", args => buttonClose(ScreenButtonHandlers.button(args)));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        bool question = enableInput;
        var yes = builder.getObject("uiButtonYes") as KesButton;
        var no = builder.getObject("uiButtonNo") as KesButton;
        if (question)
        {
            if (yes != null && buttonYesText != "")
                yes.labelText = buttonYesText;
            if (no != null && buttonNoText != "")
                no.labelText = buttonNoText;
        }
        else
        {
            yes?.kill();
            no?.kill();
        }
        buttonYesText = "";
        buttonNoText = "";

        if (disableCloseButton)
        {
            disableCloseButton = false;
            (builder.getObject("uiButtonClose") as GkBasic)?.kill();
            BaseState.changeDefaultNavigationButton("uiButtonNo");
        }

        if (builder.getObject("uiTitleText") is KesText title)
        {
            title.text = titleText;
            title.revive();
        }

        // The question's body sits above the buttons; a message's larger body fills the panel.
        var body = builder.getObject(question ? "uiBodyText" : "uiBodyTextLarge") as KesText;
        (builder.getObject(question ? "uiBodyTextLarge" : "uiBodyText") as GkBasic)?.kill();
        if (body != null)
        {
            body.text = bodyText;
            body.revive();
            // Laid out at once, so its height is known.
            body.doSetText();
            body.forceRegen();
            if (builder.getObject("uiTextBackground") is KesSprite panel)
                centreOn(body, panel, question ? 0.44 : 0.5);
        }
        enableInput = false;

        if (_openedOn != null)
            _openedOn.persistentUpdate = true;
    }

    /// <summary>Puts the body's middle at the share <paramref name="share"/> of the panel's height.</summary>
    private static void centreOn(KesText body, KesSprite panel, double share)
    {
        double panelTop = drawnTop(panel), panelHeight = panel.frameHeight * panel.scale.y;
        double bodyHeight = body.frameHeight * body.scale.y;
        double top = panelTop + panelHeight * share - bodyHeight * 0.5;
        body.y = top - body.origin.y * (1 - body.scale.y);
    }

    /// <summary>The top of an object as drawn: it is scaled about its origin.</summary>
    private static double drawnTop(GkSprite sprite) => sprite.y + sprite.origin.y * (1 - sprite.scale.y);

    /// <summary>The yes answer: the result is true and the dialog closes. Only the first answer counts.</summary>
    public virtual void buttonYes(object? button)
    {
        if (_answered)
            return;
        _answered = true;
        result = true;
        close();
    }

    /// <summary>The no or close answer: the result is false and the dialog closes. Only the first answer counts.</summary>
    public void buttonClose(object? button)
    {
        if (_answered)
            return;
        _answered = true;
        result = false;
        close();
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            close();
            if (_openedOn != null)
                _openedOn.persistentUpdate = _oldPersistentUpdate;
            if (restartParentStateOnClose)
            {
                restartParentStateOnClose = false;
                if (KesRegistry.state is BaseState screen)
                    screen.reloadState = true;
            }
            if (callback != null)
            {
                // Persistent: a screen switch between the close and the callback does not cancel it.
                var timer = new GkTimer { persistent = true };
                timer.start(CALLBACK_DELAY, doCallback, 1);
            }
        }
        base.destroy();
    }

    /// <summary>Runs the callback and clears it, unless the callback has itself set up the next dialog's.</summary>
    public static void doCallback(GkTimer? timer)
        => OneShotCallback.run(ref callback);
}
