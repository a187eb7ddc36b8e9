namespace Skarrow.Game;

/// <summary>A screen that shows the cash balance under the cash shop (the garage, the arena map, the lobby, the live event).</summary>
public interface ICashShopParent
{
    /// <summary>Cash was paid: the screen shows its new balance.</summary>
    void updateUi();

    /// <summary>The shop closed over the screen (the garage brings back its upgrade and free-cash buttons).</summary>
    void cashShopClosed();
}
