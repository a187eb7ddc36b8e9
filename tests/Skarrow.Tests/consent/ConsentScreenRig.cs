using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.consent;

/// <summary>
/// The age gate or the consent screen in the host with the shipped layouts and English texts, driven by
/// the scripted keyboard; the game's screen table, and the adverts' start recorded.
/// </summary>
internal sealed class ConsentScreenRig : IDisposable
{
    public readonly HostHarness h = new();
    public readonly List<string> adverts = new();

    public ConsentScreenRig(int width, int height, Func<GkState> first, string country = "zz", Action? beforeStart = null)
    {
        h.useShippedTexts("en");
        ScreenClasses.overrideTable = ScreenRegistrations.NewTable();
        AgeGate.resetRun();
        GetRemoteInfo.consentGoogle = false;
        Fakes.on.InitAdverts = (platform, consent) => adverts.Add("init " + platform + " " + (consent?.ToString() ?? "none"));
        Fakes.on.SetAdvertConsent = consent => adverts.Add("consent " + consent);
        Fakes.on.CheckAge = AgeGate.checkAge;
        h.start(width, height, () =>
        {
            KesSharedObject.setData("iso.country", country);
            beforeStart?.Invoke();
            return first();
        });
        settle();
    }

    public BaseState screen => (BaseState)KesRegistry.state!;

    public string? selected => BaseState.selectedNavigationButton?.name;

    public void step(int count = 1) => h.step(count);

    /// <summary>Steps until the current screen has loaded and faded in.</summary>
    public void settle() => h.settle(200);

    /// <summary>A key down for one step, up the next, then a short wait for what it set moving.</summary>
    public void tap(Key key, int after = 30) => h.tap(key, after);

    public void Dispose()
    {
        ScreenClasses.overrideTable = null;
        AgeGate.resetRun();
        GetRemoteInfo.consentGoogle = false;
        GDPR.tab = 1;
        Fakes.reset();
        h.Dispose();
    }
}
