/*
 * Provides mission wording in which the number at the end of a key is the mission type, so a
 * type's long and short lines are found by appending it to "missions.info" and
 * "missions.smallInfo". Both series run from 1 to 19 without gaps; a new type needs a row in each,
 * and renumbering would give a saved type another mission's text. The object rows supply the words
 * put in place of "$" in types 16 to 19. As in the other tables, a text's place in its row selects
 * the language, in the order of LanguageTexts.CODES.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The timed mission's texts: the full line of each mission type ("#" stands for the target, in seconds
/// for the timed types; "$" for the objects' name) and its short line for the race's mission bar, the
/// objects' names, the locked and completed lines, and the mission-complete screen's title and reward
/// line. Types 11, 13 and 14 are never drawn as such but keep texts, so any saved type reads.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class MissionTexts
{
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("missions.complete", ["Mission complete!", "Mission accomplie !", "Mission erfüllt!", "Missione compiuta!", "¡Misión cumplida!", "Missão cumprida!", "Görev tamam!", "Миссия выполнена!", "Misi selesai!", "ミッション達成！", "미션 완료!", "任务完成！", "任務完成！"]),
        ("missions.locked", ["Missions unlock at level 3", "Missions dès le niveau 3", "Missionen ab Level 3", "Missioni dal livello 3", "Misiones desde el nivel 3", "Missões a partir do nível 3", "Görevler 3. seviyede açılır", "Миссии с 3-го уровня", "Misi terbuka di level 3", "ミッションはレベル3から", "미션은 레벨 3부터", "3级解锁任务", "3級解鎖任務"]),
        ("missions.info1", ["Do # flips", "Fais # saltos", "Mach # Saltos", "Fai # salti", "Haz # mortales", "Faça # mortais", "# takla at", "Сделай # сальто", "Lakukan # salto", "フリップを#回", "플립 #회", "完成#次空翻", "完成#次空翻"]),
        ("missions.info2", ["Do # back flips", "Fais # saltos arrière", "Mach # Rückwärtssaltos", "Fai # salti all'indietro", "Haz # mortales atrás", "Faça # mortais para trás", "# geri takla at", "Сделай # сальто назад", "Lakukan # salto belakang", "バックフリップを#回", "백플립 #회", "完成#次后空翻", "完成#次後空翻"]),
        ("missions.info3", ["Do # front flips", "Fais # saltos avant", "Mach # Vorwärtssaltos", "Fai # salti in avanti", "Haz # mortales adelante", "Faça # mortais para frente", "# ön takla at", "Сделай # сальто вперёд", "Lakukan # salto depan", "フロントフリップを#回", "프론트플립 #회", "完成#次前空翻", "完成#次前空翻"]),
        ("missions.info4", ["Do # see-saws", "Fais # bascules", "Mach # Wippen", "Fai # altalene", "Haz # balancines", "Faça # gangorras", "# tahterevalli yap", "Качели: #", "Lakukan # jungkat-jungkit", "シーソーを#回", "시소 #회", "完成#次跷跷板", "完成#次蹺蹺板"]),
        ("missions.info5", ["Make # perfect landings", "# atterrissages parfaits", "Schaff # perfekte Landungen", "Fai # atterraggi perfetti", "Logra # aterrizajes perfectos", "Faça # pousos perfeitos", "# kusursuz iniş yap", "Идеальные приземления: #", "# pendaratan sempurna", "パーフェクト着地を#回", "완벽한 착지 #회", "完成#次完美着地", "完成#次完美著地"]),
        ("missions.info6", ["Go upside down # times", "Passe # fois à l'envers", "Steh # Mal kopfüber", "Vai a testa in giù # volte", "Ponte boca abajo # veces", "De ponta-cabeça # vezes", "# kez ters dön", "Вверх ногами: # раз", "Terbalik # kali", "逆さまを#回", "거꾸로 #회", "倒飞#次", "倒飛#次"]),
        ("missions.info7", ["Stay upside down for # s", "Reste # s à l'envers", "Bleib # s kopfüber", "Resta a testa in giù # s", "Sigue boca abajo # s", "Fique de ponta-cabeça # s", "# sn ters kal", "Вверх ногами # с", "Terbalik selama # detik", "#秒間逆さま", "#초 동안 거꾸로", "倒飞#秒", "倒飛#秒"]),
        ("missions.info8", ["Do # vertical holds", "Fais # tenues verticales", "Halte # Mal senkrecht", "Fai # verticali", "Haz # verticales", "Faça # verticais", "# dikey duruş yap", "Вертикаль: # раз", "Tegak lurus # kali", "垂直キープを#回", "수직 유지 #회", "垂直保持#次", "垂直保持#次"]),
        ("missions.info9", ["Hold vertical for # s", "Tiens # s à la verticale", "Halte # s senkrecht", "Resta in verticale # s", "Aguanta vertical # s", "Fique na vertical # s", "# sn dikey dur", "Держи вертикаль # с", "Tegak lurus selama # detik", "#秒間垂直キープ", "#초 동안 수직 유지", "垂直保持#秒", "垂直保持#秒"]),
        ("missions.info10", ["Do # wheelies", "Fais # roues arrière", "Mach # Wheelies", "Fai # impennate", "Haz # caballitos", "Faça # empinadas", "# kez şahlan", "Вилли: # раз", "Lakukan # wheelie", "ウィリーを#回", "윌리 #회", "翘头#次", "翹頭#次"]),
        ("missions.info11", ["Do # wheelies", "Fais # roues arrière", "Mach # Wheelies", "Fai # impennate", "Haz # caballitos", "Faça # empinadas", "# arka teker yap", "Вилли: # раз", "Lakukan # wheelie", "ウィリーを#回", "윌리 #회", "翘头#次", "翹頭#次"]),
        ("missions.info12", ["Wheelie for # s", "Roue arrière # s", "Wheelie für # s", "Impenna per # s", "Caballito durante # s", "Empine por # s", "# sn arka teker", "Вилли # с", "Wheelie selama # detik", "#秒間ウィリー", "#초 동안 윌리", "翘头#秒", "翹頭#秒"]),
        ("missions.info13", ["Do # stoppies", "Fais # roues avant", "Mach # Stoppies", "Fai # impennate anteriori", "Haz # caballitos delanteros", "Faça # empinadas dianteiras", "# ön teker yap", "Стоппи: # раз", "Lakukan # stoppie", "ジャックナイフを#回", "스토피 #회", "翘尾#次", "翹尾#次"]),
        ("missions.info14", ["Stoppie for # s", "Roue avant # s", "Stoppie für # s", "Impennata anteriore # s", "Caballito delantero # s", "Empinada dianteira # s", "# sn ön teker", "Стоппи # с", "Stoppie selama # detik", "#秒間ジャックナイフ", "#초 동안 스토피", "翘尾#秒", "翹尾#秒"]),
        ("missions.info15", ["Land # combos", "Réussis # combos", "Schaff # Kombos", "Fai # combo", "Logra # combos", "Faça # combos", "# kombo yap", "Комбо: #", "Lakukan # kombo", "コンボを#回", "콤보 #회", "完成#次连击", "完成#次連擊"]),
        ("missions.info16", ["Pass # $ on green", "Passe # $ au vert", "Bei Grün an # $ vorbei", "Passa # $ col verde", "Pasa # $ en verde", "Passe # $ no verde", "#: $ yeşilde geç", "#: $ на зелёный", "# $ saat hijau", "青信号で#つの$を通過", "초록불에 #개의 $ 통과", "绿灯时通过#个$", "綠燈時通過#個$"]),
        ("missions.info17", ["Pass # $ slowly", "Passe # $ lentement", "Langsam an # $ vorbei", "Passa piano # $", "Pasa despacio por # $", "Passe devagar por # $", "#: $ yavaşça geç", "Цель #: $ медленно", "# $ perlahan", "#つの$をゆっくり通過", "#개의 $ 천천히 통과", "慢速通过#个$", "慢速通過#個$"]),
        ("missions.info18", ["Smash # $", "Casse # $", "Zerstöre # $", "Distruggi # $", "Destroza # $", "Destrua # $", "#: $ parçala", "Цель #: разбей $", "Hancurkan # $", "#個の$を壊せ", "#개의 $ 부수기", "撞碎#个$", "撞碎#個$"]),
        ("missions.info19", ["Knock over # $", "Renverse # $", "Wirf # $ um", "Abbatti # $", "Derriba # $", "Derrube # $", "#: $ devir", "Цель #: сбей $", "Tabrak # $", "#個の$を倒せ", "#개의 $ 넘어뜨리기", "撞倒#个$", "撞倒#個$"]),
        ("missions.smallInfo1", ["Do flips", "Fais des saltos", "Saltos", "Salti", "Mortales", "Mortais", "Takla at", "Сальто", "Salto", "フリップ", "플립", "空翻", "空翻"]),
        ("missions.smallInfo2", ["Do back flips", "Saltos arrière", "Rückwärtssaltos", "Salti all'indietro", "Mortales atrás", "Mortais para trás", "Geri takla at", "Сальто назад", "Salto belakang", "バックフリップ", "백플립", "后空翻", "後空翻"]),
        ("missions.smallInfo3", ["Do front flips", "Saltos avant", "Vorwärtssaltos", "Salti in avanti", "Mortales adelante", "Mortais para frente", "Ön takla at", "Сальто вперёд", "Salto depan", "フロントフリップ", "프론트플립", "前空翻", "前空翻"]),
        ("missions.smallInfo4", ["Do see-saws", "Bascules", "Wippen", "Altalene", "Balancines", "Gangorras", "Tahterevalli yap", "Качели", "Jungkat-jungkit", "シーソー", "시소", "跷跷板", "蹺蹺板"]),
        ("missions.smallInfo5", ["Perfect landings", "Atterrissages parfaits", "Perfekte Landungen", "Atterraggi perfetti", "Aterrizajes perfectos", "Pousos perfeitos", "Kusursuz iniş yap", "Идеальные приземления", "Pendaratan sempurna", "パーフェクト着地", "완벽한 착지", "完美着地", "完美著地"]),
        ("missions.smallInfo6", ["Go upside down", "Passe à l'envers", "Kopfüber", "A testa in giù", "Boca abajo", "De ponta-cabeça", "Ters dön", "Вверх ногами", "Terbalik", "逆さま", "거꾸로", "倒飞", "倒飛"]),
        ("missions.smallInfo7", ["Stay upside down", "Reste à l'envers", "Kopfüber bleiben", "Resta a testa in giù", "Sigue boca abajo", "Fique de ponta-cabeça", "Ters kal", "Держись вверх ногами", "Tetap terbalik", "逆さまキープ", "거꾸로 버티기", "保持倒飞", "保持倒飛"]),
        ("missions.smallInfo8", ["Vertical holds", "Tenues verticales", "Senkrecht halten", "Verticali", "Verticales", "Verticais", "Dikey dur", "Вертикаль", "Tegak lurus", "垂直キープ", "수직 유지", "垂直保持", "垂直保持"]),
        ("missions.smallInfo9", ["Hold vertical", "Tiens la verticale", "Senkrecht bleiben", "Resta in verticale", "Aguanta vertical", "Fique na vertical", "Dikey kal", "Держи вертикаль", "Tetap tegak lurus", "垂直をキープ", "수직 버티기", "持续垂直", "持續垂直"]),
        ("missions.smallInfo10", ["Do wheelies", "Roues arrière", "Wheelies", "Impennate", "Caballitos", "Empinadas", "Şahlan", "Вилли", "Wheelie", "ウィリー", "윌리", "翘头", "翹頭"]),
        ("missions.smallInfo11", ["Do wheelies", "Roues arrière", "Wheelies", "Impennate", "Caballitos", "Empinadas", "Arka teker yap", "Вилли", "Wheelie", "ウィリー", "윌리", "翘头", "翹頭"]),
        ("missions.smallInfo12", ["Wheelie time", "Temps en roue arrière", "Wheelie-Zeit", "Tempo d'impennata", "Tiempo de caballito", "Tempo de empinada", "Arka teker süresi", "Время вилли", "Waktu wheelie", "ウィリー時間", "윌리 시간", "翘头时间", "翹頭時間"]),
        ("missions.smallInfo13", ["Do stoppies", "Roues avant", "Stoppies", "Impennate anteriori", "Caballitos delanteros", "Empinadas dianteiras", "Ön teker yap", "Стоппи", "Stoppie", "ジャックナイフ", "스토피", "翘尾", "翹尾"]),
        ("missions.smallInfo14", ["Stoppie time", "Temps en roue avant", "Stoppie-Zeit", "Tempo d'impennata anteriore", "Tiempo de caballito delantero", "Tempo de empinada dianteira", "Ön teker süresi", "Время стоппи", "Waktu stoppie", "ジャックナイフ時間", "스토피 시간", "翘尾时间", "翹尾時間"]),
        ("missions.smallInfo15", ["Land combos", "Réussis des combos", "Kombos", "Combo", "Combos", "Combos", "Kombo yap", "Комбо", "Kombo", "コンボ", "콤보", "连击", "連擊"]),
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
        ("uiMissionCompleteMenu.title", ["Timed mission", "Mission chronométrée", "Zeitmission", "Missione a tempo", "Misión cronometrada", "Missão cronometrada", "Zamanlı görev", "Миссия на время", "Misi berwaktu", "タイムミッション", "시간 제한 미션", "限时任务", "限時任務"]),
        ("uiMissionCompleteMenu.reward", ["Your reward is coming!", "Ta récompense arrive !", "Deine Belohnung kommt!", "Arriva la tua ricompensa!", "¡Llega tu recompensa!", "Sua recompensa está chegando!", "Ödülün geliyor!", "Награда уже в пути!", "Hadiahmu segera datang!", "報酬がやってくる！", "보상이 곧 도착해요!", "奖励马上就到！", "獎勵馬上就到！"]),
    ];
}
