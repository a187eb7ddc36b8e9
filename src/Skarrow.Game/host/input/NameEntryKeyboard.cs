using System.Collections.Generic;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The name keyboard as the input dispatch's name entry and as the host's per-frame name keyboard. Only one of
/// the two should call <see cref="Update"/> each frame (a second call in the same frame finds nothing typed).
/// </summary>
public sealed class NameEntryKeyboard : INameEntry, INameKeyboard
{
    public static readonly NameEntryKeyboard instance = new();

    private NameEntryKeyboard()
    {
    }

    public void Update() => KesPopupKeyboard.Update();

    public bool typing => KesPopupKeyboard.typing;

    public void OnKeysWhileTyping(IReadOnlyList<int> codes) => KesPopupKeyboard.OnKeysWhileTyping(codes);
}
