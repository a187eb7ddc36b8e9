using System;
using gamekit;
using Skarrow.Physics;
using vuz;
using Shape = Skarrow.Physics.Shape;

namespace kestrow;

/// <summary>
/// The physics set-up of a physics sprite from its scene element: body, callback types, shapes scaled by
/// the element's size and its parent rectangle, material, interaction filter, motion, sleep.
/// </summary>
public static class KesPhysSpriteInit
{
    /// <summary>
    /// Configures the body of <paramref name="spr"/> from its element and definition. <paramref name="width"/>
    /// and <paramref name="height"/> are the element's size as the factory read it. An element without
    /// <c>bodyType</c> gets no body, and the sprite stays a plain picture.
    /// </summary>
    public static void initPhysSprite(this KesCreateObjects builder, KesPhysSprite spr, int width, int height, Xml element, Xml definition)
    {
        Body? body = createBodyOf(spr, spr.x, spr.y, element, definition);
        if (body == null)
            return;
        // The body carries the picture now: motion the sprite set-up read from the element must not move it too.
        spr.moves = false;
        spr.angularVelocity = 0;
        addCallbackTypes(spr, element, definition);

        double px = 1, py = 1;
        string? parentName = KesSceneAttributes.text(element, definition, "parentRectangle");
        if (!string.IsNullOrEmpty(parentName))
        {
            KesParentRectangle parent = builder.parentRectangleNamed(parentName);
            px = parent.width / parent.original!.width;
            py = parent.height / parent.original.height;
        }
        int baseWidth = KesSceneAttributes.present(element, definition, "baseWidth")
            ? KesSceneAttributes.integer(element, definition, "baseWidth") : width;
        int baseHeight = KesSceneAttributes.present(element, definition, "baseHeight")
            ? KesSceneAttributes.integer(element, definition, "baseHeight") : height;
        // An element of no size (a sensor placed by its shape alone) keeps its shape's own size.
        double sx = (baseWidth == 0 ? 1 : (double)width / baseWidth) * px;
        double sy = (baseHeight == 0 ? 1 : (double)height / baseHeight) * py;

        bool sensor = KesSceneAttributes.flag(element, definition, "sensor");
        string? shapeText = KesSceneAttributes.text(element, definition, "shape");
        if (!string.IsNullOrEmpty(shapeText))
        {
            foreach (Shape shape in KesPhysShapes.parse(shapeText, sx, sy))
                spr.addShape(shape, sensor);
        }

        finishPhysBody(spr, body, element, definition, 1 / (px * py));
    }

    /// <summary>
    /// The physics of a vector-drawn object: its body at (<paramref name="x"/>, <paramref name="y"/>), shaped by
    /// the outline from its own position through each of its element's <c>node</c> children (no scaling): one
    /// edge loop for a still, solid body of a concave outline, else split into convex pieces. A moving body is then centred on its mass unless <c>dontAlignToCenter</c> says
    /// otherwise. Gives the offset the drawing must be moved by (the body's position before the centring minus
    /// after), and whether it was centred; a still body is never centred and counts as centred.
    /// </summary>
    public static (double offsetX, double offsetY, bool alignedToCenter) initPhysVectorSprite(this KesCreateObjects builder, IKesPhysBodySetup spr,
        double x, double y, Xml element, Xml definition)
    {
        Body? body = createBodyOf(spr, x, y, element, definition);
        if (body == null)
            return (0, 0, true);
        addCallbackTypes(spr, element, definition);

        var outline = new Vec2List();
        foreach (Vec2 point in KesVectorInit.outlineOf(element))
            outline.Add(point);
        bool sensor = KesSceneAttributes.flag(element, definition, "sensor");
        try
        {
            // Still ground of a concave outline is one edge loop: convex pieces side by side, even in one
            // body, catch a wheel where they meet. A convex outline is one polygon, which has no seams;
            // a moving body needs the pieces for its mass, a sensor for its inside.
            if (body.type == BodyType.STATIC && !sensor && !Polygon.isConvex(outline))
            {
                spr.addShape(new EdgeLoop(outline), false);
            }
            else
            {
                foreach (Vec2List piece in Polygon.convexDecomposition(outline))
                    spr.addShape(new Polygon(piece), sensor);
            }
        }
        catch (ArgumentException e)
        {
            throw new KesSceneException("ERROR: Bad outline of " + (element.get("name") ?? element.nodeName) + " (" + e.Message + ")", e);
        }

        (double, double, bool) alignment = (0, 0, true);
        if (body.type != BodyType.STATIC)
        {
            string? dontAlign = element.get("dontAlignToCenter");
            if (string.IsNullOrEmpty(dontAlign) || dontAlign == "false")
            {
                Vec2 before = body.position;
                body.align();
                Vec2 after = body.position;
                alignment = (before.x - after.x, before.y - after.y, true);
            }
            else
            {
                alignment = (0, 0, false);
            }
        }
        finishPhysBody(spr, body, element, definition, 1);
        return alignment;
    }

    /// <summary>What every physics kind reads once its shapes exist: material, filter, motion, emitter, sleep.</summary>
    private static void finishPhysBody(IKesPhysBodySetup spr, Body body, Xml element, Xml definition, double densityFactor)
    {
        readMaterial(spr.material!, element, definition, densityFactor);
        spr.updateMaterial();
        readFilter(spr.interactionFilter, element, definition);
        spr.updateInteractionFilter();
        spr.angularDamping = readMotion(body, element, definition, spr.angularDamping);
        string? emitter = KesSceneAttributes.text(element, definition, "emitterName");
        if (!string.IsNullOrEmpty(emitter))
            spr.emitterName = emitter;
        putToSleep(body, element, definition);
    }

    /// <summary>The motion settings of a moving platform, from the object's own element, once its body moves.</summary>
    public static void initDynamicPhysSprite(this KesCreateObjects builder, DynamicPhysSprite spr, Xml element, Xml definition) =>
        readDynamicMotion(spr.motion, spr.body, element, definition);

    /// <summary>The same for a vector-drawn moving platform.</summary>
    public static void initDynamicPhysVectorSprite(this KesCreateObjects builder, DynamicPhysVectorSprite spr, Xml element, Xml definition) =>
        readDynamicMotion(spr.motion, spr.body, element, definition);

    private static void readDynamicMotion(KesDynamicMotion motion, Body? body, Xml element, Xml definition)
    {
        if (body != null)
            KesDynamicMotionReader.read(motion, body, element, definition, Gk.game?.updateRate ?? 60);
    }

    /// <summary>The body of the element's <c>bodyType</c> at the given position; null without one.</summary>
    private static Body? createBodyOf(IKesPhysBodySetup spr, double x, double y, Xml element, Xml definition)
    {
        string? typeText = KesSceneAttributes.text(element, definition, "bodyType");
        if (string.IsNullOrEmpty(typeText))
            return null;
        BodyType type = typeText switch
        {
            "DYNAMIC" => BodyType.DYNAMIC,
            "STATIC" => BodyType.STATIC,
            "KINEMATIC" => BodyType.KINEMATIC,
            _ => throw new KesSceneException("ERROR: Unknown bodyType: " + typeText),
        };
        return spr.createBody(type, x, y);
    }

    /// <summary>
    /// The listed callback types; an element that lists none at all meets "everything", one whose list is
    /// empty meets nothing.
    /// </summary>
    private static void addCallbackTypes(IKesPhysics spr, Xml element, Xml definition)
    {
        string? list = element.exists("callbackTypes") ? element.get("callbackTypes")
            : definition.exists("callbackTypes") ? definition.get("callbackTypes") : null;
        if (list == null)
        {
            spr.addCallbackType("everything");
            return;
        }
        if (list.Length == 0)
            return;
        foreach (string name in list.Split(','))
            spr.addCallbackType(name);
    }

    /// <summary>The material values the element gives; the density is scaled so a stretched body keeps its mass.</summary>
    private static void readMaterial(Material material, Xml element, Xml definition, double densityFactor)
    {
        ifNumber(element, definition, "elasticity", v => material.elasticity = v);
        ifNumber(element, definition, "dynamicFriction", v => material.dynamicFriction = v);
        ifNumber(element, definition, "staticFriction", v => material.staticFriction = v);
        ifNumber(element, definition, "rollingFriction", v => material.rollingFriction = v);
        ifNumber(element, definition, "density", v => material.density = v * densityFactor);
    }

    /// <summary>The group and mask bit sets the element gives.</summary>
    private static void readFilter(InteractionFilter filter, Xml element, Xml definition)
    {
        ifInteger(element, definition, "collisionGroup", v => filter.collisionGroup = v);
        ifInteger(element, definition, "collisionMask", v => filter.collisionMask = v);
        ifInteger(element, definition, "sensorGroup", v => filter.sensorGroup = v);
        ifInteger(element, definition, "sensorMask", v => filter.sensorMask = v);
        ifInteger(element, definition, "fluidGroup", v => filter.fluidGroup = v);
        ifInteger(element, definition, "fluidMask", v => filter.fluidMask = v);
    }

    private static void ifNumber(Xml element, Xml definition, string name, Action<double> set)
    {
        if (KesSceneAttributes.present(element, definition, name))
            set(number(element, definition, name));
    }

    private static void ifInteger(Xml element, Xml definition, string name, Action<int> set)
    {
        if (KesSceneAttributes.present(element, definition, name))
            set(KesSceneAttributes.integer(element, definition, name));
    }

    /// <summary>
    /// Start velocities and damping of a body that moves, then rotation and bullet flags; gives the angular
    /// damping to keep (the one passed in when the element names none).
    /// </summary>
    private static double readMotion(Body body, Xml element, Xml definition, double angularDamping)
    {
        if (body.type != BodyType.STATIC)
        {
            Vec2 v = body.velocity;
            if (KesSceneAttributes.present(element, definition, "velocityX"))
                v.x = number(element, definition, "velocityX");
            if (KesSceneAttributes.present(element, definition, "velocityY"))
                v.y = number(element, definition, "velocityY");
            body.velocity = v;
            if (KesSceneAttributes.present(element, definition, "angularVelocity"))
                body.angularVel = number(element, definition, "angularVelocity");
            if (KesSceneAttributes.present(element, definition, "angularDamping"))
                angularDamping = number(element, definition, "angularDamping");
        }
        if (KesSceneAttributes.present(element, definition, "allowRotation"))
            body.allowRotation = KesSceneAttributes.flag(element, definition, "allowRotation");
        if (KesSceneAttributes.present(element, definition, "bullet"))
            body.isBullet = KesSceneAttributes.flag(element, definition, "bullet");
        return angularDamping;
    }

    /// <summary>A dynamic body that either element marks <c>awake</c> "false" starts asleep (the definition's word wins).</summary>
    private static void putToSleep(Body body, Xml element, Xml definition)
    {
        if (body.type == BodyType.DYNAMIC && (element.get("awake") == "false" || definition.get("awake") == "false"))
            body.sleep();
    }

    /// <summary>A number the element gives; one that does not read as a number is a scene error naming it.</summary>
    private static double number(Xml element, Xml definition, string name)
    {
        double value = KesSceneAttributes.real(element, definition, name);
        if (!double.IsFinite(value))
            throw new KesSceneException("ERROR: Bad number for " + name + ": " + KesSceneAttributes.text(element, definition, name));
        return value;
    }
}
