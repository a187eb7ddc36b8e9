using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A sensor of a level that shows its hint on the race's hint panel once, when the player's vehicle is
/// first in it. A sensor without a text shows nothing.
/// </summary>
public class PopupTutorialActivator : TrackSensor, IKesPopupTutorialActivator
{
    public string popupTutorialName { get; set; } = "";
    public string popupTutorialText { get; set; } = "";

    private bool _opened;

    public PopupTutorialActivator(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public bool opened => _opened;

    public override void touched()
    {
        if (_opened || popupTutorialText.Length == 0)
            return;
        _opened = true;
        (KesRegistry.inGameUiCreateObjects?.getObject(popupTutorialName) as PopupTutorial)?.showPopup(popupTutorialText);
    }
}
