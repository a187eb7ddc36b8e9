using Skarrow.Assets.output;

namespace Skarrow.Assets.audio;

/// <summary>
/// The sounds of the game. The game looks effects up as "sfx/&lt;name&gt;.wav" and music as
/// "music/&lt;name&gt;.mp3" by path without extension, so WAV files serve both.
/// </summary>
public static class SoundAssets
{
    public static readonly string[] EFFECTS = ["click", "punch", "swish1", "collectCash", "cashRegister", "xp", "engine1", "start1", "start2", "startYourEngines"];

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
        assets.addBytes(effectFile("start1"), RaceSounds.start1().toWav());
        assets.addBytes(effectFile("start2"), RaceSounds.start2().toWav());
        assets.addBytes(effectFile("startYourEngines"), RaceSounds.startYourEngines().toWav());
        assets.addBytes(musicFile(MENU_MUSIC), MusicLoop.make().toWav());
    }
}
