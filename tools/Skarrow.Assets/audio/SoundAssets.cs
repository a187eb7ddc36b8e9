using Skarrow.Assets.output;

namespace Skarrow.Assets.audio;

/// <summary>
/// The sounds of the game. The game looks effects up as "sfx/&lt;name&gt;.wav" and music as
/// "music/&lt;name&gt;.mp3" by path without extension, so WAV files serve both.
/// </summary>
public static class SoundAssets
{
    public static readonly string[] EFFECTS = ["click", "punch", "swish1", "collectCash", "cashRegister", "xp", "engine1", "thunder1", "thunder2", "thunder3"];

    public const string MENU_MUSIC = "menuMusic";

    public static string effectFile(string name) => "sfx/" + name + ".wav";

    public static string musicFile(string name) => "music/" + name + ".wav";

    public static void addAll(AssetSet assets)
    {
        assets.addBytes(effectFile("click"), SoundEffects.click().toWav());
        assets.addBytes(effectFile("punch"), SoundEffects.punch().toWav());
        assets.addBytes(effectFile("swish1"), SoundEffects.swish().toWav());
        assets.addBytes(effectFile("collectCash"), SoundEffects.collectCash().toWav());
        assets.addBytes(effectFile("cashRegister"), SoundEffects.cashRegister().toWav());
        assets.addBytes(effectFile("xp"), SoundEffects.xp().toWav());
        assets.addBytes(effectFile("engine1"), EngineLoop.make().toWav());
        for (int variant = 1; variant <= 3; variant++)
            assets.addBytes(effectFile("thunder" + variant), SoundEffects.thunder(variant).toWav());
        assets.addBytes(musicFile(MENU_MUSIC), MusicLoop.make().toWav());
    }
}
