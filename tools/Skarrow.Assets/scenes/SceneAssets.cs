using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The interface's scene files: the builder's own test scene (every part of the format that the builder
/// reads), the lower layers' test scenes, the screens' and menus' layouts and the navigation tests' layouts.
/// </summary>
public static class SceneAssets
{
    public const string TEST_SCENE = "ui/global/sceneTest.oel";
    public const string TEST_SCENE_PART = "ui/global/sceneTestPart.oel";
    public const string CONTROLS_SCENE = "ui/global/controlsTest.oel";

    public static void addAll(AssetSet assets)
    {
        assets.addText(TEST_SCENE, testScene().text());
        assets.addText(TEST_SCENE_PART, testScenePart().text());
        WeatherTestScenes.addAll(assets);
        assets.addText(SpriteTestScene.FILE, SpriteTestScene.scene().text());
        assets.addText(CONTROLS_SCENE, controlsScene().text());
        assets.addText(MotionTestScene.FILE, MotionTestScene.scene().text());
        assets.addText(ScreenLayouts.FIRST_SCREEN, ScreenLayouts.firstScreen().text());
        assets.addText(ScreenLayouts.DIALOG_BOX, ScreenLayouts.dialogBox().text());
        assets.addText(ScreenLayouts.ACHIEVEMENTS_POPUP, ScreenLayouts.achievementsPopup().text());
        assets.addText(OnlineLayouts.LOADING_DATA, OnlineLayouts.loadingData().text());
        assets.addText(LiveEventLayouts.MENU, LiveEventLayouts.menu().text());
        assets.addText(AdvertLayouts.SHOWING_ADVERT, AdvertLayouts.showingAdvert().text());
        assets.addText(LobbyLayouts.LOBBY, LobbyLayouts.lobby().text());
        assets.addText(LobbyLayouts.BACKGROUNDS, LobbyLayouts.backgrounds().text());
        // The mission-complete screen.
        assets.addText(MissionLayouts.MISSION_COMPLETE, MissionLayouts.missionComplete().text());
        // The profile card and its pickers.
        assets.addText(ProfileLayouts.PROFILE, ProfileLayouts.profile().text());
        assets.addText(ProfileLayouts.GUEST, ProfileLayouts.guest().text());
        assets.addText(ProfileLayouts.AVATARS, ProfileLayouts.avatars().text());
        assets.addText(ProfileLayouts.FLAGS, ProfileLayouts.flags().text());
        assets.addText(MenuLayouts.INTRO, MenuLayouts.intro().text());
        assets.addText(MenuLayouts.OPTIONS, MenuLayouts.options().text());
        assets.addText(MenuLayouts.INFO, MenuLayouts.info().text());
        assets.addText(MenuLayouts.LANGUAGE, MenuLayouts.language().text());
        assets.addText(ConsentLayouts.AGE_GATE, ConsentLayouts.ageGate().text());
        assets.addText(ConsentLayouts.CONSENT, ConsentLayouts.consent().text());
        assets.addText(GarageLayouts.GARAGE, GarageLayouts.garage().text());
        assets.addText(LeveledUpLayouts.LEVELED_UP, LeveledUpLayouts.leveledUp().text());
        assets.addText(ArenaMapLayouts.MAP, ArenaMapLayouts.map().text());
        assets.addText(ArenaMapLayouts.OFFLINE_EVENT_BUTTON, ArenaMapLayouts.offlineEventButton().text());
        assets.addText(ShopLayouts.REWARD_CHEST, ShopLayouts.rewardChest().text());
        assets.addText(ShopLayouts.AD_CHOICE, ShopLayouts.adChoice().text());
        assets.addText(ShopLayouts.CASH_SHOP, ShopLayouts.cashShop().text());
        assets.addText(ShopLayouts.RETRIES_SHOP, ShopLayouts.retriesShop().text());
        assets.addText(ShopLayouts.PROMOTION, ShopLayouts.promotion().text());
        assets.addText(GameServicesLayouts.DELETE_ACCOUNT, GameServicesLayouts.deleteAccount().text());
        assets.addText(GameServicesLayouts.LOGIN, GameServicesLayouts.login().text());
        assets.addText(TerrainTestScene.FILE, TerrainTestScene.scene().text());
        NavigationTestLayouts.addAll(assets);
        foreach ((string file, SceneDocument scene) in TutorialLayouts.all())
            assets.addText(file, scene.text());
    }

    public static SceneDocument testScene()
    {
        var scene = new SceneDocument(1600, 800).gravity(600);
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF2B5A8C).pixelPerfect(false);
        scene.camera("uiCamera").view(70, 5, 25, 25).background(0xFFFEC400).alpha(0.85).antialiasing(false);
        // Present but empty: the camera keeps its default background and draws none.
        scene.camera("overlayCamera").view(0, 0, 100, 100).keepBackground().angle(0);

        scene.definition("followCamera").className(SceneCameraTarget.CLASS_NAME).set("leadXMin", 0.5).set("leadXMax", 2);

        SceneLayer world = scene.layer("world", [SceneCamera.MAIN], 1, 1);
        world.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN]).lead(0.5, 2, 0.5, 1).offsetPercent(0, -10).at(800, 400);
        // Only one of these two is built, by the quality mode; a desktop-only object never is.
        world.addCameraTarget("lowQualityTarget", ["overlayCamera"]).quality("low").at(0, 0);
        world.addCameraTarget("highQualityTarget", ["overlayCamera"]).quality("high").at(0, 0);
        world.addCameraTarget("desktopTarget", []).device("desktop").at(0, 0);

        SceneLayer ui = scene.layer("ui", ["uiCamera", "nowhere", SceneCamera.MAIN], 0, 0);
        ui.include(TEST_SCENE_PART, ("name", "partTarget"), ("x", "x"), ("y", "y")).at(100, 50);
        ui.addDefined("followCamera").name("definedTarget").at(400, 200).angle(15);
        return scene;
    }

    /// <summary>The included part: one element, placed and named by the include.</summary>
    public static SceneElement testScenePart()
    {
        var layer = new SceneDocument(1, 1).layer("part", []);
        return layer.addCameraTarget("unnamed", ["uiCamera"]).at(0, 0);
    }

    /// <summary>
    /// The controls' test screen, 1280 x 720 and fixed to the screen: three buttons labelled in Latin, Cyrillic
    /// and Japanese letters, and a text block that the screen colours in part.
    /// </summary>
    public static SceneDocument controlsScene()
    {
        var scene = new SceneDocument(1280, 720);
        scene.camera(SceneCamera.MAIN).zooming(false).keepBackground();
        SceneLayer backdrop = scene.layer("backdrop", [SceneCamera.MAIN], 0, 0);
        // The sky strip is 4 x 256 pixels, authored at twice its scene size.
        backdrop.add("KesSprite").name("sky").at(640, 360).size(1280, 720).gfx("uiBackground.png").set("gfxWidth", 2).set("gfxHeight", 128);

        SceneLayer ui = scene.layer("ui", [SceneCamera.MAIN], 0, 0);
        // The button pictures hold two 240 x 88 frames side by side: normal and pressed.
        button(ui, "play", "uiButtonGreen.png", ":Play", 280, 360, 132).set("onUp", "buttonPlay").set("onUpParams", "");
        button(ui, "garage", "uiButtonYellow.png", ":Гараж", 640, 360, 132)
            .set("onUp", "buttonPlay").set("onUpParams", "garage");
        button(ui, "shop", "uiButtonRed.png", ":ショップ", 1000, 300, 110).set("labelFont", "ja")
            .set("stateTweenZoom", 1.15).set("onDown", "buttonPlay").set("onDownParams", "shop");
        ui.add("KesText").name("note").at(640, 520).size(1000, 200).set("text", ":-").set("textLineHeight", 0.22)
            .set("textColor", SceneValue.color(0xFFFFFF)).set("textAlign", "center").set("wordWrap", true)
            .set("textBorderType", "OUTLINE").set("textBorderColor", SceneValue.color(0x1B2A4A));
        return scene;
    }

    static SceneElement button(SceneLayer layer, string name, string picture, string label, double x, int width, int height) =>
        ButtonFaces.label(layer.add("KesButton").name(name).at(x, 250).size(width, height).gfx("ui/" + picture).set("gfxWidth", 120).set("gfxHeight", 44)
            .set("label", label).set("labelLineHeight", 0.42), "ui/" + picture);
}
