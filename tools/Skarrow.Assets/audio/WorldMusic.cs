using Kit = Skarrow.Assets.audio.DrumKit.Piece;

namespace Skarrow.Assets.audio;

/// <summary>
/// The music of the five worlds, each in its own spirit: a level plays "levelMusic&lt;world&gt;" and
/// crosses its finish line to "stinger&lt;world&gt;". The tempos keep a sixteenth note on whole samples
/// at 16 kHz (125, 128, 150 and 160 beats a minute do).
/// </summary>
public static class WorldMusic
{
    public const int WORLDS = 5;

    public static string musicName(int world) => "levelMusic" + world;

    public static string stingerName(int world) => "stinger" + world;

    /// <summary>The style of world 1 to 5.</summary>
    public static MusicStyle style(int world) => STYLES[world - 1];

    private static readonly MusicStyle[] STYLES = [town(), beach(), snow(), fire(), firstRaces()];

    /// <summary>World 1, the town: city funk in F major, a nasal pulse lead over organ stabs, clap on the back beat.</summary>
    private static MusicStyle town() => new()
    {
        tempo = 150,
        key = new MusicKey(65, minor: false),
        verse = [1, 6, 4, 5],
        bridge = [4, 5, 3, 6],
        turnaround = 5,
        lead = Instruments.pulseLead, leadGain = 0.28,
        chords = Instruments.organStab, chordGain = 0.07,
        bass = Instruments.bouncyBass, bassGain = 0.42,
        chordLine = "..x-..x...x-..x.",
        bassLine = "R-.RO-.RR-.RF-O.",
        rhythms = ["x-x-x---x-x-x---", "x---x-x-x---x-x-", "..x-x-x-x---x---", "x-x-x-x-x-------", "x--x--x-x-x-x---"],
        drums =
        [
            new(Kit.Kick, "x..x..x...x..x..", 0.9), new(Kit.Clap, "....x.......x...", 0.45), new(Kit.Snare, "....x.......x...", 0.3),
            new(Kit.Hat, "xoxoxoxoxoxoxoxo", 0.15), new(Kit.OpenHat, "..............x.", 0.1),
        ],
        fill =
        [
            new(Kit.Kick, "x..x..x.x.......", 0.9), new(Kit.Snare, "....x...xoxo....", 0.5),
            new(Kit.TomHigh, "............x.x.", 0.5), new(Kit.TomLow, ".............x.x", 0.55), new(Kit.Hat, "xoxoxoxo........", 0.15),
        ],
        leadLow = -3,
        seed = 101,
    };

    /// <summary>World 2, the beach: a calypso in D major, steel drum over marimba, clave, congas and shaker.</summary>
    private static MusicStyle beach() => new()
    {
        tempo = 128,
        key = new MusicKey(62, minor: false),
        verse = [1, 4, 5, 1],
        bridge = [4, 1, 2, 5],
        turnaround = 5,
        lead = Instruments.steelPan, leadGain = 0.34,
        chords = Instruments.marimba, chordGain = 0.11,
        bass = Instruments.pluckBass, bassGain = 0.5,
        chordLine = "..x-..x-..x-..x-",
        bassLine = "R--F--R-R--F--O-",
        rhythms = ["x--x--x-x-x-x---", "..x-x--x--x-x---", "x-x--x--x---x-x-", "x--x--x---x-x-x-"],
        drums =
        [
            new(Kit.Kick, "x...x...x...x...", 0.75), new(Kit.Rim, "x..x..x...x.x...", 0.3),
            new(Kit.CongaHigh, "..x...xo..x...xo", 0.35), new(Kit.CongaLow, "......x.......x.", 0.4),
            new(Kit.Shaker, "xoxoxoxoxoxoxoxo", 0.14),
        ],
        fill =
        [
            new(Kit.Kick, "x.......x.......", 0.75), new(Kit.CongaHigh, "xoxoxxoxxoxo....", 0.4),
            new(Kit.CongaLow, "..x...x...x.xxxx", 0.45), new(Kit.Shaker, "xoxoxoxoxoxoxoxo", 0.14),
        ],
        leadLow = -3,
        seed = 202,
    };

    /// <summary>World 3, the snow: a sleigh ride in E major, glockenspiel tune, pizzicato oom-pah, sleigh bells.</summary>
    private static MusicStyle snow() => new()
    {
        tempo = 160,
        key = new MusicKey(64, minor: false),
        verse = [1, 6, 2, 5],
        bridge = [4, 1, 4, 5],
        turnaround = 5,
        lead = Instruments.snowLead, leadGain = 0.3,
        chords = Instruments.pizzicato, chordGain = 0.1,
        bass = Instruments.pluckBass, bassGain = 0.5,
        chordLine = "..x-..x-..x-..x-",
        bassLine = "R---F---O---F---",
        rhythms = ["x-x-x-x-x---x---", "x---x---x-x-x---", "x-x-x-x-x-x-x---", "x-----x-x---x---"],
        drums =
        [
            new(Kit.Kick, "x.......x.......", 0.8), new(Kit.Snare, "....x.......x...", 0.4),
            new(Kit.Jingle, "x-o-x-o-x-o-x-o-", 0.3), new(Kit.Hat, "..x...x...x...x.", 0.1),
        ],
        fill =
        [
            new(Kit.Kick, "x.......x.......", 0.8), new(Kit.Snare, "....x...x.x.xoxx", 0.45),
            new(Kit.Jingle, "xoxoxoxoxoxoxoxo", 0.3),
        ],
        leadLow = -3,
        seed = 303,
    };

    /// <summary>World 4, the hot red world: driving rock in E minor, power chords, a singing saw lead, toms in the fills.</summary>
    private static MusicStyle fire() => new()
    {
        tempo = 160,
        key = new MusicKey(64, minor: true),
        verse = [1, 6, 3, 7],
        bridge = [4, 1, 6, 7],
        turnaround = 7,
        lead = Instruments.sawLead, leadGain = 0.24,
        chords = Instruments.drivenGuitar, chordGain = 0.07,
        bass = Instruments.rockBass, bassGain = 0.4,
        powerChords = true,
        chordLine = "x-x-x-x-x-x-x-x-",
        bassLine = "R-R-R-R-R-R-R-F-",
        rhythms = ["x---x---x-x-x---", "x-------x---x-x-", "x-x-x---x-------", "x---x-x-x---x---"],
        drums =
        [
            new(Kit.Kick, "x.....x.x.......", 0.95), new(Kit.Snare, "....x.......x...", 0.6),
            new(Kit.Hat, "x.x.x.x.x.x.x.x.", 0.16), new(Kit.OpenHat, "..............x.", 0.1),
        ],
        fill =
        [
            new(Kit.Kick, "x.......x.......", 0.95), new(Kit.Snare, "x.x.x.x.........", 0.55),
            new(Kit.TomHigh, "........x.x.....", 0.6), new(Kit.TomLow, "............x.x.", 0.65),
        ],
        leadLow = -3,
        seed = 404,
    };

    /// <summary>World 5, the first races: a friendly hoedown in G major, whistled tune, banjo on the off-beats, boom-chick bass.</summary>
    private static MusicStyle firstRaces() => new()
    {
        tempo = 150,
        key = new MusicKey(67, minor: false),
        verse = [1, 4, 1, 5],
        bridge = [4, 1, 2, 5],
        turnaround = 5,
        lead = Instruments.whistle, leadGain = 0.3,
        chords = Instruments.banjo, chordGain = 0.09,
        bass = Instruments.bouncyBass, bassGain = 0.42,
        chordLine = "..x-..x-..x-..x-",
        bassLine = "R---F---R---F---",
        rhythms = ["x-x-x---x-x-x---", "x---x-x-x-------", "x-x-x-x-x---x---", "x--x--x-x-------"],
        drums =
        [
            new(Kit.Kick, "x.......x.......", 0.8), new(Kit.Snare, "....x.......x...", 0.35),
            new(Kit.Shaker, "xoxoxoxoxoxoxoxo", 0.12), new(Kit.Hat, "..x...x...x...x.", 0.1),
        ],
        fill =
        [
            new(Kit.Kick, "x.......x.......", 0.8), new(Kit.Snare, "....x...x.x.x.xx", 0.4),
            new(Kit.Shaker, "xoxoxoxoxoxoxoxo", 0.12),
        ],
        leadLow = -5,
        seed = 505,
    };
}
