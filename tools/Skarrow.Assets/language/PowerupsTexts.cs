/*
 * Pairs each text key of the powerups and paint-jobs screen with its translations. The class is
 * plain data in one table with no lookup of its own, so a text is found by its key and then by the
 * position of its language in the array. The uiPowerups and uiGlobal prefixes are also used by
 * other text classes of this namespace, so a new key here should be checked against theirs.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The powerups and paint-jobs screen's words: its tabs, its info lines (the part in square brackets is
/// drawn in gold), the level label ("#" is the level) and the states of a powerup or paint job.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class PowerupsTexts
{
    /// <summary>
    /// Position alone ties a text to its language: index 0 is en, 6 is tr and 12 is zht. The type
    /// accepts an array of any length, so leaving out the Turkish text would move Russian to index
    /// 6 and shift the languages after it too. Square brackets come in pairs and sit where each
    /// translation needs them, at the end in Turkish but before the verb in Japanese. In the level
    /// label only "#" gives way to the number, so level 3 reads "Niv.3" in French.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiPowerupsMenu.powerups", ["Powerups", "Bonus", "Extras", "Bonus", "Mejoras", "Bônus", "Güçler", "Бонусы", "Power-up", "パワーアップ", "파워업", "道具", "道具"]),
        ("uiPowerupsMenu.paintJobs", ["Paint jobs", "Peintures", "Lackierungen", "Livree", "Pinturas", "Pinturas", "Boyalar", "Окраски", "Cat", "塗装", "도색", "涂装", "塗裝"]),
        ("uiPowerupsMenu.paintJobsInfo", ["Choose the paint job your vehicle races in.", "Choisis la peinture de ton véhicule.", "Wähle die Lackierung deines Fahrzeugs.", "Scegli la livrea del tuo veicolo.", "Elige la pintura de tu vehículo.", "Escolha a pintura do seu veículo.", "Aracının boyasını seç.", "Выбери окраску машины.", "Pilih cat kendaraanmu.", "車の塗装を選ぼう。", "차량의 도색을 고르세요.", "选择你的车辆涂装。", "選擇你的車輛塗裝。"]),
        ("uiPowerups.tabInfo1", ["Powerups you hold work in your next race. [Double-tap] to buy one.", "Tes bonus servent à la prochaine course. [Touche deux fois] pour acheter.", "Deine Extras wirken im nächsten Rennen. [Doppelt tippen] zum Kaufen.", "I bonus valgono nella prossima gara. [Doppio tocco] per comprarne uno.", "Tus mejoras sirven en la próxima carrera. [Toca dos veces] para comprar.", "Seus bônus valem na próxima corrida. [Toque duas vezes] para comprar.", "Güçlerin sonraki yarışta çalışır. Almak için [iki kez dokun].", "Бонусы действуют в следующей гонке. [Двойное касание] — купить.", "Power-up berlaku di balapan berikutnya. [Ketuk dua kali] untuk beli.", "パワーアップは次のレースで使われる。[ダブルタップ]で購入。", "파워업은 다음 레이스에 쓰입니다. [두 번 탭]해서 구매하세요.", "道具在下一场比赛生效。[双击]即可购买。", "道具在下一場比賽生效。[雙擊]即可購買。"]),
        ("uiPowerups.tabInfo0", ["None left! [Double-tap] to buy one more.", "Plus aucun ! [Touche deux fois] pour en racheter.", "Keins mehr! [Doppelt tippen] zum Nachkaufen.", "Finiti! [Doppio tocco] per comprarne un altro.", "¡No te quedan! [Toca dos veces] para comprar otra.", "Acabou! [Toque duas vezes] para comprar mais.", "Hiç kalmadı! Bir tane almak için [iki kez dokun].", "Закончились! [Двойное касание] — купить ещё.", "Habis! [Ketuk dua kali] untuk membeli lagi.", "残りなし！[ダブルタップ]で購入。", "남은 게 없어요! [두 번 탭]해서 더 사세요.", "用完了！[双击]再买一个。", "用完了！[雙擊]再買一個。"]),
        ("uiPowerups.lvl", ["Lv.#", "Niv.#", "St.#", "Liv.#", "Nv.#", "Nv.#", "Sv.#", "Ур.#", "Lv.#", "Lv.#", "Lv.#", "等级#", "等級#"]),
        ("uiGlobal.equipped", ["Equipped", "Équipé", "Ausgerüstet", "Equipaggiato", "Equipado", "Equipado", "Takılı", "Выбрано", "Terpasang", "装備中", "장착됨", "已装备", "已裝備"]),
        ("uiGlobal.available", ["Available", "Disponible", "Verfügbar", "Disponibile", "Disponible", "Disponível", "Kullanılabilir", "Доступно", "Tersedia", "使用可能", "사용 가능", "可用", "可用"]),
    ];
}
