using vuz;

namespace kestrow;

/// <summary>
/// What the buttons ask of the screen base's keyboard and controller navigation: registering a button under
/// its screen and name, and the selected button with the sprite and pulse phase its highlight is drawn with.
/// </summary>
public interface IKesNavigation
{
    void addNavigationButton(KesButton button);

    void removeNavigationButton(KesButton button);

    /// <summary>The button navigation has selected, or null.</summary>
    KesButton? selectedNavigationButton { get; }

    /// <summary>The sprite the selected button draws its highlight on, or null when none is shown.</summary>
    Sprite? selectedNavigationButtonSprite { get; }

    /// <summary>The highlight's pulse phase in radians.</summary>
    double selectedNavigationButtonScaler { get; }

    /// <summary>No navigation: nothing is registered and no button is ever selected.</summary>
    public static readonly IKesNavigation None = new NoNavigation();

    private sealed class NoNavigation : IKesNavigation
    {
        public void addNavigationButton(KesButton button)
        {
        }

        public void removeNavigationButton(KesButton button)
        {
        }

        public KesButton? selectedNavigationButton => null;
        public Sprite? selectedNavigationButtonSprite => null;
        public double selectedNavigationButtonScaler => 0;
    }
}
