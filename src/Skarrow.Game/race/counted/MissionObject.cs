using gamekit;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The base of every track object the race counts. At scene build it decides whether the object gets a
/// minimap marker: always in a live event and for a plain mission object (the speed camera's sprite),
/// otherwise only while the running mission counts its class. A marker is taken on the first draw after
/// the in-race layout exists and moved on every later draw; counting the object retires it, and in a
/// live event shows the event's item effect there. Outside the race screen the object still moves and
/// collides but counts nothing.
/// </summary>
public class MissionObject : KesPhysSprite
{
    public const string MARKER = "uiMiniMapObject";
    public const string USED = "Used";

    /// <summary>The in-race layout whose shortage of markers was reported already: one error a race, not one a frame.</summary>
    private static IKesScene? _shortageReported;

    protected ICountedRace? _playState;
    protected MiniMapObject? _miniMapObject;
    protected bool _showOnMiniMap = true;

    /// <summary>The layout had no free marker left: the object goes without one (but still shows the live-event effect).</summary>
    private bool _noMarkerLeft;

    public MissionObject(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public ICountedRace? playState => _playState;

    public MiniMapObject? miniMapObject => _miniMapObject;

    public bool showOnMiniMap => _showOnMiniMap;

    /// <summary>The class name a mission names this object by.</summary>
    public virtual string className => GetType().Name;

    public override void created()
    {
        base.created();
        if (GameContext.Current.LiveEvent.active())
            _showOnMiniMap = true;
        else if (className != nameof(MissionObject))
            _showOnMiniMap = GameContext.Current.Counted.missionActive() && GameContext.Current.Counted.missionTargetClassName() == className;
        _playState = parentState as ICountedRace;
    }

    public override void draw()
    {
        if (_showOnMiniMap)
        {
            if (_miniMapObject != null)
                _miniMapObject.updatePosition(x);
            else if (!_noMarkerLeft && KesRegistry.inGameUiCreateObjects is { } ui)
                takeMarker(ui);
        }
        base.draw();
    }

    // The marker is not moved in this draw: its first placement comes with the next.
    private void takeMarker(IKesScene ui)
    {
        if (ui.getObject(MARKER) is MiniMapObject marker)
        {
            _miniMapObject = marker;
            marker.name = MARKER + USED;
            return;
        }
        _noMarkerLeft = true;
        if (_shortageReported == ui)
            return;
        _shortageReported = ui;
        string level = KesRegistry.mainCreateObjects?.fileName ?? "the level";
        Log.Error("ERROR: Not enough MiniMapObjects (" + level + " counts more objects than " + ui.fileName + " has markers)");
    }

    /// <summary>The object was counted: its marker goes, and in a live event the item effect shows. Once only.</summary>
    public void disableMiniMap()
    {
        if (!_showOnMiniMap)
            return;
        _showOnMiniMap = false;
        if (GameContext.Current.LiveEvent.active() && KesRegistry.player is Player player)
            player.displayEventObjectInteraction(this);
        _miniMapObject?.kill();
    }

    /// <summary>Raises the counter of the race this object is in; outside the race screen nothing counts.</summary>
    protected void count(RaceCounter counter)
    {
        if (_playState == null)
            return;
        _playState.count(counter);
        disableMiniMap();
    }

    public override void destroy()
    {
        _playState = null;
        _miniMapObject = null;
        base.destroy();
    }
}
