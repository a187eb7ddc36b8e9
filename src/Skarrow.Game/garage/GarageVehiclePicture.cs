using System.Globalization;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Where the garage takes the picture of a vehicle in a paint job: the one place that knows the pictures'
/// names. Each vehicle's body picture is its body symbol of that paint ("gfx:vehicleBodyA1" for vehicle 1 in
/// paint job 1), the wheels and the driver standing apart as the layout places them. The paint job is read
/// through <see cref="Upgrades.getPaintJob"/>, so a saved value outside 1..3 shows paint job 1.
/// </summary>
public static class GarageVehiclePicture
{
    public const string BODY_SYMBOL = "gfx:vehicleBody";

    /// <summary>The frame of vehicle <paramref name="vehicle"/> in paint job <paramref name="paintJob"/> on a sheet of three paint jobs per vehicle.</summary>
    public static int sheetFrame(int vehicle, int paintJob) => paintJob + 3 * vehicle - 4;

    /// <summary>The picture id and frame of a vehicle (1..16) in a paint job (1..3).</summary>
    public static (string gfx, int frame) of(int vehicle, int paintJob) =>
        (BODY_SYMBOL + (char)('A' + vehicle - 1) + paintJob.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>The layout's picture element of a vehicle shows its saved paint job.</summary>
    public static void setElement(Xml element, int vehicle)
    {
        (string gfx, int frame) = of(vehicle, Upgrades.getPaintJob(vehicle));
        element.set("gfx", gfx);
        element.set("frame", frame.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A built picture is baked again with the vehicle's saved paint job at its next draw.</summary>
    public static void setSprite(KesSpriteStream picture, int vehicle)
    {
        (string gfx, int frame) = of(vehicle, Upgrades.getPaintJob(vehicle));
        picture.stream.wantedGfxName = gfx;
        picture.stream.wantedFrameToBake = frame;
        picture.stream.streamed = false;
    }
}
