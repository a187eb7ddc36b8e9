using System.Collections.Generic;

namespace Skarrow.Assets.language;

/// <summary>
/// The localised texts, by dotted key, in every language of the game. "#", "$" and "*" are filled in
/// by the game, text in square brackets is drawn in the highlight colour and "|" separates
/// alternatives picked at random; translations keep all of these as the English text has them.
/// </summary>
public static class LanguageTexts
{
    /// <summary>The language files, in the order of each row below.</summary>
    public static readonly string[] CODES = ["en", "fr", "de", "it", "es", "pt", "tr", "ru", "id", "ja", "ko", "zhs", "zht"];

    public const string GAME_TITLE = "Skarrow Rudava";

    public static IReadOnlyList<(string key, string[] texts)> rows() => ROWS;

    private static string[] everywhere(string text)
    {
        var texts = new string[CODES.Length];
        System.Array.Fill(texts, text);
        return texts;
    }

    private static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiGlobal.title", everywhere(GAME_TITLE)),
        ("uiGlobal.tapHere",
            ["Tap here!", "Touchez ici !", "Hier tippen!", "Tocca qui!", "¡Toca aquí!", "Toque aqui!", "Buraya dokun!",
             "Нажми здесь!", "Ketuk di sini!", "ここをタップ！", "여기를 탭하세요!", "点击这里！", "點擊這裡！"]),

        // Units of time: the full words follow the number after a space, the short ones stick to it.
        ("uiGlobal.day", ["day", "jour", "Tag", "giorno", "día", "dia", "gün", "день", "hari", "日", "일", "天", "天"]),
        ("uiGlobal.days", ["days", "jours", "Tage", "giorni", "días", "dias", "gün", "дн.", "hari", "日", "일", "天", "天"]),
        ("uiGlobal.dayShort", ["d", "j", "T", "g", "d", "d", "g", "д", "h", "日", "일", "天", "天"]),
        ("uiGlobal.hour", ["hour", "heure", "Stunde", "ora", "hora", "hora", "saat", "час", "jam", "時間", "시간", "小时", "小時"]),
        ("uiGlobal.hours", ["hours", "heures", "Stunden", "ore", "horas", "horas", "saat", "ч.", "jam", "時間", "시간", "小时", "小時"]),
        ("uiGlobal.hourShort", ["h", "h", "h", "h", "h", "h", "sa", "ч", "j", "時間", "시간", "时", "時"]),
        ("uiGlobal.minute", ["minute", "minute", "Minute", "minuto", "minuto", "minuto", "dakika", "минута", "menit", "分", "분", "分钟", "分鐘"]),
        ("uiGlobal.minutes", ["minutes", "minutes", "Minuten", "minuti", "minutos", "minutos", "dakika", "мин.", "menit", "分", "분", "分钟", "分鐘"]),
        ("uiGlobal.minuteShort", ["m", "min", "m", "m", "m", "m", "dk", "м", "m", "分", "분", "分", "分"]),
        ("uiGlobal.seconds", ["seconds", "secondes", "Sekunden", "secondi", "segundos", "segundos", "saniye", "сек.", "detik", "秒", "초", "秒", "秒"]),
        ("uiGlobal.secondShort", ["s", "s", "s", "s", "s", "s", "sn", "с", "d", "秒", "초", "秒", "秒"]),

        // The bonus-chest notification: its title is the game's, its subtitle "uiGlobal.tapHere".
        ("localNotifications.text",
            ["Your bonus chest is ready. Come and open it!",
             "Ton coffre bonus est prêt. Viens l'ouvrir !",
             "Deine Bonustruhe ist bereit. Komm und öffne sie!",
             "Il tuo forziere bonus è pronto. Vieni ad aprirlo!",
             "Tu cofre de bonificación está listo. ¡Ven a abrirlo!",
             "Seu baú de bônus está pronto. Venha abri-lo!",
             "Bonus sandığın hazır. Gel ve aç!",
             "Твой бонусный сундук готов. Заходи и открой его!",
             "Peti bonusmu sudah siap. Ayo buka sekarang!",
             "ボーナスチェストの準備ができたよ。開けに来てね！",
             "보너스 상자가 준비되었어요. 지금 열어 보세요!",
             "你的奖励宝箱已经准备好了，快来打开吧！",
             "你的獎勵寶箱已經準備好了，快來打開吧！"]),
    ];
}
