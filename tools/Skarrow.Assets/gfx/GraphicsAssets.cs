using System.Collections.Generic;
using Skarrow.Assets.output;

namespace Skarrow.Assets.gfx;

/// <summary>
/// Every bitmap of the game with its two catalogues. Plain bitmaps go to "gfxHd/" as they are drawn,
/// packed ones to "gfxHd/" with their pieces listed in "gfx_layouts", and symbol sheets to
/// "symbolSheets/" with the catalogue "symbolSheets/symbolSheets".
/// </summary>
public static class GraphicsAssets
{
    public const string FOLDER = "gfxHd/";

    public static void addAll(AssetSet assets)
    {
        foreach ((string file, Rgb face) in ButtonFaces.WIDE) addBitmap(assets, file, UiButtons.wide(face));
        addBitmap(assets, ButtonFaces.ROUND, UiButtons.round());
        addBitmap(assets, StudioLogo.FILE, StudioLogo.picture());
        addBitmap(assets, StudioLogo.LOADING_FILE, StudioLogo.emblem());
        // Terrain textures stand alone: the renderer repeats them, which a piece of an atlas cannot.
        addBitmap(assets, TerrainTextures.GRASS, TerrainTextures.grass());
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
        foreach (PackedImage image in packed) assets.addBytes(image.file, image.texture.toPng());
        assets.addText(AtlasCatalogue.FILE, AtlasCatalogue.text(packed));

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
        foreach (SymbolSheet sheet in sheets) assets.addBytes(sheet.file, sheet.texture().toPng());
        assets.addText(SymbolSheetCatalogue.FILE, SymbolSheetCatalogue.text(sheets));
    }

    private static void addBitmap(AssetSet assets, string id, Picture picture) => assets.addBytes(FOLDER + id, picture.toPng());
}
