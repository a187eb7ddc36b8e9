namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the opponent lobby: its buttons, the waiting line of an empty slot, the worlds' names
/// and the level title (the arenas' names are the arena map's), and the line of a mission whose time ran out.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class LobbyTexts
{
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiMultiplayerGetPlayersMenu.play", ["Play", "Jouer", "Spielen", "Gioca", "Jugar", "Jogar", "Oyna", "Играть", "Main", "プレイ", "플레이", "开始", "開始"]),
        ("uiMultiplayerGetPlayersMenu.garage", ["Garage", "Garage", "Garage", "Garage", "Garaje", "Garagem", "Garaj", "Гараж", "Garasi", "ガレージ", "차고", "车库", "車庫"]),
        ("uiMultiplayerGetPlayersMenu.powerups", ["Powerups", "Bonus", "Extras", "Potenziamenti", "Potenciadores", "Power-ups", "Güçler", "Бонусы", "Power-up", "パワーアップ", "파워업", "道具", "道具"]),
        ("uiMultiplayerGetPlayersMenu.you", ["You", "Vous", "Du", "Tu", "Tú", "Você", "Sen", "Вы", "Kamu", "あなた", "나", "你", "你"]),
        ("uiGlobal.findingPlayer",
            ["Finding a player...", "Recherche d'un joueur...", "Suche Spieler...", "Ricerca giocatore...", "Buscando jugador...", "Procurando jogador...",
             "Oyuncu aranıyor...", "Поиск игрока...", "Mencari pemain...", "プレイヤーを検索中...", "플레이어 찾는 중...", "正在寻找玩家...", "正在尋找玩家..."]),
        ("uiWorlds.1", ["Countryside", "Campagne", "Land", "Campagna", "Campo", "Campo", "Kırsal", "Деревня", "Pedesaan", "田園", "시골", "乡村", "鄉村"]),
        ("uiWorlds.2", ["Beach", "Plage", "Strand", "Spiaggia", "Playa", "Praia", "Plaj", "Пляж", "Pantai", "ビーチ", "해변", "海滩", "海灘"]),
        ("uiWorlds.3", ["Snow", "Neige", "Schnee", "Neve", "Nieve", "Neve", "Kar", "Снег", "Salju", "雪原", "설원", "雪地", "雪地"]),
        ("uiWorlds.4", ["Volcano", "Volcan", "Vulkan", "Vulcano", "Volcán", "Vulcão", "Volkan", "Вулкан", "Gunung Api", "火山", "화산", "火山", "火山"]),
        ("uiWorlds.5", ["Town", "Ville", "Stadt", "Città", "Ciudad", "Cidade", "Şehir", "Город", "Kota", "街", "도시", "城镇", "城鎮"]),
        ("uiWorlds.levelName", ["Level # - $", "Niveau # - $", "Level # - $", "Livello # - $", "Nivel # - $", "Nível # - $", "Bölüm # - $", "Уровень # - $",
            "Level # - $", "レベル# - $", "레벨 # - $", "第#关 - $", "第#關 - $"]),
        ("missions.failed", ["Mission failed", "Mission échouée", "Mission gescheitert", "Missione fallita", "Misión fallida", "Missão falhou", "Görev başarısız",
            "Миссия провалена", "Misi gagal", "ミッション失敗", "미션 실패", "任务失败", "任務失敗"]),
    ];
}
