/*
 * Supplies translated prompt texts as constant data, one row per key and one array slot per
 * language. The slot number is the only link between a text and its language, so the order inside
 * the arrays is part of the table's meaning. The languages run English, French, German, Italian,
 * Spanish, Portuguese, Turkish, Russian, Indonesian, Japanese, Korean, Simplified Chinese,
 * Traditional Chinese.
 */
namespace Skarrow.Assets.language;

/// <summary>The texts of the device prompts: rating the game, the notifications question and the share invitation.</summary>
public static class DeviceTexts
{
    /// <summary>
    /// Every row has thirteen texts, and equal neighbours must stay: Italian and Spanish both say
    /// "No", and both Chinese slots of the notifications title hold the same word. Dropping one
    /// would shift each later language by a slot. The rating prompt has its own pair of answers,
    /// worded as "Rate now" and "Not now", apart from the general yes and no. The texts contain no
    /// placeholders. The game's name stands untranslated in the share invitation, but Turkish and
    /// Japanese attach an ending or particle directly to it, so a change of name means rereading
    /// those sentences and not just replacing the word.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiGlobal.yes", ["Yes", "Oui", "Ja", "Sì", "Sí", "Sim", "Evet", "Да", "Ya", "はい", "예", "是", "是"]),
        ("uiGlobal.no", ["No", "Non", "Nein", "No", "No", "Não", "Hayır", "Нет", "Tidak", "いいえ", "아니요", "否", "否"]),
        ("rateDialog.title",
            ["Enjoying the game?", "Le jeu te plaît ?", "Gefällt dir das Spiel?", "Ti piace il gioco?", "¿Te gusta el juego?",
             "Está curtindo o jogo?", "Oyunu beğendin mi?", "Нравится игра?", "Suka gamenya?", "ゲームを楽しんでる？",
             "게임이 마음에 드나요?", "喜欢这款游戏吗？", "喜歡這款遊戲嗎？"]),
        ("rateDialog.text",
            ["Please take a moment to rate it. Thank you!", "Prends un moment pour le noter. Merci !",
             "Nimm dir kurz Zeit für eine Bewertung. Danke!", "Dedica un momento a valutarlo. Grazie!",
             "Tómate un momento para valorarlo. ¡Gracias!", "Reserve um momento para avaliá-lo. Obrigado!",
             "Lütfen bir dakika ayırıp puan ver. Teşekkürler!", "Пожалуйста, найди минутку и оцени её. Спасибо!",
             "Luangkan waktu sejenak untuk menilainya. Terima kasih!", "よければ評価をお願いします。ありがとう！",
             "잠시 시간을 내어 평가해 주세요. 감사합니다!", "请花点时间为它评分。谢谢！", "請花點時間為它評分。謝謝！"]),
        ("rateDialog.yes", ["Rate now", "Noter", "Bewerten", "Valuta", "Valorar", "Avaliar", "Puan ver", "Оценить", "Nilai", "評価する", "평가하기", "去评分", "去評分"]),
        ("rateDialog.no", ["Not now", "Plus tard", "Später", "Non ora", "Ahora no", "Agora não", "Şimdi değil", "Не сейчас", "Nanti", "あとで", "나중에", "以后再说", "以後再說"]),
        ("localNotifications.dialogTitle",
            ["Notifications", "Notifications", "Benachrichtigungen", "Notifiche", "Notificaciones", "Notificações", "Bildirimler",
             "Уведомления", "Notifikasi", "通知", "알림", "通知", "通知"]),
        ("localNotifications.dialogText",
            ["Shall we tell you when your bonus chest is ready?", "Veux-tu être prévenu quand ton coffre bonus est prêt ?",
             "Sollen wir dir sagen, wenn deine Bonustruhe bereit ist?", "Vuoi un avviso quando il forziere bonus è pronto?",
             "¿Te avisamos cuando tu cofre de bonificación esté listo?", "Quer um aviso quando seu baú de bônus estiver pronto?",
             "Bonus sandığın hazır olduğunda haber verelim mi?", "Сообщить, когда бонусный сундук будет готов?",
             "Mau diberi tahu saat peti bonusmu siap?", "ボーナスチェストの準備ができたらお知らせしますか？",
             "보너스 상자가 준비되면 알려 드릴까요?", "奖励宝箱准备好时通知你吗？", "獎勵寶箱準備好時通知你嗎？"]),
        ("uiShareDialog.text",
            ["Race me in Skarrow Rudava!", "Défie-moi dans Skarrow Rudava !", "Fahr gegen mich in Skarrow Rudava!",
             "Sfidami in Skarrow Rudava!", "¡Compite contra mí en Skarrow Rudava!", "Corra contra mim em Skarrow Rudava!",
             "Skarrow Rudava'da benimle yarış!", "Погоняй со мной в Skarrow Rudava!", "Balapan melawanku di Skarrow Rudava!",
             "Skarrow Rudavaで勝負しよう！", "Skarrow Rudava에서 나와 경주해요!", "来 Skarrow Rudava 和我比赛吧！", "來 Skarrow Rudava 和我比賽吧！"]),
        ("uiShareDialog.copied",
            ["Invitation copied: paste it to a friend", "Invitation copiée : colle-la pour un ami", "Einladung kopiert: füg sie für Freunde ein",
             "Invito copiato: incollalo a un amico", "Invitación copiada: pégala a un amigo", "Convite copiado: cole para um amigo",
             "Davet kopyalandı: bir arkadaşına yapıştır", "Приглашение скопировано: вставь его другу", "Undangan disalin: tempel ke teman",
             "招待をコピーしました：友だちに貼り付けよう", "초대를 복사했어요: 친구에게 붙여 넣으세요", "邀请已复制：粘贴给好友吧",
             "邀請已複製：貼給好友吧"]),
    ];
}
