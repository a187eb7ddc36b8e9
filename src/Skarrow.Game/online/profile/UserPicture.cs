using System;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Puts a player's picture into a sprite of a layout: the avatar's picture file, or for another player
/// without one a picture chosen from the name, shown at the sprite's size.
/// </summary>
public static class UserPicture
{
    public const string FALLBACK = "a_000.jpg";

    /// <summary>
    /// Hides the layout's loading mark of the sprite ("uiLoading_" + its name, else "uiLoading") and shows
    /// the picture of <paramref name="avatar"/>; avatar 0 of a player who is not <paramref name="local"/>
    /// takes the picture the name points at. A missing picture shows "a_000.jpg".
    /// </summary>
    public static void loadUserPicture(KesCreateObjects? layout, KesSprite target, string name, int avatar, bool local)
    {
        if (layout != null)
        {
            object? loading = layout.getObject("uiLoading_" + target.name) ?? layout.getObject("uiLoading");
            (loading as GkBasic)?.kill();
        }
        if (avatar == 0 && !local)
            avatar = KesUtil.stringToInt(name) % KesRegistry.TOTAL_AVATARS;
        BitmapData? bitmap = KesAssets.getBitmapData(AvatarSubState.getAvatarFilename(avatar)) ?? KesAssets.getBitmapData(FALLBACK);
        if (bitmap != null)
            show(target, bitmap);
    }

    /// <summary>The sprite shows the whole bitmap over the area and the middle it showed before.</summary>
    public static void show(GkSprite target, BitmapData bitmap)
    {
        double shownWidth = target.frameWidth * Math.Abs(target.scale.x), shownHeight = target.frameHeight * Math.Abs(target.scale.y);
        double middleX = target.x + target.frameWidth / 2.0, middleY = target.y + target.frameHeight / 2.0;
        target.loadGraphic(bitmap);
        if (target.frameWidth <= 0 || target.frameHeight <= 0)
            return;
        if (shownWidth > 0 && shownHeight > 0)
            target.scale.set(shownWidth / target.frameWidth, shownHeight / target.frameHeight);
        target.x = middleX - target.frameWidth / 2.0;
        target.y = middleY - target.frameHeight / 2.0;
    }
}
