/*
 * Lets a screen table build the advert overlays by name; AdvertServices constructs them directly.
 */
namespace Skarrow.Game;

/// <summary>The advert overlays in the screen table.</summary>
public static class AdvertScreens
{
    public const string INTERSTITIAL = "ShowInterstitialAdSubState";
    public const string REWARDED = "ShowRewardedAdSubState";

    public static void register(ScreenClasses table)
    {
        // A new instance per call, because a destroyed overlay keeps _closed set and would skip
        // its callback.
        table.addOverlay(INTERSTITIAL, static () => new ShowInterstitialAdSubState());
        table.addOverlay(REWARDED, static () => new ShowRewardedAdSubState());
    }
}
