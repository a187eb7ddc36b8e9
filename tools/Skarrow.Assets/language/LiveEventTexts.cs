/*
 * Holds the live-event wording as a fixed table of dotted keys, each with its translations side by
 * side. The class has no logic: a reader takes a row and indexes its texts by language, and the
 * position in the row is the only link between a text and its language. That order matches
 * LanguageTexts.CODES, so an index found there, as LanguageFile.text does, also fits these rows.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the live-event screen: its buttons, its clock, the standings' end and the podium, and
/// its messages. Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class LiveEventTexts
{
    /// <summary>
    /// Each row needs 13 texts. For "de", index 2 in CODES, "uiEvents.play" gives "Fahren". The
    /// compiler accepts any length: a text left out in the middle moves the later languages one
    /// place forward, and reading the last column then throws. The part of a key before the dot
    /// names its section, so the "uiGlobal" rows belong with those of the other tables, and a new
    /// key there must not repeat one of theirs. The button words are separate from the lobby's:
    /// Spanish "uiEvents.powerups" is "Mejoras" here and "Potenciadores" there.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        // "uiEvents.loadError" is the arena map's row, shared with the event screen.
        ("uiEvents.joinError", ["This event is about to end. Wait for the next one!", "Cet évènement se termine bientôt. Attendez le prochain !",
            "Dieses Event endet gleich. Warte auf das nächste!", "Questo evento sta per finire. Aspetta il prossimo!",
            "Este evento está a punto de terminar. ¡Espera al siguiente!", "Este evento está quase acabando. Espere o próximo!",
            "Bu etkinlik bitmek üzere. Bir sonrakini bekle!", "Это событие скоро закончится. Дождитесь следующего!",
            "Acara ini segera berakhir. Tunggu yang berikutnya!", "このイベントはまもなく終了します。次のイベントをお待ちください！",
            "이 이벤트는 곧 끝납니다. 다음 이벤트를 기다리세요!", "本活动即将结束，请等待下一场！", "本活動即將結束，請等待下一場！"]),
        ("uiEvents.result", ["Results", "Résultats", "Ergebnis", "Risultati", "Resultados", "Resultados", "Sonuçlar", "Итоги", "Hasil", "結果", "결과", "结果", "結果"]),
        ("uiEvents.joinEvent", ["Join", "Participer", "Mitmachen", "Partecipa", "Participar", "Participar", "Katıl", "Участвовать", "Ikut", "参加する", "참가", "参加", "參加"]),
        ("uiEvents.sessionTime", ["Ends in", "Fin dans", "Endet in", "Termina tra", "Termina en", "Termina em", "Bitiş", "До конца", "Berakhir dalam", "終了まで", "종료까지", "剩余时间", "剩餘時間"]),
        ("uiEvents.finalStandings", ["Final standings", "Classement final", "Endstand", "Classifica finale", "Clasificación final", "Classificação final", "Son sıralama",
            "Итоговая таблица", "Klasemen akhir", "最終順位", "최종 순위", "最终排名", "最終排名"]),
        ("uiEvents.winners", ["Winners", "Vainqueurs", "Sieger", "Vincitori", "Ganadores", "Vencedores", "Kazananlar", "Победители", "Pemenang", "勝者", "우승자", "获胜者", "獲勝者"]),
        ("uiEvents.play", ["Race", "Courir", "Fahren", "Corri", "Correr", "Correr", "Yarış", "Заезд", "Balapan", "レース", "레이스", "比赛", "比賽"]),
        ("uiEvents.garage", ["Garage", "Garage", "Garage", "Garage", "Garaje", "Garagem", "Garaj", "Гараж", "Garasi", "ガレージ", "차고", "车库", "車庫"]),
        ("uiEvents.powerups", ["Powerups", "Bonus", "Extras", "Bonus", "Mejoras", "Bônus", "Güçler", "Бонусы", "Power-up", "パワーアップ", "파워업", "道具", "道具"]),
        ("uiGlobal.retry", ["Retry", "Réessayer", "Nochmal", "Riprova", "Reintentar", "Tentar de novo", "Tekrar dene", "Повторить", "Coba lagi", "再試行", "다시 시도", "重试", "重試"]),
        ("uiGlobal.exit", ["Exit", "Quitter", "Verlassen", "Esci", "Salir", "Sair", "Çık", "Выйти", "Keluar", "やめる", "나가기", "退出", "退出"]),
        ("uiGlobal.continue", ["Continue", "Continuer", "Weiter", "Continua", "Continuar", "Continuar", "Devam", "Продолжить", "Lanjut", "つづける", "계속", "继续", "繼續"]),
    ];
}
