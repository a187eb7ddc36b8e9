namespace Skarrow.Game;

/// <summary>Where the SDK's banner stands.</summary>
public enum BannerPosition
{
    TopCentre,
    BottomCentre,
}
