namespace Skarrow.Game;

/// <summary>What the advertising SDK reports, each on the main loop.</summary>
public enum AdvertEvent
{
    Initialised,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialDisplayed,
    InterstitialDisplayFailed,
    InterstitialHidden,
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedDisplayed,
    RewardReceived,
    RewardedDisplayFailed,
    RewardedHidden,
}
