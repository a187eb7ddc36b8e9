/*
 * Checks what keeps two bodies from colliding: a shared ignoring group, groups nested through
 * compounds, and joints with an ignore flag. The tests do not look at contacts; they drop or
 * overlap boxes, run the space and tell from the end positions whether the boxes passed through
 * each other. With y growing downwards and the ground's top at 0, a 40-unit box on the ground
 * rests near -20 and one stacked on it near -60.
 */
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class InteractionGroupTests
{
    [Fact]
    public void MembersOfAnIgnoringGroupNeverCollide()
    {
        Space space = PhysicsScene.space();
        PhysicsScene.ground(space);
        var ghosts = new InteractionGroup(ignore: true);
        Body lower = PhysicsScene.box(space, new Vec2(0, -20));
        Body upper = PhysicsScene.box(space, new Vec2(0, -200));
        lower.group = ghosts;
        upper.group = ghosts;

        PhysicsScene.run(space, 120);

        // The upper box fell through the lower one onto the ground.
        Assert.InRange(upper.position.y, -22, -19);
        Assert.InRange(lower.position.y, -22, -19);
    }

    [Fact]
    public void NestedGroupsLetACompoundTouchItselfButNotTheOtherCompound()
    {
        Space space = PhysicsScene.space();
        PhysicsScene.ground(space);
        var vehicles = new InteractionGroup(ignore: true);
        Compound first = compoundUnder(vehicles, space);
        Compound second = compoundUnder(vehicles, space);
        // Made without a space: the box enters through its compound, which compoundUnder has
        // already put in one.
        Body firstBase = PhysicsScene.box(null, new Vec2(0, -20));
        firstBase.compound = first;
        Body firstLoad = PhysicsScene.box(null, new Vec2(0, -200));
        firstLoad.compound = first;
        Body firstBase2 = PhysicsScene.box(null, new Vec2(300, -20));
        firstBase2.compound = first;
        Body intruder = PhysicsScene.box(null, new Vec2(300, -200));
        intruder.compound = second;

        PhysicsScene.run(space, 120);

        // Load and base share the compound's own group, which does not ignore, so they stack. The
        // intruder shares only the outer, ignoring group with firstBase2 and falls through it.
        Assert.InRange(firstLoad.position.y, -63, -59);
        Assert.InRange(intruder.position.y, -22, -19);

        // Switching the compound's own group to ignoring lets its bodies pass through each other too.
        first.group!.ignore = true;
        PhysicsScene.run(space, 120);
        Assert.InRange(firstLoad.position.y, -22, -19);
    }

    [Theory]
    [InlineData("its ignore turned off", true)]
    [InlineData("the joint taken out", true)]
    [InlineData("one of two ignoring joints taken out", false)]
    public void JointThatIgnoresKeepsItsBodiesFromColliding(string change, bool collideAfter)
    {
        Space space = PhysicsScene.space(0);
        // The boxes overlap from the start, 10 apart at 40 wide, so a collision would show by
        // pushing them apart; the rope's range of 0 to 500 hinders neither outcome.
        Body a = PhysicsScene.box(space, new Vec2(0, 0));
        Body b = PhysicsScene.box(space, new Vec2(10, 0));
        var rope = new DistanceJoint(a, b, Vec2.zero, Vec2.zero, 0, 500) { ignore = true, space = space };
        _ = new DistanceJoint(b, a, Vec2.zero, Vec2.zero, 0, 500) { ignore = true, space = change == "one of two ignoring joints taken out" ? space : null };

        PhysicsScene.run(space, 30);
        Assert.Equal(10, Vec2.distance(a.position, b.position), 3);

        if (change == "its ignore turned off")
            rope.ignore = false;
        else
            rope.space = null;
        PhysicsScene.run(space, 30);
        Assert.Equal(collideAfter, Vec2.distance(a.position, b.position) > 30);
    }

    private static Compound compoundUnder(InteractionGroup parent, Space space)
    {
        var c = new Compound { group = new InteractionGroup { group = parent }, space = space };
        return c;
    }
}
