/*
 * Maps each sound's name to a function that synthesises it, and writes the results into an asset
 * set as WAV files. The tables are filled once, when the class is first used, but hold only
 * delegates, so no audio is computed until one is called. addAll walks the tables, calls each
 * delegate, encodes the buffer and stores it under the path built by effectFile or musicFile.
 * One-shots, loops and stingers share the sfx folder, so a name must be unique across those three
 * tables; music has a folder of its own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.output;

namespace Skarrow.Assets.audio;

/// <summary>
/// The sounds of the game. The game looks effects up as "sfx/&lt;name&gt;.wav" and music as
/// "music/&lt;name&gt;.mp3" by path without extension, so WAV files serve both.
/// </summary>
public static class SoundAssets
{
    /// <summary>
    /// Stands in none of the tables, so addAll writes it in a step of its own.
    /// </summary>
    public const string MENU_MUSIC = "menuMusic";

    /// <summary>The special turbo sound that loops while its vehicle turbos, and the one played once at a level-up.</summary>
    public const string TURBO_SPECIAL_LOOP = "turboWhine";
    public const string TURBO_SPECIAL_ONCE = "turboChime";

    /// <summary>One-shot effects: they start and end in silence.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundBuffer>> ONE_SHOTS = oneShots();

    /// <summary>Looped sounds: engines, tyres, the rocket, the whining turbo; they join without a seam.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundBuffer>> LOOPS = loops();

    /// <summary>The finish-line flourishes, one per world, longer than the other one-shots as they ring out.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundBuffer>> STINGERS = Enumerable.Range(1, WorldMusic.WORLDS)
        .ToDictionary(WorldMusic.stingerName, world => (Func<SoundBuffer>)(() => Stinger.make(WorldMusic.style(world))));

    /// <summary>The level music, one loop per world.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundBuffer>> LEVEL_MUSIC = Enumerable.Range(1, WorldMusic.WORLDS)
        .ToDictionary(WorldMusic.musicName, world => (Func<SoundBuffer>)(() => LevelMusic.make(WorldMusic.style(world))));

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the three tables it
    /// reads; moved above them it would find null and throw. Music names are left out.
    /// </summary>
    public static readonly string[] EFFECTS = ONE_SHOTS.Keys.Concat(LOOPS.Keys).Concat(STINGERS.Keys).ToArray();

    /// <summary>
    /// Runs once, from the initialiser of ONE_SHOTS. Names are set through the indexer, so a
    /// repeated name silently replaces the earlier sound instead of throwing.
    /// </summary>
    private static Dictionary<string, Func<SoundBuffer>> oneShots()
    {
        var d = new Dictionary<string, Func<SoundBuffer>>
        {
            ["click"] = SoundEffects.click,
            ["punch"] = SoundEffects.punch,
            ["openChest"] = SoundEffects.openChest,
            ["swish1"] = () => SoundEffects.swish(1),
            ["swish2"] = () => SoundEffects.swish(2),
            ["collectCash"] = SoundEffects.collectCash,
            ["cashRegister"] = SoundEffects.cashRegister,
            ["xp"] = SoundEffects.xp,
            ["achievement"] = SoundEffects.achievement,
            ["xpDown"] = ResultsSounds.xpDown,
            ["cash"] = ResultsSounds.cash,
            ["cheers1"] = static () => ResultsSounds.cheers(1),
            ["cheers2"] = static () => ResultsSounds.cheers(2),
            ["booing"] = ResultsSounds.booing,
            ["start1"] = RaceSounds.start1,
            ["start2"] = RaceSounds.start2,
            ["startYourEngines"] = RaceSounds.startYourEngines,
            ["tireImpact"] = VehicleSoundEffects.tireImpact,
            ["upgradeTurbo"] = VehicleSoundEffects.upgradeTurbo,
            ["upgradeTopSpeed"] = GarageSounds.upgradeTopSpeed,
            ["upgradeAcceleration"] = GarageSounds.upgradeAcceleration,
            ["upgradeTraction"] = GarageSounds.upgradeTraction,
            ["openPadlock"] = GarageSounds.openPadlock,
            ["jump"] = VehicleSoundEffects.jump,
            ["turbo"] = VehicleSoundEffects.turbo,
            ["trashCan"] = VehicleSoundEffects.trashCan,
            ["smashBox"] = VehicleSoundEffects.smashBox,
            [TURBO_SPECIAL_ONCE] = VehicleSoundEffects.turboSpecialOnce,
            ["speedBoost"] = TrackSounds.speedBoost,
            ["spring"] = TrackSounds.spring,
            ["gravitySwitcher"] = TrackSounds.gravitySwitcher,
            ["bigImpact"] = TrackSounds.bigImpact,
            ["platformClank"] = TrackSounds.clank,
            ["platformHiss"] = TrackSounds.hiss,
            ["impact"] = CountedSounds.impact,
            ["ballBounce"] = CountedSounds.ballBounce,
            ["smashWood"] = CountedSounds.smashWood,
            ["smashSnow"] = CountedSounds.smashSnow,
            ["speedCamera"] = CountedSounds.speedCamera,
        };
        for (int n = 1; n <= 3; n++)
        {
            // A for loop has one variable for all its rounds, and the lambdas run long after it
            // ends. Capturing n itself would make every variant ask for number 4; the copy keeps
            // 1, 2 and 3 apart.
            int k = n;
            d["vehicleImpact" + k] = () => VehicleSoundEffects.vehicleImpact(k);
            d["explosion" + k] = () => VehicleSoundEffects.explosion(k);
        }
        for (int n = 1; n <= 3; n++)
        {
            int k = n;
            // The number picks the noise seed and the filters: thunder1 cuts its rumble at 150 and
            // 260 Hz, thunder3 at 230 and 340 Hz.
            d["thunder" + k] = () => SoundEffects.thunder(k);
        }
        foreach (int size in CheerSounds.SIZES)
        {
            int k = size;
            d["stunt" + k] = () => CheerSounds.cheer(k);
        }
        for (int n = 1; n <= VehicleSoundEffects.HORNS; n++)
        {
            int k = n;
            d["horn" + k] = () => VehicleSoundEffects.horn(k);
        }
        // COUNT must not exceed the notes listed in OvertakeSounds: overtake7 reads the last one,
        // index 6, and an eighth would throw, though only once its delegate is called.
        for (int n = 1; n <= OvertakeSounds.COUNT; n++)
        {
            int k = n;
            d["overtake" + k] = () => OvertakeSounds.overtake(k);
        }
        return d;
    }

    private static Dictionary<string, Func<SoundBuffer>> loops()
    {
        var d = new Dictionary<string, Func<SoundBuffer>>
        {
            ["wheelspin"] = NoiseLoop.wheelspin,
            ["turboRocket"] = NoiseLoop.turboRocket,
            [TURBO_SPECIAL_LOOP] = NoiseLoop.turboSpecialLoop,
            ["ambienceWind"] = TrackSounds.wind,
            ["ambienceCrowd"] = TrackSounds.crowd,
            ["ambienceSea"] = TrackSounds.sea,
        };
        // The foreach variable is new in each round, so the lambda can capture it directly. A
        // family named like a sound above would replace it.
        foreach (EngineLoop.Family family in EngineLoop.FAMILIES)
            d[family.name] = () => EngineLoop.make(family);
        return d;
    }

    public static string effectFile(string name) => "sfx/" + name + ".wav";

    public static string musicFile(string name) => "music/" + name + ".wav";

    /// <summary>
    /// Synthesises everything anew on each call, one sound at a time, keeping no buffers here.
    /// </summary>
    public static void addAll(AssetSet assets)
    {
        foreach ((string name, Func<SoundBuffer> make) in ONE_SHOTS)
            assets.addBytes(effectFile(name), make().toWav());
        foreach ((string name, Func<SoundBuffer> make) in LOOPS)
            assets.addBytes(effectFile(name), make().toWav());
        foreach ((string name, Func<SoundBuffer> make) in STINGERS)
            assets.addBytes(effectFile(name), make().toWav());
        // Written separately because LEVEL_MUSIC holds only the worlds' loops.
        assets.addBytes(musicFile(MENU_MUSIC), MusicLoop.make().toWav());
        foreach ((string name, Func<SoundBuffer> make) in LEVEL_MUSIC)
            assets.addBytes(musicFile(name), make().toWav());
    }
}
