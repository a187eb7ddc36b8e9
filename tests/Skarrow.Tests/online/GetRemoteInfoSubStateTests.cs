/*
 * Opens the connection overlay over a menu screen and checks when it closes and when its static
 * callback runs. The constructor starts MenuA in a menu rig, open() sets the callback and asks
 * that screen for the sub-state by name, and each test then moves time on with seconds(). Heard
 * callbacks collect in one list, so a single comparison shows both how often the callback ran and
 * what it found.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.menus;
using Skarrow.Tests.host.screens;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The loading overlay: it shows the connection message while the configuration is fetched, closes when the fetch ends and then calls its opener back.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GetRemoteInfoSubStateTests : IDisposable
{
    private readonly MenuRig _menus = new(withRouteTargets: false);
    private readonly List<string> _heard = new();

    public GetRemoteInfoSubStateTests()
    {
        OnlineScreens.register(_menus.r.table);
        _menus.start(() => new MenuA(_menus.r.log));
        _menus.seconds(0.5);
    }

    public void Dispose()
    {
        GetRemoteInfoSubState.callback = null;
        GetRemoteInfo.reset();
        KesSettings.set(KesSettings.GAME_SERVER, "");
        // Hands out replies still queued, so that none is left for the next test to dispatch.
        Http.DispatchCompletions();
        _menus.Dispose();
    }

    private void open()
    {
        // The entry records whether the overlay was already detached: "callback True" means
        // subState was null when the callback ran, "callback False" that it was still set.
        GetRemoteInfoSubState.callback = () => _heard.Add("callback " + (KesRegistry.state?.subState == null));
        _menus.screen.buttonOpenSubState(null, "GetRemoteInfoSubState");
    }

    [Fact]
    public void Offline_it_closes_as_soon_as_its_layout_is_in_and_calls_back_after_it()
    {
        open();
        _menus.seconds(0.5);
        Assert.Null(_menus.screen.subState);
        Assert.Equal(["callback True"], _heard);
        Assert.False(GetRemoteInfo.online);
    }

    [Fact]
    public void It_shows_the_connection_message_until_the_request_ends()
    {
        // A port nothing listens on: the request fails, but only once the network has said so.
        KesSettings.set(KesSettings.GAME_SERVER, "127.0.0.1:1");
        using LogCapture log = LogCapture.Start();
        open();
        _menus.seconds(0.2);
        var overlay = Assert.IsType<GetRemoteInfoSubState>(_menus.screen.subState);
        Assert.Equal("Connecting...", ((KesText)overlay.ui!.getObject("uiTextInfo")!).text);
        Assert.Empty(_heard);

        // The failure arrives in real time, not in stepped frames, so the test waits up to 20 s
        // for it to be queued before dispatching it.
        Assert.True(SpinWait.SpinUntil(() => HttpCompletionQueue.count > 0, TimeSpan.FromSeconds(20)));
        Http.DispatchCompletions();
        _menus.seconds(0.2);
        Assert.Null(_menus.screen.subState);
        Assert.Equal(["callback True"], _heard);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("GameServer: https://127.0.0.1:1/scripts_20/info_android.php failed"));
    }
}
