/*
 * Supplies the labels of a racer's profile, the line for a racer without one, and the titles of
 * the two pickers, as key and translations pairs. It is a constant table without logic: the key
 * prefix tells which menu a text belongs to, and the array index selects the language. These texts
 * are complete as written, with no "#" or "$" to fill in.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the profile card and of the avatar and flag pickers.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class ProfileTexts
{
    /// <summary>
    /// Long rows wrap wherever the line is full, so count the texts and not the lines when changing
    /// one language. The "won" row, for example, has seven texts on its first line and six on its
    /// second, which puts Russian, index 7, at the start of the second. The "%" in the Italian,
    /// Spanish and Portuguese win rate is part of the label itself and marks no place for a number.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiGlobal.best",
            ["best", "record", "Bestwert", "record", "récord", "recorde", "en iyi", "рекорд", "terbaik", "最高", "최고", "最佳", "最佳"]),
        ("uiShowProfileMenu.won",
            ["Races won", "Courses gagnées", "Siege", "Gare vinte", "Carreras ganadas", "Corridas vencidas", "Kazanılan yarış",
             "Победы", "Balapan menang", "勝利数", "승리한 레이스", "赢得比赛", "贏得比賽"]),
        ("uiShowProfileMenu.winRate",
            ["Win rate", "Taux de victoire", "Siegquote", "Vittorie %", "Victorias %", "Vitórias %", "Kazanma oranı",
             "Доля побед", "Rasio menang", "勝率", "승률", "胜率", "勝率"]),
        ("uiShowProfileMenu.streak",
            ["Win streak", "Série", "Siegesserie", "Serie", "Racha", "Sequência", "Seri", "Серия", "Beruntun", "連勝", "연승", "连胜", "連勝"]),
        ("uiShowProfileMenu.events",
            ["Events won", "Événements", "Events", "Eventi vinti", "Eventos", "Eventos", "Etkinlikler", "События", "Event menang",
             "イベント勝利", "이벤트 승리", "赛事胜利", "賽事勝利"]),
        ("uiShowProfileMenu.device",
            ["Device", "Appareil", "Gerät", "Dispositivo", "Dispositivo", "Aparelho", "Cihaz", "Устройство", "Perangkat",
             "デバイス", "기기", "设备", "裝置"]),
        ("uiShowProfileMenu.guest",
            ["This racer has no profile yet.", "Ce pilote n'a pas encore de profil.", "Dieser Fahrer hat noch kein Profil.",
             "Questo pilota non ha ancora un profilo.", "Este piloto aún no tiene perfil.", "Este piloto ainda não tem perfil.",
             "Bu yarışçının henüz profili yok.", "У этого гонщика пока нет профиля.", "Pembalap ini belum punya profil.",
             "このレーサーにはまだプロフィールがありません。", "이 레이서는 아직 프로필이 없습니다.", "这位车手还没有资料。", "這位車手還沒有資料。"]),
        ("uiAvatarMenu.title",
            ["Choose your avatar", "Choisis ton avatar", "Wähle deinen Avatar", "Scegli il tuo avatar", "Elige tu avatar",
             "Escolha seu avatar", "Avatarını seç", "Выбери аватар", "Pilih avatarmu", "アバターを選ぼう", "아바타를 고르세요",
             "选择你的头像", "選擇你的頭像"]),
        ("uiFlagMenu.title",
            ["Choose your country", "Choisis ton pays", "Wähle dein Land", "Scegli il tuo paese", "Elige tu país", "Escolha seu país",
             "Ülkeni seç", "Выбери страну", "Pilih negaramu", "国を選ぼう", "국가를 고르세요", "选择你的国家", "選擇你的國家"]),
    ];
}
