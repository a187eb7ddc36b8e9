using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The pictures on the players' cards: a vehicle in its paint job from the vehicle picture sheet, an
/// avatar, a country's flag. A picture the assets do not hold leaves the card's own placeholder.
/// </summary>
public static class LobbyPictures
{
    /// <summary>The vehicle picture sheet, and the element type of the layouts' vehicle pictures.</summary>
    public const string VEHICLE_DISPLAY = "uiVehicleDisplay";

    public const int TOTAL_AVATARS = 151;
    public const string NO_AVATAR = "a_000.jpg";
    public const string NO_FLAG = "zz.png";

    /// <summary>The sheet's frame of vehicle 1..16 in paint job 1..3.</summary>
    public static int vehicleFrame(int vehicle, int paintJob) => paintJob + 3 * vehicle - 4;

    /// <summary>The paint job the player chose for a vehicle, 1 when none is stored.</summary>
    public static int paintJobOf(int vehicle)
    {
        int job = NumberText.parseInt(KesSharedObject.getData("vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".paintJob"));
        return job is >= 1 and <= 3 ? job : 1;
    }

    /// <summary>The picture of avatar <paramref name="avatar"/>: numbers above 151 give 151's, below 1 none.</summary>
    public static string avatarFilename(int avatar) =>
        GameContext.Current.Shop.avatarFilename(Math.Clamp(avatar, 0, TOTAL_AVATARS));

    /// <summary>The flag of a country code: two letters other than "zz" have their own, anything else the unknown flag.</summary>
    public static string flagFilename(string? country)
    {
        string code = (country ?? "").ToLowerInvariant();
        return code.Length == 2 && code != "zz" && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) ? code + ".png" : NO_FLAG;
    }

    /// <summary>Shows vehicle <paramref name="vehicle"/> in <paramref name="paintJob"/>, loaded now.</summary>
    public static void showVehicle(KesSpriteStream picture, int vehicle, int paintJob)
    {
        int v = Math.Clamp(vehicle, 1, KesRegistry.TOTAL_VEHICLES);
        int job = paintJob is >= 1 and <= 3 ? paintJob : 1;
        picture.stream.wantedFrameToBake = vehicleFrame(v, job);
        picture.stream.forceLoadGraphic(picture);
    }

    /// <summary>Shows the country's flag when the assets hold it, else the unknown flag, else the placeholder.</summary>
    public static void showFlag(KesSprite flag, string? country)
    {
        string file = flagFilename(country);
        if (!load(flag, file) && file != NO_FLAG)
            load(flag, NO_FLAG);
    }

    /// <summary>
    /// A player's picture into <paramref name="holder"/>: the scene's loading mark for it goes; another
    /// player without an avatar gets one chosen from their name; a picture the assets lack falls back to
    /// the no-avatar picture, and without that the holder keeps its own.
    /// </summary>
    public static void loadUserPicture(KesCreateObjects scene, KesSprite holder, string name, int avatar, bool local)
    {
        object? loading = scene.getObject("uiLoading_" + holder.name) ?? scene.getObject("uiLoading");
        (loading as GkBasic)?.kill();
        if (avatar == 0 && !local)
            avatar = (int)((uint)KesUtil.stringToInt(name) % TOTAL_AVATARS);
        if (!load(holder, avatarFilename(avatar)))
            load(holder, NO_AVATAR);
    }

    /// <summary>Loads a bitmap file into a picture at the picture's size; false when the assets do not hold it.</summary>
    private static bool load(KesSprite picture, string file)
    {
        if (!Assets.exists(KesAssets.GFX_PATH + file) || picture is not IKesStream streamed)
            return false;
        streamed.stream.wantedGfxName = file;
        streamed.stream.wantedFrameToBake = -1;
        streamed.stream.forceLoadGraphic(picture);
        return true;
    }

    /// <summary>
    /// Moves a picture's horizontal origin to its left edge without moving what is drawn, so a change of
    /// its horizontal scale grows it from there; the scale it had is returned as its full width.
    /// </summary>
    public static double anchorLeft(GkSprite sprite)
    {
        sprite.x += sprite.origin.x * (1 - sprite.scale.x);
        sprite.origin.x = 0;
        return sprite.scale.x;
    }
}
