using System.Collections.Generic;
using kestrow;

namespace Skarrow.Game;

/// <summary>The name keyboard as the input dispatch's name entry, which updates it once per frame.</summary>
public sealed class NameEntryKeyboard : INameEntry
{
    public static readonly NameEntryKeyboard instance = new();

    private NameEntryKeyboard()
    {
    }

    public void Update() => KesPopupKeyboard.Update();

    public bool typing => KesPopupKeyboard.typing;

    public void OnKeysWhileTyping(IReadOnlyList<int> codes) => KesPopupKeyboard.OnKeysWhileTyping(codes);
}
