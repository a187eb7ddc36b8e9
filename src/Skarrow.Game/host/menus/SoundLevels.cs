namespace Skarrow.Game;

/// <summary>
/// The sound levels the options cycle through. The saved "sound.volume" is both the master volume and
/// the music switch: music plays only at exactly 1, so 0.99 is full sound without music.
/// </summary>
public static class SoundLevels
{
    public const int COLOUR_MUSIC_ON = 0x00DD00;
    public const int COLOUR_MUSIC_OFF = 0xFEC400;

    /// <summary>1 -> 0.99 -> 0.66 -> 0.33 -> 0 -> 1; a muted game comes back at 1, and any other value goes to 0.</summary>
    public static double next(double volume, bool muted)
    {
        if (volume == 0 || muted)
            return 1;
        if (volume == 1)
            return 0.99;
        if (volume == 0.99)
            return 0.66;
        if (volume == 0.66)
            return 0.33;
        return 0;
    }

    /// <summary>The text key of the sound part of the label.</summary>
    public static string soundKey(double volume, bool muted)
    {
        if (volume == 0 || muted)
            return "uiOptionsMenu.soundMute";
        if (volume >= 0.99)
            return "uiOptionsMenu.soundHigh";
        if (volume == 0.66)
            return "uiOptionsMenu.soundMedium";
        return "uiOptionsMenu.soundLow";
    }

    public static string musicKey(double volume) => volume == 1 ? "uiOptionsMenu.musicOn" : "uiOptionsMenu.musicOff";

    public static int colour(double volume) => volume == 1 ? COLOUR_MUSIC_ON : COLOUR_MUSIC_OFF;
}
