/*
 * Checks how a scene button shows its label and its selection highlight, and when a text passes
 * its stored content on to its text field. Each test builds its element through the button rig,
 * changes it, and reads back the label, the field or the drawn commands. The fonts and the
 * headless device are created before the rig, and teardown runs the other way round. Language and
 * navigation are global: teardown resets the language, and the next rig's constructor puts an
 * empty navigation back.
 */
using kestrow;
using Skarrow.Tests.display.text;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.controls;

/// <summary>Button labels, drawn on the recording device in the box font.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesButtonLabelTests : System.IDisposable
{
    readonly TestFonts _fonts = TestFonts.Default();
    readonly HeadlessGpu _gpu = new();
    readonly ButtonRig _b = new();

    /// <summary>
    /// Releases in the reverse of the field order, so the bitmap cache is emptied while the device
    /// still exists.
    /// </summary>
    public void Dispose()
    {
        KesAssets.useLanguage("", null);
        _b.Dispose();
        global::gamekit.Gk.bitmap.clearCache();
        _gpu.Dispose();
        _fonts.Dispose();
    }

    [Theory]
    [InlineData(":OK", "OK")]
    [InlineData("menu.play", "Play")]
    public void ALabelIsLiteralAfterAColonAndOtherwiseALanguageKeyAndSitsCentredOnTheButton(string value, string shown)
    {
        KesAssets.useLanguage("en", Xml.parse("<l><menu><play>Play</play></menu></l>").firstElement()!);
        KesButton button = _b.button($"label=\"{value}\" labelLineHeight=\"0.25\" labelColor=\"0xFFFFFF\"");
        KesText label = Assert.IsType<KesText>(button.label);
        Assert.Equal(shown, label.GetText());
        Assert.Equal(shown, label.textField.text);
        Assert.Equal((180.0, 20.0), (label.fieldWidth, label.size));   // 0.9 of 200, a quarter of 80
        button.draw();
        // the field's middle lies on the button's middle
        Assert.Equal(button.x + button.width / 2, label.x + label.fieldWidth / 2, 0);
        // The frame begins one margin above label.y, so its middle is y - margin + half the frame
        // height.
        Assert.Equal(button.y + button.height / 2, label.y - label.margin + label.frameHeight / 2.0, 6);
    }

    [Fact]
    public void RemovedLineBreaksBecomeSpacesAndTheSameTextChangesNothing()
    {
        KesButton button = _b.button("label=\":A\" labelRemoveLineBreaks=\"true\"");
        button.labelText = "one\ntwo";
        Assert.Equal("one two", button.labelText);
        KesText label = button.label!;
        // Cleared by hand so that a needless update would show. The stored text is already "one
        // two", so assigning it again must leave the flag down.
        label.dirty = false;
        button.labelText = "one two";
        Assert.False(label.dirty);
    }

    [Fact]
    public void StoredTextReachesTheFieldAtTheFirstDrawThatFindsTheTextOnScreen()
    {
        KesCreateObjects scene = _b.build("<t className=\"KesText\" x=\"200\" y=\"100\" width=\"100\" height=\"20\" text=\":old\" textLineHeight=\"0.5\"/>");
        var text = (KesText)System.Linq.Enumerable.Single(scene.objects!);
        text.draw();
        Assert.Equal(("old", true), (text.textField.text, text.wasOnScreen));

        // 5000 pixels is far outside the 800 pixel wide game, so this draw must keep the new text
        // waiting.
        text.x += 5000;
        text.text = "new";
        text.draw();
        Assert.Equal(("old", "new", false), (text.textField.text, text.GetText(), text.wasOnScreen));

        text.x -= 5000;
        text.draw();
        Assert.Equal(("new", true), (text.textField.text, text.wasOnScreen));
    }

    [Fact]
    public void TheSelectedButtonDrawsItsHighlightOnTheNavigationSprite()
    {
        var navigation = new ListedNavigation();
        // Set after the rig, whose constructor installs an empty navigation, and before the button
        // exists, so that its registration is recorded.
        Skarrow.Game.GameContext.Current.Navigation = navigation;
        KesButton button = _b.button("name=\"go\"");
        var highlight = new Sprite();
        (navigation.selectedNavigationButton, navigation.selectedNavigationButtonSprite) = (button, highlight);

        button.draw();
        // placed on the button's centre
        Assert.Equal((200.0, 100.0), (highlight.x, highlight.y));
        Assert.NotEmpty(highlight.graphics.Commands);
        button.destroy();
        Assert.Equal(new[] { "add go", "remove go" }, navigation.registered);
    }

    /// <summary>
    /// Logs registrations in call order by button name, and lets the test choose the selected
    /// button and the sprite it draws on.
    /// </summary>
    private sealed class ListedNavigation : IKesNavigation
    {
        public readonly System.Collections.Generic.List<string> registered = new();

        public void addNavigationButton(KesButton button) => registered.Add("add " + button.name);

        public void removeNavigationButton(KesButton button) => registered.Add("remove " + button.name);

        public KesButton? selectedNavigationButton { get; set; }

        public Sprite? selectedNavigationButtonSprite { get; set; }

        public double selectedNavigationButtonScaler => 0;
    }
}
