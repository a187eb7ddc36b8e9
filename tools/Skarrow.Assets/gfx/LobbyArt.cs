using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The opponent lobby's boxes and bars, packed at the sizes its layouts show them (texture pixels are
/// twice the layout's units), and the plain plate an opponent's card shows until a flag is loaded.
/// </summary>
public static class LobbyArt
{
    public const int ROW_W = 280, ROW_H = 46, CARD_W = 144, CARD_H = 236, CASH_W = 130, CASH_H = 30;
    public const int MISSION_W = 340, MISSION_H = 26, XP_W = 110, XP_H = 22, FLAG_W = 22, FLAG_H = 15;

    public const string ROW = "ui/uiLobbyRow";
    public const string CARD = "ui/uiLobbyCard";
    public const string CASH = "ui/uiLobbyCash";
    public const string MISSION_TROUGH = "ui/uiLobbyMissionTrough";
    public const string MISSION_FILL = "ui/uiLobbyMissionFill";
    public const string XP_TROUGH = "ui/uiLobbyXPTrough";
    public const string XP_FILL = "ui/uiLobbyXPFill";
    public const string FLAG = "ui/uiLobbyFlag.png";

    public static IEnumerable<PackedImage> packed() =>
    [
        UiPanels.panelInner(ROW, ROW_W * 2, ROW_H * 2),
        UiPanels.panelInner(CARD, CARD_W * 2, CARD_H * 2),
        UiPanels.panelInner(CASH, CASH_W * 2, CASH_H * 2),
        UiPanels.barTrough(MISSION_TROUGH, MISSION_W * 2, MISSION_H * 2),
        UiPanels.barFill(MISSION_FILL, MISSION_W * 2, MISSION_H * 2),
        UiPanels.barTrough(XP_TROUGH, XP_W * 2, XP_H * 2),
        UiPanels.barFill(XP_FILL, XP_W * 2, XP_H * 2),
    ];

    /// <summary>A blank grey plate with a pale band, the shape of a flag.</summary>
    public static Picture flag()
    {
        var p = new Picture(FLAG_W * 2, FLAG_H * 2);
        p.outlined(Shapes.roundRect(3, 3, FLAG_W * 2 - 6, FLAG_H * 2 - 6, 4), Paint.solid(new Rgb(0x8C96A8)), Palette.OUTLINE, 2);
        p.fill(Shapes.roundRect(3, FLAG_H - 4, FLAG_W * 2 - 6, 8, 0), Paint.solid(Palette.WHITE, 0.5));
        return p;
    }
}
