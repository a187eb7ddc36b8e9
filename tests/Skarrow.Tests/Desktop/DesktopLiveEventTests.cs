using gamekit;
using kestrow;
using Skarrow.Desktop;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.Desktop;

[Collection(GamekitCollection.Name)]
public sealed class DesktopLiveEventTests
{
    [Fact]
    public void TheDesktopsLiveEventRacesTheShippedLevelAsALiveEventWithItsClockRunning()
    {
        try
        {
            using var h = new RaceHarness(new RaceSetUp
            {
                level = DesktopLiveEvent.CountedLiveEventLevelNumber,
                vehicle = 5,
                input = RaceInput.hold(RaceKeys.Accelerate),
                seams = static () => DesktopLiveEvent.install(DesktopLiveEvent.CountedLiveEventLevelNumber),
            });
            RaceResult r = h.runSteps(400);

            Assert.True(h.race!.liveEvent);
            Assert.Equal(DesktopLiveEvent.CountedLiveEventLevelNumber, h.race.levelNumber);
            Assert.True(r.levelStarted);
            Assert.Empty(r.log);
            // Every counted object of the level is built and marked, as only a live event does.
            Assert.NotNull(KesRegistry.mainCreateObjects!.getObject("speedCamera"));
            Assert.NotEqual(0, h.race.levelCrc32);
        }
        finally
        {
            Fakes.reset();
        }
    }

    [Theory]
    // A finished run, and a run that stood still until the time limit (no time: the time's dash takes the body's middle).
    [InlineData(true)]
    [InlineData(false)]
    public void ALiveEventRaceShowsNoStandingsRowsAndItsPanelShowsTheTimeInItsBodyUnderTheTitle(bool finish)
    {
        const int level = 26;
        try
        {
            using var h = new RaceHarness(new RaceSetUp
            {
                level = level,
                vehicle = 16,
                liveEvent = true,
                input = finish ? new DrivingPolicy().input() : RaceInput.none,
                tapAfterFinish = true,
                seams = static () => DesktopLiveEvent.install(level),
            });
            RaceResult r = h.run();
            Assert.True(r.resultsOpened);
            Assert.Equal(finish, r.vehicles[0].finished);
            h.runSteps(30); // the panel's texts fade in over ten steps

            // Nothing fills the standings in a live event, so its interface holds no rows to stand empty.
            Assert.Null(KesRegistry.inGameUiCreateObjects!.getObject("uiStandingsBackground"));

            KesCreateObjects panel = h.race!.uiLevelFinishedMenu!;
            var title = (GkSprite)panel.getObject("uiTextTitleBackground")!;
            var body = (GkSprite)panel.getObject("uiTextBackgroundLevelFinished")!;
            var time = (KesText)panel.getObject("uiTextTime")!;
            (double left, double top, double right, double bottom) t = drawn(time), b = drawn(body), ti = drawn(title);
            Assert.True(t.top >= ti.bottom, $"the time (y {t.top:F0}..{t.bottom:F0}) runs over the title (down to {ti.bottom:F0})");
            Assert.InRange(t.top, b.top, b.bottom);
            Assert.InRange(t.bottom, b.top, b.bottom);
            Assert.Equal(1, time.alpha, 6);
            if (finish)
            {
                Assert.Matches(@"^[\d:]+\.\d{3}$", time.text);
                var stamp = (KesText)panel.getObject("uiTextNewBestTime")!;
                var clock = (GkSprite)panel.getObject("uiTime")!;
                // The first run of an event is its best; the stamp and the clock stand in the body beside the time.
                Assert.True(stamp.visible && stamp.alive);
                foreach ((double left, double top, double right, double bottom) part in new[] { drawn(stamp), drawn(clock) })
                {
                    Assert.InRange((part.top + part.bottom) / 2, b.top, b.bottom);
                    Assert.True(part.right <= t.left + 1 || part.left >= t.left + 1, "a part of the body covers the time");
                }
            }
        }
        finally
        {
            Fakes.reset();
        }
    }

    /// <summary>An interface sprite's rectangle on the screen (its picture scales about its centre).</summary>
    private static (double left, double top, double right, double bottom) drawn(GkSprite s)
    {
        double cx = s.x + s.width / 2, cy = s.y + s.height / 2;
        double hw = s.width * s.scale.x / 2, hh = s.height * s.scale.y / 2;
        return (cx - hw, cy - hh, cx + hw, cy + hh);
    }
}
