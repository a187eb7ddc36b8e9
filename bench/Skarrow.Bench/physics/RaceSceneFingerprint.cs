using System;
using System.Collections.Generic;
using Skarrow.Physics;

namespace Skarrow.Bench.physics;

/// <summary>
/// A fingerprint of <see cref="RaceScene"/> over many steps, for changes to the physics layer that must
/// not change what it computes: every body's position, rotation and velocities every 100 steps, and every
/// callback's event, interactors, arbiter normals and contact points, folded bit for bit into one hash.
/// Run as <c>--race-fingerprint [steps]</c>; the same code gives the same line on every run.
/// </summary>
internal static class RaceSceneFingerprint
{
    private const ulong Prime = 1099511628211;

    public static int Run(int steps)
    {
        ulong bodies = 14695981039346656037, callbacks = 14695981039346656037;
        long heard = 0;
        var scene = new RaceScene(cb =>
        {
            heard++;
            callbacks = mix(callbacks, (ulong)cb.@event);
            callbacks = mix(callbacks, (ulong)cb.listener.sequence);
            callbacks = mix(callbacks, (ulong)cb.int1.id);
            callbacks = mix(callbacks, (ulong)cb.int2.id);
            IReadOnlyList<Arbiter> arbiters = cb.arbiters;
            for (int i = 0; i < arbiters.Count; i++)
            {
                Arbiter a = arbiters[i];
                callbacks = mix(callbacks, (ulong)a.shape1.id);
                if (!a.isCollisionArbiter)
                    continue;
                callbacks = mix(callbacks, a.normal);
                IReadOnlyList<Skarrow.Physics.Contact> contacts = a.contacts;
                for (int c = 0; c < contacts.Count; c++)
                {
                    callbacks = mix(callbacks, contacts[c].position);
                    callbacks = mix(callbacks, contacts[c].fresh ? 1UL : 0UL);
                }
            }
        });
        for (int step = 1; step <= steps; step++)
        {
            scene.step();
            if (step % 100 != 0)
                continue;
            foreach (Body b in scene.Space.bodies)
            {
                bodies = mix(bodies, b.position);
                bodies = mix(bodies, (ulong)BitConverter.DoubleToInt64Bits(b.rotation));
                bodies = mix(bodies, b.velocity);
                bodies = mix(bodies, (ulong)BitConverter.DoubleToInt64Bits(b.angularVel));
            }
        }
        Console.WriteLine($"race scene, {steps} steps: bodies {bodies:x16}, callbacks {callbacks:x16} ({heard} heard); first chassis at {scene.lead.x:R}, {scene.lead.y:R}");
        return 0;
    }

    private static ulong mix(ulong hash, Vec2 v) =>
        mix(mix(hash, (ulong)BitConverter.DoubleToInt64Bits(v.x)), (ulong)BitConverter.DoubleToInt64Bits(v.y));

    private static ulong mix(ulong hash, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash = (hash ^ (value & 0xff)) * Prime;
            value >>= 8;
        }
        return hash;
    }
}
