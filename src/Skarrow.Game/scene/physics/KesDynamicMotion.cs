namespace kestrow;

/// <summary>
/// The three motion channels (rotation, x, y) of a moving platform as the scene sets them up: how far each
/// travels before turning back, how long it waits at each end, and what it sounds and shakes on arrival.
/// </summary>
public sealed class KesDynamicMotion
{
    /// <summary>Sync frames of travel before the channel turns back; 0 never turns.</summary>
    public int rotationReverseFrame, positionXReverseFrame, positionYReverseFrame;

    /// <summary>Steps to wait at the start end and at the far end.</summary>
    public int rotationStartDelay, rotationEndDelay, positionXStartDelay, positionXEndDelay, positionYStartDelay, positionYEndDelay;

    /// <summary>Sounds on arriving back at the start end and at the far end ("" for none).</summary>
    public string rotationStartSound = "", rotationEndSound = "", positionXStartSound = "", positionXEndSound = "",
        positionYStartSound = "", positionYEndSound = "";

    /// <summary>Screen-shake strengths that go with those sounds (0 for none).</summary>
    public double rotationStartShake, rotationEndShake, positionXStartShake, positionXEndShake, positionYStartShake, positionYEndShake;
}
