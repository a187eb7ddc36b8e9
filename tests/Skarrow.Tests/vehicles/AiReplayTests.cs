/*
 * Tests how an Ai opponent replays a recorded run: its pose against the recorded one, its speed
 * under difficulty and catch-up, its finish, name tag and overtaking sounds. RecordingBytes builds
 * recordings of a known shape through the RaceRecordingFormat writers, so a test can state how
 * many samples there are and how far they go. Tests of header values and settings use an Ai
 * without a state, while those of motion add one to a PlayerRig and step it. Timing rests on six
 * steps to a sample at sixty steps a second, and on the last sample not being replayed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Recording bytes written sample by sample, for replays of a known shape.</summary>
internal sealed class RecordingBytes
{
    private readonly List<byte> _bytes = new();

    public RecordingBytes(int vehicle = 16, int paintJob = 1, int time = 30000, int lastDynamicCollisionFrame = 0,
        int x = 1000, int y = 200, int angle = 0)
    {
        var header = new byte[24];
        RaceRecordingFormat.writeHeader(header, 0, vehicle, paintJob, time, lastDynamicCollisionFrame);
        // The first sample holds an absolute position and goes into the ten header bytes from
        // offset 14 on; motions then give differences from there.
        RaceRecordingFormat.tryWriteFirstSample(header.AsSpan(14), x, y, angle);
        _bytes.AddRange(header);
    }

    /// <summary>
    /// Appends one eight-byte sample and returns the builder for chaining. The position is a
    /// difference from the sample before, and a value the format refuses fails the test here and
    /// not later in the replay.
    /// </summary>
    public RecordingBytes motion(int dx, int dy = 0, int vx = 0, int vy = 0, bool accelerating = true, bool jump = false, int angleStep = 0)
    {
        var s = new byte[8];
        Assert.True(RaceRecordingFormat.tryWriteMotion(s, vx, vy, false, accelerating, false, jump, dx, dy, angleStep));
        _bytes.AddRange(s);
        return this;
    }

    /// <summary>
    /// The velocity matches the distance: a sample spans six steps, or 0.1 s, so a dx of 5 means 50
    /// units a second.
    /// </summary>
    public RecordingBytes motions(int count, int dx)
    {
        for (int i = 0; i < count; i++)
            motion(dx, vx: dx * 10);
        return this;
    }

    /// <summary>
    /// Unlike a motion, a crash sample takes the absolute place where the run resumes.
    /// </summary>
    public RecordingBytes crash(int x, int y, int angle = 0)
    {
        var s = new byte[8];
        Assert.True(RaceRecordingFormat.tryWriteCrashed(s, angle, x, y));
        _bytes.AddRange(s);
        return this;
    }

    /// <summary>
    /// The total length goes into the first four bytes at the end, when the number of samples is
    /// known: three motions give 24 + 3 * 8 = 48. It is written to a copy, so the builder can go on
    /// growing.
    /// </summary>
    public byte[] bytes()
    {
        byte[] b = _bytes.ToArray();
        BitConverter.TryWriteBytes(b.AsSpan(0, 4), b.Length);
        return b;
    }
}

[Collection(GamekitCollection.Name)]
public sealed class AiReplayTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so the save made there comes after the rig's own
    /// set-up. xUnit makes a new instance for each test case, which gives each its own rig.
    /// </summary>
    private readonly PlayerRig _rig = new();

    public AiReplayTests()
    {
        // An experienced player at the middle difficulty: replays run at exactly their own speed.
        PlayerRig.save("player.multiplayer.played", 20);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>The rig's vehicle with its wheels on rigid "pivot" joints, as the replayed fleet keeps them, and a name tag that is text.</summary>
    private static string replayScene() => PlayerRig.scene()
        .Replace("name=\"axle", "name=\"pivot\" was=\"axle")
        .Replace("<t className=\"KesSprite\" name=\"uiMultiplayerNameText\" x=\"0\" y=\"-80\"/>",
            "<t className=\"KesText\" name=\"uiMultiplayerNameText\" x=\"0\" y=\"-80\" width=\"100\" height=\"20\" text=\":\"/>");

    /// <summary>
    /// Builds an Ai in the rig's race. The scene is put into the assets first, as the vehicle is
    /// built from it, and the check on vehicleScene stops a test whose vehicle did not come up.
    /// </summary>
    private Ai ai(byte[]? bytes, string powerups = "", string name = "Ghost [7]")
    {
        _rig.vehicles.rig.assets["vehicles/vehicle16.oel"] = replayScene();
        var a = new Ai(_rig.state, powerups, bytes, "id1", "gb", name, 3, 0, 0, "en", -1);
        _rig.state.add(a);
        a.created();
        Assert.NotNull(a.vehicleScene);
        return a;
    }

    private static Ai unbuilt(byte[]? bytes) => new(null, "", bytes, "", "", "", 0, 0, 0, "en", -1);

    /// <summary>
    /// Timers are advanced by hand after each rig step, by a sixtieth of a second, so delays can be
    /// counted in steps.
    /// </summary>
    private void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _rig.step();
            Gk.timers.update(1 / 60.0);
        }
    }

    private static Vec2 position(Vehicle v) => v.mainBody!.body!.position;

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("random")]
    public void The_ghost_follows_the_recorded_run_through_the_jump_and_the_respawn(string frames)
    {
        // The same rig records the run and then replays it, so the player is taken out in between
        // and leaves the ghost alone on the track.
        _rig.race.levelStarted = true;
        TestPlayer p = _rig.player((s, x, y) => new TestPlayer(s, x, y), x: 1000);
        RecordedRun run = RecordedRun.drive(_rig, p, RecordedRun.pattern(frames));
        _rig.state.remove(p, true);
        p.destroy();

        _rig.race.levelStarted = false;
        Ai ghost = ai(run.bytes);
        Assert.Equal(1.0, ghost.recordingSpeed);
        step(30);
        RunPose first = run.poses[0];
        Assert.Equal(first.x, position(ghost).x, 0.01);
        Assert.Equal(first.y, position(ghost).y, 0.01);

        _rig.race.levelStarted = true;
        int samples = run.sampleSteps.Count;
        // The first sample taken after the respawn jump is the crash sample. With none found it is
        // -1, and 6 * -1 matches no step of the loop below.
        int crash = RaceRecordingFormat.sampleCount(run.bytes.Length) > 0
            ? run.sampleSteps.FindIndex(j => j > RecordedRun.RESPAWN_JUMP_STEP) : -1;
        // Every sample but the last is replayed: sample k - 1's pose is reached 6 k steps into the race.
        for (int j = 0; j < 6 * (samples - 1); j++)
        {
            step();
            // Poses are compared once per sample: with the crash at sample 4, step 24 is held
            // against the recorded pose of step 30.
            if (j % 6 != 0)
                continue;
            // A crashed sample puts the ghost on its respawn point from the start of its span.
            RunPose truth = j == 6 * crash ? run.poses[j + 6] : run.poses[j];
            Body b = ghost.mainBody!.body!;
            Assert.True(Math.Abs(b.position.x - truth.x) <= 1 && Math.Abs(b.position.y - truth.y) <= 1
                && Math.Abs(b.rotation * 100 - truth.angle) <= 1,
                "step " + j + ": recorded " + truth + ", replayed " + b.position + " " + b.rotation);
        }
        // 50 samples would give 6 * 49 = 294 steps in the loop; the replay ends on the step after
        // them.
        Assert.False(ghost.recordingFinished);
        step();
        Assert.True(ghost.recordingFinished, "the samples ran out after the last but one");
    }

    /// <summary>
    /// 3 is the last value kept and 4 the first replaced; 0x1F shows that the byte is not cut down
    /// to its low two bits, which would give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(8, 1)]
    [InlineData(0x1F, 1)]
    public void The_paint_byte_keeps_0_to_3_and_makes_anything_else_1(int stored, int paintJob)
    {
        Ai a = unbuilt(new RecordingBytes(paintJob: stored).motions(3, 5).bytes());
        Assert.Equal(paintJob, a.paintJob);
        Assert.Equal(16, a.type);
    }

    [Fact]
    public void Without_a_recording_it_stands_where_it_was_put_as_a_random_vehicle()
    {
        Ai a = unbuilt(null);
        Assert.InRange(a.type, 1, 16);
        Assert.InRange(a.paintJob, 1, 3);
        Assert.Equal(0, a.recordingTime);
    }

    [Fact]
    public void The_entrys_powerups_set_their_flags_and_other_numbers_none()
    {
        var a = new Ai(null, "1-7-12-13-x", null, "", "", "", 0, 0, 0, "en", -1);
        Assert.True(a.powerupCashMagnet && a.powerupTurboStart && a.powerupAirDrop);
        Assert.False(a.powerupSuperTurbo || a.powerupAirJump || a.powerupSuperBrakes);
    }

    /// <summary>
    /// The upper speeds grow with a share of 0.5 + played / 22, so no races give 1 + 0.1 * 0.5 =
    /// 1.05 and ten give about 1.095. A negative count is taken as 0, and at 11 catch-up is off.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 1.05, 0.6, 0.9)]
    [InlineData(10, false, true, 1.0 + 0.1 * (0.5 + 10 / 22.0), 0.5 + 0.2 * (0.5 + 10 / 22.0), 0.7 + 0.4 * (0.5 + 10 / 22.0))]
    [InlineData(-3, false, true, 1.05, 0.6, 0.9)]
    [InlineData(11, false, false, 1, 1, 1)]
    [InlineData(0, true, false, 1, 1, 1)]
    public void Catch_up_opens_up_with_races_played_and_stops_after_ten_or_in_a_live_event(int played, bool liveEvent,
        bool catchup, double infrontMax, double behindMax, double nearMax)
    {
        PlayerRig.save("player.multiplayer.played", played);
        Fakes.on.LiveEventActive = () => liveEvent;
        Ai a = unbuilt(new RecordingBytes().motions(3, 5).bytes());
        a.initCatchup();
        Assert.Equal(catchup, a.catchupEnabled);
        if (!catchup)
            return;
        Assert.Equal((1.0, 0.5, 0.7), (a.catchupPlayerInfrontMinSpeed, a.catchupPlayerBehindMinSpeed, a.catchupMinSpeed));
        Assert.Equal(infrontMax, a.catchupPlayerInfrontMaxSpeed, 9);
        Assert.Equal(behindMax, a.catchupPlayerBehindMaxSpeed, 9);
        Assert.Equal(nearMax, a.catchupMaxSpeed, 9);
        Assert.Equal(1.0, a.recordingSpeed);
    }

    /// <summary>
    /// The three speeds lie on 0.8 + 0.4 * difficulty / 100, and a live event fixes the speed at 1.
    /// Catch-up is off here because the constructor saved 20 races played, which is over ten.
    /// </summary>
    [Theory]
    [InlineData(50, false, 1.0)]
    [InlineData(100, false, 1.2)]
    [InlineData(0, false, 0.8)]
    [InlineData(100, true, 1.0)]
    public void Without_catch_up_the_replay_runs_at_the_servers_difficulty_speed(double difficulty, bool liveEvent, double speed)
    {
        Fakes.on.DifficultyLevel = () => difficulty;
        Fakes.on.LiveEventActive = () => liveEvent;
        Ai a = unbuilt(new RecordingBytes().motions(3, 5).bytes());
        a.initCatchup();
        Assert.Equal(speed, a.recordingSpeed);
        Assert.Equal(speed, a.baseSpeed);
    }

    [Fact]
    public void After_the_players_finish_the_speed_eases_to_1_by_a_sixtieth_of_the_gap()
    {
        Fakes.on.DifficultyLevel = () => 100;
        _rig.race.levelStarted = true;
        Ai a = ai(new RecordingBytes().motions(200, 5).bytes());
        step(3);
        Assert.Equal(1.2, a.recordingSpeed, 12);
        _rig.race.timeOut = true;
        step();
        // The gap is -0.2, so one step takes off 0.2 / 60 and leaves about 1.1967.
        Assert.Equal(1.2 + (1 - 1.2) / 60, a.recordingSpeed, 12);
        Assert.Equal(1, a.recordingTargetSpeed);
    }

    /// <summary>
    /// The recording's last contact is at frame 100: 90 steps stay at exactly 1, and 20 more go
    /// past it. The player starts 3000 units ahead, so the distance calls for catching up as soon
    /// as that is allowed.
    /// </summary>
    [Fact]
    public void Catch_up_waits_for_the_runs_last_moving_contact_and_then_follows_a_far_player()
    {
        PlayerRig.save("player.multiplayer.played", 0);
        _rig.race.levelStarted = true;
        TestPlayer p = _rig.player((s, x, y) => new TestPlayer(s, x, y), x: 4000);
        Ai a = ai(new RecordingBytes(lastDynamicCollisionFrame: 100, x: 1000, y: 200).motions(200, 2).bytes());
        Assert.True(a.catchupEnabled);
        KesRegistry.recordingSyncFrame = 0;
        for (int i = 0; i < 90; i++)
        {
            step();
            Assert.Equal(1.0, a.recordingSpeed);
        }
        Assert.False(a.catchingUp);
        step(20);
        Assert.True(a.catchingUp, "the player is " + (position(p) - position(a)).length + " away");
        // Behind the player: the target comes from the in-front range.
        Assert.InRange(a.recordingTargetSpeed, 1.0, a.catchupPlayerInfrontMaxSpeed);
    }

    [Fact]
    public void A_run_without_a_finish_is_parked_beyond_the_line_after_its_samples_and_never_stands()
    {
        _rig.race.levelStarted = true;
        var line = new GkObject(3000, 150, 10, 10);
        _rig.race.finishLine = line;
        Ai a = ai(new RecordingBytes(time: RaceRecordingFormat.NO_FINISH_TIME).motions(8, 5).bytes());
        // Eight samples: the seventh (index 6) is the last read, in steps 36 to 41.
        step(6 * 7);
        Assert.False(a.recordingFinished);
        step();
        Assert.True(a.recordingFinished);
        Assert.False(a.crossedFinishLine);
        // 0.2 s from the step the samples ran out in.
        step(10);
        Assert.False(a.crossedFinishLine);
        // Counting the step that ran out of samples this is the twelfth, and 12 / 60 is the 0.2 s.
        step();
        Assert.True(a.crossedFinishLine);
        Assert.Empty(_rig.race.standings);
        Assert.Equal(3000 + Ai.FINISHED_WRECK_DISTANCE, position(a).x, 0);
        a.finishLineReached();
        Assert.Empty(_rig.race.standings);
    }

    [Theory]
    [InlineData(true, 25000)]
    [InlineData(false, 40000)]
    public void A_finished_replay_stands_at_its_recorded_time_in_a_live_event_else_at_the_race_time(bool liveEvent, int standing)
    {
        Fakes.on.LiveEventActive = () => liveEvent;
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 40000;
        Ai a = ai(new RecordingBytes(time: 25000).motions(8, 5).bytes());
        a.finishLineReached();
        a.finishLineReached();
        Assert.Equal(new[] { new AiStanding("Ghost [7]", "en", standing, false) }, _rig.race.standings);
    }

    [Fact]
    public void An_overtaking_sound_is_never_the_one_any_opponent_played_last()
    {
        // The last sound is remembered across opponents and building a new one clears it, so
        // nothing left by an earlier test can silence the first 3.
        unbuilt(null);
        var played = new List<string?>();
        // A repeat gives null, and so do 0 and 8; the 3 after the two 5s plays again because
        // another sound came between.
        foreach (int n in new[] { 3, 3, 5, 5, 3, 7, 0, 8 })
            played.Add(Opponent.takeOvertakeSound(n));
        Assert.Equal(new[] { "overtake3", null, "overtake5", null, "overtake3", "overtake7", null, null }, played);
        // A new opponent starts the race afresh.
        unbuilt(null);
        Assert.Equal("overtake7", Opponent.takeOvertakeSound(7));
    }

    [Fact]
    public void The_name_shows_at_the_start_and_the_picture_eleven_steps_later()
    {
        Ai a = ai(new RecordingBytes().motions(200, 2).bytes());
        var text = (KesText)a.vehicleScene!.getObject("uiMultiplayerNameText")!;
        var picture = (KesSprite)a.vehicleScene.getObject("uiMultiplayerPicture")!;
        step(20);
        Assert.False(text.alive);
        _rig.race.levelStarted = true;
        step();
        Assert.True(text.alive);
        Assert.Equal("Ghost 7", text.text);
        for (int i = 1; i <= 10; i++)
        {
            step();
            Assert.False(picture.alive, "the picture came after " + i + " steps");
        }
        step();
        Assert.True(picture.alive);
        Assert.True(picture.alpha < 0.1);
        Assert.Equal(a.x - text.origin.x, text.x, 6);
    }

    /// <summary>
    /// At 8 bytes a sample these recordings are 24 and 32 bytes long; two samples would make 40.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_recording_shorter_than_40_bytes_is_free_from_the_first_step(int samples)
    {
        _rig.race.levelStarted = true;
        Ai a = ai(new RecordingBytes().motions(samples, 5).bytes());
        step();
        Assert.True(a.recordingFinished);
    }

    /// <summary>
    /// The sixth sample would jump 2000 units, so a pose at 1015 shows that just the five before it
    /// were read. Those take 30 steps, and 48 are run.
    /// </summary>
    [Fact]
    public void The_last_sample_is_never_read()
    {
        _rig.race.levelStarted = true;
        Ai a = ai(new RecordingBytes(x: 1000).motions(5, 3).motion(2000).bytes());
        step(6 * 8);
        Assert.True(a.recordingFinished);
        Assert.Equal((1000 + 5 * 3, 200, 0), a.recordingPose);
    }
}

[Collection(GamekitCollection.Name)]
public sealed class AiCatchupRaceTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Against_a_slow_novice_the_ghost_comes_back_within_reach_and_stays_near()
    {
        Gk.random.seed = 44;
        PlayerRig.save("player.multiplayer.played", 0);
        _rig.race.levelStarted = false;
        // The recorded player ran at 600 units a second for three minutes.
        var run = new RecordingBytes(x: 0, y: 200);
        // These three minutes reach far beyond the 60 s raced below, so the samples do not run out
        // while the gap is measured.
        for (int i = 0; i < 1800; i++)
            run.motion(60, vx: 600);
        _rig.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        TestVehicle slow = _rig.vehicles.vehicle(PlayerRig.scene(), 0, 260);
        _rig.race.raceSession.playerBuilt(slow);
        var ghost = new Ai(_rig.state, "", run.bytes(), "", "", "Fast", 1, 0, 0, "en", -1);
        _rig.state.add(ghost);
        ghost.created();
        Assert.True(ghost.catchupEnabled);

        _rig.race.levelStarted = true;
        // The novice waits three seconds, then drives at less than two thirds of the recorded pace.
        double px = 0, furthest = 0;
        int firstNear = -1;
        var gaps = new List<double>();
        for (int step = 0; step < 60 * 60; step++)
        {
            // For 180 steps the player stands still, while a ghost at the recorded speed gets 1800
            // units ahead; then 6.5 a step is 390 units a second.
            if (step >= 180)
                px += 6.5;
            slow.setxya(new Vec2(px, 200), 0);
            _rig.step();
            double gap = (ghost.mainBody!.body!.position - slow.mainBody!.body!.position).length;
            gaps.Add(gap);
            furthest = Math.Max(furthest, gap);
            // The gap is small at the start too, so a return counts after step 600 and not before.
            if (firstNear < 0 && step > 600 && gap <= Ai.CATCHUP_DISTANCE)
                firstNear = step;
        }
        Assert.True(furthest > Ai.CATCHUP_DISTANCE, "the ghost never got away: " + furthest);
        Assert.True(firstNear > 0, "the ghost never came back within reach; last gap " + gaps[^1]);
        // From then on it keeps near: out of reach at most by what one target's 4 s at the in-front pace adds.
        double after = gaps.Skip(firstNear).Max();
        Assert.True(after < 1.5 * Ai.CATCHUP_DISTANCE, "it drifted " + after + " away after coming back");
    }
}
