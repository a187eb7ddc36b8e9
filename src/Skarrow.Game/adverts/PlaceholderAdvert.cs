using System.Globalization;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The development SDK's advert on the screen: a full-window card over everything on the stage (the
/// frozen game is still drawn beneath it) that says it stands in for an advert and counts down. It is
/// the SDK's own drawing, not the game's, so its words are not translated.
/// </summary>
public sealed class PlaceholderAdvert : IPlaceholderAdvert
{
    public const int Backdrop = 0x2B1B4A;
    public const int Accent = 0xFEC400;

    private Sprite? _card;
    private TextField? _count;

    public Sprite? card => _card;

    public string countText => _count?.text ?? "";

    public void show(bool rewarded, int seconds)
    {
        hide();
        Stage? stage = Lib.stage;
        if (stage == null)
            return;
        double w = stage.stageWidth, h = stage.stageHeight;
        var card = new Sprite();
        card.graphics.beginFill(Backdrop, 1);
        card.graphics.drawRect(0, 0, w, h);
        card.graphics.endFill();
        card.graphics.beginFill(Accent, 1);
        card.graphics.drawRect(w * 0.1, h * 0.5 - h * 0.004, w * 0.8, h * 0.008);
        card.graphics.endFill();
        card.addChild(line(rewarded ? "REWARDED ADVERT" : "ADVERT", h / 9, w, h * 0.24, h / 7, Accent));
        card.addChild(line("A stand-in for the advertising network while the game is developed", h / 30, w, h * 0.40, h / 18, 0xFFFFFF));
        _count = line(countdown(seconds), h / 22, w, h * 0.58, h / 14, 0xFFFFFF);
        card.addChild(_count);
        stage.addChild(card);
        _card = card;
    }

    public void count(int secondsLeft)
    {
        if (_count != null)
            _count.text = countdown(secondsLeft);
    }

    public void hide()
    {
        _card?.parent?.removeChild(_card);
        _card = null;
        _count = null;
    }

    public static string countdown(int seconds) => "Closes in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";

    private static TextField line(string text, double size, double width, double y, double height, int colour) =>
        GameTextLine.make(text, size, width * 0.05, y, width * 0.9, height, colour, bold: true);
}
