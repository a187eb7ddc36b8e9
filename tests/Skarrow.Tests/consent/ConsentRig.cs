using System;
using System.Collections.Generic;
using System.Globalization;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.consent;

/// <summary>
/// A save of its own for the age and consent rules, a country, and the adverts' start recorded instead
/// of made; the run's start flag, the consent tab and the remote consent flag go back when it ends.
/// </summary>
internal sealed class ConsentRig : IDisposable
{
    public readonly SaveStoreHarness save = new();
    public readonly List<string> adverts = new();

    public ConsentRig(string country = "zz")
    {
        save.open();
        AgeGate.resetRun();
        GetRemoteInfo.consentGoogle = false;
        KesSharedObject.setData("iso.country", country);
        Fakes.on.InitAdverts = (platform, consent) => adverts.Add("init " + platform + " " + (consent?.ToString() ?? "none"));
        Fakes.on.SetAdvertConsent = consent => adverts.Add("consent " + consent);
    }

    public static int year => AgeGate.currentYear;

    /// <summary>Stores a birth year <paramref name="yearsAgo"/> years before this one.</summary>
    public static void born(int yearsAgo) => KesSharedObject.setData(AgeGate.YEAR_KEY, (year - yearsAgo).ToString(CultureInfo.InvariantCulture));

    public void Dispose()
    {
        AgeGate.resetRun();
        GetRemoteInfo.consentGoogle = false;
        GDPR.tab = 1;
        Fakes.reset();
        save.Dispose();
    }
}
