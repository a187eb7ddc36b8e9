using System;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The base of every overlay opened over a screen (or over another overlay). It builds its layout from
/// one scene file under "ui/global/" as a child of the screen's main scene, takes the layout's
/// "backgroundColor" as the colour laid over what is beneath it, forwards at most one screen change to
/// the screen under it, and keeps the screen's keyboard navigation going while the screen itself does
/// not update.
/// </summary>
public class BaseSubState : KesSubState, IKesButtonHandlers
{
    protected KesCreateObjects? _ui;

    /// <summary>Set once the overlay has forwarded a screen change; later ones are ignored.</summary>
    protected bool _changingState;

    /// <summary>The screen beneath when the overlay was opened directly over it; null over another overlay.</summary>
    protected BaseState? _parentBaseState;

    /// <summary>The state the overlay was opened on; kept for the clean-up, when the framework has already let go of it.</summary>
    protected GkState? _openedOn;

    private KesCreateObjects? _uiBuilding;

    /// <summary>The colour laid over the screen beneath (0xAARRGGBB); 0 lays nothing.</summary>
    public uint backgroundColor { get; private set; }

    public KesCreateObjects? ui => _ui;

    public BaseState? parentBaseState => _parentBaseState;

    public override void create()
    {
        base.create();
        _ui = null;
        _changingState = false;
        _openedOn = parentState;
        _parentBaseState = parentState as BaseState;
        foreach (KesButton button in BaseState.navigationButtons.Values)
            if (ReferenceEquals(button.parentState, _openedOn))
                button.rest();
    }

    /// <summary>
    /// Starts building the overlay's layout "ui/global/&lt;layout&gt;.oel" over the screen's main scene, counted in
    /// the loading count; <paramref name="edit"/> may change the parsed document before any object is made.
    /// </summary>
    protected void loadLayout(string layout, Func<Xml, bool>? edit = null)
    {
        _uiBuilding?.destroy();
        _uiBuilding = null;
        var builder = new KesCreateObjects(this, BaseState.layoutFile(layout), layoutBuilt, edit,
            parentCreateObjects: KesRegistry.mainCreateObjects as KesCreateObjects, mainCreateObjects: false, progressBarShowTime: 0,
            addToLoadingCount: true);
        if (!builder.finished)
            _uiBuilding = builder;
    }

    private void layoutBuilt(KesCreateObjects? builder)
    {
        _uiBuilding = null;
        if (builder == null)
        {
            // The builder has logged what is wrong; an overlay without its layout has nothing to offer,
            // so it closes and the screen beneath takes input again.
            Log.Error("BaseSubState: " + GetType().Name + " has no layout and closes");
            KesRegistry.disableButtons = 0;
            close();
            return;
        }
        uiLoaded(builder);
    }

    /// <summary>The layout has loaded: its background colour is laid over the screen beneath, and buttons take input.</summary>
    public virtual void uiLoaded(KesCreateObjects builder)
    {
        _ui = builder;
        ScreenNotBuilt.hideButtons(builder);
        string? colour = builder.xml?.get("backgroundColor");
        if (colour != "")
        {
            backgroundColor = unchecked((uint)NumberText.parseInt(colour));
            applyBackgroundColor(builder);
        }
        KesRegistry.disableButtons = 0;
    }

    /// <summary>The overlay's own cameras fill their view with the colour before its objects are drawn, over everything beneath.</summary>
    private void applyBackgroundColor(KesCreateObjects builder)
    {
        if (backgroundColor >> 24 == 0)
            return;
        foreach (KesCamera camera in builder.ownCameras())
        {
            camera.bgColor = backgroundColor;
            camera.enableFill = true;
            camera.useBgAlphaBlending = true;
        }
    }

    private KesButtonHandlers? _buttonHandlers;

    /// <summary>The handlers the layout's buttons may name: the common ones and the overlay's own.</summary>
    public KesButtonHandlers buttonHandlers => _buttonHandlers ??= makeButtonHandlers();

    private KesButtonHandlers makeButtonHandlers()
    {
        KesButtonHandlers table = ScreenButtonHandlers.common(buttonChangeState, buttonOpenSubState, buttonLink);
        addButtonHandlers(table);
        return table;
    }

    /// <summary>An overlay enters its own button handlers here (calling the base first).</summary>
    protected virtual void addButtonHandlers(KesButtonHandlers table)
    {
    }

    public override void update()
    {
        base.update();
        if (_ui == null)
            return;
        _ui.update();
        if (_parentBaseState != null && !_parentBaseState.persistentUpdate)
            _parentBaseState.updateControllerNavigation();
    }

    public override void draw()
    {
        _ui?.draw();
        base.draw();
    }

    public override void destroy()
    {
        _uiBuilding?.destroy();
        _uiBuilding = null;
        _ui?.destroy();
        _ui = null;
        base.destroy();
    }

    /// <summary>Passes one screen change on to the screen beneath; later requests are ignored.</summary>
    public void buttonChangeState(object? button, string stateName)
    {
        if (_changingState)
            return;
        // A change the screen refuses (no such screen yet) leaves the overlay free to ask for another.
        _changingState = _parentBaseState?.changeState(button, stateName) ?? true;
    }

    /// <summary>Opens the overlay of that class name over this overlay.</summary>
    public void buttonOpenSubState(object? button, string subStateName, bool resetInput = true) =>
        BaseState.openOverlay(this, subStateName, resetInput);

    public void buttonLink(object? button, string url) => Lib.getURL(new URLRequest(url), "_blank");
}
