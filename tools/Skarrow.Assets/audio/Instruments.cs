using System;

namespace Skarrow.Assets.audio;

/// <summary>The tuned instruments of the music, each a recipe over <see cref="Voices"/> and <see cref="Tones"/>.</summary>
public static class Instruments
{
    /// <summary>The bright lead of the menu tune: square and triangle with a little vibrato.</summary>
    public static double[] squareLead(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.55, 0.004, (phase, fr, limit) => 0.6 * Tones.square(phase, fr, Math.Min(limit, 5000)) + 0.4 * Tones.triangle(phase, fr, limit));

    /// <summary>A narrow pulse, nasal and punchy, for a busy town.</summary>
    public static double[] pulseLead(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.5, 0.005, (phase, fr, limit) => 0.8 * Tones.pulse(phase, fr, Math.Min(limit, 5500), 0.25) + 0.3 * Tones.triangle(phase, fr, limit));

    /// <summary>Short organ-like chord stabs.</summary>
    public static double[] organStab(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.3, 0, (phase, fr, limit) => Tones.square(phase, fr, Math.Min(limit, 3500)));

    /// <summary>The bouncing bass: triangle with a touch of saw.</summary>
    public static double[] bouncyBass(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.5, 0, (phase, fr, limit) => Tones.triangle(phase, fr, limit) + 0.35 * Tones.saw(phase, fr, Math.Min(limit, 1800)));

    /// <summary>A plucked round bass that dies away, for the lighter worlds.</summary>
    public static double[] pluckBass(int sr, double f, double seconds) =>
        Voices.blip(sr, f, seconds + 0.05, 0.22, (phase, fr, limit) => Tones.triangle(phase, fr, limit) + 0.2 * Tones.saw(phase, fr, Math.Min(limit, 1200)));

    /// <summary>A steel drum: nearly harmonic partials with a ringing fundamental.</summary>
    public static double[] steelPan(int sr, double f, double seconds) =>
        Voices.bell(sr, f, Math.Clamp(seconds + 0.15, 0.25, 0.9), [1, 2, 3.01, 4.02], [1, 0.55, 0.2, 0.1], [0.45, 0.22, 0.12, 0.07]);

    /// <summary>A marimba: a wooden bar's strong fundamental and its quickly dying overtones.</summary>
    public static double[] marimba(int sr, double f, double seconds) =>
        Voices.bell(sr, f, Math.Clamp(seconds + 0.1, 0.2, 0.6), [1, 3.93, 9.2], [1, 0.3, 0.08], [0.3, 0.05, 0.02]);

    /// <summary>A glockenspiel: a bright bar, long ringing.</summary>
    public static double[] glockenspiel(int sr, double f, double seconds) =>
        Voices.bell(sr, f, Math.Clamp(seconds + 0.3, 0.4, 1.0), [1, 2.76, 5.4], [1, 0.35, 0.15], [0.6, 0.2, 0.08]);

    /// <summary>The snowy lead: a glockenspiel doubled by a soft triangle that carries the held notes.</summary>
    public static double[] snowLead(int sr, double f, double seconds) =>
        DrumKit.mix(glockenspiel(sr, f, seconds),
            Voices.note(sr, f, seconds, 0.6, 0.003, (phase, fr, limit) => Tones.triangle(phase, fr, limit)), 0.5);

    /// <summary>Plucked strings for off-beat chords.</summary>
    public static double[] pizzicato(int sr, double f, double seconds) =>
        Voices.blip(sr, f, Math.Clamp(seconds + 0.1, 0.15, 0.4), 0.07, (phase, fr, limit) => Tones.saw(phase, fr, Math.Min(limit, 3000)));

    /// <summary>
    /// An overdriven guitar, as the tone a clipped saw makes: the odd harmonics stronger than a saw's and
    /// the even ones weaker. Built from harmonics rather than by clipping, so nothing folds back at 16 kHz.
    /// </summary>
    public static double[] drivenGuitar(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.75, 0, (phase, fr, limit) =>
            Tones.additive(phase, fr, Math.Min(limit, 3500), k => (k % 2 == 1 ? 0.9 : 0.45) / Math.Sqrt(k) / (1 + k / 12.0)));

    /// <summary>A rock bass: a dark saw that holds.</summary>
    public static double[] rockBass(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.7, 0, (phase, fr, limit) => Tones.saw(phase, fr, Math.Min(limit, 900)) + 0.4 * Tones.sine(phase));

    /// <summary>A singing synth lead over the rock: saw and square, strong vibrato.</summary>
    public static double[] sawLead(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.65, 0.007, (phase, fr, limit) => 0.7 * Tones.saw(phase, fr, Math.Min(limit, 4500)) + 0.3 * Tones.square(phase, fr, Math.Min(limit, 3000)));

    /// <summary>A banjo-like pluck: bright and short.</summary>
    public static double[] banjo(int sr, double f, double seconds) =>
        Voices.blip(sr, f, Math.Clamp(seconds + 0.05, 0.12, 0.35), 0.09,
            (phase, fr, limit) => 0.6 * Tones.saw(phase, fr, Math.Min(limit, 5000)) + 0.4 * Tones.pulse(phase, fr, Math.Min(limit, 5000), 0.2));

    /// <summary>A whistle: nearly a sine, with a breathy vibrato.</summary>
    public static double[] whistle(int sr, double f, double seconds) =>
        Voices.note(sr, f, seconds, 0.8, 0.009, (phase, fr, limit) => Tones.sine(phase) + (2 * fr < limit ? 0.12 * Tones.sine(2 * phase) : 0));
}
