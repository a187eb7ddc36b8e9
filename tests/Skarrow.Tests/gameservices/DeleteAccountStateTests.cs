using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.consent;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>The account deletion screen with the shipped layout: its pages, the last page's flicker, and the deletion's way out.</summary>
[Collection(GamekitCollection.Name)]
public sealed class DeleteAccountStateTests
{
    /// <summary>A cloud copy whose removal answers when the test says.</summary>
    private sealed class SlowCloud : ICloudSave
    {
        public Action<bool>? answer;
        public void Update() { }
        public void Upload() { }
        public void ReturnedFromBackground() { }
        public void DeleteForAccountDeletion(Action<bool> onFinished) => answer = onFinished;
    }

    private sealed class Cleanup(Action run) : IDisposable
    {
        public void Dispose() => run();
    }

    private static int[] shownTabs(BaseState screen) =>
        screen.ui!.objects!.OfType<GkBasic>().Where(o => o.alive && (KesObjects.nameOf(o) ?? "").Contains("_tab"))
            .Select(o => (KesObjects.nameOf(o) ?? "")[^1] - '0').Distinct().ToArray();

    private static bool exitRequested => ((HeadlessDeviceHost)DeviceHost.current).exitRequested;

    private static void seconds(ConsentScreenRig r, double time) => r.step((int)Math.Round(time / GameHost.FrameTime));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ThePagesShowOneAtATimeAndTheLastOnesButtonsWaitForItsWarningEachTime(int width, int height)
    {
        using var r = new ConsentScreenRig(width, height, static () => new DeleteAccountState());
        var screen = Assert.IsType<DeleteAccountState>(r.screen);
        Assert.Equal([1], shownTabs(screen));

        screen.buttonTab(null, 3);
        Assert.Equal([3], shownTabs(screen));
        Assert.True(screen.flickering);
        var delete = (KesButton)screen.ui!.getObject("uiButton1_tab3")!;
        Assert.Equal(0xCC0000, delete.color);
        seconds(r, 1.5);
        screen.buttonTab(null, 3);
        seconds(r, 2);
        Assert.True(screen.flickering);
        seconds(r, 1.2);
        Assert.False(screen.flickering);
        Assert.True(((GkBasic)screen.ui.getObject("uiText2_tab3")!).visible);
        Assert.Equal(0xFF0000, delete.color);
    }

    [Theory]
    // Not signed in: the removal answers false at once, and the game quits 3 s after the deletion.
    [InlineData(0.0, 3.2)]
    // Answering slowly: the game quits as soon as the answer comes, but not before 3 s.
    [InlineData(5.0, 5.2)]
    // Never answering: the game quits after 30 s.
    [InlineData(-1.0, 30.2)]
    public void TheDeletionQuitsWhenTheCloudAnswersButNotBefore3sAndAtMost30s(double answerAfter, double quitBy)
    {
        var cloud = new SlowCloud();
        ((HeadlessDeviceHost)DeviceHost.current).exitRequested = false;
        using var r = new ConsentScreenRig(1280, 720, static () => new DeleteAccountState());
        r.h.services.cloudSave = cloud;
        // The uploads' deletion is queued in the device's preferences.
        OnlineServices.install(new Skarrow.Platform.Storage.Preferences(), new Skarrow.Tests.online.FixedReachability());
        using var online = new Cleanup(OnlineServices.remove);
        var screen = Assert.IsType<DeleteAccountState>(r.screen);
        screen.buttonDelete(null);
        seconds(r, 0.2);
        Assert.NotNull(cloud.answer);

        double elapsed = 0.2;
        bool answered = false;
        while (elapsed < quitBy - 0.4)
        {
            if (!answered && answerAfter >= 0 && elapsed >= answerAfter)
            {
                cloud.answer!(false);
                answered = true;
            }
            Assert.False(exitRequested, "quit at " + elapsed + " s");
            seconds(r, 0.1);
            elapsed += 0.1;
        }
        if (!answered && answerAfter >= 0)
            cloud.answer!(false);
        seconds(r, 0.6);
        Assert.True(exitRequested);
        ((HeadlessDeviceHost)DeviceHost.current).exitRequested = false;
    }
}
