using System.Linq;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.tutorials;

[Collection(GamekitCollection.Name)]
public sealed class RaceTutorialTests
{
    private readonly ITestOutputHelper _out;

    public RaceTutorialTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Explore()
    {
        using var r = new TutorialRace(26);
        r.harness.runSteps(1);
        foreach (object o in kestrow.KesRegistry.mainCreateObjects!.objects!)
            if (o is SubStateActivator a) _out.WriteLine("sensor " + a.subStateName + " x=" + a.x + " y=" + a.y + " opened=" + a.opened + " body=" + (a.body != null));
        _out.WriteLine("player at " + r.harness.player?.mainBody?.body?.position);
        r.playUntil(static t => t.lessons.Count >= 4, 60 * 90);
        foreach (var l in r.lessons)
            _out.WriteLine(l.overlay.GetType().Name + " layout=" + l.hadLayout + " steps=" + l.steps + " t0=" + l.raceTimeAtOpening + " t1=" + l.raceTimeAtClosing);
        _out.WriteLine("x=" + r.harness.player?.mainBody?.body?.position.x + " t=" + r.race.time);
        foreach (var line in r.harness.result.log) _out.WriteLine(line.ToString());
    }
}
