/*
 * Checks when listeners are called, in what order, and what the callback's arbiters report. Most
 * tests tag bodies or compounds with callback types, register listeners for a pair of those types,
 * run the space and then compare what was recorded. EventLog does the recording for tests that
 * count events: it stores each event with the space's step number, so a test can check timing as
 * well as totals. Listeners must be in the space before the run whose events they should hear.
 * Since y grows downwards, the balls fall towards larger y.
 */
using System.Collections.Generic;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class InteractionListenerTests
{
    private sealed class EventLog
    {
        public readonly List<(CbEvent e, long step)> events = new List<(CbEvent, long)>();

        /// <summary>
        /// Registers one listener per event for the pair, all appending to the same list, so the
        /// list holds events in the order they were called. Counts add up over later runs, as
        /// nothing clears the list.
        /// </summary>
        public void listen(Space space, InteractionType kind, CbType a, CbType b)
        {
            foreach (CbEvent e in new[] { CbEvent.BEGIN, CbEvent.ONGOING, CbEvent.END })
                new InteractionListener(e, kind, a, b, cb => events.Add((cb.@event, space.timeStamp))).space = space;
        }

        public int count(CbEvent e) => events.FindAll(x => x.e == e).Count;
    }

    [Fact]
    public void RestingBallBeginsOnceGoesOnEveryStepAndEndsWhenLifted()
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -20));
        var ballType = new CbType("ball");
        var groundType = new CbType("ground");
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        var log = new EventLog();
        log.listen(space, InteractionType.COLLISION, ballType, groundType);

        // Long enough for the ball to fall asleep: a sleeping contact still goes on.
        PhysicsScene.run(space, 120);

        Assert.Equal(1, log.count(CbEvent.BEGIN));
        Assert.Equal(0, log.count(CbEvent.END));
        long began = log.events.Find(x => x.e == CbEvent.BEGIN).step;
        List<(CbEvent e, long step)> ongoing = log.events.FindAll(x => x.e == CbEvent.ONGOING);
        // ONGOING also comes on the step of BEGIN, hence the + 1: a contact that begins at step 1
        // gives 120 events over 120 steps. The loop then checks that no step was skipped or heard
        // twice.
        Assert.Equal(120 - began + 1, ongoing.Count);
        for (int i = 0; i < ongoing.Count; i++)
            Assert.Equal(began + i, ongoing[i].step);

        // Lifts the ball well clear so that it does not land again within the next five steps. END
        // is then due on the first of them, step 121, and that step must bring no further ONGOING.
        ball.position = new Vec2(0, -300);
        ball.velocity = Vec2.zero;
        PhysicsScene.run(space, 5);

        Assert.Equal(1, log.count(CbEvent.END));
        Assert.Equal(121, log.events.Find(x => x.e == CbEvent.END).step);
        Assert.Equal(120 - began + 1, log.count(CbEvent.ONGOING));
    }

    [Fact]
    public void CompoundIsOneInteractorWhileAnyOfItsBodiesTouches()
    {
        Space space = PhysicsScene.space(0);
        var sensorType = new CbType("sensor");
        var trainType = new CbType("train");
        var carType = new CbType("car");
        // The sensor spans x 0 to 50. The cars are 20 wide and move 600 / 60 = 10 a step, so the
        // first car's front, at -90, arrives after about 9 steps and the second's, at -150, after
        // about 15. The first car's rear, at -110, leaves only after about 16. The overlap means
        // the train is never out of the sensor between its cars, which the single BEGIN and END
        // depend on.
        Body sensor = PhysicsScene.box(space, new Vec2(25, 0), 50, 100, BodyType.STATIC);
        sensor.shapes[0].sensorEnabled = true;
        sensor.cbTypes.add(sensorType);

        var train = new Compound();
        train.cbTypes.add(trainType);
        var cars = new List<Body>();
        foreach (double x in new[] { -100.0, -160.0 })
        {
            Body car = PhysicsScene.box(null, new Vec2(x, 0), 20, 20);
            car.cbTypes.add(carType);
            car.velocity = new Vec2(600, 0);
            car.compound = train;
            cars.Add(car);
        }
        // The cars were made without a space and enter it here, together with their compound.
        train.space = space;

        var compoundLog = new EventLog();
        compoundLog.listen(space, InteractionType.SENSOR, sensorType, trainType);
        var bodyLog = new EventLog();
        bodyLog.listen(space, InteractionType.SENSOR, sensorType, carType);
        int mostArbiters = 0;
        new InteractionListener(CbEvent.ONGOING, InteractionType.SENSOR, sensorType, trainType, cb =>
        {
            // The interactors come in the order of the listener's types, and the second is the
            // compound itself, not the car that touches, because the compound carries trainType.
            Assert.Same(sensor, cb.int1);
            Assert.Same(train, cb.int2);
            mostArbiters = System.Math.Max(mostArbiters, cb.arbiters.Count);
        }).space = space;

        PhysicsScene.run(space, 60);

        Assert.Equal(1, compoundLog.count(CbEvent.BEGIN));
        Assert.Equal(1, compoundLog.count(CbEvent.END));
        // The same overlaps heard by body: each car begins and ends on its own, while the train
        // above counted once.
        Assert.Equal(2, bodyLog.count(CbEvent.BEGIN));
        Assert.Equal(2, bodyLog.count(CbEvent.END));
        // Both cars were inside at the same time, and the one callback for the train carried an
        // arbiter for each.
        Assert.Equal(2, mostArbiters);
        // The sensor never stopped the train.
        Assert.Equal(600, cars[0].velocity.x, 3);
    }

    [Fact]
    public void LastingContactHearsWhatItsInteractorsComeToCarry()
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -20));
        var ballType = new CbType("ball");
        var groundType = new CbType("ground");
        ground.cbTypes.add(groundType);
        var log = new EventLog();
        log.listen(space, InteractionType.COLLISION, ballType, groundType);
        PhysicsScene.run(space, 30);
        // The ball already touches the ground but does not carry ballType yet, so the listeners
        // match nothing.
        Assert.Empty(log.events);

        // The ball rests on the ground throughout: only what the interactors carry changes.
        ball.cbTypes.add(ballType);
        PhysicsScene.run(space, 5);
        // Gaining the type in mid-contact counts as a beginning: one BEGIN and an ONGOING for each
        // of the five steps.
        Assert.Equal((1, 5, 0), (log.count(CbEvent.BEGIN), log.count(CbEvent.ONGOING), log.count(CbEvent.END)));

        // Losing the type ends the interaction for the listeners although the bodies still touch;
        // the ONGOING total stays at 5.
        ball.cbTypes.remove(ballType);
        PhysicsScene.run(space, 5);
        Assert.Equal((1, 5, 1), (log.count(CbEvent.BEGIN), log.count(CbEvent.ONGOING), log.count(CbEvent.END)));

        // Through a compound that carries the type instead.
        var carrier = new Compound();
        carrier.cbTypes.add(ballType);
        carrier.space = space;
        ball.compound = carrier;
        PhysicsScene.run(space, 5);
        Assert.Equal((2, 10, 1), (log.count(CbEvent.BEGIN), log.count(CbEvent.ONGOING), log.count(CbEvent.END)));

        // A listener added while the contact lasts hears it from its first step.
        int late = 0;
        // The types are given the other way round from the log's listeners, so this also checks
        // that a pair matches in either order.
        new InteractionListener(CbEvent.ONGOING, InteractionType.COLLISION, groundType, ballType, _ => late++).space = space;
        PhysicsScene.run(space, 5);
        Assert.Equal(5, late);

        // Leaving the compound takes the type away again, so both the log and the late listener
        // fall silent. The ball itself must stay in the space, which the last assertion checks.
        ball.compound = null;
        PhysicsScene.run(space, 5);
        Assert.Equal((2, 15, 2), (log.count(CbEvent.BEGIN), log.count(CbEvent.ONGOING), log.count(CbEvent.END)));
        Assert.Equal(5, late);
        Assert.Same(space, ball.space);
    }

    [Fact]
    public void HandlerMayMoveAddAndRemoveBodiesAndJointsInsideBegin()
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -60));
        var ballType = new CbType();
        var groundType = new CbType();
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        Body? added = null;
        PivotJoint? pin = null;
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, cb =>
        {
            // The first interactor is the ball, as ballType is the listener's first type.
            // Everything below changes the space while it is still reporting this contact.
            Body b = cb.int1.castBody!;
            b.position = new Vec2(500, -400);
            b.velocity = Vec2.zero;
            added = PhysicsScene.box(cb.space, new Vec2(-500, -100));
            // The box's centre is at y -100 and its local anchor 100 above that, which is the
            // world anchor at -200. The joint starts without error, so the box should simply hang
            // still.
            pin = new PivotJoint(cb.space.world, added, new Vec2(-500, -200), new Vec2(0, -100)) { space = cb.space };
            cb.int2.space = null;
        }).space = space;

        PhysicsScene.run(space, 60);

        Assert.Null(ground.space);
        Assert.NotNull(added);
        Assert.Same(space, added!.space);
        Assert.Same(space, pin!.space);
        // The ball was moved away and, with the ground gone, falls freely.
        Assert.True(ball.position.x == 500 && ball.position.y > -400);
        // The pinned box hangs 100 px below its pin.
        Assert.Equal(100, Vec2.distance(added.position, new Vec2(-500, -200)), 0);
    }

    [Fact]
    public void HandlersRunByPrecedenceThenRegistrationOrder()
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -20));
        var ballType = new CbType();
        var groundType = new CbType();
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        var calls = new List<string>();
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => calls.Add("first"), 0).space = space;
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => calls.Add("second"), 0).space = space;
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => calls.Add("urgent"), 5).space = space;
        // Precedence -1 puts this listener after all the others, so the one with precedence 1
        // below has already taken it out when its turn would come. Higher numbers run first, and
        // the two at 0 keep the order they were added in.
        InteractionListener removed = new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => calls.Add("removed"), -1);
        removed.space = space;
        // A handler that takes out a listener still to be called this step silences it.
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => removed.space = null, 1).space = space;

        PhysicsScene.run(space, 10);

        Assert.Equal(new[] { "urgent", "first", "second" }, calls);
    }

    [Fact]
    public void SensorOverlapIsHeardAndCollisionListenersStayQuiet()
    {
        Space space = PhysicsScene.space();
        Body zone = PhysicsScene.box(space, new Vec2(0, 0), 200, 200, BodyType.STATIC);
        zone.shapes[0].sensorEnabled = true;
        var zoneType = new CbType();
        var ballType = new CbType();
        zone.cbTypes.add(zoneType);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -150), 10);
        ball.cbTypes.add(ballType);
        var sensorLog = new EventLog();
        sensorLog.listen(space, InteractionType.SENSOR, zoneType, ballType);
        var collisionLog = new EventLog();
        collisionLog.listen(space, InteractionType.COLLISION, zoneType, ballType);

        PhysicsScene.run(space, 60);

        Assert.Equal(1, sensorLog.count(CbEvent.BEGIN));
        Assert.Equal(1, sensorLog.count(CbEvent.END));
        Assert.Empty(collisionLog.events);
        // The zone reaches down to y 100 and the ball's radius is 10, so beyond 110 the ball has
        // left it entirely. That makes the END above due, and shows that the zone did not hold the
        // ball up.
        Assert.True(ball.position.y > 110);
    }

    /// <summary>
    /// The zone's mask of 1 is matched bitwise with the ball's group: 1 &amp; 1 is 1 and is heard,
    /// while 0 &amp; 1 and 2 &amp; 1 are 0 and are not. In the last case the ball's own mask of -1,
    /// with every bit set, does not help.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(0, 0, 0)]   // a part that came off its vehicle sets off no sensor
    [InlineData(2, -1, 0)]  // the zone senses group 1 only
    public void SensorGroupsAndMasksDecideWhatASensorHears(int ballGroup, int ballMask, int begins)
    {
        Space space = PhysicsScene.space();
        Body zone = PhysicsScene.box(space, new Vec2(0, 0), 200, 200, BodyType.STATIC);
        zone.shapes[0].sensorEnabled = true;
        zone.shapes[0].filter = new InteractionFilter(sensorGroup: 1, sensorMask: 1);
        var zoneType = new CbType();
        var ballType = new CbType();
        zone.cbTypes.add(zoneType);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -150), 10);
        ball.shapes[0].filter = new InteractionFilter(sensorGroup: ballGroup, sensorMask: ballMask);
        ball.cbTypes.add(ballType);
        var sensorLog = new EventLog();
        sensorLog.listen(space, InteractionType.SENSOR, zoneType, ballType);

        PhysicsScene.run(space, 60);

        Assert.Equal(begins, sensorLog.count(CbEvent.BEGIN));
    }

    [Fact]
    public void ArbiterReportsNormalPointFreshnessAndTheGroundsEdge()
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -40));
        var ballType = new CbType();
        var groundType = new CbType();
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        var fresh = new List<bool>();
        Arbiter? last = null;
        new InteractionListener(CbEvent.ONGOING, InteractionType.COLLISION, ballType, groundType, cb =>
        {
            // Kept beyond the callback so that the checks after the run can tell whether the
            // listener was called at all; without that, the assertions in here could pass by never
            // running.
            last = cb.arbiters[0];
            fresh.Add(last.contacts[0].fresh);
            // A ball has no edge to refer to, so only the ground's side gives one. The edge's
            // normal points up out of the ground (-1), while the arbiter's points from the ball
            // down to the ground (+1).
            Assert.Null(last.referenceEdge1);
            Edge edge = last.referenceEdge2!;
            Assert.Same(ground.shapes[0], edge.polygon);
            Assert.Equal(-1, edge.localNormal.y, 6);
            Assert.Equal(1, last.normal.y, 6);
            Assert.Equal(0, last.contacts[0].position.y, 0);
        }).space = space;

        PhysicsScene.run(space, 60);

        Assert.NotNull(last);
        Assert.Same(ball, last!.body1);
        // Only the first ONGOING may see a fresh contact; on later steps the same contact lasts.
        Assert.True(fresh[0]);
        Assert.DoesNotContain(true, fresh.GetRange(1, fresh.Count - 1));
    }
}
