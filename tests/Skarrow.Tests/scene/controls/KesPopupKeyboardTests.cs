/*
 * Checks how typed characters, Escape and the clock change the name held by the popup keyboard.
 * The keyboard is static, so it is reset before and after each test, and its input comes from a
 * queue that gives up one string per read. A test calls show to begin typing and then runs frames,
 * each of which queues a string, updates the keyboard and returns the name.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.scene.controls;

/// <summary>The name keyboard in its typed mode, fed by a scripted keyboard.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesPopupKeyboardTests : System.IDisposable
{
    readonly Queue<string> _typed = new();
    bool _escape;
    readonly LowerAnswers _lower = new();

    public KesPopupKeyboardTests()
    {
        KesPopupKeyboard.reset();
        // An empty queue reads as an empty string, the same as a frame without typing.
        Skarrow.Game.GameContext.Current.ControlsInput = new ScriptedControlsInput
        {
            typed = () => _typed.Count > 0 ? _typed.Dequeue() : "",
            escape = () => _escape,
        };
    }

    public void Dispose()
    {
        KesPopupKeyboard.reset();
        _lower.Dispose();
    }

    string frame(string typed)
    {
        _typed.Enqueue(typed);
        KesPopupKeyboard.Update();
        return KesPopupKeyboard.text;
    }

    /// <summary>
    /// The whole string arrives in one update, so these cases also fix how a batch is worked
    /// through, character by character.
    /// </summary>
    [Theory]
    [InlineData("", "abcdefghijklm", "abcdefghijkl", true)]      // 13 letters keep 12
    [InlineData("", "\b\bab", "ab", true)]                        // Backspace on an empty name does nothing
    [InlineData("abc", "\bx", "abx", true)]
    [InlineData("", "a\tb c\u007f", "ab c", true)]                 // Tab and other control characters are ignored; a blank is a letter
    [InlineData("", "ab\ncd", "abcd", false)]                     // Enter ends typing; the rest of the batch still counts
    [InlineData("", "名前😀😀😀😀😀😀😀😀😀😀😀", "名前😀😀😀😀😀😀😀😀😀😀", true)] // 12 code points, not 12 UTF-16 units
    [InlineData("😀a", "\b\b", "", true)]                          // Backspace removes a whole character
    public void TypedCharactersEditTheName(string initial, string typed, string name, bool typing)
    {
        KesPopupKeyboard.show(initial);
        Assert.Equal(name, frame(typed));
        Assert.Equal(typing, KesPopupKeyboard.typing);
    }

    [Fact]
    public void ShowKeepsTheFirstTwelveCharactersAndDropsWhatWasTypedBeforeIt()
    {
        _typed.Enqueue("zz");
        KesPopupKeyboard.DebugType("yy");
        KesPopupKeyboard.show("abcdefghijklmno");
        Assert.Equal("abcdefghijkl", KesPopupKeyboard.text);
        // show has to empty the waiting input: if "zz" were still queued, this update would meet
        // it first, and the name would stay at twelve letters.
        Assert.Equal("abcdefghijk", frame("\b"));

        KesPopupKeyboard.show(null);
        Assert.Equal("", KesPopupKeyboard.text);
    }

    [Fact]
    public void IdleTheKeyboardTakesNothingAndEscapeEndsTypingKeepingTheName()
    {
        Assert.Equal("", frame("abc"));
        // The string is still in the queue, so an idle keyboard does not even read its input.
        Assert.Single(_typed);
        _typed.Clear();

        KesPopupKeyboard.show("Ann");
        _escape = true;
        // Escape and the letter fall in the same frame: the letter is added before typing ends.
        Assert.Equal("Anna", frame("a"));
        Assert.False(KesPopupKeyboard.typing);
        Assert.Equal("Anna", KesPopupKeyboard.displayText);
    }

    [Fact]
    public void TheCursorBlinksEveryHalfSecondOnlyWhileTyping()
    {
        var clock = new Skarrow.Tests.display.ManualClock();
        vuz.Lib.Clock = clock;
        try
        {
            KesPopupKeyboard.show("Bo");
            Assert.Equal("Bo_", KesPopupKeyboard.displayText);
            // The cursor shows in the first half second, is hidden at 0.6 and is back at 1.1, in
            // the third half.
            clock.elapsedSeconds = 0.6;
            Assert.Equal("Bo", KesPopupKeyboard.displayText);
            clock.elapsedSeconds = 1.1;
            Assert.Equal("Bo_", KesPopupKeyboard.displayText);
            KesPopupKeyboard.hide();
            Assert.Equal("Bo", KesPopupKeyboard.displayText);
        }
        finally
        {
            // The clock is global, so later tests would stand still in time without this.
            vuz.Lib.Clock = new vuz.StopwatchClock();
        }
    }
}
