using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A sensor of a level that opens the overlay its level file names ("subStateName") when the player's
/// vehicle is in it, through the screen class table only. It opens once per control scheme: a player
/// who changes the scheme and is still inside, or comes back, sees the overlay again. An empty name only
/// records the scheme; a name the table lacks is one error and the race goes on.
/// </summary>
public class SubStateActivator : TrackSensor, IKesSubStateActivator
{
    public string subStateName { get; set; } = "";

    private bool _opened;
    private int _controlsType;
    private BaseState? _playState;

    public SubStateActivator(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>The overlay was opened for the control scheme of <see cref="controlsType"/>.</summary>
    public bool opened => _opened;

    public int controlsType => _controlsType;

    public override void created()
    {
        base.created();
        _playState = parentState as BaseState;
        _controlsType = Controls.type;
    }

    public override void touched()
    {
        if (_controlsType != Controls.type)
            _opened = false;
        else if (_opened)
            return;
        _opened = true;
        _controlsType = Controls.type;
        if (subStateName.Length != 0)
            _playState?.buttonOpenSubState(null, subStateName, resetInput: false);
    }

    public override void destroy()
    {
        _playState = null;
        base.destroy();
    }
}
