using System;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The edits a vehicle document gets before it is built: the paint job, chosen by the body symbol's last
/// digit, and which wheel joints stay. A driven vehicle hangs its wheels on their springs and slides and
/// drops the rigid "pivot" pins; a replayed one, whose body is set to a recorded pose each step, keeps
/// only the pins. A joint is left out by giving it another device, so only joints whose "device" is
/// present and empty are touched.
/// </summary>
public static class VehicleFileEdits
{
    public const string BODY_SYMBOL = "gfx:vehicleBody";

    /// <summary>Every definition's body symbol cut after its vehicle character, with the paint job appended.</summary>
    public static void paintJob(Xml document, int paintJob)
    {
        foreach (Xml definitions in document.elementsNamed("definitions"))
        {
            foreach (Xml definition in definitions.elements())
            {
                string? gfx = definition.get("gfx");
                int at = gfx == null ? -1 : gfx.IndexOf(BODY_SYMBOL, StringComparison.Ordinal);
                if (at < 0 || gfx!.Length < at + BODY_SYMBOL.Length + 1)
                    continue;
                definition.set("gfx", gfx.Substring(0, at + BODY_SYMBOL.Length + 1) + paintJob);
            }
        }
    }

    /// <summary>Leaves out the wheel joints named "pivot" (<paramref name="keepPivots"/> false) or every other wheel joint.</summary>
    public static void wheelJoints(Xml document, bool keepPivots)
    {
        foreach (Xml joints in document.elementsNamed("joints"))
        {
            foreach (Xml joint in joints.elements())
            {
                string? body1 = joint.get("body1Name"), body2 = joint.get("body2Name");
                if (string.IsNullOrEmpty(body2) || !joint.exists("device") || joint.get("device") != "")
                    continue;
                bool wheel = (body1 ?? "").StartsWith("wheel", StringComparison.Ordinal) || body2.StartsWith("wheel", StringComparison.Ordinal);
                if (wheel && (joint.get("name") == "pivot") != keepPivots)
                    joint.set("device", "flash");
            }
        }
    }
}
