using System;
using System.Collections.Generic;
using Skarrow.Physics;
using vuz;

namespace kestrow;

/// <summary>What a joint of any kind is made from: its element, its two bodies and its two world anchors.</summary>
public readonly record struct KesJointParts(Xml element, Body body1, Body body2, Vec2 anchor1, Vec2 anchor2)
{
    public Vec2 localAnchor1 => body1.worldPointToLocal(anchor1);
    public Vec2 localAnchor2 => body2.worldPointToLocal(anchor2);

    /// <summary>A number of the joint's own kind; every kind's element carries all of its numbers.</summary>
    public double number(string name) => KesSceneAttributes.real(element, name);
}

/// <summary>
/// The joint kinds a scene file may name, by element name, each with the joint it makes. A kind that is
/// not here is refused ("ERROR: Unknown joint: ").
/// </summary>
public static class KesJointKinds
{
    private const double DEGREES = Math.PI / 180;

    public static readonly IReadOnlyDictionary<string, Func<KesJointParts, Constraint>> table =
        new Dictionary<string, Func<KesJointParts, Constraint>>(StringComparer.Ordinal)
        {
            ["weld"] = static p => new WeldJoint(p.body1, p.body2, p.localAnchor1, p.localAnchor2,
                p.body2.rotation - p.body1.rotation),
            ["pivot"] = static p => new PivotJoint(p.body1, p.body2, p.localAnchor1, p.localAnchor2),
            ["distance"] = static p => new DistanceJoint(p.body1, p.body2, p.localAnchor1, p.localAnchor2,
                p.number("jointMin"), p.number("jointMax")),
            // Angle 0 slides along +y, 90 along +x.
            ["line"] = static p => new LineJoint(p.body1, p.body2, p.localAnchor1, p.localAnchor2,
                new Vec2(Math.Sin(p.number("angle") * DEGREES), Math.Cos(p.number("angle") * DEGREES)),
                p.number("jointMin"), p.number("jointMax")),
            ["angle"] = static p => new AngleJoint(p.body1, p.body2,
                p.number("jointMin") * DEGREES, p.number("jointMax") * DEGREES, p.number("ratio")),
            ["motor"] = static p => new MotorJoint(p.body1, p.body2, p.number("rate"), p.number("ratio")),
        };

    /// <summary>The joint of the element's kind.</summary>
    public static Constraint make(KesJointParts parts)
    {
        string kind = parts.element.nodeName;
        if (!table.TryGetValue(kind, out Func<KesJointParts, Constraint>? make))
            throw new KesSceneException("ERROR: Unknown joint: " + kind);
        Constraint joint = make(parts);
        configure(joint, parts.element, kind == "motor");
        return joint;
    }

    /// <summary>
    /// Breaking, collision between the two bodies, stiffness and spring. Spring and limit numbers the element
    /// leaves out keep the physics' own values (a stiff joint needs no spring).
    /// </summary>
    private static void configure(Constraint joint, Xml element, bool motor)
    {
        bool breaks = KesSceneAttributes.flag(element, motor ? "breakUnderError" : "breakUnderForce");
        if (motor)
            joint.breakUnderError = breaks;
        else
            joint.breakUnderForce = breaks;
        joint.removeOnBreak = breaks;
        joint.ignore = !KesSceneAttributes.flag(element, "collideConnected");
        joint.stiff = KesSceneAttributes.flag(element, "stiff");
        if (KesSceneAttributes.present(element, "frequency"))
            joint.frequency = KesSceneAttributes.real(element, "frequency");
        if (KesSceneAttributes.present(element, "damping"))
            joint.damping = KesSceneAttributes.real(element, "damping");
        if (KesSceneAttributes.present(element, "maxForce"))
            joint.maxForce = KesSceneAttributes.force(element, "maxForce");
        if (motor && KesSceneAttributes.present(element, "maxError"))
            joint.maxError = KesSceneAttributes.real(element, "maxError");
    }
}
