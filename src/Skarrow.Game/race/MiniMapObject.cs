using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A marker on the in-race minimap bar: level x 0 sits where the layout placed it and the finish line
/// at 88 % of the bar's width from there; positions beyond are pinned to the ends. Vehicles and the
/// counted track objects move their markers with it.
/// </summary>
public class MiniMapObject : KesSprite, IVehicleMiniMapMarker
{
    public double MINI_MAP_FINISH_DISTANCE;

    private double _startX;
    private double _endX;
    private double _distance;
    private double _finishX;

    public MiniMapObject(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        MINI_MAP_FINISH_DISTANCE = 0.88;
    }

    /// <summary>Placed at least once.</summary>
    public bool placed => _distance != 0;

    public override void created()
    {
        base.created();
        visible = false;
        active = false;
    }

    /// <summary>Moves the marker for level x <paramref name="position"/> and gives its place along the bar, 0 (start) to 1 (finish).</summary>
    public double updatePosition(double position)
    {
        if (_distance == 0)
        {
            GkObject? bar = KesRegistry.inGameUiCreateObjects?.getObject("uiMiniMap") as GkObject;
            GkObject? finish = KesRegistry.mainCreateObjects?.getObject("finishLine") as GkObject;
            // The race screen refuses a level or interface without them; elsewhere the marker stays hidden.
            double barWidth = bar is GkSprite picture ? picture.width * System.Math.Abs(picture.scale.x) : bar?.width ?? 0;
            if (bar == null || finish == null || finish.x == 0 || barWidth == 0)
                return 0;
            // The bar is drawn at its layout's scale: its picture's own width would run the markers past its end on a
            // screen that stretches it less.
            double length = barWidth * MINI_MAP_FINISH_DISTANCE;
            _startX = x;
            _endX = _startX + length;
            _finishX = finish.x;
            _distance = _finishX / length;
            visible = true;
            active = true;
        }
        x = _startX + position / _distance;
        if (x < _startX)
            x = _startX;
        if (x > _endX)
        {
            x = _endX;
            if (position > _finishX + 10000)
                visible = false;
        }
        return (x - _startX) / (_endX - _startX);
    }
}
