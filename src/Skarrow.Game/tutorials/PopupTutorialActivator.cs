using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// An invisible sensor of a level that shows its hint on the race's hint panel once, when the player's
/// vehicle first touches it. A sensor without a text shows nothing.
/// </summary>
public class PopupTutorialActivator : KesPhysSprite, IKesPopupTutorialActivator
{
    public const string CALLBACK_TYPE = "popupTutorialActivator";
    public const string LISTENER = "popupTutorialActivatorToPlayerONGOING";

    public string popupTutorialName { get; set; } = "";
    public string popupTutorialText { get; set; } = "";

    private bool _opened;

    public PopupTutorialActivator(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public bool opened => _opened;

    public override void created()
    {
        base.created();
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.ONGOING, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.PLAYER_COMPOUND, popupTutorialActivatorToPlayerONGOING);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    private static void popupTutorialActivatorToPlayerONGOING(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is PopupTutorialActivator sensor)
            sensor.touched();
    }

    /// <summary>One step of the player's vehicle overlapping the sensor.</summary>
    public void touched()
    {
        if (_opened || popupTutorialText.Length == 0)
            return;
        _opened = true;
        (KesRegistry.inGameUiCreateObjects?.getObject(popupTutorialName) as PopupTutorial)?.showPopup(popupTutorialText);
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
