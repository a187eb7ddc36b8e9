/*
 * Checks how a pre-listener's answer decides whether a ball collides with the ground, how often it
 * is asked, and which listener wins. Each test takes a scene from dropScene, attaches listeners by
 * setting their space, runs a number of steps and then reads the ball's height: about -20 means it
 * was held, over 100 means it fell through. The listeners match on the two types that dropScene
 * gives the bodies, and the order in which a listener names them decides which body its callback
 * sees first.
 */
using System;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class PreListenerTests
{
    /// <summary>
    /// The default height leaves 80 units between the ball's lower edge and the ground, which takes
    /// about 0.52 s or 31 steps to fall. Passing -20 starts the ball already touching, so the
    /// contact exists from the first step.
    /// </summary>
    private static (Space space, Body ball, CbType ballType, CbType groundType) dropScene(double ballY = -100)
    {
        Space space = PhysicsScene.space();
        Body ground = PhysicsScene.ground(space);
        Body ball = PhysicsScene.ball(space, new Vec2(0, ballY));
        var ballType = new CbType("ball");
        var groundType = new CbType("ground");
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        return (space, ball, ballType, groundType);
    }

    [Theory]
    [InlineData(PreFlag.IGNORE)]
    [InlineData(PreFlag.IGNORE_ONCE)]
    public void IgnoredCollisionLetsTheBallFallThroughWithoutBegin(PreFlag flag)
    {
        var (space, ball, ballType, groundType) = dropScene();
        new PreListener(InteractionType.COLLISION, ballType, groundType, _ => flag).space = space;
        int begins = 0;
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, _ => begins++).space = space;

        // 90 steps are 1.5 s, or about 675 units of free fall, so an unhindered ball ends far
        // below the 100 checked here.
        PhysicsScene.run(space, 90);

        Assert.True(ball.position.y > 100, "the ball went through the ground");
        Assert.Equal(0, begins);
    }

    [Fact]
    public void AcceptedCollisionHolds()
    {
        var (space, ball, ballType, groundType) = dropScene();
        new PreListener(InteractionType.COLLISION, ballType, groundType, _ => PreFlag.ACCEPT).space = space;

        PhysicsScene.run(space, 90);

        // Ground top 0 minus the radius of 20; precision 0 compares rounded to whole units, which
        // leaves room for a slight overlap at rest.
        Assert.Equal(-20, ball.position.y, 0);
    }

    [Theory]
    [InlineData(true, PreFlag.ACCEPT, 1)]
    [InlineData(false, PreFlag.ACCEPT, 20)]
    [InlineData(true, PreFlag.ACCEPT_ONCE, 20)]
    public void PureListenersAreAskedOncePerContact(bool pure, PreFlag flag, int expectedCalls)
    {
        // The ball touches from the start, so 20 steps offer 20 chances to ask. A pure listener's
        // ACCEPT is kept for the whole contact and gives 1 call; an impure listener, or an answer
        // that holds for one step, is asked in each step and gives 20.
        var (space, _, ballType, groundType) = dropScene(-20);
        int calls = 0;
        new PreListener(InteractionType.COLLISION, ballType, groundType, _ => { calls++; return flag; }, 0, pure).space = space;

        PhysicsScene.run(space, 20);

        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void HighestPrecedenceDecidesAlone()
    {
        var (space, ball, ballType, groundType) = dropScene();
        int lowCalls = 0;
        new PreListener(InteractionType.COLLISION, ballType, groundType, _ => { lowCalls++; return PreFlag.IGNORE; }, 0).space = space;
        // This listener names the ground's type first, so int2 and the arbiter's body2 must both
        // be the ball. Its precedence of 3 beats the 0 above, whose handler must not run at all.
        new PreListener(InteractionType.COLLISION, groundType, ballType, cb =>
        {
            Assert.Same(ball, cb.int2);
            Assert.Same(ball, cb.arbiter.body2);
            return PreFlag.ACCEPT;
        }, 3).space = space;

        PhysicsScene.run(space, 60);

        Assert.Equal(0, lowCalls);
        Assert.Equal(-20, ball.position.y, 0);
    }

    [Theory]
    [InlineData("a type the listener names, added to the ball")]
    [InlineData("a listener added")]
    [InlineData("the ignoring listener raised above the accepting one")]
    public void AContactThatGoesOnIsDecidedAfreshOnceItsTypesOrListenersChange(string change)
    {
        // The ball rests on the ground; then, during the contact, an ignoring listener comes to decide it.
        var (space, ball, ballType, groundType) = dropScene(-20);
        var sinking = new CbType("sinking");
        PreListener? ignoring = null;
        // Each case needs its own start: here the listener matches a type that no body carries
        // yet, below the ignoring listener is outranked 1 to 0, and the "listener added" case
        // begins with no listener.
        if (change == "a type the listener names, added to the ball")
            new PreListener(InteractionType.COLLISION, sinking, groundType, _ => PreFlag.IGNORE).space = space;
        if (change == "the ignoring listener raised above the accepting one")
        {
            new PreListener(InteractionType.COLLISION, ballType, groundType, _ => PreFlag.ACCEPT, 1).space = space;
            ignoring = new PreListener(InteractionType.COLLISION, ballType, groundType, _ => PreFlag.IGNORE, 0) { space = space };
        }

        // Not long enough for the ball to fall asleep, which would take it out of the engine's contact updates.
        PhysicsScene.run(space, 10);
        // Proves that the contact was established and holding, so the later fall comes from the
        // change and not from the start of the scene.
        Assert.Equal(-20, ball.position.y, 0);

        if (change == "a type the listener names, added to the ball")
            ball.cbTypes.add(sinking);
        else if (change == "a listener added")
            new PreListener(InteractionType.COLLISION, ballType, groundType, _ => PreFlag.IGNORE).space = space;
        else
            ignoring!.precedence = 2;
        // One second without support drops the ball about 300 units, well past the 100 checked
        // below.
        PhysicsScene.run(space, 60);

        Assert.True(ball.position.y > 100, "the ball went through the ground");
    }

    [Fact]
    public void HandlerMayKickButNotMove()
    {
        var (space, ball, ballType, groundType) = dropScene(-20);
        new PreListener(InteractionType.COLLISION, ballType, groundType, cb =>
        {
            // The listener names the ball's type first, so int1 is the ball.
            Body b = cb.int1.castBody!;
            b.applyImpulse(new Vec2(0, -1000 * b.mass));
            return PreFlag.IGNORE_ONCE;
        }).space = space;

        space.step(PhysicsScene.Step);

        // The impulse divided by the mass gives -1000, and one step of gravity adds 600 / 60 = 10,
        // so about -990 is expected. IGNORE_ONCE keeps the ground from changing that speed.
        Assert.InRange(ball.velocity.y, -1000, -980);

        var (space2, ball2, ballType2, groundType2) = dropScene(-20);
        new PreListener(InteractionType.COLLISION, ballType2, groundType2, cb =>
        {
            // Moving a body from inside the handler is refused, and the exception comes out
            // through the step call that ran the handler.
            cb.int1.castBody!.position = new Vec2(0, -500);
            return PreFlag.ACCEPT;
        }).space = space2;

        var error = Assert.Throws<InvalidOperationException>(() => space2.step(PhysicsScene.Step));
        Assert.Contains("interaction listener", error.Message);
        // The space is usable again once the step has been abandoned.
        space2.listeners[0].space = null;
        space2.step(PhysicsScene.Step);
        // The same assignment that failed in the handler works between steps, which shows that the
        // abandoned step left no lock behind.
        ball2.position = new Vec2(0, -500);
    }
}
