namespace vuz;

/// <summary>Volume and stereo balance of a channel. The four mixing fields are kept but have no effect.</summary>
public class SoundTransform
{
    public double volume;
    /// <summary>-1 fully left .. 1 fully right.</summary>
    public double pan;
    public double leftToLeft = 1;
    public double leftToRight = 0;
    public double rightToLeft = 0;
    public double rightToRight = 1;

    public SoundTransform(double volume = 1, double pan = 0)
    {
        this.volume = volume;
        this.pan = pan;
    }
}
