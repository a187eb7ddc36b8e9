using System.Globalization;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The XP display the menu screens share (the garage, the opponent lobby): the level in "uiXPText", the
/// points and the level's target in "uiXPProgressText", and the bar "uiXPBar" grown from its left edge to
/// its share of the progress (<see cref="XP.barFill"/>). A layout without one of them shows the others.
/// </summary>
public static class XpDisplay
{
    public static void show(KesCreateObjects scene)
    {
        if (scene.getObject("uiXPText") is KesText level)
        {
            level.text = XP.level().ToString(CultureInfo.InvariantCulture);
            level.revive();
        }
        if (scene.getObject("uiXPProgressText") is KesText progress)
        {
            progress.text = XP.progressString();
            progress.revive();
        }
        if (scene.getObject("uiXPBar") is GkSprite bar)
            bar.scale.x = anchorLeft(bar) * XP.barFill();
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
