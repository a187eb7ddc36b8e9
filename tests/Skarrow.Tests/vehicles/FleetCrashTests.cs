using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Vehicles 1 to 15 wrecked: each piece of the wreck starts where its part was and the blast throws it off.</summary>
[Collection(GamekitCollection.Name)]
public sealed class FleetCrashTests
{
    public static IEnumerable<object[]> Numbers() => VehicleFleet.DESIGNS.Select(d => new object[] { d.number });

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ACrashThrowsEachPieceFromWhereItsPartWas(int type)
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(type);
        ground.step(60);
        // Tipped, so a piece laid on its part with the wrong turn or on the body's centre shows.
        v.setxya(TestGroundSimulation.position(v) - new Vec2(0, 200), 0.5);
        ground.step(1);

        var parts = new Dictionary<ExplosionVehicleObject, Body>();
        foreach (ExplosionVehicleObject piece in v.explosionObjects)
        {
            string part = piece.name!.Substring("explosion".Length);
            parts[piece] = ((KesPhysSprite)v.vehicleScene!.getObject(part)!).body!;
        }
        Assert.Equal(v.explosionObjects.Count, parts.Count);
        v.crashed();
        foreach ((ExplosionVehicleObject piece, Body part) in parts)
        {
            Assert.True(piece.alive, piece.name + " is not thrown");
            Assert.True(Vec2.distance(part.position, piece.body!.position) < 0.01, piece.name + " starts away from its part");
            Assert.Equal(part.rotation, piece.body.rotation, 6);
        }
        Assert.True(v.explosionObjects.Single(p => p.name == "explosionbody").attachedEmitter!.emitting, "the body's wreck does not smoke");

        Vec2 centre = TestGroundSimulation.position(v);
        var before = parts.Keys.ToDictionary(p => p, p => Vec2.distance(p.body!.position, centre));
        KesUtil.explode(centre, v.CRASH_EXPLOSION_RADIUS, v.CRASH_EXPLOSION_STRENGTH, null, typeof(ExplosionVehicleObject));
        ground.step(10);
        // Every piece but the hull at the blast's centre flies outward.
        foreach (ExplosionVehicleObject piece in parts.Keys.Where(p => p.name != "explosionbody"))
            Assert.True(Vec2.distance(piece.body!.position, centre) > before[piece] + 5, piece.name + " of vehicle " + type + " was not thrown off");
    }
}
