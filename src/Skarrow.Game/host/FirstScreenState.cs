using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The screen the game opens on until the intro menu exists: the menu background over the whole
/// screen and the game's title from the language file, and nothing else.
/// </summary>
public sealed class FirstScreenState : KesState
{
    public const string BackgroundPicture = "gfxHd/uiBackground.png";
    public const string TitleKey = "uiGlobal.title";

    /// <summary>The title's size as a share of the screen height.</summary>
    private const double TitleHeightShare = 0.11;

    private const int TitleColour = 0xFFFFFF;
    private const int TitleOutline = 0x14213D;

    public override void create()
    {
        base.create();
        BitmapData? background = Assets.getBitmapData(BackgroundPicture);
        if (background != null)
        {
            var sprite = new GkSprite(0, 0, background) { antialiasing = true };
            sprite.origin.set(0, 0);
            sprite.scale.set(Gk.width / (double)sprite.frameWidth, Gk.height / (double)sprite.frameHeight);
            add(sprite);
        }

        double size = Gk.height * TitleHeightShare;
        var title = new GkText(0, 0, Gk.width, KesAssets.getText(TitleKey), size) { antialiasing = true };
        title.setFormat(null, size, TitleColour, GkTextAlign.CENTER, GkTextBorderStyle.OUTLINE, TitleOutline);
        title.borderSize = size / 14;
        title.regenGraphic();
        title.y = System.Math.Round((Gk.height - title.frameHeight) / 2.0);
        add(title);
    }
}
