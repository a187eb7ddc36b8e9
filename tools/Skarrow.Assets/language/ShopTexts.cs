/*
 * Produces the texts of the powerups, the reward chest and the advert offers as one sequence of
 * keys and translations. Callers enumerate rows(), which numbers the twelve powerup kinds from 1,
 * takes their names and descriptions from two parallel tables and builds their level lines from a
 * shared lead and one word per language. The controller wording of the last kind and the table of
 * fixed texts follow. The kind's number exists only as a position in the tables, so their order,
 * the loop bound and the numbers written into rows() have to change together.
 */
using System.Collections.Generic;

namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the reward chest, the advert offers and the powerups: each kind's name and what it does,
/// its level line (a six-character lead "Lv.#: " that the chest leaves out, then the effect with "$"),
/// the tier labels ("#" is the name) and the reward names.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class ShopTexts
{
    /// <summary>
    /// The outer index is the powerup kind minus one and the inner index is the language, so
    /// NAMES[6][2] is the German name of kind 7, "Turbostart". A row carries no key of its own,
    /// which makes its position its identity: inserting a row in the middle would give each later
    /// kind a new number and a new key. A new kind belongs at the end, with a matching row in INFOS
    /// and a higher loop bound in rows().
    /// </summary>
    private static readonly string[][] NAMES =
    [
        ["Cash Magnet", "Aimant à cash", "Geldmagnet", "Calamita soldi", "Imán de dinero", "Ímã de dinheiro", "Para Mıknatısı", "Денежный магнит", "Magnet Uang", "キャッシュマグネット", "캐시 자석", "金钱磁铁", "金錢磁鐵"],
        ["Super Traction", "Super adhérence", "Supergrip", "Super trazione", "Supertracción", "Supertração", "Süper Tutuş", "Суперсцепление", "Super Traksi", "スーパートラクション", "슈퍼 접지력", "超级抓地", "超級抓地"],
        ["Cash Boost", "Bonus de cash", "Geldbonus", "Bonus soldi", "Extra de dinero", "Bônus de dinheiro", "Para Artışı", "Денежный бонус", "Bonus Uang", "キャッシュブースト", "캐시 부스트", "金钱加成", "金錢加成"],
        ["Super Brakes", "Super freins", "Superbremsen", "Super freni", "Superfrenos", "Superfreios", "Süper Fren", "Супертормоза", "Super Rem", "スーパーブレーキ", "슈퍼 브레이크", "超级刹车", "超級煞車"],
        ["Super Spin", "Super vrille", "Superdreh", "Super giro", "Supergiro", "Supergiro", "Süper Dönüş", "Суперкручение", "Super Putar", "スーパースピン", "슈퍼 스핀", "超级旋转", "超級旋轉"],
        ["Wheelie Boost", "Bonus de wheelie", "Wheelie-Boost", "Bonus impennata", "Extra de caballito", "Bônus de empinada", "Şahlanma Artışı", "Бонус вилли", "Bonus Wheelie", "ウィリーブースト", "윌리 부스트", "翘头加速", "翹頭加速"],
        ["Turbo Start", "Départ turbo", "Turbostart", "Partenza turbo", "Salida turbo", "Largada turbo", "Turbo Kalkış", "Турбостарт", "Start Turbo", "ターボスタート", "터보 스타트", "涡轮起步", "渦輪起步"],
        ["Super Jump", "Super saut", "Supersprung", "Super salto", "Supersalto", "Superpulo", "Süper Zıplama", "Суперпрыжок", "Super Lompat", "スーパージャンプ", "슈퍼 점프", "超级跳跃", "超級跳躍"],
        ["Landing Boost", "Bonus d'atterrissage", "Landebonus", "Bonus atterraggio", "Extra de aterrizaje", "Bônus de pouso", "İniş Artışı", "Бонус приземления", "Bonus Mendarat", "着地ブースト", "착지 부스트", "落地加速", "落地加速"],
        ["Super Turbo", "Super turbo", "Superturbo", "Super turbo", "Superturbo", "Superturbo", "Süper Turbo", "Супертурбо", "Super Turbo", "スーパーターボ", "슈퍼 터보", "超级涡轮", "超級渦輪"],
        ["Air Jump", "Saut aérien", "Luftsprung", "Salto in aria", "Salto aéreo", "Pulo aéreo", "Havada Zıplama", "Прыжок в воздухе", "Lompat Udara", "エアジャンプ", "공중 점프", "空中跳跃", "空中跳躍"],
        ["Air Drop", "Chute rapide", "Sturzflug", "Picchiata", "Caída rápida", "Queda rápida", "Hızlı İniş", "Быстрый спуск", "Jatuh Cepat", "エアドロップ", "에어 드롭", "急速下落", "急速下落"],
    ];

    /// <summary>
    /// Runs parallel to NAMES: row 0 describes the Cash Magnet and row 11 the Air Drop. Swapping
    /// rows in just one of the two tables would put a description under the wrong name, and nothing
    /// would report it. The sentences hold no amounts, because the size of the effect appears in
    /// the level line, so they stay valid at any level.
    /// </summary>
    private static readonly string[][] INFOS =
    [
        ["Pulls nearby cash towards you.", "Attire le cash proche vers toi.", "Zieht Geld in der Nähe an.", "Attira i soldi vicini.", "Atrae el dinero cercano.", "Atrai o dinheiro próximo.", "Yakındaki parayı çeker.", "Притягивает деньги рядом.", "Menarik uang di dekatmu.", "近くのお金を引き寄せる。", "근처의 돈을 끌어당깁니다.", "吸引附近的金钱。", "吸引附近的金錢。"],
        ["Your tyres grip much better.", "Tes pneus accrochent mieux.", "Deine Reifen greifen besser.", "Le gomme fanno più presa.", "Tus ruedas agarran mejor.", "Seus pneus aderem melhor.", "Lastiklerin daha iyi tutar.", "Шины цепляются лучше.", "Ban lebih mencengkeram.", "タイヤのグリップが上がる。", "타이어 접지력이 좋아집니다.", "轮胎抓地力更强。", "輪胎抓地力更強。"],
        ["Every coin is worth more.", "Chaque pièce vaut plus.", "Jede Münze ist mehr wert.", "Ogni moneta vale di più.", "Cada moneda vale más.", "Cada moeda vale mais.", "Her para daha değerli.", "Каждая монета дороже.", "Setiap koin lebih berharga.", "コインの価値が上がる。", "코인 가치가 올라갑니다.", "每枚硬币更值钱。", "每枚硬幣更值錢。"],
        ["Stop much faster.", "Freine bien plus vite.", "Bremst viel schneller.", "Frena molto prima.", "Frena mucho antes.", "Freia muito mais rápido.", "Çok daha hızlı durur.", "Тормозит намного быстрее.", "Berhenti jauh lebih cepat.", "すばやく止まれる。", "훨씬 빨리 멈춥니다.", "刹车更快。", "煞車更快。"],
        ["Flip faster in the air.", "Vrille plus vite en l'air.", "Dreht sich schneller in der Luft.", "Gira più veloce in aria.", "Gira más rápido en el aire.", "Gira mais rápido no ar.", "Havada daha hızlı döner.", "Быстрее крутится в воздухе.", "Berputar lebih cepat di udara.", "空中で速く回転する。", "공중에서 더 빨리 돕니다.", "空中翻转更快。", "空中翻轉更快。"],
        ["Wheelies give you speed.", "Les wheelies te donnent de la vitesse.", "Wheelies geben dir Tempo.", "Le impennate danno velocità.", "Los caballitos dan velocidad.", "Empinar dá velocidade.", "Şahlanmak hız kazandırır.", "Вилли даёт скорость.", "Wheelie menambah kecepatan.", "ウィリーで加速する。", "윌리로 속도가 붙습니다.", "翘头获得速度。", "翹頭獲得速度。"],
        ["A turbo boost at the start.", "Un turbo au départ.", "Ein Turbo am Start.", "Un turbo alla partenza.", "Un turbo en la salida.", "Um turbo na largada.", "Başlangıçta turbo.", "Турбо на старте.", "Turbo saat start.", "スタートでターボ。", "출발 시 터보.", "起步时获得涡轮。", "起步時獲得渦輪。"],
        ["Jump higher.", "Saute plus haut.", "Springt höher.", "Salti più in alto.", "Salta más alto.", "Pula mais alto.", "Daha yükseğe zıplar.", "Прыгает выше.", "Lompat lebih tinggi.", "より高くジャンプ。", "더 높이 점프합니다.", "跳得更高。", "跳得更高。"],
        ["Perfect landings give speed.", "Les atterrissages parfaits donnent de la vitesse.", "Perfekte Landungen geben Tempo.", "Atterraggi perfetti danno velocità.", "Aterrizar perfecto da velocidad.", "Pousos perfeitos dão velocidade.", "Kusursuz iniş hız verir.", "Идеальная посадка даёт скорость.", "Mendarat sempurna menambah kecepatan.", "完璧な着地で加速。", "완벽한 착지로 가속합니다.", "完美落地获得速度。", "完美落地獲得速度。"],
        ["Your turbo lasts longer.", "Ton turbo dure plus longtemps.", "Dein Turbo hält länger.", "Il turbo dura di più.", "Tu turbo dura más.", "Seu turbo dura mais.", "Turbon daha uzun sürer.", "Турбо длится дольше.", "Turbo lebih lama.", "ターボが長持ち。", "터보가 더 오래갑니다.", "涡轮持续更久。", "渦輪持續更久。"],
        ["Jump once more in the air.", "Saute encore une fois en l'air.", "Springt noch einmal in der Luft.", "Salta ancora in aria.", "Salta otra vez en el aire.", "Pula de novo no ar.", "Havada bir kez daha zıplar.", "Ещё один прыжок в воздухе.", "Lompat sekali lagi di udara.", "空中でもう一度ジャンプ。", "공중에서 한 번 더 점프.", "空中再跳一次。", "空中再跳一次。"],
        ["Tap to drop down fast.", "Touche pour descendre vite.", "Tippe, um schnell zu landen.", "Tocca per scendere veloce.", "Toca para bajar rápido.", "Toque para descer rápido.", "Hızlı inmek için dokun.", "Нажми, чтобы быстро спуститься.", "Ketuk untuk turun cepat.", "タップで急降下。", "탭하면 빠르게 내려갑니다.", "点击快速下落。", "點擊快速下落。"],
    ];

    /// <summary>
    /// Replaces the touch wording of INFOS row 11, "Tap to drop down fast.", for a player with a
    /// controller. It is a single array and not a table by kind because the Air Drop's description
    /// is the only one that names an input. If another description starts to mention tapping, it
    /// needs a controller text and a key of its own as well.
    /// </summary>
    private static readonly string[] AIR_DROP_CONTROLLER =
        ["Press down to drop fast.", "Appuie en bas pour descendre vite.", "Drücke unten, um schnell zu landen.", "Premi giù per scendere veloce.", "Pulsa abajo para bajar rápido.", "Aperte para baixo para descer rápido.", "Hızlı inmek için aşağı bas.", "Нажми вниз, чтобы быстро спуститься.", "Tekan bawah untuk turun cepat.", "下を押して急降下。", "아래를 눌러 빠르게 내려갑니다.", "按下快速下落。", "按下快速下落。"];

    /// <summary>The word before the effect value, per language.</summary>
    private static readonly string[] POWER = ["Power", "Puissance", "Stärke", "Potenza", "Potencia", "Potência", "Güç", "Сила", "Kekuatan", "効果", "효과", "效果", "效果"];

    /// <summary>
    /// Stays the same in all languages, unlike the translated uiPowerups.lvl label. That keeps its
    /// length at six characters, counting the final space, so one fixed cut works everywhere:
    /// "Lv.#: Puissance $%" without its first six characters is "Puissance $%". Translating or
    /// lengthening it would leave part of the lead behind or cut into the word after it.
    /// </summary>
    private const string LEAD = "Lv.#: ";

    /// <summary>
    /// Runs lazily: no row is made until a caller enumerates, and a second enumeration starts again
    /// from the first kind. Each kind gives its name, info and level line in turn, so 36 rows come
    /// before the controller text and the fixed ones. The name, info and fixed rows hand out the
    /// class's own arrays, which a caller must not modify, while the level arrays are built anew on
    /// each run.
    /// </summary>
    public static IEnumerable<(string key, string[] texts)> rows()
    {
        // Counts from 1 because the number becomes part of the key. The bound is written by hand
        // and has to equal the row count of both NAMES and INFOS. If it were 13 with twelve rows,
        // NAMES[12] would throw, and only after the first 36 rows had been handed out. If a table
        // grew without it, the added kind would be left out silently.
        for (int k = 1; k <= 12; k++)
        {
            // Subtracts one to get from the key's number to the table's index: k = 7 gives
            // "uiPowerups.name7" with NAMES[6], the Turbo Start.
            yield return ("uiPowerups.name" + k, NAMES[k - 1]);
            // Uses the same index as the name, which is what keeps the two together. For k = 12
            // this hands out the touch description of the Air Drop, and the controller one follows
            // after the loop under a separate key.
            yield return ("uiPowerups.info" + k, INFOS[k - 1]);
            // A new array for each kind is required, since the yielded row keeps a reference to
            // it. With one array reused, a caller that collects the rows would find the text of
            // kind 12 under all twelve level keys. Its length comes from POWER, so the level lines
            // cover exactly the languages that have a word there.
            var level = new string[POWER.Length];
            // Kind 7, the Turbo Start, shows its effect as a multiplier and the other eleven as a
            // percentage. For k = 7 and i = 0 the result is "Lv.#: Power x$", and for k = 1 and i
            // = 2 it is "Lv.#: Stärke $%". The brackets around the choice matter, because "+"
            // binds more tightly than "?:". The 7 is a position in NAMES, so it must follow if the
            // Turbo Start moves.
            for (int i = 0; i < POWER.Length; i++)
                level[i] = LEAD + POWER[i] + (k == 7 ? " x$" : " $%");
            // Both marks are still unfilled in the text handed out. With level 3 and an effect of
            // 20, the English line of kind 1 would read "Lv.3: Power 20%".
            yield return ("uiPowerups.levelInfo" + k, level);
        }
        // Comes after the loop so that it is given once. The 12 in the key is typed out and not
        // taken from k, so it has to be changed by hand if the Air Drop gets another number.
        yield return ("uiPowerups.info12Controller", AIR_DROP_CONTROLLER);
        // Passes the fixed rows on unchanged and in table order. An iterator method can't return a
        // whole collection, so they are yielded one at a time.
        foreach (var row in ROWS)
            yield return row;
    }

    /// <summary>
    /// Private, unlike the ROWS of the other text classes, because it lacks the numbered powerup
    /// texts: callers get the complete set only through rows(). Here "#" stands for whatever the
    /// line announces, so "Epic: [#]" becomes "Epic: [Super Jump]", while the chest line takes a
    /// waiting time. Keep the brackets around it when translating. In cashInfo they enclose a plain
    /// word and there is nothing to fill in. Some wordings appear under two keys, such as
    /// uiPowerups.cash and uiGlobal.cash, and need the same edit twice to stay equal.
    /// </summary>
    private static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiPowerups.common", ["Common: [#]", "Commun : [#]", "Gewöhnlich: [#]", "Comune: [#]", "Común: [#]", "Comum: [#]", "Yaygın: [#]", "Обычный: [#]", "Biasa: [#]", "コモン：[#]", "일반: [#]", "普通：[#]", "普通：[#]"]),
        ("uiPowerups.rare", ["Rare: [#]", "Rare : [#]", "Selten: [#]", "Raro: [#]", "Raro: [#]", "Raro: [#]", "Nadir: [#]", "Редкий: [#]", "Langka: [#]", "レア：[#]", "희귀: [#]", "稀有：[#]", "稀有：[#]"]),
        ("uiPowerups.epic", ["Epic: [#]", "Épique : [#]", "Episch: [#]", "Epico: [#]", "Épico: [#]", "Épico: [#]", "Destansı: [#]", "Эпический: [#]", "Epik: [#]", "エピック：[#]", "에픽: [#]", "史诗：[#]", "史詩：[#]"]),
        ("uiPowerups.cash", ["Cash", "Cash", "Geld", "Soldi", "Dinero", "Dinheiro", "Para", "Деньги", "Uang", "キャッシュ", "캐시", "金钱", "金錢"]),
        ("uiPowerups.vehicle", ["New vehicle!", "Nouveau véhicule !", "Neues Fahrzeug!", "Nuovo veicolo!", "¡Vehículo nuevo!", "Veículo novo!", "Yeni araç!", "Новая машина!", "Kendaraan baru!", "新しい車！", "새 차량!", "新车辆！", "新車輛！"]),
        ("uiPowerups.avatar", ["New avatar!", "Nouvel avatar !", "Neuer Avatar!", "Nuovo avatar!", "¡Avatar nuevo!", "Avatar novo!", "Yeni avatar!", "Новый аватар!", "Avatar baru!", "新しいアバター！", "새 아바타!", "新头像！", "新頭像！"]),
        ("uiPowerups.skin", ["New paint job!", "Nouvelle peinture !", "Neue Lackierung!", "Nuova livrea!", "¡Pintura nueva!", "Pintura nova!", "Yeni boya!", "Новая окраска!", "Cat baru!", "新しい塗装！", "새 도색!", "新涂装！", "新塗裝！"]),
        ("uiPowerups.cashInfo", ["Spend it on [upgrades] and powerups.", "Dépense-le en [améliorations] et bonus.", "Gib es für [Upgrades] und Extras aus.", "Spendili in [potenziamenti] e bonus.", "Gástalo en [mejoras] y potenciadores.", "Gaste em [melhorias] e poderes.", "[Geliştirmelere] ve güçlere harca.", "Трать на [улучшения] и бонусы.", "Belanjakan untuk [peningkatan] dan power-up.", "[アップグレード]やパワーアップに使おう。", "[업그레이드]와 파워업에 쓰세요.", "用于[升级]和道具。", "用於[升級]和道具。"]),
        ("uiPowerups.vehicleInfo", ["Unlocked: [#]", "Débloqué : [#]", "Freigeschaltet: [#]", "Sbloccato: [#]", "Desbloqueado: [#]", "Desbloqueado: [#]", "Açıldı: [#]", "Открыто: [#]", "Terbuka: [#]", "解除：[#]", "잠금 해제: [#]", "已解锁：[#]", "已解鎖：[#]"]),
        ("uiPowerups.nextBonusChestAvailable", ["Next bonus chest in [#]", "Prochain coffre bonus dans [#]", "Nächste Bonustruhe in [#]", "Prossimo forziere bonus tra [#]", "Próximo cofre de bonificación en [#]", "Próximo baú de bônus em [#]", "Sonraki bonus sandığı [#] sonra", "Следующий бонусный сундук через [#]", "Peti bonus berikutnya dalam [#]", "次のボーナスチェストまで[#]", "다음 보너스 상자까지 [#]", "下一个奖励宝箱：[#]后", "下一個獎勵寶箱：[#]後"]),
        ("uiGlobal.locked", ["Locked", "Verrouillé", "Gesperrt", "Bloccato", "Bloqueado", "Bloqueado", "Kilitli", "Закрыто", "Terkunci", "ロック中", "잠김", "未解锁", "未解鎖"]),
        ("uiGlobal.cash", ["Cash", "Cash", "Geld", "Soldi", "Dinero", "Dinheiro", "Para", "Деньги", "Uang", "キャッシュ", "캐시", "金钱", "金錢"]),
        ("uiGlobal.new", ["New!", "Nouveau !", "Neu!", "Nuovo!", "¡Nuevo!", "Novo!", "Yeni!", "Новое!", "Baru!", "NEW!", "신규!", "新！", "新！"]),
        ("uiAds.errorRewardAd", ["No video right now. Try again later.", "Pas de vidéo pour l'instant. Réessaie plus tard.", "Gerade kein Video. Versuch es später.", "Nessun video ora. Riprova più tardi.", "No hay vídeo ahora. Inténtalo luego.", "Sem vídeo agora. Tente mais tarde.", "Şu an video yok. Sonra tekrar dene.", "Сейчас нет видео. Попробуй позже.", "Tidak ada video. Coba lagi nanti.", "今は動画がありません。後でお試しください。", "지금은 영상이 없습니다. 나중에 다시 시도하세요.", "暂时没有视频，请稍后再试。", "暫時沒有影片，請稍後再試。"]),
        ("uiAds.showingRewardAd", ["Starting the video...", "Lancement de la vidéo...", "Video startet...", "Avvio del video...", "Iniciando el vídeo...", "Iniciando o vídeo...", "Video başlıyor...", "Запуск видео...", "Memulai video...", "動画を開始しています...", "영상을 시작하는 중...", "正在播放视频...", "正在播放影片..."]),
        ("uiWatchAdChoiceMenu.title", ["More chests?", "Plus de coffres ?", "Mehr Truhen?", "Altri forzieri?", "¿Más cofres?", "Mais baús?", "Daha fazla sandık?", "Ещё сундуки?", "Peti lagi?", "宝箱をもっと？", "상자 더 받기?", "更多宝箱？", "更多寶箱？"]),
        ("uiWatchAdChoiceMenu.info", ["Watch a video to open more chests!", "Regarde une vidéo pour ouvrir plus de coffres !", "Sieh ein Video für mehr Truhen!", "Guarda un video per aprire altri forzieri!", "¡Mira un vídeo para abrir más cofres!", "Assista a um vídeo para abrir mais baús!", "Daha fazla sandık için video izle!", "Посмотри видео, чтобы открыть ещё сундуки!", "Tonton video untuk membuka peti lagi!", "動画を見て宝箱をもっと開けよう！", "영상을 보고 상자를 더 여세요!", "观看视频开启更多宝箱！", "觀看影片開啟更多寶箱！"]),
        ("uiWatchAdChoiceMenu.yes", ["Watch", "Regarder", "Ansehen", "Guarda", "Ver", "Assistir", "İzle", "Смотреть", "Tonton", "見る", "보기", "观看", "觀看"]),
        ("uiWatchAdChoiceMenu.no", ["No thanks", "Non merci", "Nein danke", "No grazie", "No, gracias", "Não, obrigado", "Hayır", "Нет, спасибо", "Tidak", "いいえ", "괜찮아요", "不用了", "不用了"]),
        ("uiBuyCashMenu.title", ["Free cash", "Cash gratuit", "Gratis-Geld", "Soldi gratis", "Dinero gratis", "Dinheiro grátis", "Bedava para", "Бесплатные деньги", "Uang gratis", "無料キャッシュ", "무료 캐시", "免费金钱", "免費金錢"]),
        ("uiBuyCashMenu.free", ["Watch a video for free cash!", "Regarde une vidéo pour du cash gratuit !", "Sieh ein Video für Gratis-Geld!", "Guarda un video per soldi gratis!", "¡Mira un vídeo y gana dinero gratis!", "Assista a um vídeo e ganhe dinheiro!", "Bedava para için video izle!", "Посмотри видео и получи деньги!", "Tonton video untuk uang gratis!", "動画を見て無料キャッシュ！", "영상을 보고 무료 캐시를 받으세요!", "观看视频获得免费金钱！", "觀看影片獲得免費金錢！"]),
        ("uiBuyCashMenu.none", ["No free cash right now. Come back later!", "Pas de cash gratuit pour l'instant. Reviens plus tard !", "Gerade kein Gratis-Geld. Schau später wieder vorbei!", "Niente soldi gratis ora. Torna più tardi!", "Ahora no hay dinero gratis. ¡Vuelve luego!", "Sem dinheiro grátis agora. Volte mais tarde!", "Şu an bedava para yok. Sonra tekrar gel!", "Сейчас бесплатных денег нет. Загляни позже!", "Belum ada uang gratis. Kembali lagi nanti!", "今は無料キャッシュがありません。また後で！", "지금은 무료 캐시가 없습니다. 나중에 다시 오세요!", "暂时没有免费金钱，请稍后再来！", "暫時沒有免費金錢，請稍後再來！"]),
        ("uiBuyCashMenu.watch", ["Watch", "Regarder", "Ansehen", "Guarda", "Ver", "Assistir", "İzle", "Смотреть", "Tonton", "見る", "보기", "观看", "觀看"]),
        ("uiBuyRetriesMenu.title", ["Retry the race?", "Recommencer ?", "Rennen wiederholen?", "Ripetere la gara?", "¿Repetir la carrera?", "Repetir a corrida?", "Yarışı tekrarla?", "Повторить гонку?", "Ulangi balapan?", "レースをやり直す？", "레이스를 다시 할까요?", "重新比赛？", "重新比賽？"]),
        ("uiBuyRetriesMenu.title2", ["No retries left", "Plus de nouvel essai", "Keine Versuche mehr", "Nessun tentativo rimasto", "No quedan reintentos", "Sem novas tentativas", "Deneme hakkı kalmadı", "Попыток больше нет", "Tidak ada ulangan lagi", "リトライは残っていません", "남은 재도전이 없습니다", "没有重试机会了", "沒有重試機會了"]),
        ("uiBuyRetriesMenu.name", ["1 retry", "1 essai", "1 Versuch", "1 tentativo", "1 reintento", "1 tentativa", "1 deneme", "1 попытка", "1 ulangan", "リトライ1回", "재도전 1회", "1次重试", "1次重試"]),
        ("uiBuyRetriesMenu.viewAdvert", ["Watch a video", "Regarde une vidéo", "Sieh ein Video", "Guarda un video", "Mira un vídeo", "Assista a um vídeo", "Video izle", "Посмотри видео", "Tonton video", "動画を見る", "영상 보기", "观看视频", "觀看影片"]),
        ("uiBuyRetriesMenu.price", ["Free", "Gratuit", "Gratis", "Gratis", "Gratis", "Grátis", "Bedava", "Бесплатно", "Gratis", "無料", "무료", "免费", "免費"]),
        ("uiPromotionMenu.title", ["Try our new game!", "Essaie notre nouveau jeu !", "Probier unser neues Spiel!", "Prova il nostro nuovo gioco!", "¡Prueba nuestro juego nuevo!", "Experimente nosso novo jogo!", "Yeni oyunumuzu dene!", "Попробуй нашу новую игру!", "Coba game baru kami!", "新作ゲームを遊んでみて！", "새 게임을 해 보세요!", "试试我们的新游戏！", "試試我們的新遊戲！"]),
        ("uiPromotionMenu.text", ["More races from the makers of this game.", "Encore des courses par les créateurs de ce jeu.", "Noch mehr Rennen von den Machern dieses Spiels.", "Altre gare dai creatori di questo gioco.", "Más carreras de los creadores de este juego.", "Mais corridas dos criadores deste jogo.", "Bu oyunun yapımcılarından daha fazla yarış.", "Ещё больше гонок от создателей этой игры.", "Lebih banyak balapan dari pembuat game ini.", "このゲームの開発者による新しいレース。", "이 게임 제작진의 새로운 레이스.", "来自本游戏制作者的更多比赛。", "來自本遊戲製作者的更多比賽。"]),
        ("uiPromotionMenu.button", ["Have a look", "Voir", "Ansehen", "Scopri", "Echa un vistazo", "Dar uma olhada", "Göz at", "Посмотреть", "Lihat", "見てみる", "보러 가기", "去看看", "去看看"]),
    ];
}
