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
        ("uiLoadingDataMenu.userData",
            ["Loading the event...", "Chargement de l'événement...", "Event wird geladen...", "Caricamento evento...",
             "Cargando el evento...", "Carregando o evento...", "Etkinlik yükleniyor...", "Загрузка события...",
             "Memuat acara...", "イベントを読み込み中...", "이벤트 불러오는 중...", "正在加载活动...", "正在載入活動..."]),
    ];
}
