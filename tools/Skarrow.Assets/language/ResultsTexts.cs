/*
 * Holds the wording shown once a race is over, as one table of keys with their translations. The
 * rows serve several key groups: the finished-level menu, the event lines, the mission time-out, a
 * few global words and the message for a video that failed. Nothing is computed here, and a text
 * is selected by its key and then by language index. The powerups button repeats the words of
 * uiPowerupsMenu.powerups in PowerupsTexts under its own key, so a new wording has to be made in
 * both tables to keep the two screens alike.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the results panels and of their offers: the row labels, the buttons, the new-best
/// stamp, the live event's item lines and time-out, the level-up notice and the failed-advert message.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class ResultsTexts
{
    /// <summary>
    /// Keys name the role of a text and not its wording: "play" reads "Continue" in English.
    /// Several pairs differ by little, such as the French "Record" for bestTime and "Record !" for
    /// newBestTime, so check the key before editing. Punctuation follows each language, with a
    /// space before "!" in French and full-width marks in Japanese and Chinese. The last row puts
    /// one language on each line because its sentences are long, yet its order is the same, so the
    /// fourth line is Italian. As the array is readonly only by reference, code that writes to an
    /// element changes it for all readers.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiLevelFinishedMenu.time", ["Time", "Temps", "Zeit", "Tempo", "Tiempo", "Tempo", "Süre", "Время", "Waktu", "タイム", "시간", "用时", "用時"]),
        ("uiLevelFinishedMenu.bestTime", ["Best", "Record", "Bestzeit", "Record", "Récord", "Recorde", "En iyi", "Рекорд", "Terbaik", "ベスト", "최고", "最佳", "最佳"]),
        ("uiLevelFinishedMenu.winnings", ["Winnings", "Gains", "Gewinn", "Vincite", "Premio", "Prêmio", "Kazanç", "Выигрыш", "Hadiah", "獲得", "상금", "奖金", "獎金"]),
        ("uiLevelFinishedMenu.viewAdvert", ["Watch an ad", "Voir une pub", "Werbung ansehen", "Guarda un video", "Ver un anuncio", "Ver anúncio", "Reklam izle", "Смотреть рекламу", "Tonton iklan", "広告を見る", "광고 보기", "观看广告", "觀看廣告"]),
        ("uiLevelFinishedMenu.retry", ["Retry", "Rejouer", "Nochmal", "Riprova", "Reintentar", "De novo", "Tekrar", "Заново", "Ulangi", "リトライ", "재도전", "重试", "重試"]),
        ("uiLevelFinishedMenu.powerups", ["Powerups", "Bonus", "Extras", "Bonus", "Mejoras", "Bônus", "Güçler", "Бонусы", "Power-up", "パワーアップ", "파워업", "道具", "道具"]),
        ("uiLevelFinishedMenu.play", ["Continue", "Continuer", "Weiter", "Continua", "Seguir", "Continuar", "Devam", "Далее", "Lanjut", "つづける", "계속", "继续", "繼續"]),
        ("uiLevelFinishedMenu.newBestTime", ["New best!", "Record !", "Bestzeit!", "Record!", "¡Récord!", "Recorde!", "Rekor!", "Рекорд!", "Rekor baru!", "新記録！", "신기록!", "新纪录！", "新紀錄！"]),
        ("uiLevelFinishedMenu.eventTitle", ["Event run", "Course d'évènement", "Event-Lauf", "Gara evento", "Carrera del evento", "Corrida do evento", "Etkinlik yarışı", "Заезд события", "Balapan event", "イベントレース", "이벤트 레이스", "活动赛", "活動賽"]),
        ("missions.timeout", ["Time's up", "Temps écoulé", "Zeit um", "Tempo scaduto", "Se acabó el tiempo", "Tempo esgotado", "Süre doldu", "Время вышло", "Waktu habis", "時間切れ", "시간 초과", "时间到", "時間到"]),
        ("uiEvents.timeBonus", ["Time bonus", "Bonus de temps", "Zeitbonus", "Bonus tempo", "Bono de tiempo", "Bônus de tempo", "Süre bonusu", "Бонус времени", "Bonus waktu", "タイムボーナス", "시간 보너스", "时间奖励", "時間獎勵"]),
        ("uiEvents.timePenalty", ["Time penalty", "Pénalité", "Zeitstrafe", "Penalità", "Penalización", "Penalidade", "Süre cezası", "Штраф", "Penalti waktu", "タイムペナルティ", "시간 페널티", "时间惩罚", "時間懲罰"]),
        ("uiEvents.finishTime", ["Finish", "Arrivée", "Ziel", "Arrivo", "Meta", "Chegada", "Bitiş", "Финиш", "Finis", "ゴール", "완주", "完赛", "完賽"]),
        ("uiGlobal.xpLevelUp", ["Level up!", "Niveau supérieur !", "Level-Aufstieg!", "Livello su!", "¡Subes de nivel!", "Subiu de nível!", "Seviye atladın!", "Новый уровень!", "Naik level!", "レベルアップ！", "레벨 업!", "升级！", "升級！"]),
        ("uiGlobal.oops", ["Oops!", "Oups !", "Hoppla!", "Ops!", "¡Vaya!", "Ops!", "Hay aksi!", "Упс!", "Ups!", "おっと！", "이런!", "哎呀！", "哎呀！"]),
        ("uiShowRewardAdErrorMenu.text", [
            "The video could not be shown. Nothing was used up: please try again later.",
            "La vidéo n'a pas pu être lue. Rien n'a été utilisé : réessaie plus tard.",
            "Das Video konnte nicht gezeigt werden. Nichts wurde verbraucht: Versuch es später noch einmal.",
            "Impossibile mostrare il video. Non hai perso nulla: riprova più tardi.",
            "No se pudo mostrar el vídeo. No se ha gastado nada: inténtalo más tarde.",
            "Não foi possível mostrar o vídeo. Nada foi gasto: tente mais tarde.",
            "Video gösterilemedi. Hiçbir şey harcanmadı: lütfen daha sonra tekrar dene.",
            "Не удалось показать видео. Ничего не потрачено: попробуй позже.",
            "Video tidak dapat ditampilkan. Tidak ada yang terpakai: coba lagi nanti.",
            "動画を再生できませんでした。何も消費されていません。あとでもう一度お試しください。",
            "동영상을 보여 줄 수 없습니다. 아무것도 소모되지 않았습니다. 나중에 다시 시도하세요.",
            "无法播放视频。没有消耗任何东西，请稍后再试。",
            "無法播放影片。沒有消耗任何東西，請稍後再試。",
        ]),
    ];
}
