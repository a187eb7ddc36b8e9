/*
 * Checks which age and consent reports reach the publisher's host and with what query. The
 * constructor points the host setting at the rig's local server and sets the country; each test
 * then stores an answer or calls PublisherReport, lets the rig deliver, and compares the requests
 * the server received. The host setting outlives a test, so Dispose empties it again.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.online;
using Xunit;

namespace Skarrow.Tests.consent;

/// <summary>The age and consent reports, answered by the local game server standing in for the publisher's web host.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class PublisherReportTests : System.IDisposable
{
    private const string AGE = LocalGameServer.PublisherReports + "sk_googleplay_age.php";
    private const string CONSENT = LocalGameServer.PublisherReports + "sk_googleplay_gdpr.php";

    private readonly LocalServerRig _rig = new();

    public PublisherReportTests()
    {
        KesSettings.set(PublisherReport.HOST, _rig.server.host);
        KesSharedObject.setData("iso.country", "de");
    }

    public void Dispose()
    {
        // Emptied before the server goes, so that later tests do not report to a host that has
        // stopped.
        KesSettings.set(PublisherReport.HOST, "");
        _rig.Dispose();
    }

    /// <summary>
    /// Joins method and query, for example "GET gdpr=true", so one comparison covers verb,
    /// parameters and number of requests.
    /// </summary>
    private string[] queries(string path) => _rig.received(path).Select(static r => r.method + " " + r.query).ToArray();

    [Theory]
    [InlineData(12, "AgeGateUnder13=true")]
    [InlineData(13, "AgeGateOver13=true")]
    public void OnlyTheFirstAnswerIsReportedAsAGetWithItsOneParameter(int age, string query)
    {
        // The rows sit on both sides of the limit: 12 counts as under 13, and 13 itself as over.
        AgeGate.setAge(age);
        _rig.deliver();
        AgeGate.setAge(30);
        Assert.Equal(["GET " + query], queries(AGE));
        Assert.Empty(_rig.warnings);
    }

    [Theory]
    [InlineData(4, "ads=true&analytics=true")]
    [InlineData(2, "ads=true&analytics=false")]
    [InlineData(3, "ads=false&analytics=true")]
    [InlineData(1, "ads=false&analytics=false")]
    public void TheFirstStoredConsentIsReportedOnceAndALaterChoiceIsStoredButNotReported(int choice, string query)
    {
        GDPR.setGDPR(choice);
        _rig.deliver();
        // The second choice must differ from the first, or the stored value could not show that it
        // was taken: 4 is followed by 1, the others by 4.
        GDPR.setGDPR(choice == 4 ? 1 : 4);
        Assert.Equal(["GET " + query], queries(CONSENT));
        Assert.Equal(choice == 4 ? 1 : 4, GDPR.getGDPR());
    }

    [Theory]
    [InlineData(AgeGate.SEEN_KEY, AGE, "AgeGateShown=true")]
    [InlineData(GDPR.SEEN_KEY, CONSENT, "gdpr=true")]
    public void AScreensFirstShowingIsReportedOnceAndLaterShowingsSendNothing(string seenKey, string path, string query)
    {
        // The seen flag is the text "false" until firstShow turns it to "true", and that flag is
        // what silences the second call.
        Assert.Equal("false", KesSharedObject.getData(seenKey));
        PublisherReport.firstShow(seenKey, "/" + path, query);
        _rig.deliver();
        PublisherReport.firstShow(seenKey, "/" + path, query);
        Assert.Equal("true", KesSharedObject.getData(seenKey));
        Assert.Equal(["GET " + query], queries(path));
    }

    [Fact]
    public void NothingIsSentOfflineOrWithoutAPublisherHost()
    {
        _rig.reach.current = NetworkReach.Unreachable;
        Assert.False(PublisherReport.send(AgeGate.REPORT_PATH, "AgeGateShown=true"));
        // The network comes back first, so that the empty host alone explains the second refusal.
        _rig.reach.current = NetworkReach.LocalNetwork;
        KesSettings.set(PublisherReport.HOST, "");
        Assert.False(PublisherReport.send(AgeGate.REPORT_PATH, "AgeGateShown=true"));
        AgeGate.setAge(20);
        Assert.Equal("20", AgeGate.getAge().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Empty(_rig.server.received);
    }
}
