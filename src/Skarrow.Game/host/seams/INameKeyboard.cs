namespace Skarrow.Game;

/// <summary>
/// The pop-up name keyboard, updated by the host every frame before input is dispatched so that
/// typed text reaches the name field first. Nothing types until the keyboard exists.
/// </summary>
public interface INameKeyboard
{
    void Update();

    public static readonly INameKeyboard None = new NoKeyboard();

    private sealed class NoKeyboard : INameKeyboard
    {
        public void Update()
        {
        }
    }
}
