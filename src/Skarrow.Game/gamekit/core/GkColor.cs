using System;

namespace gamekit;

/// <summary>Colour helpers for 0xAARRGGBB values.</summary>
public static class GkColor
{
    /// <summary>
    /// Mixes two colours channel by channel (alpha, red, green, blue): from + (to - from) x factor, cut to a whole
    /// number and kept within 0..255, so a factor outside 0..1 (an overshooting ease) stays a valid colour.
    /// </summary>
    public static uint interpolate(uint from, uint to, double factor) =>
        (mix(from >> 24, to >> 24, factor) << 24)
        | (mix((from >> 16) & 0xFF, (to >> 16) & 0xFF, factor) << 16)
        | (mix((from >> 8) & 0xFF, (to >> 8) & 0xFF, factor) << 8)
        | mix(from & 0xFF, to & 0xFF, factor);

    static uint mix(uint from, uint to, double factor)
    {
        double v = ((double)to - from) * factor + from;
        return (uint)Math.Clamp((int)v, 0, 255);
    }
}
