using System;
using System.Globalization;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Xunit;

namespace Skarrow.Tests.race;

/// <summary>
/// The place badge is seen whole for the whole race: below the minimap bar and inside the window, on
/// every level, with the starting vehicle and with the tallest one.
/// </summary>
[Collection(Skarrow.Tests.gamekit.GamekitCollection.Name)]
public sealed class PlaceBadgeViewTests
{
    /// <summary>The starting vehicle and the big monster truck, the tallest of the fleet.</summary>
    private static readonly int[] Vehicles = [16, 12];

    /// <summary>How much race time each level is watched for, ms.</summary>
    private const int RaceTime = 25000;

    /// <summary>Rounding room at the window's edges, pixels.</summary>
    private const double Slack = 1e-6;

    [Fact]
    public void ThePlaceBadgeStaysBelowTheMinimapBarAndInsideTheWindowOnEveryLevel()
    {
        string all = string.Join("", Enumerable.Range(1, 28).SelectMany(static level => Vehicles.Select(v => watchBadge(level, v))));
        Assert.True(all.Length == 0, all);
    }

    /// <summary>One race, the badge checked after every drawn frame of the race; the first fault, or nothing.</summary>
    private static string watchBadge(int level, int vehicle)
    {
        const int width = 1280, height = 720;
        string fault = "";
        using var h = new RaceHarness(new RaceSetUp
        {
            level = level,
            vehicle = vehicle,
            input = new DrivingPolicy().input(),
            width = width,
            height = height,
        });
        h.runUntil(v =>
        {
            if (v.race is not { levelStarted: true, racePosition: { } badge } r || r.levelFinished || fault.Length > 0)
                return fault.Length > 0 || v.raceTime > RaceTime;
            // Placed where it would be drawn with the camera as it stands now (the last frame drew it with the camera before this step's move).
            badge.draw();
            var bar = (KesSprite)KesRegistry.inGameUiCreateObjects!.getObject("uiMiniMap")!;
            (double left, double top, double right, double bottom) = drawn(badge);
            // Past the finish line the bar has gone with the rest of the interface.
            double barBottom = bar.alive ? drawn(bar).bottom : 0;
            if (top < barBottom - Slack || left < -Slack || right > width + Slack || bottom > height + Slack)
                fault = string.Create(CultureInfo.InvariantCulture,
                    $"level {level}, vehicle {vehicle}, {v.raceTime} ms: the badge spans x {left:F0}..{right:F0}, y {top:F0}..{bottom:F0} under a bar ending at y {barBottom:F0}\n");
            return fault.Length > 0 || v.raceTime > RaceTime;
        });
        return fault;
    }

    /// <summary>The window rectangle a sprite is drawn in through its camera (its picture scales about its centre).</summary>
    private static (double left, double top, double right, double bottom) drawn(KesSprite s)
    {
        KesCamera camera = s.mainCamera!;
        double z = s.drawZoom(camera);
        double cx = camera.x + camera.width / 2.0 + z * (s.x - camera.scroll.x * s.scrollFactor.x + s.origin.x - camera.width / 2.0);
        double cy = camera.y + camera.height / 2.0 + z * (s.y - camera.scroll.y * s.scrollFactor.y + s.origin.y - camera.height / 2.0);
        double hw = z * s.width * s.scale.x / 2, hh = z * s.height * s.scale.y / 2;
        return (cx - hw, cy - hh, cx + hw, cy + hh);
    }
}
