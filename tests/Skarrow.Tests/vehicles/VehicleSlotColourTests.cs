/*
 * Builds a small scene with one vehicle slot through the scene rig and checks the colour that
 * reaches the vehicle's own scene. Player, Ai and Bot each run with a number, an empty attribute
 * and no attribute. The assets and the recordings cache must be set before the build, which reads
 * them.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>The level's vehicle slots hand their colour to the vehicle's own scene: a number tints it, "" keeps its own colours.</summary>
[Collection(GamekitCollection.Name)]
public sealed class VehicleSlotColourTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// An empty attribute and a missing one differ: the first gives -1, the second 0. The number
    /// 3368601 is 0x336699.
    /// </summary>
    [Theory]
    [InlineData("Player", " color=\"3368601\"", 3368601)]
    [InlineData("Player", " color=\"\"", -1)]
    [InlineData("Player", "", 0)]
    [InlineData("Ai", " color=\"3368601\"", 3368601)]
    [InlineData("Ai", " color=\"\"", -1)]
    [InlineData("Ai", "", 0)]
    [InlineData("Bot", " color=\"3368601\"", 3368601)]
    [InlineData("Bot", " color=\"\"", -1)]
    [InlineData("Bot", "", 0)]
    public void EveryVehicleSlotPaintsItsVehicleByTheSlotsColour(string slot, string colour, int expected)
    {
        string recording = KesBytesEncryption.encode(new RecordingBytes(vehicle: 16).motions(20, 3).bytes());
        SceneRig scenes = _rig.vehicles.rig;
        // Ai and Bot share the class name "Ai" in the scene, so the recording alone decides which
        // one is made: with one it is an Ai, without one a Bot.
        scenes.services.recordingsCache = () => new[] { new OpponentSlotTests.Entry("other", slot == "Ai" ? recording : "") };
        scenes.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        string kind = slot == "Player" ? "Player" : "Ai";
        scenes.assets["slot.oel"] = SceneRig.scene(SceneRig.mainCameraOnly
            + "<objects><v className=\"" + kind + "\" x=\"100\" y=\"200\"" + colour + "/></objects>",
            "layers=\"objects layer mainCamera 1:1\"");

        KesCreateObjects? builder = scenes.build("slot.oel", main: false);
        for (int i = 0; i < 5; i++)
            scenes.frame();

        Vehicle vehicle = Assert.IsAssignableFrom<Vehicle>(Assert.Single(builder!.objects!));
        // This proves the case reached the intended kind, since a wrong recording would otherwise
        // test the same class twice.
        Assert.Equal(slot, vehicle switch { Ai => "Ai", Bot => "Bot", _ => "Player" });
        Assert.Equal(expected, Assert.IsType<KesCreateObjects>(vehicle.vehicleScene).color);
    }
}
