using System.Collections.Generic;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A wheel's springs stiffen in the air, so that a landing does not bottom the body out, and return to
/// their rest frequency at the first touch. The rest frequency is learned from the first soft joint the
/// first time the wheel is airborne; stiff joints are never touched.
/// </summary>
public sealed class WheelSuspension
{
    public const double STIFFEN_STEP = 0.1;
    public const double STIFFEN_LIMIT = 2;

    /// <summary>Rest frequency of the soft joints; 0 until learned.</summary>
    public double jointFrequency;

    public void step(IReadOnlyList<Constraint> joints, bool airborne)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            Constraint joint = joints[i];
            if (joint.stiff)
                continue;
            if (airborne)
            {
                if (jointFrequency == 0)
                    jointFrequency = joint.frequency;
                else if (joint.frequency < STIFFEN_LIMIT * jointFrequency)
                    joint.frequency += STIFFEN_STEP;
            }
            else if (jointFrequency != 0)
            {
                joint.frequency = jointFrequency;
            }
        }
    }
}
