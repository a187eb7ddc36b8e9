/*
 * Feeds scene documents through a local LiveEventServer to KesCreateObjects and checks whether
 * they are built or refused. The build helper stores the text, starts the builder and waits for
 * its callback to add an entry to _built, where null means refused; the tests then look for the
 * reason in the rig's log or warnings. The last test sends its oversized level through the whole
 * data chain instead. xUnit makes a new instance for each test, so each has its own server and
 * list, and Dispose closes that server afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.framework.save;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>
/// The event's scene documents come from the server: they are built only from the scene factory's and
/// the screen's tables, within the builder's size and include limits, and one that breaks them is
/// refused with one error naming what is wrong while the game carries on.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class HostileLiveEventDocumentTests : IDisposable
{
    /// <summary>
    /// This key must match the address that LiveEventAddresses.background("background1") leads to,
    /// or the server would have no such document to hand out.
    /// </summary>
    private const string Document = "backgrounds/background1.php";

    private readonly LiveEventServer _s = new();
    /// <summary>
    /// Holds one entry per finished build, including the null of a refused one, so the count tells
    /// that an answer came and the entry tells which.
    /// </summary>
    private readonly List<KesCreateObjects?> _built = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Wraps the given objects in a level with one ui layer and one camera, so that only the part
    /// inside ui differs between tests.
    /// </summary>
    private static string scene(string inner) =>
        "<level layers=\"ui layer mainCamera 0:0\"><width>800</width><height>400</height><cameras>"
        + "<camera name=\"mainCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/>"
        + "</cameras><ui>" + inner + "</ui></level>";

    private void build(string document)
    {
        _s.store.documents[Document] = document;
        // The result arrives through the callback, not from the constructor, so the new object is
        // dropped and settle runs until the list holds exactly one entry.
        _ = new KesCreateObjects(kestrow.KesRegistry.state!, LiveEventAddresses.background("background1"), _built.Add, addToLoadingCount: false);
        _s.settle(() => _built.Count == 1);
    }

    [Fact]
    public void A_document_of_known_kinds_builds()
    {
        build(scene("<KesSprite className=\"KesSprite\" name=\"sky\" x=\"400\" y=\"200\" width=\"800\" height=\"400\" gfx=\"uiBackground.png\"/>"));
        Assert.NotNull(_built.Single()!.getObject("sky"));
        Assert.Empty(_s.rig.warnings);
    }

    [Theory]
    [InlineData("<Bogus className=\"Bogus\" name=\"x\"/>", "ERROR: Unknown object: Bogus")]
    [InlineData("<KesButton className=\"KesButton\" name=\"b\" x=\"1\" y=\"1\" width=\"10\" height=\"10\" gfx=\"ui/uiButtonGreen.png\" onUp=\"deleteSave\"/>",
        "ERROR: Unknown button handler: deleteSave")]
    [InlineData("<include file=\"../../config/game.json\" replace=\"\"/>", "ERROR: Include names a file outside the assets: ../../config/game.json")]
    public void A_document_naming_what_no_table_holds_or_a_file_outside_the_assets_is_refused_with_one_error(string inner, string error)
    {
        build(scene(inner));
        Assert.Null(_built.Single());
        // Single counts lines of every level, so an extra warning beside the error would fail the
        // test as well.
        LogLine line = Assert.Single(_s.rig.log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(error, line.Message);
        // The build was started with addToLoadingCount false, so the refusal must leave the count
        // at 0 and not take one off it.
        Assert.Equal(0, kestrow.KesRegistry.loading);
    }

    [Fact]
    public void A_ten_megabyte_document_is_refused_by_the_transport_and_one_kept_some_other_way_by_the_builder()
    {
        // The name alone is 10 * 1024 * 1024 = 10,485,760 characters. The document is otherwise of
        // a known kind, so its size is what gets it refused.
        string huge = scene("<KesSprite className=\"KesSprite\" name=\"" + new string('x', 10 * 1024 * 1024) + "\"/>");
        build(huge);
        Assert.Null(_built.Single());
        Assert.Contains(_s.rig.warnings, static w => w.Contains("did not load", StringComparison.Ordinal));

        // Without this the next settle would end at once, because the first refusal already left
        // one entry in the list.
        _built.Clear();
        string address = LiveEventAddresses.background("kept");
        // Putting the text straight into the cache goes round the transport and its limit, so here
        // the builder's own size check has to refuse it.
        KesLoadExternalXml.cache.set(address, huge);
        _ = new KesCreateObjects(kestrow.KesRegistry.state!, address, _built.Add, addToLoadingCount: false);
        _s.settle(() => _built.Count == 1);
        Assert.Null(_built.Single());
        Assert.Contains(_s.rig.log.Lines, static l => l.Level == LogLevel.Error && l.Message.Contains("ERROR: Scene is larger than", StringComparison.Ordinal));
        // The cache is static and outlives this test, so the huge entry is taken out again.
        KesLoadExternalXml.cache.remove(address);
    }

    [Fact]
    public void The_data_chain_meeting_a_ten_megabyte_level_ends_with_the_level_error_and_forgets_the_event()
    {
        // The padding is plain spaces inside a well-formed level, which leaves the size as the
        // only thing wrong. A level that fails to load ends the chain with RECORDING_UPLOAD_ERROR,
        // not with ERROR.
        _s.store.documents[LiveEventServer.LevelDocument] = scene(new string(' ', 10 * 1024 * 1024));
        _s.load();
        Assert.Equal((GetLiveEventsDataStatus.RECORDING_UPLOAD_ERROR, false), (Data.status, Data.online));
    }
}
