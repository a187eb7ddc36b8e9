using System;

namespace Skarrow.Game;

/// <summary>
/// The overlays the results panel opens by class name, and the statics through which they and the
/// panel talk: the powerups overlay's vehicle, the retry hint's callback and answer, the profile
/// overlay's player. The owners of those overlays read and set these.
/// </summary>
public static class RaceOverlays
{
    public const string POWERUPS = "PowerupsSubState";
    public const string BUY_RETRIES = "BuyRetriesSubState";
    public const string RETRY_HINT = "TutorialRetryButtonSubState";
    public const string PROFILE = "ShowProfileSubState";

    /// <summary>The vehicle the powerups overlay shows.</summary>
    public static int powerupsVehicle;

    /// <summary>Run by the retry hint 0.01 s after it closes; cleared only after it has run.</summary>
    public static Action? retryHintCallback;

    /// <summary>The player chose to retry in the retry hint; cleared when it opens.</summary>
    public static bool retryHintRetry;

    /// <summary>The profile overlay's player: the sign-in id ("-1" for the local player), the id and the avatar.</summary>
    public static string profileGoogleId = "-1";
    public static string profileId = "0";
    public static int profileAvatar;

    /// <summary>Runs the retry hint's callback and then clears it, as the hint does when it has closed.</summary>
    public static void runRetryHintCallback()
        => OneShotCallback.run(ref retryHintCallback);

    public static void reset()
    {
        powerupsVehicle = 0;
        retryHintCallback = null;
        retryHintRetry = false;
        profileGoogleId = "-1";
        profileId = "0";
        profileAvatar = 0;
    }
}
