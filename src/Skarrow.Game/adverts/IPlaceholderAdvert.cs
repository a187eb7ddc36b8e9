namespace Skarrow.Game;

/// <summary>The development SDK's stand-in for an advert on the screen: shown, counted down, hidden (on the main loop).</summary>
public interface IPlaceholderAdvert
{
    void show(bool rewarded, int seconds);

    void count(int secondsLeft);

    void hide();
}
