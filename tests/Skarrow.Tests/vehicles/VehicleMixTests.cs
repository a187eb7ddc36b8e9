/*
 * Feeds the game's sounds through the mixer into an output that records samples in memory, then
 * searches them for the loudest peak. In each frame the vehicles ask for sounds, the simulation
 * steps, the output grants two blocks, the mixer is pumped and the sound channels update. The
 * sound system and asset store are static, so the constructor sets them up, and Dispose clears the
 * sounds before the mixer they play through is disposed.
 */
using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;
using Skarrow.Tests.display.sound;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.tools;
using vuz;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Six vehicles near the camera braking, revving and crashing at once, heard through the real mixer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class VehicleMixTests : IDisposable
{
    private sealed class RecordingOutput : IAudioOutput
    {
        /// <summary>
        /// Block budget: the mixer may submit while it is above zero, each Submit uses one, and the
        /// test refills it every frame.
        /// </summary>
        public int FreeBlocks;
        public readonly List<float> Samples = new();
        public int SampleRate => 22050;
        public int BlockFrames => 368;
        public bool IsReady => true;
        public bool WantsBlock() => FreeBlocks > 0;

        public void Submit(float[] stereo, int frames)
        {
            FreeBlocks--;
            // Samples are interleaved left and right, so there are two per frame.
            for (int i = 0; i < frames * 2; i++) Samples.Add(stereo[i]);
        }

        public void Dispose() { }
    }

    private readonly RecordingOutput _output = new();
    private readonly SoundStatics _mixer;

    public VehicleMixTests()
    {
        KesSound.reset();
        _mixer = new SoundStatics(new AudioMixer(_output, 22050, 368));
        vuz.Assets.UseStore(new ResourceStore(ShippedAssets.folder));
    }

    public void Dispose()
    {
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        _mixer.Dispose();
    }

    [Fact]
    public void TheMixNeverClips()
    {
        using var sim = new TestGroundSimulation();
        // Side by side around the camera, not overlapping.
        var vehicles = new List<SoundTestVehicle>();
        for (int i = 0; i < 6; i++)
        {
            // The vehicles stand at x 75 to 925, evenly around 500, where the camera is centred
            // below.
            var v = new SoundTestVehicle(sim.state, 75 + 170 * i, Skarrow.Assets.scenes.TestGroundScene.FLOOR - 2);
            sim.state.add(v);
            v.created();
            v.initEngineSound();
            vehicles.Add(v);
        }
        KesCamera camera = KesRegistry.mainCamera!;
        camera.scroll.set(500 - camera.width / 2.0, 960 - camera.height / 2.0);
        double loudest = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            KesRegistry.firstUpdate = true;
            for (int i = 0; i < vehicles.Count; i++)
            {
                SoundTestVehicle v = vehicles[i];
                v.turboing = true;
                if (i > 0)
                    v.playEngineSound(v, 1, 2.5);
                v.updateBrakingAndWheelspinSound(v, 1, 1, i == 0);
                v.vehicleVelocity = 1200;
                // Each vehicle hits once every 20 frames, one frame after its neighbour, and the
                // crashes fall on frames 30 to 35, so many sounds overlap.
                if (frame % 20 == i)
                    v.playImpactSound();
                if (frame == 30 + i)
                    v.crashed();
            }
            sim.step();
            // Two blocks are 736 sample frames, while a sixtieth of a second needs only 367.5, so
            // the budget does not hold the mixer back.
            _output.FreeBlocks = 2;
            _mixer.mixer.Pump(1 / 60.0);
            SoundChannel.Update();
        }
        Assert.NotEmpty(_output.Samples);
        foreach (float s in _output.Samples)
            loudest = Math.Max(loudest, Math.Abs(s));
        // Silence would also stay under the ceiling, so the mix must first prove audible.
        Assert.True(loudest > 0.05, "the scene is heard (" + loudest + ")");
        int clipped = 0;
        foreach (float s in _output.Samples)
            if (Math.Abs(s) >= 0.999f) clipped++;
        // The limiter holds the sum under its ceiling, leaving headroom for the device.
        Assert.True(loudest <= Skarrow.Platform.Audio.MasterLimiter.Ceiling + 1e-6, "the mix passes the limiter's ceiling: " + loudest + " " + clipped + " of " + _output.Samples.Count);
    }
}
