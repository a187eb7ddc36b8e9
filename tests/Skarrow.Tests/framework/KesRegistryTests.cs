/*
 * Checks how KesRegistry forms its addresses from the game server setting. The URL members put a
 * folder and script name behind the base that gameServerBase makes from the host, and are empty
 * while the setting is empty. The setting is static, so the test that changes it clears it again
 * in a finally block.
 */
using System;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework;

public class KesRegistryTests
{
    [Fact]
    public void ScriptAddressesFollowTheGameServerSetting()
    {
        try
        {
            KesSettings.set(KesSettings.GAME_SERVER, "");
            Assert.Equal("", KesRegistry.URL_REMOTE_SCRIPTS);
            Assert.Equal("", KesRegistry.URL_GET_INFO);
            Assert.Equal("", KesRegistry.URL_REMOTE_ASSETS);

            // The addresses were already read while the setting was empty, so this also shows that
            // they follow a later change instead of keeping their first value.
            KesSettings.set(KesSettings.GAME_SERVER, "race.example.test");
            const string b = "https://race.example.test/";
            Assert.Equal(b + "scripts_20/", KesRegistry.URL_REMOTE_SCRIPTS);
            Assert.Equal(b + "assets_3/", KesRegistry.URL_REMOTE_ASSETS);
            Assert.Equal(b + "live_events_3/", KesRegistry.URL_REMOTE_LIVE_EVENTS);
            // The info script is named info_android.php here but plain info.php under live events.
            Assert.Equal(b + "scripts_20/info_android.php", KesRegistry.URL_GET_INFO);
            Assert.Equal(b + "scripts_20/multiplayer_set.php", KesRegistry.URL_MULTIPLAYER_SET);
            Assert.Equal(b + "scripts_20/multiplayer_delete.php", KesRegistry.URL_MULTIPLAYER_DELETE);
            Assert.Equal(b + "scripts_20/multiplayer_get.php", KesRegistry.URL_MULTIPLAYER_GET);
            Assert.Equal(b + "scripts_20/multiplayer_get_using_index.php", KesRegistry.URL_MULTIPLAYER_GET_USING_INDEX);
            Assert.Equal(b + "scripts_20/user_get.php", KesRegistry.URL_USER_GET);
            Assert.Equal(b + "live_events_3/multiplayer_set.php", KesRegistry.URL_MULTIPLAYER_SET_LIVE_EVENTS);
            Assert.Equal(b + "live_events_3/multiplayer_get.php", KesRegistry.URL_MULTIPLAYER_GET_LIVE_EVENTS);
            Assert.Equal(b + "live_events_3/info.php", KesRegistry.URL_GET_INFO_LIVE_EVENTS);
            Assert.Equal(b + "live_events_3/assets.php", KesRegistry.URL_GET_ASSETS_LIVE_EVENTS);
            Assert.Equal(b + "live_events_3/multiplayer_get_players.php", KesRegistry.URL_GET_PLAYERS_LIVE_EVENTS);
            Assert.Equal(b + "live_events_3/user_get.php", KesRegistry.URL_USER_GET_LIVE_EVENTS);
        }
        finally
        {
            KesSettings.set(KesSettings.GAME_SERVER, "");
        }
    }

    /// <summary>
    /// A port is kept as written, even 443, which https would use anyway, and spaces around the
    /// host are trimmed.
    /// </summary>
    [Theory]
    [InlineData("race.example.test:8443", "https://race.example.test:8443/")]
    [InlineData("race.example.test:443", "https://race.example.test:443/")]
    [InlineData(" 127.0.0.1 ", "https://127.0.0.1/")]
    public void GameServerSettingIsAHost(string setting, string expected) =>
        Assert.Equal(expected, KesRegistry.gameServerBase(setting));

    /// <summary>
    /// Each case adds one thing to the host: a path, a query, user information, a fragment or a
    /// scheme. A port is the only addition accepted.
    /// </summary>
    [Theory]
    [InlineData("race.example.test/other/")]
    [InlineData("race.example.test?x=1")]
    [InlineData("user:pw@race.example.test")]
    [InlineData("race.example.test#top")]
    [InlineData("http://race.example.test")]
    public void GameServerSettingWithMoreThanAHostIsAClearError(string setting)
    {
        // Passes the text straight to gameServerBase, so the shared setting stays untouched.
        var error = Assert.Throws<InvalidOperationException>(() => KesRegistry.gameServerBase(setting));
        Assert.StartsWith("KesRegistry: the \"gameServer\" setting must be a host name", error.Message);
    }
}
