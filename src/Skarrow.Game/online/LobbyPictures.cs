using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The pictures on the players' cards that the profile's picture loader does not give: a vehicle in its
/// paint job from the vehicle picture sheet, and a country's flag (the unknown flag for a code that is not
/// two letters, and the card's own plate when the assets hold neither).
/// </summary>
public static class LobbyPictures
{
    /// <summary>The vehicle picture sheet, and the element type of the layouts' vehicle pictures.</summary>
    public const string VEHICLE_DISPLAY = "uiVehicleDisplay";

    public const string NO_FLAG = "zz.png";

    /// <summary>The sheet's frame of vehicle 1..16 in paint job 1..3.</summary>
    public static int vehicleFrame(int vehicle, int paintJob) => paintJob + 3 * vehicle - 4;

    /// <summary>The paint job the player chose for a vehicle, 1 when none is stored.</summary>
    public static int paintJobOf(int vehicle)
    {
        int job = NumberText.parseInt(KesSharedObject.getData("vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".paintJob"));
        return job is >= 1 and <= 3 ? job : 1;
    }

    /// <summary>
    /// The flag of a country code: two letters other than "zz" have their own when the assets hold it (not
    /// every country's flag is shipped), anything else the unknown flag.
    /// </summary>
    public static string flagFilename(string? country)
    {
        string code = (country ?? "").ToLowerInvariant();
        bool own = code.Length == 2 && code != "zz" && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])
            && Assets.exists(KesAssets.GFX_PATH + code + ".png");
        return own ? code + ".png" : NO_FLAG;
    }

    /// <summary>Shows vehicle <paramref name="vehicle"/> in <paramref name="paintJob"/>, loaded now.</summary>
    public static void showVehicle(KesSpriteStream picture, int vehicle, int paintJob)
    {
        int v = Math.Clamp(vehicle, 1, KesRegistry.TOTAL_VEHICLES);
        int job = paintJob is >= 1 and <= 3 ? paintJob : 1;
        picture.stream.wantedFrameToBake = vehicleFrame(v, job);
        picture.stream.forceLoadGraphic(picture);
    }

    /// <summary>
    /// The flag picture to show for a country: its own when the assets hold it, else the unknown flag, else
    /// null. Most countries have no flag of their own, so one missing is no fault to report.
    /// </summary>
    public static string? shownFlag(string? country)
    {
        string file = flagFilename(country);
        if (!Assets.exists(KesAssets.GFX_PATH + file))
            file = NO_FLAG;
        return Assets.exists(KesAssets.GFX_PATH + file) ? file : null;
    }

    /// <summary>Shows the country's flag when the assets hold it, else the unknown flag, else the card's plate.</summary>
    public static void showFlag(KesSprite flag, string? country)
    {
        if (shownFlag(country) is { } file && KesAssets.getBitmapData(file) is { } bitmap)
            UserPicture.show(flag, bitmap);
    }

    /// <summary>The picture's origin to its left edge, its scale kept as its full width (<see cref="XpDisplay.anchorLeft"/>).</summary>
    public static double anchorLeft(GkSprite sprite) => XpDisplay.anchorLeft(sprite);
}
