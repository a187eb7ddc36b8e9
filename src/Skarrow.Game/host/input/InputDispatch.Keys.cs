using System.Collections.Generic;
using controllers;
using gamekit;
using vuz;

namespace Skarrow.Game;

public sealed partial class InputDispatch
{
    /// <summary>Codes whose press the controller mode took; their release is not passed on either.</summary>
    private readonly HashSet<int> _swallowedKeys = new();

    private void DispatchKeys()
    {
        bool typing = nameEntry?.typing ?? false;
        GameInput.UpdateKeys(out IReadOnlyList<int> pressed, out IReadOnlyList<int> released);
        if (typing)
        {
            nameEntry!.OnKeysWhileTyping(pressed);
        }
        else
        {
            for (int i = 0; i < pressed.Count; i++)
            {
                int code = pressed[i];
                if (Controllers.onKeyDown(code)) _swallowedKeys.Add(code);
                else SendKey(KeyboardEvent.KEY_DOWN, code);
            }
        }
        // Releases go out while typing too: a key held into name entry must still come up.
        for (int i = 0; i < released.Count; i++)
            if (!_swallowedKeys.Remove(released[i])) SendKey(KeyboardEvent.KEY_UP, released[i]);
    }

    private void SendKey(string type, int code)
    {
        _stage.dispatchEvent(new KeyboardEvent(type, true, false, CharCode(code), code));
        // The framework's keyboard ignores the release of a key it never saw go down (one pressed while
        // typing), so such a release is never "just released" there.
        bool down = type == KeyboardEvent.KEY_DOWN;
        GkInput input = Gk.input;
        if (down) input.keyDown(code);
        else input.keyUp(code);
        if (code == GkInput.BACK_KEY)
        {
            if (down) input.backKeyDown();
            else input.backKeyUp();
        }
    }
}
