/*
 * Builds a small scene of opponent slots from a made-up opponent list and checks what ends up in
 * them: a replay of a recording, a self-driving bot or nothing. The tests go through one helper,
 * which sets the list and the scene files on the rig, builds the scene and returns the opponents
 * found in it. Recordings are made as bytes, damaged where a case needs it, and then encoded to
 * the text that an entry carries. The hook for self-driving opponents is shared static state, so
 * it is reset after each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because the hooks in Fakes are static.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class OpponentSlotTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    /// <summary>An entry of the lobby's opponent list.</summary>
    internal sealed record Entry(string username, string recording, string powerups = "", int table = 0) : IKesOpponentRecording
    {
        public string id => "id-" + username;
        public string country => "gb";
        public string language => "en";
        public int avatar => 2;
    }

    public void Dispose()
    {
        Fakes.reset();
        _rig.Dispose();
    }

    private static string text(byte[] bytes) => KesBytesEncryption.encode(bytes);

    /// <summary>
    /// Keeps the replayed opponents and drops bots, so a count from here says nothing about bots.
    /// </summary>
    private List<Ai> build(int slots, params Entry[] entries) => opponents(slots, entries).OfType<Ai>().ToList();

    private List<Opponent> opponents(int slots, params Entry[] entries)
    {
        // The list and both scene files have to be in place before the build call below, because
        // the slots are filled while the scene is built.
        _rig.vehicles.rig.services.recordingsCache = () => entries;
        _rig.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        string ai = string.Concat(Enumerable.Range(0, slots).Select(i =>
            "<ai className=\"Ai\" name=\"ai\" x=\"" + (100 * i) + "\" y=\"200\" color=\"\"/>"));
        _rig.vehicles.rig.assets["opponents.oel"] = SceneRig.scene(SceneRig.mainCameraOnly + "<objects>" + ai + "</objects>",
            "layers=\"objects layer mainCamera 1:1\"");
        KesCreateObjects? builder = _rig.vehicles.rig.build("opponents.oel", main: false);
        Assert.NotNull(builder);
        // Having no object named "ai" counts as no opponents, so a null lookup becomes an empty
        // list.
        return (builder!.getObjects("ai", true) ?? new List<object>()).OfType<Opponent>().ToList();
    }

    [Theory]
    // one entry without a recording for two slots: a bot in slot 0, the second slot skipped
    [InlineData(2, 1, "Bot 0")]
    // five slots and three entries: three opponents, in the entries' order
    [InlineData(5, 3, "Ai 0, Bot 1, Ai 2")]
    public void TheGamesSlotRuleTakesTheEntriesInOrderAndSkipsTheSlotsBeyondThem(int slots, int entries, string built)
    {
        string run = text(new RecordingBytes(vehicle: 5, time: 41000).motions(20, 3).bytes());
        // With one entry p0 loses its recording, which makes the first case a lone bot. With
        // three, p0 and p2 carry the run and p1 does not, giving replay, bot, replay; slots 3 and
        // 4 have no entry left.
        Entry[] list = new[] { new Entry("p0", entries == 1 ? "" : run), new Entry("p1", "", table: 3), new Entry("p2", run) }
            .Take(entries).ToArray();

        List<Opponent> made = opponents(slots, list);

        // A bot is labelled with its own slot number and a replay with the index of the entry
        // bearing its name, so the joined text checks kind, order and pairing at once. A name
        // missing from the list would read "Ai -1".
        Assert.Equal(built, string.Join(", ", made.Select(o => o switch
        {
            Bot b => "Bot " + b.recordingCount,
            _ => "Ai " + Array.FindIndex(list, e => e.username == o.multiplayerName),
        })));
        // A bot is made with its slot, name and language, and reads the rest of its entry from the list.
        foreach (Bot b in made.OfType<Bot>())
        {
            Entry e = list[b.recordingCount];
            Assert.Equal((e.username, e.language, e.table, 16), (b.multiplayerName, b.multiplayerLanguage, b.skillTable, b.type));
        }
    }

    [Fact]
    public void Each_slot_takes_the_next_entry_and_a_recording_that_breaks_the_layout_never_reaches_the_reader()
    {
        byte[] good = new RecordingBytes(vehicle: 5, time: 41000).motions(20, 3).bytes();
        // Eight bytes are added while the size field keeps its old value, so the two disagree.
        byte[] longer = good.Concat(new byte[8]).ToArray();
        byte[] ragged = good.Concat(new byte[3]).ToArray();
        // The size byte is brought into line with the new length, so that the check for whole
        // samples is the one that rejects the three stray bytes.
        ragged[0] = (byte)ragged.Length;
        // A copy, because the good bytes are used again below; byte 4 holds the vehicle number.
        byte[] vehicle0 = (byte[])good.Clone();
        vehicle0[4] = 0;
        var asked = new List<(int slot, string name, int skill)>();
        // Notes who is asked for and returns null, so these slots stay empty and the built list
        // holds replays alone.
        Fakes.on.SelfDriving = (_, slot, e, skill) =>
        {
            asked.Add((slot, e.username, skill));
            return null;
        };

        using var log = LogCapture.Start();
        List<Ai> built = build(7,
            new Entry("first", text(good)),
            new Entry("notCodec", "@@@"),
            new Entry("sizeField", text(longer)),
            new Entry("ragged", text(ragged)),
            new Entry("noVehicle", text(vehicle0)),
            new Entry("second", text(good), "7"),
            new Entry("driver", "", table: 3));

        Assert.Equal(new[] { "first", "second" }, built.Select(a => a.multiplayerName));
        Assert.Equal((5, 41000), (built[0].type, built[0].recordingTime));
        Assert.True(built[1].powerupTurboStart);
        // Slots 0 and 5 are missing because their recordings were accepted. The skill handed over
        // is the entry's table, 3 for the last and the default 0 for the others.
        Assert.Equal(new[] { (1, "notCodec", 0), (2, "sizeField", 0), (3, "ragged", 0), (4, "noVehicle", 0), (6, "driver", 3) }, asked);
        List<string> warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // Five entries went to the hook but four warn: the blank recording of "driver" is a normal
        // request for a bot, not a damaged recording.
        Assert.Equal(4, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("(notCodec)") && w.Contains("not codec text") && w.Contains("stays empty"));
        Assert.Contains(warnings, w => w.Contains("(sizeField)") && w.Contains("size field"));
        Assert.Contains(warnings, w => w.Contains("(ragged)") && w.Contains("whole"));
        Assert.Contains(warnings, w => w.Contains("(noVehicle)") && w.Contains("vehicle 0"));
    }

    [Fact]
    public void Slots_beyond_the_list_stay_empty()
    {
        byte[] good = new RecordingBytes().motions(20, 3).bytes();
        Assert.Single(build(3, new Entry("only", text(good))));
    }
}
