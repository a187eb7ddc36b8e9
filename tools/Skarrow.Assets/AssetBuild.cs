/*
 * Collects the game's files in one AssetSet without writing to disk: the single text files first,
 * then whatever each generator adds through its addAll. Program.Main calls all() and hands the set
 * to AssetFolder.write, which puts it in the target folder. A new generator has to be called here
 * for its files to be included.
 */
using Skarrow.Assets.audio;
using Skarrow.Assets.config;
using Skarrow.Assets.gfx;
using Skarrow.Assets.language;
using Skarrow.Assets.output;
using Skarrow.Assets.save;
using Skarrow.Assets.scenes;
using Skarrow.Assets.text;

namespace Skarrow.Assets;

/// <summary>Makes the whole asset folder in memory: every generator adds its files to one set.</summary>
public static class AssetBuild
{
    public static AssetSet all()
    {
        var assets = new AssetSet();
        assets.addText(BuildNumber.FILE, BuildNumber.text());
        assets.addText(GameConfig.FILE, GameConfig.text());
        assets.addText(SaveDefaults.FILE, SaveDefaultsFile.text(SaveDefaults.keys()));
        // Path and text both come from the code, so each entry in CODES yields one language file.
        foreach (string code in LanguageTexts.CODES) assets.addText(LanguageFile.path(code), LanguageFile.text(code));
        assets.addText(ProfanityList.FILE, ProfanityList.TEXT);
        GraphicsAssets.addAll(assets);
        SoundAssets.addAll(assets);
        SceneAssets.addAll(assets);
        PhysicsTestScene.addAll(assets);
        VehicleFleet.addAll(assets);
        VehicleLineupScene.addAll(assets);
        TestGroundScene.addAll(assets);
        RaceScenes.addAll(assets);
        TrackTestScene.addAll(assets);
        CountedTestScene.addAll(assets);
        Skarrow.Assets.scenes.levels.LevelAssets.addAll(assets);
        return assets;
    }
}
