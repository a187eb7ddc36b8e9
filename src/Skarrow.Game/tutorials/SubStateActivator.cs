using controllers;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// An invisible sensor of a level that opens the overlay its level file names ("subStateName") when the
/// player's vehicle touches it, through the screen class table only. It opens once per control scheme:
/// a player who changes the scheme and still touches it, or touches it again, sees the overlay again.
/// An empty name only records the scheme; a name the table lacks is one error and the race goes on.
/// </summary>
public class SubStateActivator : KesPhysSprite, IKesSubStateActivator
{
    public const string CALLBACK_TYPE = "subStateActivator";
    public const string LISTENER = "subStateActivatorToPlayerONGOING";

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
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.ONGOING, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.PLAYER_COMPOUND, subStateActivatorToPlayerONGOING);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    private static void subStateActivatorToPlayerONGOING(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is SubStateActivator sensor)
            sensor.touched();
    }

    /// <summary>One step of the player's vehicle overlapping the sensor.</summary>
    public void touched()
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
        destroyInteractions();
        _playState = null;
        base.destroy();
    }
}
