namespace Skarrow.Assets.scenes;

/// <summary>
/// What every vehicle scene file shares: its path, the layer it builds into and the collision bits. The
/// 16 vehicles themselves are the designs of <see cref="VehicleFleet"/>.
/// </summary>
public static class VehicleScenes
{
    /// <summary>The level layer a vehicle's objects are built into; every level that holds vehicles has it.</summary>
    public const string LAYER = "vehicles";

    public static string file(int type) => "vehicles/vehicle" + type + ".oel";

    // Collision bits: the track meets everything; vehicle parts meet the track and what their own
    // vehicle carries; 8 is the bit a part that came off loses (the fleet says what each bit means).
    public const int TRACK = 1;
    public const int BODY = 2;
    public const int WHEEL = 4;
    public const int PART = 8;
    public const int LOAD = 16;
    public const int DEBRIS = 32;

    /// <summary>Light enough that the vehicle's push and the gravity it gets once it falls suit it: a mass of about 1.73e-4.</summary>
    public const double ROCKET_DENSITY = 5.1e-4;

    /// <summary>The driver's name over the vehicle, white with a dark outline; the game sets its text and font.</summary>
    public static SceneElement nameTag(SceneLayer parts, double y) =>
        parts.add("KesText").name("uiMultiplayerNameText").at(0, y).size(240, 24).set("text", ":")
            .set("textLineHeight", 0.8).set("textColor", 0xFFFFFF).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", 0x1B2A4A);
}
