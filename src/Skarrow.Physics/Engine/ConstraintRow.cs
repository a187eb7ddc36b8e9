namespace Skarrow.Physics;

/// <summary>
/// One scalar equation of a constraint that the layer solves itself: the rate of its error is
/// linear1·v1 + angular1·w1 + linear2·v2 + angular2·w2, driven towards -bias, with the accumulated
/// impulse kept between lower and upper (all in scene units).
/// </summary>
internal struct ConstraintRow
{
    public Vec2 linear1;
    public double angular1;
    public Vec2 linear2;
    public double angular2;
    public double effectiveMass;
    public double bias;
    public double gamma;
    public double lower;
    public double upper;
    public double accumulated;
}
