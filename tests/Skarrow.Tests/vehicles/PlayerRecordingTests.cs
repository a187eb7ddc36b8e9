/*
 * Drives a test player on the rig, then checks the recording of the run as bytes and where the
 * finished run is sent. A recording is a header with the starting pose followed by fixed-size
 * samples, and walk rebuilds the poses from it so they can be compared with the poses driven. The
 * saving tests set landings, a finish or race time and handlers on the shared Fakes.on, and then
 * call saveRecording or saveDeathRecording. The handlers write into local lists, so a test can
 * check both which destinations were reached and in what order.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because Fakes.on
/// and KesRegistry are static and shared between them.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerRecordingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own rig
    /// and Dispose undoes its static changes.
    /// </summary>
    private readonly PlayerRig _rig = new();

    public PlayerRecordingTests() => _rig.race.levelStarted = true;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Slot 1000 puts the vehicle at x 1000 + 500 - 70 = 1430. The rig's default slot would put it
    /// at -70, and a negative x is what the respawn case below uses as a value that does not fit.
    /// </summary>
    private TestPlayer player() => _rig.player((s, x, y) => new TestPlayer(s, x, y), x: 1000);

    /// <summary>What a reader holds after each sample: the pose, and the sample as stored.</summary>
    private static List<(int x, int y, int angle, RaceRecordingSample sample)> walk(byte[] bytes)
    {
        RaceRecordingHeader h = RaceRecordingFormat.readHeader(bytes);
        // The header holds the pose before the first sample, so the sums below start from it.
        int x = h.x, y = h.y, a = h.angle;
        var poses = new List<(int, int, int, RaceRecordingSample)>();
        for (int at = RaceRecordingFormat.HEADER_SIZE; at < bytes.Length; at += RaceRecordingFormat.SAMPLE_SIZE)
        {
            RaceRecordingSample s = RaceRecordingFormat.readSample(bytes.AsSpan(at, 8));
            // A crashed sample stores the pose itself and replaces the running sum, while any
            // other stores differences. From x 1430, a sample with dx 12 gives 1442, and a crashed
            // sample with x 1300 then gives 1300 whatever came before.
            if (s.crashed)
                (x, y, a) = (s.x, s.y, s.angle);
            else
                (x, y, a) = (x + s.dx, y + s.dy, a + s.angleStep);
            poses.Add((x, y, a, s));
        }
        return poses;
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("random")]
    public void A_run_reads_back_as_driven_one_sample_every_six_race_steps_whatever_the_frames(string frames)
    {
        TestPlayer p = player();
        // The frame pattern changes only how race steps are grouped. The expectations below are
        // the same for all three rows, which is what shows that sampling follows steps and not
        // frames.
        RecordedRun run = RecordedRun.drive(_rig, p, RecordedRun.pattern(frames));

        // A sample falls on every sixth race step after the first, however the steps were grouped into frames.
        Assert.Equal(Enumerable.Range(1, (RecordedRun.STEPS - 1) / 6).Select(k => 6 * k), run.sampleSteps);
        // A header of 24 bytes and 8 bytes a sample: ten samples would make 24 + 80 = 104 bytes.
        Assert.Equal(24 + 8 * run.sampleSteps.Count, run.bytes.Length);
        RaceRecordingHeader h = RaceRecordingFormat.readHeader(run.bytes);
        Assert.Equal((run.bytes.Length, 16, 60000), (h.size, h.vehicle, h.time));
        // The header pose is that of step 0, which has no sample of its own.
        Assert.Equal((run.poses[0].x, run.poses[0].y, run.poses[0].angle), (h.x, h.y, h.angle));

        var read = walk(run.bytes);
        for (int k = 0; k < read.Count; k++)
        {
            // Poses are indexed by race step and samples by their order, so sampleSteps
            // translates: sample 0 is compared with the pose at step 6.
            RunPose truth = run.poses[run.sampleSteps[k]];
            // The comparison is exact because poses are sums of differences: an error of one unit
            // in a sample would carry into the later poses until a crashed sample set them anew.
            Assert.True((truth.x, truth.y, truth.angle) == (read[k].x, read[k].y, read[k].angle),
                "sample " + k + ": driven " + truth + ", read " + read[k]);
            RaceRecordingSample s = read[k].sample;
            if (!s.crashed)
                Assert.Equal((truth.accelerating, truth.braking, truth.turboing), (s.accelerating, s.braking, s.turbo));
        }

        // The respawn is the one crashed sample; the jump just before it shows once, in the motion sample after it.
        int crash = read.FindIndex(r => r.sample.crashed);
        // Collecting every crashed index also catches a second crashed sample. If there were none,
        // crash would be -1 and the empty list would fail to match it.
        Assert.Equal(new[] { crash }, read.Select((r, i) => (r, i)).Where(t => t.r.sample.crashed).Select(t => t.i));
        Assert.Equal(run.sampleSteps.FindIndex(j => j > RecordedRun.RESPAWN_JUMP_STEP), crash);
        int firstJump = run.sampleSteps.FindIndex(j => j > RecordedRun.JUMP_STEP);
        Assert.Equal(new[] { firstJump, crash + 1 }, read.Select((r, i) => (r, i)).Where(t => t.r.sample.jump).Select(t => t.i));

        // Motion of both signs: forwards and backwards, up after the jump and down onto the ground.
        var motion = read.Where(r => !r.sample.crashed).Select(r => r.sample).ToList();
        // The y axis points down, so a negative vy is upward motion. Velocity and difference are
        // checked on the same sample, so their signs must agree.
        Assert.Contains(motion, s => s.vx > 100 && s.dx > 0);
        Assert.Contains(motion, s => s.vx < -10 && s.dx < 0);
        Assert.Contains(motion, s => s.vy < -100 && s.dy < 0);
        Assert.Contains(motion, s => s.vy > 100 && s.dy > 0);
        Assert.Contains(motion, s => s.turbo);
        Assert.Contains(motion, s => s.braking);
    }

    [Theory]
    [InlineData("respawn", -5.0, 0.0)]
    [InlineData("step", 2100.0, 0.0)]
    public void A_value_that_does_not_fit_marks_the_run_not_valid_with_one_warning(string kind, double dx, double dy)
    {
        TestPlayer p = player();
        _rig.step(20);
        p.setLandings(1);
        // The run is valid up to here, so the false result further down comes from the move alone.
        Assert.True(p.isRecordingValid(60000));
        using var log = LogCapture.Start();
        Body b = p.mainBody!.body!;
        if (kind == "respawn")
        {
            // In this case dx is the x position itself, -5, and dy is not used. In the other case
            // dx is an offset from where the body is, a leap of 2100 between samples.
            p.setxya(new Vec2(dx, b.position.y), 0);
            p.markRecordingCrashed();
        }
        else
        {
            p.setxya(new Vec2(b.position.x + dx, b.position.y + dy), 0);
        }
        // Taken after the move but before any step. Recording must stop at the value that does not
        // fit, so the size is still the same after thirty more steps.
        int size = p.recordingSize;
        _rig.step(30);
        Assert.False(p.isRecordingValid(60000));
        Assert.Equal(size, p.recordingSize);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("race recording cannot hold"));

        var uploads = new List<string>();
        // With the chance at 100 the draw cannot be what holds the upload back, so an empty list
        // shows that the invalid recording did.
        Fakes.on.RecordingUploadChance = () => 100;
        Fakes.on.MultiplayerSet = r => uploads.Add("upload");
        Fakes.on.LeaderboardRaceFinished = r => uploads.Add("leaderboard");
        p.finishTime = 60000;
        p.saveRecording();
        Assert.Empty(uploads);
    }

    /// <summary>
    /// Both limits are exclusive: 5000 and 180000 fail while 5001 and 179999 pass. The last row has
    /// a time well inside them and fails only for its zero landings.
    /// </summary>
    [Theory]
    [InlineData(5000, 1, false)]
    [InlineData(5001, 1, true)]
    [InlineData(179999, 1, true)]
    [InlineData(180000, 1, false)]
    [InlineData(60000, 0, false)]
    public void Only_runs_between_five_seconds_and_three_minutes_that_landed_are_valid(int time, int landings, bool valid)
    {
        TestPlayer p = player();
        _rig.step(10);
        p.setLandings(landings);
        Assert.Equal(valid, p.isRecordingValid(time));
    }

    [Fact]
    public void A_lobby_finish_is_offered_to_the_leaderboard_and_uploaded_at_the_servers_chance()
    {
        TestPlayer p = player();
        _rig.race.levelCrc32 = 77;
        PlayerRig.save("player.level", 9);
        _rig.step(40);
        p.setLandings(1);
        p.finishTime = 42016;
        var heard = new List<(string what, RunUpload run)>();
        Fakes.on.MultiplayerSet = r => heard.Add(("upload", r));
        Fakes.on.LeaderboardRaceFinished = r => heard.Add(("leaderboard", r));
        // RunSaved passes only the text, so it is wrapped in an otherwise blank RunUpload to fit
        // the list; only its name and text mean anything.
        Fakes.on.RunSaved = text => heard.Add(("saved", new RunUpload(0, 0, 0, 0, 0, 0, "", text)));

        // Chance 0 rules the upload out and 100 makes it certain, so neither half of the test
        // depends on a random draw.
        Fakes.on.RecordingUploadChance = () => 0;
        p.saveRecording();
        Assert.Equal(new[] { "leaderboard", "saved" }, heard.Select(h => h.what));
        RunUpload run = heard[0].run;
        Assert.Equal(run.recording, p.savedRecording);
        Assert.Equal((9, 16, 42016, 77, p.vehicleCrc32), (run.level, run.vehicle, run.time, run.levelCrc32, run.vehicleCrc32));
        // The upload carries the recording as encoded text, so it is decoded before its layout and
        // the finish time in its header can be read.
        byte[] bytes = KesBytesEncryption.decode(run.recording)!;
        Assert.Null(RaceRecordingFormat.layoutProblem(bytes));
        Assert.Equal(42016, RaceRecordingFormat.readHeader(bytes).time);

        heard.Clear();
        Fakes.on.RecordingUploadChance = () => 100;
        p.saveRecording();
        Assert.Equal(new[] { "upload", "leaderboard", "saved" }, heard.Select(h => h.what));
    }

    [Fact]
    public void A_run_that_never_landed_is_neither_uploaded_nor_offered()
    {
        TestPlayer p = player();
        _rig.step(40);
        // The finish time is within the limits and the chance is 100, which leaves the missing
        // landing as the reason nothing is heard, not even the local save.
        p.setLandings(0);
        p.finishTime = 42016;
        var heard = new List<string>();
        Fakes.on.RecordingUploadChance = () => 100;
        Fakes.on.MultiplayerSet = _ => heard.Add("upload");
        Fakes.on.LeaderboardRaceFinished = _ => heard.Add("leaderboard");
        Fakes.on.RunSaved = _ => heard.Add("saved");
        p.saveRecording();
        Assert.Empty(heard);
    }

    /// <summary>
    /// Ten items at 1000 each change the time by 10000: type 2 takes it off 60000, type 4 adds it,
    /// and type 1 leaves the time alone.
    /// </summary>
    [Theory]
    [InlineData(2, 50000)]
    [InlineData(4, 70000)]
    [InlineData(1, 60000)]
    public void A_live_event_finish_is_saved_with_the_item_adjusted_time_and_sent(int type, int saved)
    {
        TestPlayer p = player();
        Fakes.on.LiveEventActive = () => true;
        Fakes.on.LiveEventType = () => type;
        Fakes.on.LiveEventItemValue = () => 1000;
        _rig.race.itemCount = 10;
        _rig.step(40);
        p.setLandings(1);
        p.finishTime = 60000;
        int best = RaceRecordingFormat.NO_FINISH_TIME;
        var heard = new List<string>();
        Fakes.on.LiveEventBestTime = () => best;
        Fakes.on.LiveEventSetBestTime = t => best = t;
        // Both the time beside the recording and the one inside its header are noted, since the
        // adjusted time has to reach both.
        Fakes.on.LiveEventSave = r => heard.Add("save " + r.time + " " + RaceRecordingFormat.readHeader(KesBytesEncryption.decode(r.recording)).time);
        Fakes.on.LiveEventSend = () => heard.Add("send");
        // These two handlers are set so that the expected list proves an event run goes to neither
        // place, even with the upload chance at 100.
        Fakes.on.LeaderboardRaceFinished = _ => heard.Add("leaderboard");
        Fakes.on.RecordingUploadChance = () => 100;
        Fakes.on.MultiplayerSet = _ => heard.Add("upload");
        p.saveRecording();
        Assert.Equal(new[] { "save " + saved + " " + saved, "send" }, heard);
        Assert.Equal(saved, best);

        // A slower run than the event's best is not sent again.
        heard.Clear();
        // The adjusted times become 80000, 100000 and 90000, each slower than the best of 50000,
        // 70000 or 60000 stored by the first save.
        p.finishTime = 90000;
        p.saveRecording();
        Assert.Empty(heard);
    }

    [Fact]
    public void A_crash_out_of_a_live_event_is_saved_once_as_a_run_without_a_finish_when_it_lasted_longest()
    {
        TestPlayer p = player();
        Fakes.on.LiveEventActive = () => true;
        _rig.step(40);
        p.setLandings(1);
        // 30000 beats the longest of 20000, so the crash is saved and SetLongestDeathTime raises
        // the limit that the next call is measured against.
        _rig.race.raceTime = 30000;
        int longest = 20000;
        var heard = new List<int>();
        Fakes.on.LongestDeathTime = () => longest;
        Fakes.on.SetLongestDeathTime = t => longest = t;
        Fakes.on.LiveEventSave = r =>
        {
            Assert.Equal(RaceRecordingFormat.NO_FINISH_TIME, RaceRecordingFormat.readHeader(KesBytesEncryption.decode(r.recording)).time);
            heard.Add(r.time);
        };
        p.saveDeathRecording();
        Assert.Equal(new[] { RaceRecordingFormat.NO_FINISH_TIME }, heard);
        Assert.Equal(30000, longest);

        // Not longer than the longest uploaded, or the player already finished in the event: nothing.
        p.saveDeathRecording();
        _rig.race.raceTime = 40000;
        Fakes.on.LiveEventBestTime = () => 55000;
        p.saveDeathRecording();
        Assert.Single(heard);
    }
}
