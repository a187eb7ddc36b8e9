namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the game-server client's overlays.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class OnlineTexts
{
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiLoadingDataMenu.connection",
            ["Connecting...", "Connexion...", "Verbinde...", "Connessione...", "Conectando...", "Conectando...", "Bağlanıyor...",
             "Подключение...", "Menghubungkan...", "接続中...", "연결 중...", "正在连接...", "正在連線..."]),
    ];
}
