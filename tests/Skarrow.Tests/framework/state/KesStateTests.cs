/*
 * Drives KesState and the static KesRegistry together: create() publishes a state and its physics
 * world there, and destroy() takes the world away again. Most tests get a running state from
 * created<T>(), add listeners, callback types, groups or members to it, then compare the state,
 * its space and the registry. Registry and timers are static and outlive a test, so the class runs
 * inside the gamekit collection and Dispose puts them back after each test. The later tests cover
 * plain GkState parents, an overlay's timers and the conversion of vertex lists.
 */
using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.state;

/// <summary>A state's physics world, its named registries, member numbers and the registry's current state.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesStateTests : IDisposable
{
    /// <summary>
    /// Garage and Race add nothing to KesState; only their differing types matter, because a
    /// restart is recognised by entering the same class again.
    /// </summary>
    sealed class Garage : KesState;

    sealed class Race : KesState;

    public void Dispose()
    {
        // SetState(null) records the outgoing state as previousState, so it has to run before
        // previousState is cleared; the other order would leave a state behind for the next test.
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
        KesRegistry.stateRestarted = false;
        KesRegistry.space = null;
        KesRegistry.disableButtons = 0;
        // A persistent timer survives its state's destroy(), so the shared timer list is emptied
        // here as well.
        Gk.timers.clear();
    }

    /// <summary>
    /// Calling create() directly is enough to make the state current in KesRegistry, without a
    /// running game. Each call therefore also replaces the state that was current before.
    /// </summary>
    static T created<T>() where T : KesState, new()
    {
        var state = new T();
        state.create();
        return state;
    }

    /// <summary>A ball carrying <paramref name="type"/>, moving at <paramref name="vx"/> pixels per second.</summary>
    static Body ball(KesState state, double x, double vx, CbType type)
    {
        var body = new Body(BodyType.DYNAMIC, new Vec2(x, 0));
        body.addShape(new Circle(10));
        body.cbTypes.add(type);
        body.velocity = new Vec2(vx, 0);
        // The body joins the world last, when its shape, callback type and velocity are already
        // set.
        body.space = state.space;
        return body;
    }

    [Fact]
    public void TheWorldLivesFromCreateToDestroyWithoutGravityUntilTheSceneSetsIt()
    {
        // A non-zero count beforehand makes the later check for 0 prove that create() resets it.
        KesRegistry.disableButtons = 2;
        var state = new Garage();
        Assert.Null(state.space);
        state.create();

        // The world is kept in a local because state.space is null after destroy(), and the old
        // world's bodies and listeners are still to be checked.
        Space space = state.space!;
        Assert.Same(space, KesRegistry.space);
        Assert.Same(state, KesRegistry.state);
        Assert.Equal((0, Vec2.zero), (KesRegistry.disableButtons, space.gravity));
        state.setGravity(0, 600);
        Assert.Equal(new Vec2(0, 600), space.gravity);

        // Nothing advances these timers, so a finished one can only have been ended by destroy().
        // Persistence is the only difference between the two.
        var transient = new GkTimer().start(5);
        var kept = new GkTimer { persistent = true }.start(5);
        state.addInteractionListener("cashToPlayerBEGIN", CbEvent.BEGIN, InteractionType.ANY, "cash", "player", _ => { });
        Body cash = ball(state, 0, 0, state.getCallbackType("cash"));

        state.destroy();
        Assert.Null(state.space);
        Assert.Null(KesRegistry.space);
        Assert.DoesNotContain(cash, space.bodies);
        Assert.Empty(space.listeners);
        Assert.Equal((true, false), (transient.finished, kept.finished));
        // Teardown code may still remove by name; adding needs a world.
        state.removeInteractionListener("cashToPlayerBEGIN");
        Assert.Throws<InvalidOperationException>(() => state.getCallbackType("cash"));
    }

    [Fact]
    public void TheFirstListenerOfANameStaysInForceUntilRemovedByName()
    {
        Garage state = created<Garage>();
        var heard = new List<string>();
        state.addInteractionListener("cashToPlayerBEGIN", CbEvent.BEGIN, InteractionType.COLLISION, "cash", "player",
            _ => heard.Add("first"));
        // The repeat differs in handler, interaction type and first callback type, so whichever
        // registration is in force can be told apart.
        state.addInteractionListener("cashToPlayerBEGIN", CbEvent.BEGIN, InteractionType.ANY, "crate", "player",
            _ => heard.Add("second"));
        // The radii are 10 and the centres 16 apart, so the balls overlap by 4 from the start and
        // move towards each other. The second update shows that BEGIN is not heard again while the
        // contact lasts.
        ball(state, -8, 60, state.getCallbackType("cash"));
        ball(state, 8, -60, state.getCallbackType("player"));

        state.update();
        state.update();
        Assert.Equal(new[] { "first" }, heard);
        Assert.Single(state.space!.listeners);
        // The listener in force is the first one, between the first pair of types.
        var listener = (InteractionListener)state.space.listeners[0];
        Assert.Same(state.getCallbackType("cash"), listener.options1);

        state.removeInteractionListener("cashToPlayerBEGIN");
        // Removing a name that is already gone does nothing. The name is then free, so the next
        // add under it takes effect.
        state.removeInteractionListener("cashToPlayerBEGIN");
        Assert.Empty(state.space.listeners);
        state.addInteractionListener("cashToPlayerBEGIN", CbEvent.BEGIN, InteractionType.ANY, "cash", "player", _ => { });
        Assert.Single(state.space.listeners);
    }

    [Fact]
    public void PreAndConstraintListenersAreKeptByNameTheSameWay()
    {
        Garage state = created<Garage>();
        // The handler is held in a variable so that the listener's handler can be compared with
        // this very delegate; a second lambda would not be equal to it.
        Func<PreCallback, PreFlag> accept = _ => PreFlag.ACCEPT;
        state.addPreListener("crateToPlayerPRE", InteractionType.COLLISION, "crate", "player", accept, 2, pure: true);
        state.addPreListener("crateToPlayerPRE", InteractionType.COLLISION, "crate", "player", _ => PreFlag.IGNORE);
        state.addConstraintListener("jointBREAK", CbEvent.BREAK, "joint", _ => { });
        state.addConstraintListener("jointBREAK", CbEvent.BREAK, "joint", _ => { });

        // Four adds under two names leave two listeners, in the order in which the names were
        // first used.
        Assert.Equal(2, state.space!.listeners.Count);
        var pre = Assert.IsType<PreListener>(state.space.listeners[0]);
        Assert.Equal((accept, 2, true), (pre.handler, pre.precedence, pre.pure));

        state.removePreListener("crateToPlayerPRE");
        state.removeConstraintListener("jointBREAK");
        state.removeConstraintListener("noSuchBREAK");
        Assert.Empty(state.space.listeners);
    }

    [Fact]
    public void GroupsAndCallbackTypesAreMadeOnFirstUse()
    {
        Garage state = created<Garage>();
        // The leading minus sign makes the group an ignoring one and stays part of its key, so
        // "-vehicle" and "vehicle" are two separate groups.
        InteractionGroup vehicle = state.getInteractionGroup("-vehicle");
        Assert.Same(vehicle, state.getInteractionGroup("-vehicle"));
        Assert.True(vehicle.ignore);
        InteractionGroup plain = state.getInteractionGroup("vehicle");
        Assert.NotSame(vehicle, plain);
        Assert.False(plain.ignore);

        state.addCallbackType("cash");
        CbType cash = state.getCallbackType("cash");
        Assert.Same(cash, state.getCallbackType("cash"));
        Assert.Equal("cash", cash.name);
    }

    [Fact]
    public void MembersAreNumberedInOrderOfAddingFromEachStart()
    {
        Garage state = created<Garage>();
        var members = new[] { new GkObject(), new GkObject(), new GkObject() };
        foreach (GkObject member in members)
            state.add(member);
        Assert.Equal(new[] { 0, 1, 2 }, Array.ConvertAll(members, m => m.ID));

        // The same object is started a second time. If numbering ran on across starts, the new
        // member would get 3 instead of 0.
        state.destroy();
        state.create();
        Assert.Equal(0, state.add(new GkObject()).ID);
    }

    [Fact]
    public void ReenteringAScreenClassIsARestartThatKeepsThePreviousScreen()
    {
        Garage garage = created<Garage>();
        // This holds only if earlier tests left previousState null, which Dispose takes care of.
        Assert.Null(KesRegistry.previousState);
        Race race = created<Race>();
        Assert.Equal((false, (KesState)garage), (KesRegistry.stateRestarted, KesRegistry.previousState));

        // Race follows Race, so this counts as a restart and previousState stays on the garage
        // instead of moving to the first Race object.
        Race again = created<Race>();
        Assert.Equal((true, (KesState)garage, (KesState)again),
            (KesRegistry.stateRestarted, KesRegistry.previousState, KesRegistry.state));

        // Leaving for no state is not a restart, so the flag drops and the state just left becomes
        // the previous one.
        KesRegistry.SetState(null);
        Assert.Equal((false, (KesState)again), (KesRegistry.stateRestarted, KesRegistry.previousState));
    }

    [Fact]
    public void PlainFrameworkStatesRefuseToRegisterAndIgnoreRemovesAndShakes()
    {
        var plain = new GkState();
        var error = Assert.Throws<InvalidOperationException>(() =>
            plain.addInteractionListener("a", CbEvent.BEGIN, InteractionType.ANY, "x", "y", _ => { }));
        Assert.Equal("Physics objects need a KesState parent (got GkState)", error.Message);
        // The call on a null receiver reaches the method because it is an extension method, so the
        // caller gets this message and not a NullReferenceException.
        Assert.Equal("Physics objects need a KesState parent (got null)",
            Assert.Throws<InvalidOperationException>(() => ((GkState?)null).getInteractionGroup("-vehicle")).Message);

        // Removes and shakes on a parent without a physics world must simply return; the test
        // passes here if none of them throws.
        plain.removeInteractionListener("a");
        plain.removePreListener("a");
        plain.removeConstraintListener("a");
        plain.shake(100, 1);
        ((GkState?)null).removeInteractionListener("a");

        // The variable has the base type on purpose: a lookup through GkState must reach the same
        // callback type as one through KesState.
        GkState parent = created<Garage>();
        Assert.Same(parent.getCallbackType("cash"), ((KesState)parent).getCallbackType("cash"));
    }

    [Fact]
    public void AClosingOverlayEndsTheTimersItStarted()
    {
        var overlay = new KesSubState();
        overlay.create();
        // The callback throws, so the later update of 2 seconds would fail the test if this 1
        // second timer were still running.
        GkTimer a = new GkTimer().start(1, _ => throw new InvalidOperationException("a timer of a closed overlay ran"));
        // Being listed in timersToDestroy ends even a persistent timer, unlike the destroy() of a
        // state in the first test.
        GkTimer b = new GkTimer { persistent = true }.start(1);
        overlay.timersToDestroy.Add(a);
        // A null entry must be skipped without stopping the timers after it from being ended.
        overlay.timersToDestroy.Add(null);
        overlay.timersToDestroy.Add(b);

        overlay.destroy();
        Gk.timers.update(2);
        Assert.True(a.finished && b.finished);
        Assert.Null(a.onComplete);
        Assert.Empty(overlay.timersToDestroy);
    }

    [Fact]
    public void VertexListsKeepTheirVerticesInOrderBothWays()
    {
        var vertices = new List<Vec2> { new(0, 0), new(10, 0), new(10, 5) };
        Vec2List physics = PhysicsArrays.toPhysics(vertices);
        List<Vec2> back = PhysicsArrays.fromPhysics(physics);
        Assert.Equal(vertices, physics);
        Assert.Equal(vertices, back);
        // The way back builds a new list, so changing it does not touch the caller's vertices.
        Assert.NotSame(vertices, back);
    }
}
