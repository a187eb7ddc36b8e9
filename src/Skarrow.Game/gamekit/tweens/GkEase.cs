using System;

namespace gamekit;

/// <summary>
/// Easing curves: each maps the share of a tween's time that has passed (0..1) to the share of the change to
/// show. Every curve gives exactly 0 at 0 and 1 at 1; elastic and bounce curves overshoot in between.
/// </summary>
public static class GkEase
{
    const double HalfPi = Math.PI / 2;

    // Bounce: four parabolic hops of shrinking height, joined where each one lands.
    const double B1 = 1 / 2.75, B2 = 2 / 2.75, B3 = 1.5 / 2.75, B4 = 2.5 / 2.75, B5 = 2.25 / 2.75, B6 = 2.625 / 2.75;
    const double BounceK = 7.5625;

    // Elastic: a decaying sine with amplitude 1; its period is the share of the curve per swing.
    const double ElasticOutPeriod = 0.4;
    const double ElasticInOutPeriod = 0.45;

    public static double linear(double t) => t;

    public static double sineIn(double t) => t <= 0 ? 0 : t >= 1 ? 1 : 1 - Math.Cos(t * HalfPi);

    public static double sineOut(double t) => t <= 0 ? 0 : t >= 1 ? 1 : Math.Sin(t * HalfPi);

    public static double sineInOut(double t) => t <= 0 ? 0 : t >= 1 ? 1 : (1 - Math.Cos(Math.PI * t)) / 2;

    public static double quadIn(double t) => t * t;

    public static double quadOut(double t) => t * (2 - t);

    public static double quadInOut(double t) => t < 0.5 ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static double cubeIn(double t) => t * t * t;

    public static double cubeOut(double t)
    {
        double u = 1 - t;
        return 1 - u * u * u;
    }

    public static double cubeInOut(double t)
    {
        if (t < 0.5)
            return 4 * t * t * t;
        double u = 1 - t;
        return 1 - 4 * u * u * u;
    }

    public static double quintIn(double t) => t * t * t * t * t;

    public static double expoIn(double t) => t <= 0 ? 0 : t >= 1 ? 1 : Math.Pow(2, 10 * (t - 1));

    public static double expoOut(double t) => t <= 0 ? 0 : t >= 1 ? 1 : 1 - Math.Pow(2, -10 * t);

    public static double circInOut(double t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        if (t < 0.5)
            return (1 - Math.Sqrt(1 - 4 * t * t)) / 2;
        double u = 2 * t - 2;
        return (1 + Math.Sqrt(1 - u * u)) / 2;
    }

    public static double elasticOut(double t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        double shift = ElasticOutPeriod / 4;
        return Math.Pow(2, -10 * t) * Math.Sin((t - shift) * (2 * Math.PI) / ElasticOutPeriod) + 1;
    }

    public static double elasticInOut(double t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        double shift = ElasticInOutPeriod / 4;
        double u = 2 * t - 1;
        double wave = Math.Sin((u - shift) * (2 * Math.PI) / ElasticInOutPeriod);
        if (u < 0)
            return -0.5 * Math.Pow(2, 10 * u) * wave;
        return 0.5 * Math.Pow(2, -10 * u) * wave + 1;
    }

    public static double bounceOut(double t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        if (t < B1)
            return BounceK * t * t;
        if (t < B2)
            return BounceK * (t - B3) * (t - B3) + 0.75;
        if (t < B4)
            return BounceK * (t - B5) * (t - B5) + 0.9375;
        return BounceK * (t - B6) * (t - B6) + 0.984375;
    }

    public static double bounceInOut(double t) =>
        t < 0.5 ? (1 - bounceOut(1 - 2 * t)) / 2 : (1 + bounceOut(2 * t - 1)) / 2;
}
