using System;
using gamekit;
using Skarrow.Physics;
using vuz;
using Shape = Skarrow.Physics.Shape;

namespace kestrow;

// The physics set-up of a physics sprite from its scene element: body, callback types, shapes scaled by
// the element's size and its parent rectangle, material, interaction filter, motion, sleep.
public sealed partial class KesCreateObjects
{
    /// <summary>
    /// Configures the body of <paramref name="spr"/> from its element and definition. <paramref name="width"/>
    /// and <paramref name="height"/> are the element's size as the factory read it. An element without
    /// <c>bodyType</c> gets no body, and the sprite stays a plain picture.
    /// </summary>
    public void initPhysSprite(KesPhysSprite spr, int width, int height, Xml element, Xml definition)
    {
        Body? body = createBodyOf(spr, element, definition);
        if (body == null)
            return;
        addCallbackTypes(spr, element, definition);

        double px = 1, py = 1;
        string? parentName = KesSceneAttributes.text(element, definition, "parentRectangle");
        if (!string.IsNullOrEmpty(parentName))
        {
            KesParentRectangle parent = parentRectangleNamed(parentName);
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

        readMaterial(spr.material!, element, definition, 1 / (px * py));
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
    public void initDynamicPhysSprite(DynamicPhysSprite spr, Xml element)
    {
        if (spr.body != null)
            KesDynamicMotionReader.read(spr.motion, spr.body, element, Gk.game?.updateRate ?? 60);
    }

    /// <summary>The body of the element's <c>bodyType</c> at the sprite's position; null without one.</summary>
    private static Body? createBodyOf(KesPhysSprite spr, Xml element, Xml definition)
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
        return spr.createBody(type, spr.x, spr.y);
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
        if (KesSceneAttributes.present(element, definition, "elasticity"))
            material.elasticity = number(element, definition, "elasticity");
        if (KesSceneAttributes.present(element, definition, "dynamicFriction"))
            material.dynamicFriction = number(element, definition, "dynamicFriction");
        if (KesSceneAttributes.present(element, definition, "staticFriction"))
            material.staticFriction = number(element, definition, "staticFriction");
        if (KesSceneAttributes.present(element, definition, "rollingFriction"))
            material.rollingFriction = number(element, definition, "rollingFriction");
        if (KesSceneAttributes.present(element, definition, "density"))
            material.density = number(element, definition, "density") * densityFactor;
    }

    private static void readFilter(InteractionFilter filter, Xml element, Xml definition)
    {
        if (KesSceneAttributes.present(element, definition, "collisionGroup"))
            filter.collisionGroup = KesSceneAttributes.integer(element, definition, "collisionGroup");
        if (KesSceneAttributes.present(element, definition, "collisionMask"))
            filter.collisionMask = KesSceneAttributes.integer(element, definition, "collisionMask");
        if (KesSceneAttributes.present(element, definition, "sensorGroup"))
            filter.sensorGroup = KesSceneAttributes.integer(element, definition, "sensorGroup");
        if (KesSceneAttributes.present(element, definition, "sensorMask"))
            filter.sensorMask = KesSceneAttributes.integer(element, definition, "sensorMask");
        if (KesSceneAttributes.present(element, definition, "fluidGroup"))
            filter.fluidGroup = KesSceneAttributes.integer(element, definition, "fluidGroup");
        if (KesSceneAttributes.present(element, definition, "fluidMask"))
            filter.fluidMask = KesSceneAttributes.integer(element, definition, "fluidMask");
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
