/*
 * Covers scenes whose name is a remote address, with a fake network and a clock moved by hand. A
 * cached copy is built inside the constructor; otherwise the reply must first be delivered and
 * then noticed by a timer poll. An error or a time-out switches to the backup file, or ends with
 * null when there is none. In every case the loading count must return to 0, because a count left
 * behind would keep the game waiting.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.display.net;
using Skarrow.Tests.framework;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>A scene fetched from the game server: the cache, the reply, the failure, the time-out and the backup file.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsRemoteTests : IDisposable
{
    private const string Url = "https://example.test/live_events/level.oel";
    private readonly SceneRig _rig = new();
    private readonly FakeNetwork _net = new();

    public KesCreateObjectsRemoteTests()
    {
        TestCodecKey.install();
        // The object's name, "backup" here and "remote" in the fetched scene, tells which of the
        // two was built.
        _rig.assets["backup.oel"] = SceneRig.scene("<objects><o className=\"TestSprite\" name=\"backup\"/></objects>", "layers=\"objects layer none 1:1\"");
        KesRegistry.SetState(_rig.state);
    }

    public void Dispose()
    {
        // The cache is static and the tests share one address, so an entry left behind would
        // answer the next test without a request.
        KesLoadExternalXml.removeCacheItem(Url);
        _net.Dispose();
        _rig.Dispose();
    }

    private static string remoteScene => SceneRig.scene("<objects><o className=\"TestSprite\" name=\"remote\"/></objects>", "layers=\"objects layer none 1:1\"");

    /// <summary>Framework timer polls of 1/30 s, the clock moved with them.</summary>
    private void poll(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // The clock moves before the timers run, so code they call already reads the time of
            // this poll.
            _rig.clock.elapsedSeconds += 1.0 / 30;
            Gk.timers.update(KesRemoteLoad.CHECK_RESULT_HZ);
        }
    }

    [Fact]
    public void ACachedRemoteSceneIsBuiltAtOnce()
    {
        KesLoadExternalXml.cache.set(Url, remoteScene);
        using var capture = LogCapture.Start(LogLevel.Info);

        KesCreateObjects scene = _rig.build(Url);

        // No delivery, poll or frame has happened yet, so the result came during construction.
        Assert.Same(scene, Assert.Single(_rig.completed));
        Assert.Equal("remote", KesObjects.nameOf(scene.objects!.Single()));
        Assert.Contains(capture.Lines, l => l.Message == "Remote load from cache: " + Url);
        Assert.Empty(_net.sent);
    }

    [Fact]
    public void ARemoteReplyIsBuiltWhenItArrives()
    {
        _net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(200, remoteScene));
        KesCreateObjects scene = _rig.build(Url, progressBarShowTime: 1000);
        Assert.NotNull(scene.progressBar);
        Assert.Equal(1, KesRegistry.loading);

        // Delivery only completes the request. The poll picks up the reply, and the frames then
        // build the scene and hold the bar for its show time.
        FakeNetwork.Deliver();
        poll();
        for (int i = 0; i < 200 && _rig.completed.Count == 0; i++) _rig.frame();

        Assert.Same(scene, Assert.Single(_rig.completed));
        Assert.Equal("remote", KesObjects.nameOf(scene.objects!.Single()));
        Assert.Equal(0, KesRegistry.loading);
    }

    [Theory]
    [InlineData("backup.oel", "backup")]
    [InlineData("", null)]
    public void AFailedRemoteSceneBuildsTheBackupOrEndsWithNull(string backup, string? built)
    {
        _net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(500, "down"));
        KesCreateObjects scene = _rig.build(Url, backup: backup);

        FakeNetwork.Deliver();
        poll();

        // For a null result the conditional access skips the whole chain, so nameOf receives null
        // and has to return null for the row without a backup.
        Assert.Equal(built, KesObjects.nameOf(Assert.Single(_rig.completed)?.objects!.Single()));
        Assert.Equal(0, KesRegistry.loading);
        Assert.Null(scene.progressBar);
    }

    [Theory]
    [InlineData("backup.oel", "backup")]
    [InlineData("", null)]
    public void ARemoteSceneThatNeverArrivesTimesOutAndReleasesTheGame(string backup, string? built)
    {
        _net.answer = (_, request) => FakeNetwork.Never(request);
        _rig.build(Url, backup: backup);

        // Converts the limit from milliseconds to polls at 30 a second; a limit of 10000 would
        // give 300. Stopping 5 short shows that nothing ends early, and the 10 polls below pass
        // the limit by 5.
        poll(KesCreateObjects.REMOTE_TIMEOUT * 30 / 1000 - 5);
        Assert.Empty(_rig.completed);
        Assert.Equal(1, KesRegistry.loading);
        poll(10);

        Assert.Equal(built, KesObjects.nameOf(Assert.Single(_rig.completed)?.objects!.Single()));
        Assert.Equal(0, KesRegistry.loading);
    }

    [Fact]
    public void AReplyAfterTheScreenChangedReleasesTheGameWithoutBuilding()
    {
        _net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(200, remoteScene));
        _rig.build(Url, backup: "backup.oel");
        // The state changes while the request is under way, so the builder's own state is no
        // longer the current one when the reply arrives.
        KesRegistry.SetState(new KesState());

        FakeNetwork.Deliver();
        poll();

        // Neither the good reply nor the backup may be built into the old state, yet the callback
        // still runs, with null.
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Equal(0, KesRegistry.loading);
        Assert.DoesNotContain(_rig.state.members, m => m != null);
    }
}
