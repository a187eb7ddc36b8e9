using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// An invisible box of a level that notices the player's vehicle in it, on every race step it is there.
/// It is no body of the physics world: a body, even a sensor, takes a place among the world's contacts and
/// changes the order in which the solver meets them, and so every vehicle's course by a hair. The box
/// takes the main body's box, stretched back over the way it came in the step, so a fast vehicle does
/// not jump over a narrow sensor. While the race stands still (under a lesson) nothing is noticed; a
/// vehicle still inside when it goes on is noticed again.
/// </summary>
public abstract class TrackSensor : KesSprite
{
    private double _lastX = double.NaN;
    private readonly IVehicleRace? _race;

    /// <summary>The box's size, from the level file; the box is centred on the sensor's place.</summary>
    public double boxWidth { get; set; }

    public double boxHeight { get; set; }

    protected TrackSensor(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        _race = parentState as IVehicleRace;
    }

    public override void created()
    {
        base.created();
        visible = false;
    }

    /// <summary>One race step of the player's vehicle inside the box.</summary>
    public abstract void touched();

    /// <summary>Whether a box centred at (<paramref name="cx"/>, <paramref name="cy"/>) that came from <paramref name="fromX"/> meets this sensor.</summary>
    public bool meets(double cx, double cy, double halfWidth, double halfHeight, double fromX)
    {
        double left = System.Math.Min(cx, fromX) - halfWidth, right = System.Math.Max(cx, fromX) + halfWidth;
        return right >= x - boxWidth / 2 && left <= x + boxWidth / 2 && cy + halfHeight >= y - boxHeight / 2 && cy - halfHeight <= y + boxHeight / 2;
    }

    public override void update()
    {
        base.update();
        if (_race?.session?.playerVehicle?.mainBody is not { body: { } body } sprite)
        {
            _lastX = double.NaN;
            return;
        }
        double cx = body.position.x, cy = body.position.y;
        double from = double.IsNaN(_lastX) ? cx : _lastX;
        _lastX = cx;
        if (meets(cx, cy, sprite.width / 2, sprite.height / 2, from))
            touched();
    }
}
