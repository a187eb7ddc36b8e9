/*
 * Supplies the wording of the general menus as one constant table, read by key and then by
 * language position. Settings with several states have one row per state instead of a template, so
 * the reader selects a state by choosing a key, as with the four sound levels or notifications on
 * and off. Most of the rows are complete labels, while the two music rows are fragments meant to
 * follow another text. The table is built once, when the class is initialised, and its language
 * positions agree with LanguageTexts.CODES, which lets one column index serve both.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the general menus: the intro, the options, the credits and the language list. Text in
/// square brackets is drawn in the label's highlight colour (only the first bracketed part).
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class MenuTexts
{
    /// <summary>
    /// The sound and notification texts hold exactly one bracketed part in each language, the state
    /// word; keep it so, since a second would not be highlighted. The music rows start with their
    /// own separator, so "Sound [high]" followed by musicOn reads "Sound [high] / music on".
    /// Trimming the leading space would join the words, while Japanese and Chinese use a full-width
    /// slash without spaces. Rows share nothing: the credits wording stands under
    /// uiIntroMenu.credits, uiOptionsMenu.credits and uiInfoMenu.title, so rewording it takes three
    /// edits. The intro's options button and the options title repeat each other likewise.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiIntroMenu.options", ["Options", "Options", "Optionen", "Opzioni", "Opciones", "Opções", "Ayarlar", "Настройки", "Opsi", "設定", "설정", "设置", "設定"]),
        ("uiIntroMenu.credits", ["Credits", "Crédits", "Mitwirkende", "Riconoscimenti", "Créditos", "Créditos", "Emeği Geçenler", "Авторы", "Kredit", "クレジット", "제작진", "制作人员", "製作人員"]),

        ("uiOptionsMenu.title", ["Options", "Options", "Optionen", "Opzioni", "Opciones", "Opções", "Ayarlar", "Настройки", "Opsi", "設定", "설정", "设置", "設定"]),
        ("uiOptionsMenu.soundHigh", ["Sound [high]", "Son [fort]", "Ton [laut]", "Audio [alto]", "Sonido [alto]", "Som [alto]", "Ses [yüksek]", "Звук [громко]", "Suara [keras]", "サウンド[大]", "사운드 [크게]", "音效[高]", "音效[高]"]),
        ("uiOptionsMenu.soundMedium", ["Sound [medium]", "Son [moyen]", "Ton [mittel]", "Audio [medio]", "Sonido [medio]", "Som [médio]", "Ses [orta]", "Звук [средне]", "Suara [sedang]", "サウンド[中]", "사운드 [보통]", "音效[中]", "音效[中]"]),
        ("uiOptionsMenu.soundLow", ["Sound [low]", "Son [faible]", "Ton [leise]", "Audio [basso]", "Sonido [bajo]", "Som [baixo]", "Ses [düşük]", "Звук [тихо]", "Suara [pelan]", "サウンド[小]", "사운드 [작게]", "音效[低]", "音效[低]"]),
        ("uiOptionsMenu.soundMute", ["Sound [off]", "Son [coupé]", "Ton [aus]", "Audio [muto]", "Sonido [apagado]", "Som [mudo]", "Ses [kapalı]", "Звук [выкл.]", "Suara [mati]", "サウンド[オフ]", "사운드 [끔]", "音效[关]", "音效[關]"]),
        ("uiOptionsMenu.musicOn", [" / music on", " / musique oui", " / Musik an", " / musica sì", " / música sí", " / música sim", " / müzik açık", " / музыка вкл.", " / musik nyala", "／音楽オン", " / 음악 켬", "／音乐开", "／音樂開"]),
        ("uiOptionsMenu.musicOff", [" / music off", " / musique non", " / Musik aus", " / musica no", " / música no", " / música não", " / müzik kapalı", " / музыка выкл.", " / musik mati", "／音楽オフ", " / 음악 끔", "／音乐关", "／音樂關"]),
        ("uiOptionsMenu.controlsTouch", ["Touch controls", "Commandes tactiles", "Touch-Steuerung", "Comandi touch", "Controles táctiles", "Controle por toque", "Dokunmatik kontrol", "Сенсорное управление", "Kontrol sentuh", "タッチ操作", "터치 조작", "触屏操作", "觸控操作"]),
        ("uiOptionsMenu.controlsTilt", ["Tilt controls", "Inclinaison", "Neigungssteuerung", "Inclinazione", "Inclinación", "Inclinação", "Eğme kontrolü", "Наклон", "Kontrol miring", "傾き操作", "기울기 조작", "重力感应", "重力感應"]),
        ("uiOptionsMenu.controlsSimple", ["Simple controls", "Commandes simples", "Einfache Steuerung", "Comandi semplici", "Controles simples", "Controle simples", "Basit kontrol", "Простое управление", "Kontrol sederhana", "かんたん操作", "간단 조작", "简易操作", "簡易操作"]),
        // One word for all its uses: the options' keyboard-mode scheme and a fully upgraded vehicle's button.
        ("uiGlobal.full", ["Full", "Complet", "Voll", "Completo", "Completo", "Completo", "Tam", "Полный", "Penuh", "フル", "최대", "已满", "已滿"]),
        ("uiOptionsMenu.notificationsOn", ["Notifications [on]", "Notifications [oui]", "Mitteilungen [an]", "Notifiche [sì]", "Avisos [sí]", "Notificações [sim]", "Bildirimler [açık]", "Уведомления [вкл.]", "Notifikasi [nyala]", "通知[オン]", "알림 [켬]", "通知[开]", "通知[開]"]),
        ("uiOptionsMenu.notificationsOff", ["Notifications [off]", "Notifications [non]", "Mitteilungen [aus]", "Notifiche [no]", "Avisos [no]", "Notificações [não]", "Bildirimler [kapalı]", "Уведомления [выкл.]", "Notifikasi [mati]", "通知[オフ]", "알림 [끔]", "通知[关]", "通知[關]"]),
        ("uiOptionsMenu.privacy", ["Privacy policy", "Confidentialité", "Datenschutz", "Privacy", "Privacidad", "Privacidade", "Gizlilik", "Приватность", "Privasi", "プライバシー", "개인정보", "隐私政策", "隱私權政策"]),
        ("uiGDPR.buttonPrivacy", ["Privacy & consent", "Vie privée et accord", "Datenschutz & Zustimmung", "Privacy e consenso", "Privacidad y permiso", "Privacidade e consentimento", "Gizlilik ve izin", "Приватность и согласие", "Privasi & izin", "プライバシーと同意", "개인정보 및 동의", "隐私与同意", "隱私與同意"]),
        ("uiOptionsMenu.support", ["Contact support", "Contacter le support", "Support kontaktieren", "Contatta l'assistenza", "Contactar soporte", "Falar com o suporte", "Destekle iletişim", "Написать в поддержку", "Hubungi dukungan", "サポートに連絡", "고객 지원 문의", "联系客服", "聯絡客服"]),
        ("uiOptionsMenu.deleteAccount", ["Delete account", "Supprimer le compte", "Konto löschen", "Elimina account", "Borrar cuenta", "Excluir conta", "Hesabı sil", "Удалить аккаунт", "Hapus akun", "アカウント削除", "계정 삭제", "删除账号", "刪除帳號"]),
        ("uiOptionsMenu.credits", ["Credits", "Crédits", "Mitwirkende", "Riconoscimenti", "Créditos", "Créditos", "Emeği Geçenler", "Авторы", "Kredit", "クレジット", "제작진", "制作人员", "製作人員"]),
        ("uiOptionsMenu.accounts", ["Linked accounts", "Comptes liés", "Verknüpfte Konten", "Account collegati", "Cuentas vinculadas", "Contas vinculadas", "Bağlı hesaplar", "Связанные аккаунты", "Akun tertaut", "連携アカウント", "연결된 계정", "关联账号", "連結帳號"]),

        ("uiGlobal.notInGameYet", ["This part of the game is not ready yet.", "Cette partie du jeu n'est pas encore prête.", "Dieser Teil des Spiels ist noch nicht fertig.", "Questa parte del gioco non è ancora pronta.", "Esta parte del juego aún no está lista.", "Esta parte do jogo ainda não está pronta.", "Oyunun bu bölümü henüz hazır değil.", "Эта часть игры ещё не готова.", "Bagian game ini belum siap.", "この機能はまだ準備中です。", "이 기능은 아직 준비 중입니다.", "游戏的这一部分尚未完成。", "遊戲的這一部分尚未完成。"]),

        ("uiInfoMenu.title", ["Credits", "Crédits", "Mitwirkende", "Riconoscimenti", "Créditos", "Créditos", "Emeği Geçenler", "Авторы", "Kredit", "クレジット", "제작진", "制作人员", "製作人員"]),
        ("uiInfoMenu.studio", ["Studio", "Studio", "Studio", "Studio", "Estudio", "Estúdio", "Stüdyo", "Студия", "Studio", "スタジオ", "스튜디오", "工作室", "工作室"]),
        ("uiInfoMenu.publisher", ["Publisher", "Éditeur", "Verlag", "Editore", "Editor", "Editora", "Yayıncı", "Издатель", "Penerbit", "パブリッシャー", "퍼블리셔", "发行商", "發行商"]),
        ("uiInfoMenu.privacy", ["Privacy", "Confidentialité", "Datenschutz", "Privacy", "Privacidad", "Privacidade", "Gizlilik", "Приватность", "Privasi", "プライバシー", "개인정보", "隐私", "隱私"]),
        ("uiInfoMenu.madeBy", ["A game by", "Un jeu de", "Ein Spiel von", "Un gioco di", "Un juego de", "Um jogo de", "Yapımcı", "Игра от", "Sebuah game dari", "制作", "제작", "出品", "出品"]),
        ("uiInfoMenu.design", ["Game design", "Conception", "Spieldesign", "Game design", "Diseño", "Design de jogo", "Oyun tasarımı", "Геймдизайн", "Desain game", "ゲームデザイン", "게임 디자인", "游戏设计", "遊戲設計"]),
        ("uiInfoMenu.code", ["Programming", "Programmation", "Programmierung", "Programmazione", "Programación", "Programação", "Programlama", "Программирование", "Pemrograman", "プログラム", "프로그래밍", "程序", "程式"]),
        ("uiInfoMenu.art", ["Art", "Graphismes", "Grafik", "Grafica", "Arte", "Arte", "Grafik", "Графика", "Seni", "アート", "아트", "美术", "美術"]),
        ("uiInfoMenu.sound", ["Sound and music", "Son et musique", "Ton und Musik", "Suoni e musica", "Sonido y música", "Som e música", "Ses ve müzik", "Звук и музыка", "Suara dan musik", "サウンドと音楽", "사운드 및 음악", "音效与音乐", "音效與音樂"]),
        ("uiInfoMenu.testers", ["Test drivers", "Pilotes d'essai", "Testfahrer", "Piloti collaudatori", "Pilotos de prueba", "Pilotos de teste", "Test sürücüleri", "Тест-пилоты", "Pembalap uji", "テストドライバー", "테스트 드라이버", "试车手", "試車手"]),
        ("uiInfoMenu.thanks", ["Thank you for playing!", "Merci d'avoir joué !", "Danke fürs Spielen!", "Grazie per aver giocato!", "¡Gracias por jugar!", "Obrigado por jogar!", "Oynadığın için teşekkürler!", "Спасибо за игру!", "Terima kasih sudah bermain!", "遊んでくれてありがとう！", "플레이해 주셔서 감사합니다!", "感谢游玩！", "感謝遊玩！"]),

        ("uiLanguageMenu.title", ["Language", "Langue", "Sprache", "Lingua", "Idioma", "Idioma", "Dil", "Язык", "Bahasa", "言語", "언어", "语言", "語言"]),
    ];
}
