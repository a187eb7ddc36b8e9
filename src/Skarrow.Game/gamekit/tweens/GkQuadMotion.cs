namespace gamekit;

/// <summary>
/// Moves an object along a quadratic Bezier curve from a start point to an end point, bent toward a control
/// point (with start and end at the same place, the object swings half way to the control point and back).
/// </summary>
public sealed class GkQuadMotion : GkTween
{
    GkObject? _target;
    readonly double _fromX, _fromY, _controlX, _controlY, _toX, _toY;

    public GkQuadMotion(GkObject target, double fromX, double fromY, double controlX, double controlY, double toX, double toY,
        double duration, GkTweenOptions? options = null)
        : base(duration, options)
    {
        System.ArgumentNullException.ThrowIfNull(target);
        _target = target;
        _fromX = fromX;
        _fromY = fromY;
        _controlX = controlX;
        _controlY = controlY;
        _toX = toX;
        _toY = toY;
        x = fromX;
        y = fromY;
    }

    /// <summary>The point last reached.</summary>
    public double x { get; private set; }
    public double y { get; private set; }

    public GkObject? target => _target;

    protected override void apply(double eased)
    {
        double u = 1 - eased;
        x = u * u * _fromX + 2 * u * eased * _controlX + eased * eased * _toX;
        y = u * u * _fromY + 2 * u * eased * _controlY + eased * eased * _toY;
        if (_target == null)
            return;
        _target.x = x;
        _target.y = y;
    }

    protected override void dropTarget() => _target = null;
}
