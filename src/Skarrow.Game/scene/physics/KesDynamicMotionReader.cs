using System;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// Reads a moving platform's motion channels from the object's own element (never its definition), after
/// its body has the velocities the scene gave it. Attributes the element lacks leave the fields as they are.
/// </summary>
public static class KesDynamicMotionReader
{
    public static void read(KesDynamicMotion m, Body body, Xml element, Xml definition, int updateRate)
    {
        string still = "";
        reverseFrame(element, "rotationReverseDistance", sceneVelocity(body, element, definition, "angularVelocity", body.angularVel),
            ref m.rotationReverseFrame, ref still);
        reverseFrame(element, "positionXReverseDistance", sceneVelocity(body, element, definition, "velocityX", body.velocity.x),
            ref m.positionXReverseFrame, ref still);
        reverseFrame(element, "positionYReverseDistance", sceneVelocity(body, element, definition, "velocityY", body.velocity.y),
            ref m.positionYReverseFrame, ref still);
        if (still.Length != 0)
        {
            // A distance over no speed has no travel time: the channel does not move, so it never turns.
            Log.Warning("Moving platform \"" + (element.get("name") ?? element.nodeName) + "\": " + still
                + " given for a channel that does not move; the channel stays still");
        }

        delay(element, "rotationStartDelay", updateRate, ref m.rotationStartDelay);
        delay(element, "rotationEndDelay", updateRate, ref m.rotationEndDelay);
        delay(element, "positionXStartDelay", updateRate, ref m.positionXStartDelay);
        delay(element, "positionXEndDelay", updateRate, ref m.positionXEndDelay);
        delay(element, "positionYStartDelay", updateRate, ref m.positionYStartDelay);
        delay(element, "positionYEndDelay", updateRate, ref m.positionYEndDelay);

        text(element, "rotationStartSound", ref m.rotationStartSound);
        text(element, "rotationEndSound", ref m.rotationEndSound);
        text(element, "positionXStartSound", ref m.positionXStartSound);
        text(element, "positionXEndSound", ref m.positionXEndSound);
        text(element, "positionYStartSound", ref m.positionYStartSound);
        text(element, "positionYEndSound", ref m.positionYEndSound);

        shake(element, "rotationStartShake", ref m.rotationStartShake);
        shake(element, "rotationEndShake", ref m.rotationEndShake);
        shake(element, "positionXStartShake", ref m.positionXStartShake);
        shake(element, "positionXEndShake", ref m.positionXEndShake);
        shake(element, "positionYStartShake", ref m.positionYStartShake);
        shake(element, "positionYEndShake", ref m.positionYEndShake);
    }

    /// <summary>
    /// Travel time in frames: the distance over the channel's speed, rounded; a channel that would turn in
    /// under 2 frames (or never moves) turns after 1.
    /// </summary>
    public static int reverseFrameOf(double distance, double velocity)
    {
        double frames = Math.Floor(distance / Math.Abs(velocity) + 0.5);
        return double.IsFinite(frames) && frames >= 2 ? (int)Math.Min(frames, int.MaxValue) : 1;
    }

    /// <summary>
    /// A channel's velocity as the scene wrote it: the body holds it in the physics engine's single precision,
    /// where 10 reads back as 10.00000015 and an exact half of a travel time (45 over 10) rounds down.
    /// </summary>
    private static double sceneVelocity(Body body, Xml element, Xml definition, string name, double bodyValue) =>
        body.type != BodyType.STATIC && KesSceneAttributes.present(element, definition, name)
            ? KesSceneAttributes.real(element, definition, name)
            : bodyValue;

    private static void reverseFrame(Xml element, string name, double velocity, ref int field, ref string still)
    {
        double distance = KesSceneAttributes.real(element, name);
        if (double.IsNaN(distance) || distance == 0)
            return;
        if (velocity == 0)
        {
            still += (still.Length == 0 ? "" : ", ") + name;
            return;
        }
        field = reverseFrameOf(distance, velocity);
    }

    private static void delay(Xml element, string name, int updateRate, ref int field)
    {
        double seconds = KesSceneAttributes.real(element, name);
        if (double.IsFinite(seconds))
            field = NumberText.roundInt(seconds * updateRate);
    }

    private static void text(Xml element, string name, ref string field)
    {
        string? value = element.get(name);
        if (value != null)
            field = value;
    }

    private static void shake(Xml element, string name, ref double field)
    {
        double value = KesSceneAttributes.real(element, name);
        if (!double.IsNaN(value))
            field = value;
    }
}
