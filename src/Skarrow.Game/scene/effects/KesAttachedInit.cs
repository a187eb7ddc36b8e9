using System.Collections.Generic;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The attached pass's set-ups: pinning sprites and texts to the scene objects or bodies they name,
/// and emitters to their body. They run once every object of the scene exists, so a target may stand
/// anywhere in the file; positions are still the scene's centres when the offsets are taken.
/// </summary>
public static class KesAttachedInit
{
    /// <summary>Pins an attached sprite or text to the sprites its element names, or (sprites only) to bodies.</summary>
    public static void initAttachedObject(this KesCreateObjects builder, IKesAttached obj, Xml element)
    {
        KesAttachment a = obj.attachment;
        var self = (gamekit.GkSprite)obj;
        a.attachAngle = KesSceneAttributes.flag(element, "attachAngle");
        a.rotateAround = KesSceneAttributes.flag(element, "rotateAround");

        if (KesSceneAttributes.present(element, "sprite1Name"))
        {
            a.spriteA = builder.targetSprite(element.get("sprite1Name")!, self);
            if (a.spriteA == null)
                return;
            if (!KesSceneAttributes.flag(element, "attachToCenter1"))
            {
                a.targetAOffsetX = self.x - (a.spriteA.x + a.spriteA.width / 2);
                a.targetAOffsetY = self.y - (a.spriteA.y + a.spriteA.height / 2);
            }
            if (KesSceneAttributes.present(element, "sprite2Name"))
            {
                a.spriteB = builder.targetSprite(element.get("sprite2Name")!, self);
                if (a.spriteB != null && !KesSceneAttributes.flag(element, "attachToCenter2"))
                {
                    a.targetBOffsetX = self.x - (a.spriteB.x + a.spriteB.width / 2);
                    a.targetBOffsetY = self.y - (a.spriteB.y + a.spriteB.height / 2);
                }
            }
            return;
        }

        if (obj is not KesAttachedSprite)
            throw new KesSceneException("ERROR: An attached text needs sprite1Name: " + element.nodeName);

        List<Vec2> nodes = builder.nodePoints(element);
        string body1 = element.get("body1Name") ?? "";
        if (body1.Length == 0 && nodes.Count == 0)
            throw new KesSceneException("ERROR: An attached sprite needs sprite1Name, body1Name or a node: " + element.nodeName);
        a.bodyA = body1.Length != 0 ? builder.namedBody(body1, self) : builder.bodyUnder(nodes[0]);
        if (a.bodyA == null)
            return;
        if (!KesSceneAttributes.flag(element, "attachToCenter1"))
        {
            a.targetAOffsetX = self.x - a.bodyA.position.x;
            a.targetAOffsetY = self.y - a.bodyA.position.y;
        }

        string body2 = element.get("body2Name") ?? "";
        if (body2.Length != 0)
            a.bodyB = builder.namedBody(body2, self);
        else if (nodes.Count >= 2)
            a.bodyB = builder.bodyUnder(nodes[1]);
        if (a.bodyB != null && !KesSceneAttributes.flag(element, "attachToCenter2"))
        {
            Vec2 second = nodes.Count >= 2 ? nodes[1] : a.bodyB.position;
            a.targetBOffsetX = second.x - a.bodyB.position.x;
            a.targetBOffsetY = second.y - a.bodyB.position.y;
        }
    }

    /// <summary>Pins an attached emitter to the body its element names, or the first body under its first node.</summary>
    public static void initAttachedEmitter(this KesCreateObjects builder, KesAttachedEmitter emitter, Xml element)
    {
        emitter.attachAngle = KesSceneAttributes.flag(element, "attachAngle");
        emitter.rotateAround = KesSceneAttributes.flag(element, "rotateAround");
        emitter.angleOffset = emitter.angle;

        List<Vec2> nodes = builder.nodePoints(element);
        string bodyName = element.get("bodyName") ?? "";
        if (bodyName.Length == 0 && nodes.Count == 0)
            throw new KesSceneException("ERROR: An attached emitter needs bodyName or a node: " + element.nodeName);
        Body? body = bodyName.Length != 0 ? builder.namedBody(bodyName, emitter) : builder.bodyUnder(nodes[0]);
        if (body == null)
            return;
        emitter.body = body;
        if (!KesSceneAttributes.flag(element, "attachToCenter"))
        {
            emitter.bodyOffsetX = emitter.x - body.position.x;
            emitter.bodyOffsetY = emitter.y - body.position.y;
        }
    }

    // A target that is missing from the scene leaves its follower hidden with one warning: the rest of the
    // scene is still worth showing, and nothing is left to fail at every draw.
    static KesSprite? targetSprite(this KesCreateObjects builder, string name, gamekit.GkBasic follower) =>
        builder.getObject(name) as KesSprite ?? builder.missingTarget<KesSprite>("sprite", name, follower);

    static Body? namedBody(this KesCreateObjects builder, string name, gamekit.GkBasic follower) =>
        KesObjects.bodyOf(builder.getObject(name)) ?? builder.missingTarget<Body>("body", name, follower);

    static T? missingTarget<T>(this KesCreateObjects builder, string what, string name, gamekit.GkBasic follower) where T : class
    {
        Log.Warning("KesCreateObjects: " + builder.fileName + ": an attached object names a " + what + " the scene lacks: " + name);
        follower.visible = false;
        return null;
    }

    /// <summary>The first body under the point, else the physics world's static body.</summary>
    static Body bodyUnder(this KesCreateObjects builder, Vec2 point)
    {
        Space space = KesRegistry.space ?? throw new KesSceneException("ERROR: Attached to a body without a physics world");
        List<Body> under = space.bodiesUnderPoint(point);
        return under.Count > 0 ? under[0] : space.world;
    }

    /// <summary>The element's "node" children as points of the scene.</summary>
    static List<Vec2> nodePoints(this KesCreateObjects builder, Xml element)
    {
        var points = new List<Vec2>();
        foreach (Xml child in element.elements())
        {
            if (child.nodeName == "node")
                points.Add(new Vec2(builder.x + KesSceneAttributes.real(child, "x"), builder.y + KesSceneAttributes.real(child, "y")));
        }
        return points;
    }
}
