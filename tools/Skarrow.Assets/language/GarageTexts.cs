/*
 * Gathers the garage wording in one constant table that is read by key and then by language
 * position. The rows come in blocks: vehicle names, categories, stats, unlocking and upgrading,
 * garage buttons, and last the levelled-up screen. Vehicle keys run from vehicle1 to vehicle16
 * without a gap, and the number in the key, not the row's place, identifies the vehicle. Most rows
 * are finished texts; the two unlock rows are templates that need a value put in before they can
 * be shown. Keys are plain strings, so a misspelt one is not caught when compiling.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the garage and the levelled-up screen: the vehicles' names, their categories, the steps of
/// the upgrade cycle, how a locked vehicle is unlocked ("#" is the vehicle or the level, the bracketed part
/// is highlighted) and the buttons.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class GarageTexts
{
    /// <summary>
    /// Every row holds thirteen texts, and each unlock text has exactly one # inside one pair of
    /// brackets; a translation must keep both. The brackets' reach differs: with Tractor the first
    /// template gives "Fully upgrade the [Tractor] to unlock", marking the name alone, while level
    /// 5 gives "Reach [level 5] to unlock", marking the word too. The number may also come first,
    /// as in Chinese. Letter case is part of the text: categories are stored in capitals, including
    /// the Turkish dotted İ that culture-neutral upper-casing would not produce, and stats are in
    /// lower case except for the German nouns.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("vehicles.vehicle1.name", ["Go-Kart", "Kart", "Gokart", "Go-kart", "Kart", "Kart", "Go-kart", "Карт", "Gokart", "ゴーカート", "고카트", "卡丁车", "卡丁車"]),
        ("vehicles.vehicle2.name", ["Trail Jeep", "Jeep des sentiers", "Geländejeep", "Jeep da sterrato", "Jeep de montaña", "Jipe de trilha", "Arazi Cipi", "Внедорожник", "Jip Jelajah", "トレイルジープ", "트레일 지프", "越野吉普", "越野吉普"]),
        ("vehicles.vehicle3.name", ["Box Truck", "Camion", "Lastwagen", "Camion", "Camión", "Caminhão", "Kamyon", "Грузовик", "Truk Boks", "トラック", "트럭", "厢式货车", "廂型貨車"]),
        ("vehicles.vehicle4.name", ["Sports Car", "Voiture de sport", "Sportwagen", "Auto sportiva", "Deportivo", "Esportivo", "Spor Araba", "Спорткар", "Mobil Sport", "スポーツカー", "스포츠카", "跑车", "跑車"]),
        ("vehicles.vehicle5.name", ["Monster Truck", "Monster truck", "Monstertruck", "Monster truck", "Monster truck", "Monster truck", "Canavar Kamyon", "Монстр-трак", "Truk Monster", "モンスタートラック", "몬스터 트럭", "大脚车", "大腳車"]),
        ("vehicles.vehicle6.name", ["Tractor", "Tracteur", "Traktor", "Trattore", "Tractor", "Trator", "Traktör", "Трактор", "Traktor", "トラクター", "트랙터", "拖拉机", "拖拉機"]),
        ("vehicles.vehicle7.name", ["Trike", "Trike", "Trike", "Triciclo", "Triciclo", "Triciclo", "Üç Teker", "Трайк", "Trike", "トライク", "트라이크", "三轮车", "三輪車"]),
        ("vehicles.vehicle8.name", ["Rally Car", "Voiture de rallye", "Rallyeauto", "Auto da rally", "Coche de rally", "Carro de rali", "Ralli Arabası", "Раллийка", "Mobil Reli", "ラリーカー", "랠리카", "拉力赛车", "拉力賽車"]),
        ("vehicles.vehicle9.name", ["Pickup", "Pick-up", "Pick-up", "Pick-up", "Camioneta", "Picape", "Kamyonet", "Пикап", "Pikap", "ピックアップ", "픽업", "皮卡", "皮卡"]),
        ("vehicles.vehicle10.name", ["Dune Racer", "Bolide des dunes", "Dünenflitzer", "Bolide da duna", "Bólido de dunas", "Bólido das dunas", "Kum Yarışçısı", "Дюнный гонщик", "Pembalap Bukit", "デューンレーサー", "듄 레이서", "沙丘赛车", "沙丘賽車"]),
        ("vehicles.vehicle11.name", ["Hot Rod", "Hot rod", "Hot Rod", "Hot rod", "Hot rod", "Hot rod", "Hot Rod", "Хот-род", "Hot Rod", "ホットロッド", "핫로드", "改装车", "改裝車"]),
        ("vehicles.vehicle12.name", ["Mega Monster", "Méga monstre", "Megamonster", "Mega mostro", "Megamonstruo", "Megamonstro", "Mega Canavar", "Мегамонстр", "Mega Monster", "メガモンスター", "메가 몬스터", "巨无霸", "巨無霸"]),
        ("vehicles.vehicle13.name", ["Rally Pro", "Rallye pro", "Rallye-Profi", "Rally pro", "Rally pro", "Rali pro", "Ralli Pro", "Ралли-про", "Reli Pro", "ラリープロ", "랠리 프로", "专业拉力车", "專業拉力車"]),
        ("vehicles.vehicle14.name", ["Supercar", "Supercar", "Supersportler", "Supercar", "Superdeportivo", "Superesportivo", "Süper Araba", "Суперкар", "Superkar", "スーパーカー", "슈퍼카", "超跑", "超跑"]),
        ("vehicles.vehicle15.name", ["Rocket Car", "Voiture-fusée", "Raketenauto", "Auto razzo", "Coche cohete", "Carro-foguete", "Roket Araba", "Ракетомобиль", "Mobil Roket", "ロケットカー", "로켓카", "火箭车", "火箭車"]),
        ("vehicles.vehicle16.name", ["Buggy", "Buggy", "Buggy", "Buggy", "Buggy", "Buggy", "Buggy", "Багги", "Buggy", "バギー", "버기", "沙滩车", "沙灘車"]),

        ("vehicles.categories.special", ["SPECIAL", "SPÉCIAL", "SPEZIAL", "SPECIALE", "ESPECIAL", "ESPECIAL", "ÖZEL", "ОСОБЫЙ", "SPESIAL", "スペシャル", "스페셜", "特别", "特別"]),
        ("vehicles.categories.common", ["COMMON", "COMMUN", "GEWÖHNLICH", "COMUNE", "COMÚN", "COMUM", "SIRADAN", "ОБЫЧНЫЙ", "BIASA", "コモン", "일반", "普通", "普通"]),
        ("vehicles.categories.rare", ["RARE", "RARE", "SELTEN", "RARO", "RARO", "RARO", "NADİR", "РЕДКИЙ", "LANGKA", "レア", "레어", "稀有", "稀有"]),
        ("vehicles.categories.epic", ["EPIC", "ÉPIQUE", "EPISCH", "EPICO", "ÉPICO", "ÉPICO", "EPİK", "ЭПИЧЕСКИЙ", "EPIK", "エピック", "에픽", "史诗", "史詩"]),

        ("vehicles.stats.topSpeed", ["top speed", "vitesse max", "Höchsttempo", "velocità max", "velocidad punta", "velocidade máx.", "azami hız", "скорость", "kecepatan", "最高速度", "최고 속도", "极速", "極速"]),
        ("vehicles.stats.acceleration", ["acceleration", "accélération", "Beschleunigung", "accelerazione", "aceleración", "aceleração", "ivmelenme", "разгон", "akselerasi", "加速", "가속", "加速", "加速"]),
        ("vehicles.stats.turbo", ["turbo", "turbo", "Turbo", "turbo", "turbo", "turbo", "turbo", "турбо", "turbo", "ターボ", "터보", "涡轮", "渦輪"]),
        ("vehicles.stats.handling", ["handling", "maniabilité", "Handling", "maneggevolezza", "manejo", "dirigibilidade", "yol tutuş", "управление", "kendali", "ハンドリング", "핸들링", "操控", "操控"]),
        ("vehicles.stats.traction", ["traction", "adhérence", "Traktion", "trazione", "tracción", "tração", "çekiş", "сцепление", "traksi", "トラクション", "접지력", "抓地力", "抓地力"]),

        ("vehicles.unlock",
            ["Fully upgrade the [#] to unlock", "Améliore au maximum : [#] pour débloquer", "Rüste [#] voll auf zum Freischalten",
             "Potenzia al massimo: [#] per sbloccare", "Mejora al máximo: [#] para desbloquear", "Melhore ao máximo: [#] para liberar",
             "Açmak için [#] aracını tam geliştir", "Полностью улучши: [#], чтобы открыть", "Tingkatkan penuh [#] untuk membuka",
             "[#]をフル強化で解放", "[#] 최대 업그레이드로 잠금 해제", "将[#]升满即可解锁", "將[#]升滿即可解鎖"]),
        ("vehicles.unlockSpecial",
            ["Reach [level #] to unlock", "Atteins le [niveau #] pour débloquer", "Erreiche [Level #] zum Freischalten",
             "Raggiungi il [livello #] per sbloccare", "Alcanza el [nivel #] para desbloquear", "Alcance o [nível #] para liberar",
             "Açmak için [seviye #] ol", "Достигни [уровня #], чтобы открыть", "Capai [level #] untuk membuka",
             "[レベル#]で解放", "[레벨 #] 달성 시 잠금 해제", "达到[#级]即可解锁", "達到[#級]即可解鎖"]),
        ("uiGlobal.upgrade", ["Upgrade", "Améliorer", "Aufrüsten", "Potenzia", "Mejorar", "Melhorar", "Geliştir", "Улучшить", "Tingkatkan", "強化", "업그레이드", "升级", "升級"]),

        ("uiGarageMenu.continue", ["Race!", "Course !", "Rennen!", "Gara!", "¡A correr!", "Correr!", "Yarış!", "Гонка!", "Balapan!", "レース！", "레이스!", "比赛！", "比賽！"]),
        ("uiGarageMenu.powerups", ["Powerups", "Bonus", "Extras", "Bonus", "Mejoras", "Bônus", "Güçler", "Бонусы", "Power-up", "パワーアップ", "파워업", "道具", "道具"]),
        ("uiGarageMenu.freeCash", ["Free cash", "Argent gratuit", "Gratis-Geld", "Soldi gratis", "Dinero gratis", "Grana grátis", "Bedava para", "Бесплатно", "Uang gratis", "無料キャッシュ", "무료 캐시", "免费现金", "免費現金"]),
        ("uiGarageMenu.lockedFree", ["No cash needed!", "Sans payer !", "Ganz ohne Geld!", "Senza spendere!", "¡Sin pagar!", "Sem pagar nada!", "Para gerekmez!", "Без денег!", "Tanpa uang!", "お金は不要！", "돈이 필요 없어요!", "无需现金！", "無需現金！"]),

        ("uiLeveledUpMenu.title", ["LEVEL UP!", "NIVEAU GAGNÉ !", "LEVEL-UP!", "NUOVO LIVELLO!", "¡SUBES DE NIVEL!", "SUBIU DE NÍVEL!", "SEVİYE ATLADIN!", "НОВЫЙ УРОВЕНЬ!", "NAIK LEVEL!", "レベルアップ！", "레벨 업!", "升级了！", "升級了！"]),
        ("uiLeveledUpMenu.rank", ["Rank", "Rang", "Rang", "Grado", "Rango", "Posto", "Rütbe", "Звание", "Peringkat", "ランク", "등급", "等级", "等級"]),
    ];
}
