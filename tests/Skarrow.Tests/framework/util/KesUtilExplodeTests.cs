/*
 * Checks the velocities that KesUtil.explode gives to bodies in a world without gravity. Ball
 * places a body and stores its owner in userData.parent, where the class filter looks. Explode
 * lends the space to KesRegistry.space for a single call, since explode takes its world from
 * there. No simulation step is run, so the velocities compared afterwards come from the blast
 * alone.
 */
using System;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Physics;
using Xunit;

namespace Skarrow.Tests.framework.util;

/// <summary>The radial blast: who is pushed, how hard and which way.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesUtilExplodeTests
{
    private const double Radius = 100, Strength = 2;

    private sealed class Crate;

    private sealed class Rock;

    // Light enough to be moved: well below a mass of 10.
    private static readonly Material Light = new(density: 1);

    /// <summary>
    /// Without an owner the parent is null, and such a body is left alone as soon as a class is
    /// asked for.
    /// </summary>
    private static Body Ball(Space space, double x, double y, double radius = 5, Material? material = null,
        BodyType type = BodyType.DYNAMIC, object? owner = null)
    {
        Body body = PhysicsScene.ball(space, new Vec2(x, y), radius, type, material ?? Light);
        body.userData.parent = owner;
        return body;
    }

    [Fact]
    public void LightDynamicBodiesArePushedAwayByTheirDepthInTheBlast()
    {
        Space space = PhysicsScene.space(0);
        Body near = Ball(space, 30, 40);                   // 50 from the centre
        Body straddling = Ball(space, 0, -104);            // its centre outside the radius, its shape inside
        Body atCentre = Ball(space, 0, 0);
        Body heavy = Ball(space, -50, 0, 20, new Material(density: 10));
        Body fixedBody = Ball(space, 0, 50, 5, null, BodyType.STATIC);
        Body far = Ball(space, 300, 0);
        // Guards the set-up: the checks below mean nothing unless the two bodies lie on either
        // side of the mass limit of 10.
        Assert.True(near.mass < 10 && heavy.mass >= 10, $"masses {near.mass} and {heavy.mass}");

        Explode(space, Vec2.zero, Radius, Strength, null, null);

        // Velocity change = impulse / mass = unit offset × (radius − distance) × strength.
        AssertVelocity(new Vec2(0.6, 0.8) * (Radius - 50) * Strength, near);
        // Beyond the radius the depth turns negative: (100 − 104) × 2 = −8 along (0, −1) gives (0,
        // 8), which points towards the centre.
        AssertVelocity(new Vec2(0, -1) * (Radius - 104) * Strength, straddling); // pulled in a little
        Assert.NotEqual(0, near.angularVel);
        // Each stays still for its own reason: no direction to be pushed in, too much mass, a
        // static type, and a distance of 300 that is out of reach.
        foreach (Body untouched in new[] { atCentre, heavy, fixedBody, far })
        {
            Assert.Equal(Vec2.zero, untouched.velocity);
            Assert.Equal(0, untouched.angularVel);
        }
    }

    [Fact]
    public void WithAnInclusiveClassOnlyBodiesOfThatOwnerMove()
    {
        Space space = PhysicsScene.space(0);
        Body crate = Ball(space, 50, 0, owner: new Crate());
        Body rock = Ball(space, -50, 0, owner: new Rock());
        Body unowned = Ball(space, 0, 50);

        Explode(space, Vec2.zero, Radius, Strength, null, typeof(Crate));

        AssertVelocity(new Vec2(1, 0) * 50 * Strength, crate);
        Assert.Equal(Vec2.zero, rock.velocity);
        Assert.Equal(Vec2.zero, unowned.velocity);
    }

    [Fact]
    public void TheFilterChoosesTheBodiesTheBlastSees()
    {
        Space space = PhysicsScene.space(0);
        Body seen = Ball(space, 50, 0);
        Body hidden = Ball(space, -50, 0);
        hidden.setShapeFilters(new InteractionFilter(collisionGroup: 4));

        // The mask ~4 has every bit but the one of the hidden body's collision group, so the blast
        // passes over that body although it is as near as the other.
        Explode(space, Vec2.zero, Radius, Strength, new InteractionFilter(-1, ~4), null);

        Assert.NotEqual(Vec2.zero, seen.velocity);
        Assert.Equal(Vec2.zero, hidden.velocity);
    }

    private static void Explode(Space space, Vec2 centre, double radius, double strength, InteractionFilter? filter,
        Type? inclusiveClass)
    {
        KesRegistry.space = space;
        try
        {
            KesUtil.explode(centre, radius, strength, filter, inclusiveClass);
        }
        finally
        {
            // The world is cleared even when explode throws, because the test without a world
            // relies on finding null here.
            KesRegistry.space = null;
        }
    }

    [Fact]
    public void WithoutAWorldNothingHappens() => KesUtil.explode(Vec2.zero, Radius, Strength, null, null);

    private static void AssertVelocity(Vec2 expected, Body body)
    {
        Assert.Equal(expected.x, body.velocity.x, 1e-3);
        Assert.Equal(expected.y, body.velocity.y, 1e-3);
    }
}
