using System;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using System.Xml.Linq;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// How a race's cost grows with the size of its track: a level's track laid end to end N times in one
/// scene (terrain, pieces, pickups and props; the vehicles, the start and the gates stay single), built
/// and stepped through the harness. Each count prints the build's wall time and the steps' parts, so a
/// cost that grows faster than the number of bodies shows as a part whose time per copy climbs.
/// </summary>
internal static class TrackCopies
{
    // What stays single: the vehicles, the start, the gates and the finish a race has one of.
    private static readonly string[] Single = ["Ai", "Player", "StartLight", "Checkpoint"];

    public static int Run(int level, int[] counts, int steps)
    {
        string shipped = vuz.Assets.getText("levels/level" + level + ".oel")
            ?? throw new InvalidOperationException("no level " + level);
        Console.WriteLine($"// level {level}'s track laid end to end, {steps} race steps after the lights");
        foreach (int copies in counts)
        {
            string text = laidEndToEnd(shipped, copies);
            var wall = Stopwatch.StartNew();
            var m = new MeasuredRace();
            var setUp = new RaceSetUp
            {
                level = level,
                stepLimit = 20000,
                sceneText = (id, original) => id.EndsWith("levels/level" + level + ".oel", StringComparison.Ordinal) ? text : original,
            };
            using var h = new RaceHarness(setUp);
            while (h.race is not { levelStarted: true } && h.view.step < setUp.stepLimit)
                h.frameUpdate();
            double buildSeconds = wall.Elapsed.TotalSeconds;
            if (h.race is not { levelStarted: true })
            {
                string? error = h.result.log.Where(static l => l.Level == Skarrow.Platform.Logging.LogLevel.Error).Select(static l => l.Message).FirstOrDefault();
                Console.WriteLine($"// {copies,3} copies: the race did not start: {error ?? "no error logged"}");
                return 1;
            }
            kestrow.KesStepProfile.current = m.profile;
            var racing = Stopwatch.StartNew();
            long from = h.view.step;
            while (h.view.step < from + steps)
            {
                long before = h.view.step;
                long t0 = Stopwatch.GetTimestamp();
                h.frameUpdate();
                if (h.view.step > before)
                    m.profile.endStep(Stopwatch.GetTimestamp() - t0);
                else
                    m.profile.discard();
            }
            kestrow.KesStepProfile.current = null;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// {copies,3} copies: build {buildSeconds:0.00} s, {steps} steps {racing.Elapsed.TotalSeconds:0.00} s;"
                + $" step {RaceStepProfile.summary(m.profile.steps)}; physics {RaceStepProfile.summary(m.profile.physicsMs)};"
                + $" vehicles {RaceStepProfile.summary(m.profile.vehiclesMs)}; members {RaceStepProfile.summary(m.profile.membersMs)};"
                + $" scene {RaceStepProfile.summary(m.profile.sceneMs)}"));
        }
        return 0;
    }

    /// <summary>The level with its track layer's pieces repeated <paramref name="copies"/> times, each a level's width further on.</summary>
    public static string laidEndToEnd(string levelText, int copies)
    {
        XDocument doc = XDocument.Parse(levelText);
        XElement root = doc.Root!;
        XElement widthElement = root.Element("width")!;
        double width = double.Parse(widthElement.Value, CultureInfo.InvariantCulture);
        XElement track = root.Element("track")!;
        XElement[] pieces = track.Elements().Where(static e => !Single.Contains(e.Name.LocalName)
            && (string?)e.Attribute("name") != "finishLine").ToArray();
        for (int copy = 1; copy < copies; copy++)
        {
            foreach (XElement piece in pieces)
            {
                var clone = new XElement(piece);
                // An outline's nodes are written in the level's coordinates, as their owner's position is.
                foreach (XElement placed in clone.DescendantsAndSelf())
                    if (placed.Attribute("x") is { } x)
                        x.Value = (double.Parse(x.Value, CultureInfo.InvariantCulture) + copy * width).ToString(CultureInfo.InvariantCulture);
                if (clone.Attribute("name") is { Value.Length: > 0 } name)
                    name.Value += "_copy" + copy;
                track.Add(clone);
            }
        }
        widthElement.Value = (width * copies).ToString(CultureInfo.InvariantCulture);
        return doc.ToString(SaveOptions.DisableFormatting);
    }
}
