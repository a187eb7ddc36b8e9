using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.menus;
using Xunit;
using Screen = Skarrow.Game.MultiplayerLiveEventsState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>The live-event screen without a game server: it shows the player's side and asks the server for nothing it has no name of.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LiveEventOfflineTests
{
    [Fact]
    public void Without_a_server_the_screen_builds_without_an_event_background_and_logs_nothing()
    {
        Screen.resetRun();
        GetLiveEventsDataSubState.resetRun();
        using var menus = new MenuRig(withRouteTargets: false);
        try
        {
            OnlineScreens.register(menus.r.table);
            using LogCapture log = LogCapture.Start();
            menus.start(static () => new Screen());
            menus.seconds(2);
            Assert.IsType<Screen>(menus.screen);
            Assert.Empty(log.Lines.Select(static l => l.Message));
        }
        finally
        {
            Screen.resetRun();
            GetLiveEventsDataSubState.resetRun();
            KesLoadExternalXml.cache.clear();
        }
    }
}
