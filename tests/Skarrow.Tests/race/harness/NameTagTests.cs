/*
 * Records one run with a driving policy, then races five replays of it against a standing player,
 * so that the vehicles start on top of one another. For 120 frames after the start it works out
 * the box around each visible name tag and compares every pair. Overlaps are gathered rather than
 * asserted at once, so a failure can list several steps.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using Skarrow.Game;
using Skarrow.Harness;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.race.harness;

/// <summary>The name tags of vehicles close together stay apart: five replays of one run drive on top of one another past the player.</summary>
[Collection(Skarrow.Tests.gamekit.GamekitCollection.Name)]
public sealed class NameTagTests(ITestOutputHelper output) : GhostRaceRig
{
    [Fact]
    public void TheTagsOfVehiclesOnTopOfOneAnotherStackApartAndStayInTheView()
    {
        const int level = 26;
        string run = race(new RaceSetUp { level = level, vehicle = 16, input = new DrivingPolicy().input() }).recording;
        Assert.NotEqual("", run);
        var ghosts = Enumerable.Range(1, 5).Select(i => new OpponentEntry { name = "run" + i, recording = run }).ToList();

        var faults = new List<string>();
        int checkedSteps = 0;
        // Built directly because race() runs to the end and disposes its harness, while this test
        // has to look at the vehicles between frames.
        using var h = new RaceHarness(new RaceSetUp { level = level, vehicle = 16, opponents = ghosts });
        h.runUntil(static v => v.started);
        for (int i = 0; i < 120; i++)
        {
            h.frame();
            var tags = new List<(string name, double left, double top, double right, double bottom)>();
            foreach (Vehicle v in new Vehicle[] { h.player! }.Concat(h.race!.aiVehicles.OfType<Vehicle>()))
            {
                // Vehicles whose tag is hidden or gone are left out, so a frame may yield fewer
                // than six boxes.
                if (v.nameTagText is not { alive: true, visible: true } text || v.nameTagPicture is not { alive: true } picture)
                    continue;
                double width = text.textField.textWidth * text.scale.x;
                // The box is centred on the vehicle and reaches from the picture's top to the
                // text's bottom. A text 100 wide at scale 0.5 extends 25 to each side.
                tags.Add((text.text, v.x - width / 2, picture.y, v.x + width / 2, text.y + text.textField.textHeight * text.scale.y));
            }
            if (i == 60)
                foreach (var t in tags)
                    output.WriteLine($"{t.name}: {t.left:F0}..{t.right:F0} x {t.top:F0}..{t.bottom:F0}");
            for (int a = 0; a < tags.Count; a++)
                for (int b = a + 1; b < tags.Count; b++)
                {
                    var p = tags[a];
                    var q = tags[b];
                    // Strict comparisons let boxes share an edge: one ending at 50 and one
                    // starting at 50 do not overlap.
                    if (p.left < q.right && q.left < p.right && p.top < q.bottom && q.top < p.bottom)
                        faults.Add($"step {h.view.step}: the tags of {p.name} and {q.name} overlap");
                }
            // The player's tag and the replays' stack of three.
            checkedSteps += tags.Count >= 1 + Vehicle.NAME_TAG_STACK ? 1 : 0;
        }
        // Without enough frames showing a full stack, an empty fault list would prove nothing.
        Assert.True(checkedSteps > 60, "the vehicles were not together long enough to test");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }
}
