namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the player's progress: the XP rank names, one per level from level 1 (levels beyond
/// the list keep the last), joined by ",".
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class ProgressTexts
{
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiGlobal.xpRanks",
            [
                "Rookie,Learner,Driver,Racer,Road Warrior,Stunt Driver,Pro,Expert,Ace,Master,Champion,Legend",
                "Débutant,Apprenti,Pilote,Coureur,Guerrier de la route,Cascadeur,Pro,Expert,As,Maître,Champion,Légende",
                "Neuling,Fahrschüler,Fahrer,Rennfahrer,Straßenkrieger,Stuntfahrer,Profi,Experte,Ass,Meister,Champion,Legende",
                "Novellino,Apprendista,Pilota,Corridore,Guerriero della strada,Stuntman,Pro,Esperto,Asso,Maestro,Campione,Leggenda",
                "Novato,Aprendiz,Conductor,Corredor,Guerrero de la carretera,Especialista,Pro,Experto,As,Maestro,Campeón,Leyenda",
                "Novato,Aprendiz,Motorista,Corredor,Guerreiro da estrada,Dublê,Pro,Especialista,Ás,Mestre,Campeão,Lenda",
                "Çaylak,Acemi,Sürücü,Yarışçı,Yol Savaşçısı,Dublör,Profesyonel,Uzman,As,Usta,Şampiyon,Efsane",
                "Новичок,Ученик,Водитель,Гонщик,Воин дорог,Каскадёр,Профи,Эксперт,Ас,Мастер,Чемпион,Легенда",
                "Pemula,Pelajar,Pengemudi,Pembalap,Pejuang Jalanan,Pemeran Aksi,Pro,Ahli,Jagoan,Master,Juara,Legenda",
                "ルーキー,見習い,ドライバー,レーサー,ロードウォリアー,スタントドライバー,プロ,エキスパート,エース,マスター,チャンピオン,レジェンド",
                "신입,견습생,드라이버,레이서,도로의 전사,스턴트 드라이버,프로,전문가,에이스,마스터,챔피언,전설",
                "新手,学徒,车手,赛车手,公路战士,特技车手,职业车手,专家,王牌,大师,冠军,传奇",
                "新手,學徒,車手,賽車手,公路戰士,特技車手,職業車手,專家,王牌,大師,冠軍,傳奇",
            ]),
    ];
}
