using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The joint pass: once every object of the scene exists, the joints of its "joints" elements link their
/// bodies. A joint that cannot find its bodies, or cannot be made, is skipped with a warning, and the
/// bodies around it are held still so that what it should have held does not fall apart.
/// </summary>
public static class KesJointBuilder
{
    /// <summary>Share of the larger game side within which a skipped joint's bodies are held still.</summary>
    public const double HOLD_RADIUS = 0.15;

    /// <summary>Builds every joint of the scene document, in document order, into <see cref="joints"/>.</summary>
    public static void createJoints(this KesCreateObjects builder)
    {
        List<Constraint> made = builder.jointList;
        made.Clear();
        if (builder._xml == null) return;
        foreach (Xml holder in builder._xml.elementsNamed("joints"))
        {
            foreach (Xml element in holder.elements())
                builder.createJoint(element, made);
        }
    }

    private static void createJoint(this KesCreateObjects builder, Xml element, List<Constraint> made)
    {
        string? device = element.get("device");
        if (!string.IsNullOrEmpty(device) && device != "mobile" && device != "android")
            return;

        double ex = KesSceneAttributes.real(element, "x");
        double ey = KesSceneAttributes.real(element, "y");
        KesParentRectangle? parent = null;
        string? parentName = element.get("parentRectangle");
        if (!string.IsNullOrEmpty(parentName))
            parent = builder.parentRectangleNamed(parentName);

        Vec2 anchor1 = new Vec2(ex, ey);
        if (parent != null)
        {
            Rectangle o = parent.original!;
            anchor1 = new Vec2(parent.x + parent.width / o.width * (ex - o.x), parent.y + parent.height / o.height * (ey - o.y));
        }
        anchor1 += new Vec2(builder._x, builder._y);

        Vec2 anchor2 = anchor1;
        foreach (Xml node in element.elementsNamed("node"))
        {
            double nx = KesSceneAttributes.real(node, "x"), ny = KesSceneAttributes.real(node, "y");
            if (parent != null)
            {
                // Whole pixels here, as the scene editor placed the node's handle.
                Rectangle o = parent.original!;
                nx = parent.x + Math.Floor(parent.width / o.width * (nx - o.x));
                ny = parent.y + Math.Floor(parent.height / o.height * (ny - o.y));
            }
            anchor2 = new Vec2(nx + builder._x, ny + builder._y);
        }

        if (!finite(anchor1) || !finite(anchor2))
        {
            // There is no point to look for bodies at, nor any to hold still.
            Log.Warning(builder.jointWarning(element) + " has no usable anchor (x, y or a node is not a number), so it was skipped.");
            return;
        }

        double preferredShift = parent != null ? KesLayoutInit.SquareShift(parent, builder.SquareAlign(element, element, parent), ey) : 0;
        if (!builder.FindJointBodies(element, anchor1, preferredShift, out Body? body1, out Body? body2, out double shift))
        {
            anchor1.y += preferredShift;
            builder.HoldBodiesNear(anchor1, element);
            return;
        }
        anchor1.y += shift;
        anchor2.y += shift;

        Constraint? joint = null;
        try
        {
            if (KesSceneAttributes.flag(element, "attachToCenter1"))
                anchor1 = body1!.position;
            if (KesSceneAttributes.flag(element, "attachToCenter2"))
                anchor2 = body2!.position;
            joint = KesJointKinds.make(new KesJointParts(element, body1!, body2!, anchor1, anchor2));
            joint.space = KesRegistry.space;
            joint.userData.name = element.get("name");
            joint.userData.parent1 = body1!.userData.parent;
            joint.userData.parent2 = body2!.userData.parent;
            made.Add(joint);
        }
        catch (Exception e)
        {
            if (joint != null && !made.Contains(joint))
            {
                if (joint.compound != null) joint.compound = null;
                joint.space = null;
            }
            builder.HoldBodiesNear(anchor1, element, e.Message);
        }
    }

    /// <summary>
    /// The two bodies of a joint. With <c>body1Name</c> they are the named objects' bodies (a missing second
    /// name takes the body under the anchor, or the world); without, the bodies under the anchor, trying the
    /// preferred square shift first and then every shift the scene applied.
    /// </summary>
    public static bool FindJointBodies(this KesCreateObjects builder, Xml joint, Vec2 anchor, double preferredShift, out Body? body1, out Body? body2,
        out double shift)
    {
        body1 = null;
        body2 = null;
        shift = 0;
        Space? space = KesRegistry.space;
        string? name1 = joint.get("body1Name");
        if (name1 != "")
        {
            body1 = name1 == null ? null : KesObjects.bodyOf(builder.getObject(name1));
            if (body1 == null) return false;
            shift = builder.SquareShiftOf(body1);
            string? name2 = joint.get("body2Name");
            if (name2 != "")
            {
                body2 = name2 == null ? null : KesObjects.bodyOf(builder.getObject(name2));
                return body2 != null;
            }
            // A body cannot be joined to itself: under its own anchor (a wheel pinned at its centre) the
            // next body there, else the world, is the one meant.
            List<Body> under = builder.BodiesUnder(anchor, shift);
            under.Remove(body1);
            body2 = under.Count > 0 ? under[0] : space?.world;
            return body2 != null;
        }

        foreach (double candidate in builder.candidateShifts(preferredShift))
        {
            List<Body> under = builder.BodiesUnder(anchor, candidate);
            if (under.Count == 0) continue;
            body1 = under[0];
            body2 = under.Count > 1 ? under[1] : space?.world;
            shift = candidate;
            return body2 != null;
        }
        body1 = null;
        body2 = null;
        return false;
    }

    /// <summary>The preferred shift, then each recorded shift at least half a pixel from those listed, then 0.</summary>
    internal static List<double> candidateShifts(this KesCreateObjects builder, double preferredShift)
    {
        var candidates = new List<double> { preferredShift };
        if (builder._squareShifts != null)
        {
            foreach (double s in builder._squareShifts.Values)
                if (!near(candidates, s)) candidates.Add(s);
        }
        if (!near(candidates, 0)) candidates.Add(0);
        return candidates;
    }

    private static bool near(List<double> values, double s)
    {
        foreach (double v in values)
            if (Math.Abs(v - s) < 0.5) return true;
        return false;
    }

    /// <summary>The bodies under the anchor moved down by <paramref name="shift"/> whose own square shift is that one.</summary>
    public static List<Body> BodiesUnder(this KesCreateObjects builder, Vec2 anchor, double shift)
    {
        var found = new List<Body>();
        Space? space = KesRegistry.space;
        if (space == null) return found;
        space.bodiesUnderPoint(new Vec2(anchor.x, anchor.y + shift), null, found);
        found.RemoveAll(b => !(Math.Abs(builder.SquareShiftOf(b) - shift) < 0.5));
        return found;
    }

    /// <summary>The square shift applied to the body's scene object when it was placed; 0 when none was.</summary>
    public static double SquareShiftOf(this KesCreateObjects builder, Body? body)
    {
        object? owner = body?.userData.parent;
        return owner != null && builder._squareShifts != null && builder._squareShifts.TryGetValue(owner, out double s) ? s : 0;
    }

    /// <summary>
    /// Stops every dynamic body around a skipped joint's anchor and fixes it in place, then says so. The
    /// reason, when given, is why the joint could not be made.
    /// </summary>
    public static void HoldBodiesNear(this KesCreateObjects builder, Vec2 anchor, Xml joint, string? reason = null)
    {
        int count = 0;
        Space? space = KesRegistry.space;
        if (space != null)
        {
            double radius = HOLD_RADIUS * Math.Max(Gk.width, Gk.height);
            foreach (Body b in space.bodiesInCircle(anchor, radius))
            {
                if (b.type != BodyType.DYNAMIC || b == space.world) continue;
                try
                {
                    b.velocity = Vec2.zero;
                    b.angularVel = 0;
                    b.allowMovement = false;
                    b.allowRotation = false;
                    count++;
                }
                catch (Exception)
                {
                    // Holding is a courtesy to a broken scene; a body that refuses stays as it is.
                }
            }
        }
        string line = builder.jointWarning(joint) + " couldn't find its bodies at its anchor, so it was skipped; " + count
            + " body(ies) near it held still instead. Check its squareAlign matches its bodies'.";
        if (reason != null)
            line += " (" + reason + ")";
        Log.Warning(line);
    }

    private static bool finite(Vec2 v) => double.IsFinite(v.x) && double.IsFinite(v.y);

    private static string jointWarning(this KesCreateObjects builder, Xml joint) =>
        "KesCreateObjects: joint \"" + joint.get("name") + "\" (" + joint.nodeName + ") in " + builder._xmlFile;
}
