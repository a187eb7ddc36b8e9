namespace gamekit;

/// <summary>
/// Changes a colour from one 0xAARRGGBB value to another, channel by channel; the target takes the red, green
/// and blue as its tint and the alpha channel as its alpha. While its start delay runs the target shows the first colour.
/// </summary>
public sealed class GkColorTween : GkTween
{
    IGkColorable? _target;

    public GkColorTween(IGkColorable? target, uint fromColor, uint toColor, double duration, GkTweenOptions? options = null)
        : base(duration, options)
    {
        _target = target;
        this.fromColor = fromColor;
        this.toColor = toColor;
        currentColor = fromColor;
    }

    public uint fromColor { get; }
    public uint toColor { get; }

    /// <summary>The colour last applied.</summary>
    public uint currentColor { get; private set; }

    public IGkColorable? target => _target;

    protected override void apply(double eased)
    {
        currentColor = GkColor.interpolate(fromColor, toColor, eased);
        if (_target == null)
            return;
        _target.color = (int)(currentColor & 0xFFFFFF);
        _target.alpha = (currentColor >> 24) / 255.0;
    }

    protected override void dropTarget() => _target = null;
}
