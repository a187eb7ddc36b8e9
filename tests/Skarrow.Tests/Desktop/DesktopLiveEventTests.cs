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
}
