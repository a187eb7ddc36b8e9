/*
 * Follows a minimap marker from the layout's pool to its retirement. An object that qualifies
 * takes a free marker by name on a draw once the layout exists, moves it on later draws, and gives
 * it up through disableMiniMap. The tests therefore build the layout with CountedRig.ui after the
 * level and call draw by hand, since binding depends on draws. The finish at x 2000 sets the scale
 * that turns a level position into an offset on the bar.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.track;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Which counted objects take a minimap marker, how a marker is bound, moved and retired, and a layout short of markers.</summary>
[Collection(GamekitCollection.Name)]
public sealed class MarkerTests : IDisposable
{
    private CountedRig? _rig;

    public void Dispose()
    {
        // The rig resets the fakes too, but if its constructor throws, _rig is still null and only
        // the next line clears them.
        _rig?.Dispose();
        Fakes.reset();
    }

    /// <summary>
    /// The order matters to the shortage test: drawn as plain, can, person, the last is the one
    /// left without a marker.
    /// </summary>
    private static string objects(double canX = 400) =>
        TrackRig.finish(2000)
        + CountedRig.box("MissionObject", "plain", 200, 200, "mission")
        + CountedRig.box("TrashCan", "can", canX, 200, "trashCan")
        + CountedRig.box("People", "person", 600, 200, "people");

    /// <summary>
    /// A target counts only while a mission is active, as the third row shows, and a target with no
    /// object in the level leaves just the plain one.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, "plain")]
    [InlineData(false, "TrashCan", true, "plain can")]
    [InlineData(false, "TrashCan", false, "plain")]
    [InlineData(false, "Crate", true, "plain")]
    [InlineData(true, "", false, "plain can person")]
    public void MarkersGoToTheMissionsTargetClassAndPlainObjectsOnlyAndToEveryObjectInALiveEvent(bool live, string target,
        bool mission, string marked)
    {
        CountedRig r = _rig = new CountedRig(objects(), live, target, mission);
        // As many markers as objects, so a missing marker means the object doesn't qualify and not
        // that the pool ran out.
        r.ui(3);
        string[] names = { "plain", "can", "person" };
        foreach (string n in names)
            r.track.drawn<MissionObject>(n).draw();
        Assert.Equal(marked, string.Join(" ", names.Where(n => r.get<MissionObject>(n).miniMapObject != null)));
        // The flag must agree with the bound marker, because retiring and the level check go by
        // the flag.
        Assert.Equal(marked, string.Join(" ", names.Where(n => r.get<MissionObject>(n).showOnMiniMap)));
    }

    [Fact]
    public void AMarkerIsTakenOnTheFirstDrawAfterTheLayoutExistsAndFirstMovedOnTheNext()
    {
        CountedRig r = _rig = new CountedRig(objects());
        var plain = r.track.drawn<MissionObject>("plain");
        // With no layout yet the draw binds nothing, and it must not give up for good, as the
        // layout is built after the level.
        plain.draw();
        Assert.Null(plain.miniMapObject);

        KesCreateObjects ui = r.ui(2);
        plain.draw();
        MiniMapObject marker = Assert.IsType<MiniMapObject>(plain.miniMapObject);
        // Renaming a taken marker is what keeps it from being found again: the next search for
        // "uiMiniMapObject" returns the following free one, as the last assertion checks.
        Assert.Equal("uiMiniMapObjectUsed", marker.name);
        // The marker stays hidden until it has a position, so it doesn't show at the layout's
        // starting point for a frame.
        Assert.False(marker.visible);
        Assert.False(marker.placed);

        double start = marker.x;
        plain.draw();
        Assert.True(marker.visible);
        // Level x 0 where the layout put the marker, the finish (x 2000) at 88 % of the 300-wide bar.
        Assert.Equal(start + plain.x / (2000 / 264.0), marker.x, 6);
        Assert.Same(ui.getObject("uiMiniMapObject"), ui.objects!.OfType<MiniMapObject>().Last());
    }

    /// <summary>
    /// The finish lies at 264 px, so position 1000 of 2000 gives 132 px and place 0.5. Before the
    /// start the offset is held at 0 and past the finish at 264. The marker disappears only beyond
    /// 12000, which is 10000 past the finish.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, 0, true)]
    [InlineData(1000, 132, 0.5, true)]
    [InlineData(2500, 264, 1, true)]
    [InlineData(12000, 264, 1, true)]
    [InlineData(12001, 264, 1, false)]
    public void PositionsArePinnedAtBothEndsAndHiddenFarPastTheFinish(double position, double offset, double place, bool visible)
    {
        CountedRig r = _rig = new CountedRig(objects());
        var marker = (MiniMapObject)r.ui(1).getObject("uiMiniMapObject")!;
        double start = marker.x;
        // The call both moves the marker and returns its place from 0 to 1, so it comes before the
        // checks on x and visible.
        Assert.Equal(place, marker.updatePosition(position), 6);
        Assert.Equal(start + offset, marker.x, 6);
        Assert.Equal(visible, marker.visible);
    }

    [Fact]
    public void RetiringTwiceShowsTheLiveEventEffectOnceAndKillsTheMarker()
    {
        CountedRig r = _rig = new CountedRig(objects(), live: true);
        int shown = 0;
        Fakes.on.LiveEventActive = static () => true;
        // Reads of the event type stand in for the effect: one read is taken as one effect shown.
        Fakes.on.LiveEventType = () =>
        {
            shown++;
            return 1;
        };
        r.player(-400);
        r.ui(3);
        var can = r.track.drawn<MissionObject>("can");
        can.draw();
        MiniMapObject marker = can.miniMapObject!;
        can.disableMiniMap();
        // The second call must change nothing, as an object can be retired by more than one event.
        can.disableMiniMap();
        Assert.Equal(1, shown);
        Assert.False(marker.alive);
        Assert.False(can.showOnMiniMap);
    }

    [Fact]
    public void ALayoutShortOfMarkersIsReportedOnceNamingTheLevelAndTheObjectGoesWithoutOne()
    {
        using var log = LogCapture.Start();
        CountedRig r = _rig = new CountedRig(objects(), live: true);
        r.ui(2);
        string[] names = { "plain", "can", "person" };
        // The object without a marker meets the shortage again on each of five frames, yet a
        // single error may be logged.
        for (int frame = 0; frame < 5; frame++)
            foreach (string n in names)
                r.track.drawn<MissionObject>(n).draw();
        var errors = log.Lines.Where(l => l.Message.Contains("ERROR: Not enough MiniMapObjects")).ToList();
        Assert.Equal(LogLevel.Error, Assert.Single(errors).Level);
        Assert.Contains(r.scene.completed[0]!.fileName, errors[0].Message);
        Assert.NotNull(r.get<MissionObject>("plain").miniMapObject);
        Assert.NotNull(r.get<MissionObject>("can").miniMapObject);
        var person = r.get<MissionObject>("person");
        Assert.Null(person.miniMapObject);
        // It still counts and retires as the others do.
        Assert.True(person.showOnMiniMap);
        // Retiring must work with no marker bound, so the null miniMapObject may not stop the flag
        // from being cleared.
        person.disableMiniMap();
        Assert.False(person.showOnMiniMap);
    }
}
