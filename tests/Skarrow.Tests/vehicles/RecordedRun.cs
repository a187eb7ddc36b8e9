using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;

namespace Skarrow.Tests.vehicles;

/// <summary>The player's pose after one race step, as the recording truncates it, and what it did in that step.</summary>
internal readonly record struct RunPose(int x, int y, int angle, bool turboing, bool accelerating, bool braking);

/// <summary>
/// A scripted run of the player on the flat test ground, recorded. The race steps are grouped into
/// frames by a pattern (how many steps each frame carries), as the host runs them after a hitch: only
/// the first step of a frame is the frame's first update. The script accelerates, jumps at step 31,
/// turbos over steps 40..49, brakes and reverses over steps 60..89, jumps at step 91 and is put back at
/// a checkpoint right after it (a crash respawn), then accelerates again until the end. Pushes going
/// forwards and backwards stand in for the speed the small test vehicle would take long to gather.
/// </summary>
internal sealed class RecordedRun
{
    public const int STEPS = 160;
    public const int JUMP_STEP = 31;
    public const int RESPAWN_JUMP_STEP = 91;

    public readonly List<RunPose> poses = new();

    /// <summary>Race steps after which the recording had grown by one sample.</summary>
    public readonly List<int> sampleSteps = new();

    public string text = "";
    public byte[] bytes = Array.Empty<byte>();
    public Vec2 respawn;

    public static RecordedRun drive(PlayerRig rig, TestPlayer p, Func<int> stepsInFrame)
    {
        var run = new RecordedRun();
        ScriptedControls c = rig.controls;
        int j = 0;
        while (j < STEPS)
        {
            int frame = Math.Max(1, stepsInFrame());
            for (int s = 0; s < frame && j < STEPS; s++, j++)
            {
                KesRegistry.firstUpdate = s == 0;
                c.accelerateValue = j < 60 || j >= 110 ? 1 : 0;
                c.reverseValue = j is >= 60 and < 90 ? 1 : 0;
                c.jumpValue = j is JUMP_STEP or RESPAWN_JUMP_STEP ? 1 : 0;
                p.setTurbo(j is >= 40 and < 50 ? 2 : 0, 0);
                // The test vehicle gathers speed slowly: a push keeps the run short.
                Body main = p.mainBody!.body!;
                if (j is >= 20 and < 60 or >= 120)
                    main.velocity = new Vec2(600, main.velocity.y);
                else if (j is >= 66 and < 90)
                    main.velocity = new Vec2(-300, main.velocity.y);
                int before = p.recordingSize;
                rig.step();
                Body b = p.mainBody!.body!;
                run.poses.Add(new RunPose((int)Math.Truncate(b.position.x), (int)Math.Truncate(b.position.y),
                    (int)Math.Truncate(b.rotation * 100), p.turboing, c.accelerateValue != 0, c.reverseValue != 0 && c.accelerateValue == 0));
                if (p.recordingSize > before && before > 0)
                    run.sampleSteps.Add(j);
                if (j == RESPAWN_JUMP_STEP)
                {
                    run.respawn = new Vec2(b.position.x - 400, b.position.y - 100);
                    p.setxya(run.respawn, 0.3);
                    p.markRecordingCrashed();
                }
            }
        }
        KesRegistry.firstUpdate = true;
        run.text = p.encodeRecording(60000);
        run.bytes = KesBytesEncryption.decode(run.text)!;
        return run;
    }

    /// <summary>The frame patterns a run is recorded with: one step a frame, two, and a seeded random 1 to 4.</summary>
    public static Func<int> pattern(string name)
    {
        if (name == "random")
        {
            var random = new Random(44);
            return () => random.Next(1, 5);
        }
        int steps = int.Parse(name, System.Globalization.CultureInfo.InvariantCulture);
        return () => steps;
    }
}
