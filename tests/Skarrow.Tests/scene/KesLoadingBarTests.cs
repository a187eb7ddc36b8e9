/*
 * Follows the loading bar from the construction of a main scene builder until the bar is taken off
 * the game. The harness supplies the language file, a small scene and a hand-set clock; a builder
 * made with a show time then puts its bar on the running game. A plain state gets a label and is
 * held until loading ends, while a race state gets a tip from an order kept in statics between
 * builds. Those statics are therefore reset both before and after each test.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>The loading bar on the game object: the menu's label, the race's tip, and the game held while it shows.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesLoadingBarTests : IDisposable
{
    private readonly KesGameHarness _h = new();

    /// <summary>
    /// It adds no members: implementing the race interface is what makes the builder show a tip
    /// instead of the label.
    /// </summary>
    private sealed class RaceScreen : KesState, IKesRaceState
    {
    }

    public KesLoadingBarTests()
    {
        _h.deviceTag = "en-US";
        // The tips are text0 to text20, each ending in its own number, so a displayed tip can be
        // traced back to its index.
        _h.save.assets["language/en.xml"] = "<language><uiGlobal><loading>Loading...</loading></uiGlobal><uiLoaderTutorial>" +
            string.Concat(Enumerable.Range(0, 21).Select(i => "<text" + i + ">tip " + i + "</text" + i + ">")) + "</uiLoaderTutorial></language>";
        _h.save.assets["s.oel"] = SceneRig.scene("<o><t className=\"KesCameraTarget\" name=\"t\"/></o>", "layers=\"o layer none 1:1\"");
        KesCreateObjects.tutorialIndex = 0;
        // A null order makes the next race bar create a new one; otherwise the order and position
        // of an earlier test would carry over.
        KesCreateObjects.tutorialTextIndex = null;
    }

    public void Dispose()
    {
        GameContext.Current.SceneBuilder = new KesSceneServices();
        KesCreateObjects.tutorialIndex = 0;
        KesCreateObjects.tutorialTextIndex = null;
        KesRegistry.mainCreateObjects = null;
        KesRegistry.mainCamera = null;
        _h.Dispose();
    }

    private static void enterFrame(KesGame game) => game.dispatchEvent(new Event(Event.ENTER_FRAME));

    [Fact]
    public void AMenuShowsTheLoadingLabelAndTheGameWaitsForTheScene()
    {
        KesCreateObjects? done = null;
        var log = new System.Collections.Generic.List<string>();
        KesGame game = _h.make(() => new LoggingKesState(log));
        game.start();
        var state = (KesState)game.state!;

        var builder = new KesCreateObjects(state, "s.oel", b => done = b, mainCreateObjects: true, progressBarShowTime: 1);

        Sprite backing = builder.progressBarBackgroundFill!;
        Sprite bar = builder.progressBar!;
        TextField label = builder.progressBarText!;
        Assert.Equal("Loading...", label.text);
        // On a 400 high game the bar is 400 / 24, about 16.67, high, so centring puts its top at
        // about 191.67.
        Assert.Equal((400 - 400 / 24.0) / 2, bar.y);
        Assert.True(game.getChildIndex(backing) < game.getChildIndex(bar) && game.getChildIndex(bar) < game.getChildIndex(label));

        log.Clear();
        // Time for a full frame passes here, so a missing screen.update shows that the state is
        // held, not that no step was due.
        _h.clock.elapsedSeconds += 1.0 / 60;
        _h.pass(game);
        Assert.DoesNotContain(log, l => l.StartsWith("screen.update"));

        // The builder advances on the game's enter-frame events, which are sent by hand; fifteen
        // are enough for the scene to finish and the bar to go.
        for (int i = 0; i < 15; i++) enterFrame(game);

        Assert.Same(builder, done);
        Assert.Equal(0, KesRegistry.loading);
        Assert.False(game.contains(bar) || game.contains(label) || game.contains(backing));
        _h.pass(game);
        Assert.Contains(log, l => l.StartsWith("screen.update"));
    }

    /// <summary>
    /// At level 1 the tips stay in the order 0 to 20. At level 2 they must differ from it, yet
    /// sorting them must still give 0 to 20, so no tip is lost or repeated.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ARaceShowsTheNextTipInAnOrderShuffledFromTheSecondLevel(int xpLevel, bool shuffled)
    {
        GameContext.Current.SceneBuilder = new KesSceneServices { xpLevel = () => xpLevel };
        KesGame game = _h.make(() => new RaceScreen());
        game.start();

        var first = new KesCreateObjects(game.state!, "s.oel", _ => { }, mainCreateObjects: true, progressBarShowTime: 1);
        Assert.Null(first.progressBarText);
        Assert.Equal(0, first.progressBar!.y);
        var order = KesCreateObjects.tutorialTextIndex!;
        Assert.Equal(Enumerable.Range(0, 21), order.Order());
        Assert.Equal(shuffled, !order.SequenceEqual(Enumerable.Range(0, 21)));
        Assert.Equal(1, KesCreateObjects.tutorialIndex);
        first.destroy();

        // The second build reuses the first one's order and takes position 1: if order[1] is 7,
        // "tip 7" must be among the game's children.
        var second = new KesCreateObjects(game.state!, "s.oel", _ => { }, mainCreateObjects: true, progressBarShowTime: 1);
        Assert.Equal(2, KesCreateObjects.tutorialIndex);
        Assert.Contains(Enumerable.Range(0, game.numChildren).Select(game.getChildAt), c => c is TextField field && field.text == "tip " + order[1]);
        second.destroy();
    }
}
