namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the track-object missions as the race's mission bar shows them: the short line of each
/// object mission ("$" stands for the objects' name), the objects' names and the completed line.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class MissionTexts
{
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("missions.complete", ["Mission complete!", "Mission accomplie !", "Mission erfüllt!", "Missione compiuta!", "¡Misión cumplida!", "Missão cumprida!", "Görev tamam!", "Миссия выполнена!", "Misi selesai!", "ミッション達成！", "미션 완료!", "任务完成！", "任務完成！"]),
        ("missions.smallInfo16", ["Pass $ on green", "Passe les $ au vert", "Fahr bei Grün an $ vorbei", "Passa i $ col verde", "Pasa los $ en verde", "Passe pelos $ no verde", "$ yeşilde geç", "Проезжай $ на зелёный", "Lewati $ saat hijau", "青信号で$を通過", "초록불에 $ 통과", "绿灯时通过$", "綠燈時通過$"]),
        ("missions.smallInfo17", ["Pass $ slowly", "Passe les $ lentement", "Fahr langsam an $ vorbei", "Passa piano davanti agli $", "Pasa despacio por los $", "Passe devagar pelos $", "$ yavaşça geç", "Проезжай $ медленно", "Lewati $ pelan-pelan", "$をゆっくり通過", "$ 천천히 통과", "慢速通过$", "慢速通過$"]),
        ("missions.smallInfo18", ["Smash $", "Casse les $", "Zerstöre $", "Distruggi $", "Destroza $", "Destrua $", "$ parçala", "Разбей $", "Hancurkan $", "$を壊せ", "$ 부수기", "撞碎$", "撞碎$"]),
        ("missions.smallInfo19", ["Knock over $", "Renverse les $", "Wirf $ um", "Abbatti $", "Derriba $", "Derrube $", "$ devir", "Сбей $", "Tabrak $", "$を倒せ", "$ 넘어뜨리기", "撞倒$", "撞倒$"]),
        ("missions.objectTrafficLight", ["traffic lights", "feux", "Ampeln", "semafori", "semáforos", "semáforos", "trafik ışıklarını", "светофоры", "lampu lalu lintas", "信号", "신호등", "红绿灯", "紅綠燈"]),
        ("missions.objectSpeedCamera", ["speed cameras", "radars", "Blitzern", "autovelox", "radares", "radares", "radarları", "камеры", "kamera kecepatan", "速度カメラ", "과속 카메라", "测速摄像头", "測速照相機"]),
        ("missions.objectOilDrum", ["oil drums", "barils", "Ölfässer", "barili", "bidones", "barris", "varilleri", "бочки", "drum minyak", "ドラム缶", "드럼통", "油桶", "油桶"]),
        ("missions.objectCrate", ["crates", "caisses", "Kisten", "casse", "cajas", "caixotes", "sandıkları", "ящики", "peti", "木箱", "나무 상자", "木箱", "木箱"]),
        ("missions.objectCardboardBox", ["cardboard boxes", "cartons", "Kartons", "scatoloni", "cajas de cartón", "caixas de papelão", "karton kutuları", "коробки", "kardus", "段ボール箱", "종이 상자", "纸箱", "紙箱"]),
        ("missions.objectTrashCan", ["trash cans", "poubelles", "Mülltonnen", "bidoni", "papeleras", "lixeiras", "çöp kutularını", "урны", "tong sampah", "ゴミ箱", "쓰레기통", "垃圾桶", "垃圾桶"]),
        ("missions.objectTrafficCone", ["traffic cones", "cônes", "Pylonen", "coni", "conos", "cones", "trafik konilerini", "конусы", "kerucut lalu lintas", "コーン", "라바콘", "路锥", "交通錐"]),
    ];
}
