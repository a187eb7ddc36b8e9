/*
 * Draws the bitmaps and symbol sheets and writes them, with their two catalogues, into an
 * AssetSet. Each image is first offered to one shared TextureAtlases, and one it declines is
 * written at once as its own PNG. Only after the last offer are the atlas pages packed and
 * written. The catalogues come last because they need both the declined images and the places that
 * packing gave the others.
 */
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx.atlas;
using Skarrow.Assets.output;

namespace Skarrow.Assets.gfx;

/// <summary>
/// Every bitmap of the game with its two catalogues. Plain bitmaps go to "gfxHd/" as they are drawn,
/// packed ones to "gfxHd/" with their pieces listed in "gfx_layouts", and symbol sheets to
/// "symbolSheets/" with the catalogue "symbolSheets/symbolSheets". Those the atlas plan groups go onto
/// pages in "gfxHd/atlas/" instead, each listed in its catalogue with its page and place.
/// </summary>
public static class GraphicsAssets
{
    /// <summary>
    /// Ends in a slash because ids are appended to it directly. PackedImage.key uses it too, so
    /// "ui/uiPanel" becomes the key "gfxHd/ui/uiPanel" and the file "gfxHd/ui/uiPanel.png".
    /// </summary>
    public const string FOLDER = "gfxHd/";

    public static void addAll(AssetSet assets)
    {
        // Collects accepted images across the whole method, so every offer must come before pack()
        // below.
        var atlases = new TextureAtlases();
        void addBitmap(AssetSet assets, string id, Picture picture)
        {
            // The atlas knows a bitmap by its path without extension, while a file of its own
            // keeps it: "physicsTest/box.png" is offered as "gfxHd/physicsTest/box" and, if
            // declined, written as "gfxHd/physicsTest/box.png".
            if (!atlases.addBitmap(FOLDER + vuz.Assets.StripExtension(id), picture)) assets.addBytes(FOLDER + id, picture.toPng());
        }

        foreach ((string file, Rgb face) in ButtonFaces.WIDE) addBitmap(assets, file, UiButtons.wide(face));
        addBitmap(assets, ButtonFaces.ROUND, UiButtons.round());
        addBitmap(assets, StudioLogo.FILE, StudioLogo.picture());
        addBitmap(assets, StudioLogo.LOADING_FILE, StudioLogo.emblem());
        // Terrain textures stand alone: the renderer repeats them, which a piece of an atlas cannot.
        addBitmap(assets, TerrainTextures.GRASS, TerrainTextures.grass());
        // These take the same route as other bitmaps, so what keeps them off a page is addBitmap
        // of the atlases returning false for their keys, not anything in this method.
        addBitmap(assets, TerrainTextures.ROCK, TerrainTextures.rock());
        addBitmap(assets, TerrainTextures.DIRT, TerrainTextures.dirt());
        addBitmap(assets, TerrainTextures.GRASS_CAP, TerrainTextures.grassCap());
        foreach ((string id, Picture picture) in Skarrow.Assets.scenes.levels.LevelSurface.textures()) addBitmap(assets, id, picture);
        foreach ((string id, Picture picture) in Skarrow.Assets.scenes.levels.LevelBackdrops.pictures()) addBitmap(assets, id, picture);
        addBitmap(assets, EffectArt.RAIN, EffectArt.rain());
        addBitmap(assets, EffectArt.SNOW, EffectArt.snow());
        addBitmap(assets, EffectArt.EMBER, EffectArt.ember());
        addBitmap(assets, EffectArt.SMOKE, EffectArt.smoke());
        addBitmap(assets, EffectArt.PUFF, EffectArt.puff());
        addBitmap(assets, EffectArt.TICKER_TAPE, EffectArt.tickerTape());
        addBitmap(assets, EffectArt.LIGHTNING, EffectArt.lightning());
        addBitmap(assets, EffectArt.LIGHT_BEAM, EffectArt.lightBeam());
        addBitmap(assets, EffectArt.VIGNETTE, EffectArt.vignette());
        addBitmap(assets, PhysicsPictures.BOX, PhysicsPictures.box());
        addBitmap(assets, PhysicsPictures.WHEEL, PhysicsPictures.wheel());
        addBitmap(assets, PhysicsPictures.BALL, PhysicsPictures.ball());
        addBitmap(assets, PhysicsPictures.GROUND, PhysicsPictures.ground());
        addBitmap(assets, PhysicsPictures.ROPE, PhysicsPictures.rope());
        foreach ((string id, Picture picture) in VehicleArt.all()) addBitmap(assets, id, picture);
        // The same DESIGNS go to the dressing art here and to the body sheets and vehicle pictures
        // below, which keeps all four sets covering the same vehicles.
        foreach ((string id, Picture picture) in VehicleFleetArt.bitmaps(Skarrow.Assets.scenes.VehicleFleet.DESIGNS)) addBitmap(assets, id, picture);
        foreach ((string id, Picture picture) in VehicleDressingArt.bitmaps(Skarrow.Assets.scenes.VehicleFleet.DESIGNS)) addBitmap(assets, id, picture);
        addBitmap(assets, RaceArt.MINI_MAP_BAR, RaceArt.miniMapBar());
        addBitmap(assets, LobbyArt.FLAG, LobbyArt.flag());
        foreach ((string id, Picture picture) in TrackArt.bitmaps()) addBitmap(assets, id, picture);
        foreach ((string id, Picture picture) in GarageArt.bitmaps()) addBitmap(assets, id, picture);
        foreach ((string id, Picture picture) in ArenaArt.pictures()) addBitmap(assets, id, picture);
        addBitmap(assets, ArenaMapPieces.FINISH_LINE, ArenaMapPieces.finishLine());
        // The players' pictures and flags, and the pieces of the profile card and its pickers.
        foreach ((string id, byte[] jpeg) in AvatarArt.all()) assets.addBytes(FOLDER + id, jpeg);
        foreach ((string id, Picture picture) in FlagArt.all()) addBitmap(assets, id, picture);
        addBitmap(assets, ProfileArt.CELL, ProfileArt.cells());
        addBitmap(assets, ProfileArt.EDIT_MARK, ProfileArt.editMark());

        var packed = new List<PackedImage>
        {
            UiPanels.panel(),
            UiPanels.panelInner(),
            UiPanels.panelBody(),
            UiPanels.panelLine(),
            UiPanels.barTrough(),
            UiPanels.barFill(),
            UiPanels.selection(),
            Backdrops.uiBackground(),
        };
        packed.AddRange(LobbyArt.packed());
        // The filter has a side effect, as testing an image also offers it to the atlases. ToList
        // runs it exactly once; left lazy, the write loop and the catalogue would each offer every
        // image again.
        var alone = packed.Where(image => !atlases.addPacked(image)).ToList();
        foreach (PackedImage image in alone) assets.addBytes(image.file, image.texture.toPng());

        var sheets = new List<SymbolSheet> { UiIcons.sheet(), CoinSpin.sheet(), UiSwitch.sheet() };
        sheets.AddRange(VehicleFleetArt.bodySheets(Skarrow.Assets.scenes.VehicleFleet.DESIGNS));
        sheets.Add(VehiclePictures.sheet(Skarrow.Assets.scenes.VehicleFleet.DESIGNS));
        sheets.AddRange(RaceArt.sheets());
        sheets.AddRange(TrackArt.sheets());
        sheets.AddRange(CountedArt.sheets());
        sheets.AddRange(ResultsArt.sheets());
        sheets.AddRange(GarageArt.sheets());
        sheets.AddRange(ArenaMapPieces.sheets());
        sheets.AddRange(ChestArt.sheets());
        sheets.AddRange(PowerupsArt.sheets());
        // Here too the filter makes the offer, but the loop is its only reader, so it can stay
        // lazy. A texture is encoded on its own only for a declined sheet.
        foreach (SymbolSheet sheet in sheets.Where(sheet => !atlases.addSheet(sheet))) assets.addBytes(sheet.file, sheet.texture().toPng());

        IReadOnlyList<AtlasPage> pages = atlases.pack();
        foreach (AtlasPage page in pages) assets.addBytes(page.file, page.png());
        // Ordinal order by key makes the catalogue independent of page layout and of the machine's
        // culture.
        List<AtlasPlacement> placements = pages.SelectMany(page => page.placements).OrderBy(p => p.member.key, System.StringComparer.Ordinal).ToList();
        // Lists images with their own file first, then placed members that have cells, which also
        // carry their page.
        assets.addText(AtlasCatalogue.FILE, AtlasCatalogue.text(alone.Select(AtlasCatalogue.Entry.of).Concat(placements
            .Where(p => p.member.cells != null)
            .Select(p => new AtlasCatalogue.Entry(p.member.key, p.member.logicalWidth, p.member.logicalHeight, p.page, p.cells)))));
        // Receives all sheets, placed or not, and looks up placements by key. Two cell-less
        // members with the same key would make ToDictionary throw.
        assets.addText(SymbolSheetCatalogue.FILE, SymbolSheetCatalogue.text(sheets, placements
            .Where(p => p.member.cells == null).ToDictionary(p => p.member.key, System.StringComparer.Ordinal)));
    }
}
