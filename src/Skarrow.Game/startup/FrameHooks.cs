using System;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The display pieces' own work of a logic step, in the order the host runs it. No piece runs per-step
/// work on its own or calls an upper piece to have it done: the host, which owns frame time, calls
/// <see cref="RunStep"/> once per logic step, after the engine frame's input poll and mixer pump and
/// before the display tree's "enterFrame" pass and the game's own step.
/// </summary>
public static class FrameHooks
{
    // In order: the tilt first, stamped with the game clock, so that timers and "enterFrame" listeners
    // see this step's tilt; then the interval timers; then the sound channels whose voices ended (the
    // mixer advanced them in this engine frame), so "soundComplete" listeners may start new sounds in
    // the same step. New per-step work of a display piece gets its place here.
    private static readonly Action[] _step =
    {
        static () => Accelerometer.Update(Lib.Clock.elapsedSeconds),
        Timer.Update,
        SoundChannel.Update,
    };

    /// <summary>Runs the step's hooks in order; a hook's error reaches the caller and ends the pass.</summary>
    public static void RunStep()
    {
        foreach (Action hook in _step) hook();
    }
}
