using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>The buttons' navigation as the screen base keeps it: its registry of buttons and its selected one.</summary>
public sealed class ScreenNavigation : IKesNavigation
{
    public void addNavigationButton(KesButton button) => BaseState.addNavigationButton(button);

    public void removeNavigationButton(KesButton button) => BaseState.removeNavigationButton(button);

    public KesButton? selectedNavigationButton => BaseState.selectedNavigationButton;

    public Sprite? selectedNavigationButtonSprite => BaseState.selectedNavigationButtonSprite;

    public double selectedNavigationButtonScaler => BaseState.selectedNavigationButtonScaler;
}
