/*
 * Checks the bridge's two directions. Calls into Java go through CallStaticRet and CallStatic,
 * which turn a failure into a logged warning and, where a result is due, the caller's fallback.
 * Actions for the game go through Post, which queues them from any thread until Update runs them
 * on the thread that calls it. Every case builds its own bridge over fake Java classes and, where
 * messages matter, captures the log around the calls.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Xunit;

namespace Skarrow.Tests.platform;

public sealed class NativeBridgeTests
{
    private const string Locale = "org.lumo.extension.locale.ExtensionLocale";

    /// <summary>
    /// One method that answers and one that throws, so a theory row can reach a working class, a
    /// missing method and a failing method with the same bridge.
    /// </summary>
    private static NativeBridge bridgeWithLocale() => new(JavaClasses.startUpOnly()
        .method(Locale, "getLangCode", static (object?[] _) => "de_AT")
        .method(Locale, "getOSInfo", static (object?[] _) => throw new InvalidOperationException("no version")));

    [Theory]
    [InlineData("org.lumo.extension.Missing", "getLangCode", "NativeBridge org.lumo.extension.Missing.getLangCode: class not found: org.lumo.extension.Missing")]
    [InlineData(Locale, "getNothing", "NativeBridge " + Locale + ".getNothing: no static method getNothing in class " + Locale)]
    [InlineData(Locale, "getOSInfo", "NativeBridge " + Locale + ".getOSInfo: no version")]
    public void AFailedTypedCallLogsOneWarningAndGivesTheFallback(string className, string method, string warning)
    {
        NativeBridge bridge = bridgeWithLocale();
        using LogCapture log = LogCapture.Start();

        Assert.Equal("fallback", bridge.CallStaticRet(className, method, "fallback"));

        LogLine line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal(warning, line.Message);
    }

    [Fact]
    public void ACallThatSucceedsGivesItsResultAndAResultOfAnotherTypeFallsBack()
    {
        NativeBridge bridge = bridgeWithLocale();
        using LogCapture log = LogCapture.Start();

        Assert.Equal("de_AT", bridge.CallStaticRet(Locale, "getLangCode", ""));
        Assert.Empty(log.Lines);
        // The type of the fallback decides the type expected: "de_AT" is no int, so the caller
        // gets 7 and a warning, although the Java call itself succeeded.
        Assert.Equal(7, bridge.CallStaticRet(Locale, "getLangCode", 7));
        Assert.Contains("NativeBridge " + Locale + ".getLangCode: ", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void AFailedVoidCallIsLoggedAndTheCallerCarriesOn()
    {
        NativeBridge bridge = bridgeWithLocale();
        using LogCapture log = LogCapture.Start();

        // A void call has no fallback to return, so the log line is the only trace of the failure.
        bridge.CallStatic("shareex.ShareEx", "share", "text", "", "", "", "");

        Assert.Equal("NativeBridge shareex.ShareEx.share: class not found: shareex.ShareEx", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void TheStartUpHandOverRunsOnceBeforeTheFirstCallAndAFailureIsNotRetried()
    {
        var activities = new List<object?>();
        var ok = new NativeBridge(new JavaClasses()
            .field(NativeBridge.PlayerClass, "currentActivity", static () => "activity")
            .method(NativeBridge.ExtensionClass, "init", args => activities.Add(args.Single())));
        // This set has no Locale class, so the call itself fails, yet the hand-over before it has
        // already passed the activity to init.
        ok.CallStaticRet(Locale, "getLangCode", "");
        ok.InitAndroid();
        // A single entry shows that the explicit InitAndroid after the call did not hand over
        // again.
        Assert.Equal(new object?[] { "activity" }, activities);

        var failing = new NativeBridge(new JavaClasses());
        using LogCapture log = LogCapture.Start();
        // The log capture begins after the first bridge's failed call, so only this bridge's
        // warnings are counted.
        failing.InitAndroid();
        failing.InitAndroid();
        // A failed hand-over still counts as done, which is why the second call adds no second
        // warning.
        Assert.True(failing.initialised);
        Assert.Equal("NativeBridge: class not found: " + NativeBridge.PlayerClass, Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheOthersStillRunInQueueOrder()
    {
        var bridge = new NativeBridge(new JavaClasses());
        var ran = new List<int>();
        bridge.Post(null);
        // A null action is dropped when posted, so it does not reach the queue.
        Assert.Equal(0, bridge.pending);
        bridge.Post(() => ran.Add(1));
        bridge.Post(() => throw new InvalidOperationException("boom"));
        bridge.Post(() => ran.Add(3));
        using LogCapture log = LogCapture.Start();

        bridge.Update();

        Assert.Equal(new[] { 1, 3 }, ran);
        LogLine line = Assert.Single(log.Lines);
        // An action that throws is logged as an error with its exception, unlike a failed Java
        // call, which is a warning with the reason in its text.
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("boom", line.Exception?.Message);
    }

    [Fact]
    public void AnActionThatPostsAnotherRunsBothInTheSameFrame()
    {
        var bridge = new NativeBridge(new JavaClasses());
        var ran = new List<string>();
        bridge.Post(() =>
        {
            ran.Add("first");
            // Posted while Update is already draining, so the drain has to look at the queue again
            // rather than stop at the count it began with.
            bridge.Post(() => ran.Add("second"));
        });

        bridge.Update();

        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Equal(0, bridge.pending);
    }

    [Fact]
    public void PostsFromEightThreadsAllRunOnceOnTheMainLoopInOrderPerThread()
    {
        const int Threads = 8, PerThread = 2000;
        var bridge = new NativeBridge(new JavaClasses());
        int mainThread = Environment.CurrentManagedThreadId;
        // A plain list without a lock is enough as long as the actions run only on the main
        // thread, which offMain checks.
        var seen = new List<(int thread, int index)>();
        bool offMain = false;
        // Holds the posters until all eight are ready, so that their posts really compete.
        using var start = new Barrier(Threads);
        Thread[] posters = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++)
            {
                // The loop variable is shared by the closures and would have moved on by the time
                // an action runs, so each action gets its own copy.
                int index = i;
                bridge.Post(() =>
                {
                    // Once true it stays true, so one action on a wrong thread is enough to fail
                    // the case.
                    offMain |= Environment.CurrentManagedThreadId != mainThread;
                    seen.Add((t, index));
                });
            }
        })).ToArray();

        foreach (Thread poster in posters)
            poster.Start();
        // The main loop drains while the posters are still at it, as frames would.
        while (posters.Any(p => p.IsAlive))
            bridge.Update();
        foreach (Thread poster in posters)
            poster.Join();
        // Posts made after the loop's last Update are still queued when the threads end, and this
        // call runs them.
        bridge.Update();

        Assert.False(offMain);
        Assert.Equal(Threads * PerThread, seen.Count);
        // Order is promised per thread only; the eight sequences may interleave in any way.
        for (int t = 0; t < Threads; t++)
            Assert.Equal(Enumerable.Range(0, PerThread), seen.Where(s => s.thread == t).Select(s => s.index));
    }
}
