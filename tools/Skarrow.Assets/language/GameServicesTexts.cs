/*
 * Provides the wording of two small screens as a constant table, keyed by string and indexed by
 * language position. The thirteen slots run from English to Traditional Chinese in the same order
 * as the other text tables of this namespace.
 */
namespace Skarrow.Assets.language;

/// <summary>The texts of the desktop's game-services screens: the achievements kept and a leaderboard's best time.</summary>
public static class GameServicesTexts
{
    /// <summary>
    /// The achievements text and the best-time text each contain one %s in every language, for the
    /// unlocked count and the time. Its place varies: Turkish and Japanese put the total first.
    /// That total, 12, is written into all thirteen texts, so another number of achievements means
    /// editing each of them. The row for a level without a time has no %s and is a complete
    /// sentence.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("gameServices.achievementsTitle",
            ["Achievements", "Succès", "Erfolge", "Obiettivi", "Logros", "Conquistas", "Başarımlar", "Достижения", "Pencapaian",
             "実績", "업적", "成就", "成就"]),
        ("gameServices.achievementsText",
            ["%s of 12 achievements unlocked", "%s succès sur 12 débloqués", "%s von 12 Erfolgen freigeschaltet",
             "%s obiettivi su 12 sbloccati", "%s de 12 logros desbloqueados", "%s de 12 conquistas desbloqueadas",
             "12 başarımdan %s tanesi açıldı", "Открыто достижений: %s из 12", "%s dari 12 pencapaian terbuka",
             "12個中%s個の実績を解除", "업적 12개 중 %s개 달성", "已解锁 %s/12 项成就", "已解鎖 %s/12 項成就"]),
        ("gameServices.leaderboardTitle",
            ["Leaderboard", "Classement", "Bestenliste", "Classifica", "Clasificación", "Placar", "Lider tablosu", "Таблица лидеров",
             "Papan peringkat", "ランキング", "순위표", "排行榜", "排行榜"]),
        ("gameServices.leaderboardText",
            ["Your best time: %s", "Ton meilleur temps : %s", "Deine Bestzeit: %s", "Il tuo miglior tempo: %s", "Tu mejor tiempo: %s",
             "Seu melhor tempo: %s", "En iyi zamanın: %s", "Твоё лучшее время: %s", "Waktu terbaikmu: %s", "ベストタイム：%s",
             "최고 기록: %s", "你的最佳时间：%s", "你的最佳時間：%s"]),
        ("gameServices.leaderboardNoTime",
            ["No time yet on this level.", "Pas encore de temps sur ce niveau.", "Noch keine Zeit auf diesem Level.",
             "Ancora nessun tempo in questo livello.", "Aún no hay tiempo en este nivel.", "Ainda sem tempo nesta fase.",
             "Bu bölümde henüz zaman yok.", "На этом уровне пока нет времени.", "Belum ada waktu di level ini.",
             "このレベルの記録はまだありません。", "이 레벨에는 아직 기록이 없어요.", "这一关还没有成绩。", "這一關還沒有成績。"]),
        ("gameServices.close", ["OK", "OK", "OK", "OK", "Aceptar", "OK", "Tamam", "ОК", "OK", "OK", "확인", "确定", "確定"]),
    ];
}
