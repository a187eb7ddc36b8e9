/*
 * Holds a plain table without logic, in which a string key names a text and the position inside
 * its array names the language. Nothing checks the arrays, so a missing or swapped entry compiles
 * and shows up only as a wrong or absent translation.
 */
namespace Skarrow.Assets.language;

/// <summary>
/// The texts of the advert overlays and the banner's line.
/// Language order: en, fr, de, it, es, pt, tr, ru, id, ja, ko, zhs, zht.
/// </summary>
public static class AdvertTexts
{
    /// <summary>
    /// Each row carries thirteen texts, so a new row needs all thirteen in the class's order. The
    /// two completion rows differ only in what the tap leads to: continuing after a plain advert,
    /// going back after a rewarded one.
    /// </summary>
    public static readonly (string key, string[] texts)[] ROWS =
    [
        ("uiShowingAdvertMenu.text",
            ["Loading the advert...", "Chargement de la pub...", "Werbung wird geladen...", "Caricamento della pubblicità...",
             "Cargando el anuncio...", "Carregando o anúncio...", "Reklam yükleniyor...", "Загрузка рекламы...", "Memuat iklan...",
             "広告を読み込み中...", "광고를 불러오는 중...", "正在加载广告...", "正在載入廣告..."]),
        ("uiLoadingDataMenu.showingAdComplete",
            ["Tap anywhere to continue", "Touche l'écran pour continuer", "Tippe irgendwo, um weiterzumachen",
             "Tocca lo schermo per continuare", "Toca la pantalla para continuar", "Toque na tela para continuar",
             "Devam etmek için dokun", "Коснись экрана, чтобы продолжить", "Ketuk di mana saja untuk lanjut",
             "タップして続ける", "아무 곳이나 눌러 계속하기", "轻触任意位置继续", "輕觸任意位置繼續"]),
        ("uiLoadingDataMenu.showingRewardedAdComplete",
            ["Tap anywhere to go back", "Touche l'écran pour revenir", "Tippe irgendwo, um zurückzukehren",
             "Tocca lo schermo per tornare", "Toca la pantalla para volver", "Toque na tela para voltar",
             "Geri dönmek için dokun", "Коснись экрана, чтобы вернуться", "Ketuk di mana saja untuk kembali",
             "タップして戻る", "아무 곳이나 눌러 돌아가기", "轻触任意位置返回", "輕觸任意位置返回"]),
        ("uiGlobal.showingAdvert",
            ["Advert", "Publicité", "Werbung", "Pubblicità", "Anuncio", "Anúncio", "Reklam", "Реклама", "Iklan", "広告", "광고", "广告", "廣告"]),
    ];
}
