namespace Skarrow.Game;

/// <summary>Where a body is drawn in a blended frame; the body itself stays where the physics left it.</summary>
public readonly record struct BodyPose(double x, double y, double rotation);
