/*
 * Builds five 800 x 400 scenes, each showing one kind of weather or effect, and adds their text to
 * the asset set under fixed paths. Every builder starts from the same sky helper, which makes the
 * document, its main camera and a sky layer, and hands back an empty weather layer to fill. The
 * shared emitter helper then writes the particle settings onto that layer. Rain and snow need
 * nothing more, while embers, storm and ticker tape add layers of their own.
 */
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// Test scenes of the race's weather and effects, one per effect, each under a sky: rain, snow, embers with a
/// volcano, a night storm with lightning and a light, and ticker tape over a results-like panel.
/// </summary>
public static class WeatherTestScenes
{
    public const string RAIN = "ui/global/weatherRain.oel";
    public const string SNOW = "ui/global/weatherSnow.oel";
    public const string EMBERS = "ui/global/weatherEmbers.oel";
    public const string STORM = "ui/global/weatherStorm.oel";
    public const string TICKER_TAPE = "ui/global/weatherTickerTape.oel";

    /// <summary>
    /// Each scene is built and turned into text before it is added, so an exception in one builder
    /// leaves the scenes before it added and those after it missing.
    /// </summary>
    public static void addAll(Skarrow.Assets.output.AssetSet assets)
    {
        assets.addText(RAIN, weather("RainEmitter", EffectArt.RAIN, 1, quantity: 160, speed: 900, life: 1.2, scale: 1, frequency: 0.008).text());
        assets.addText(SNOW, weather("SnowEmitter", EffectArt.SNOW, EffectArt.SNOW_FRAMES, quantity: 200, speed: 90, life: 6, scale: 1, frequency: 0.03).text());
        assets.addText(EMBERS, embers().text());
        assets.addText(STORM, storm().text());
        assets.addText(TICKER_TAPE, tickerTape().text());
    }

    /// <summary>An 800 x 400 scene with a main camera whose sky is the menu gradient fitted to the screen.</summary>
    static SceneDocument sky(uint background, out SceneLayer world, bool daylight = true)
    {
        // The 800 x 400 size is repeated in the rectangle, the gradient and the emitter's width
        // and middle, so they must change together.
        var scene = new SceneDocument(800, 400);
        scene.camera(SceneCamera.MAIN).background(background);
        SceneLayer back = scene.layer("sky", [SceneCamera.MAIN], 0, 0);
        // Added even without daylight; the gradient and the ticker tape's panel refer to this
        // rectangle by its name.
        back.add("KesParentRectangle").name("screen").at(0, 0).size(800, 400).set("scaleToWidth", true).set("scaleToHeight", true);
        if (daylight)
            back.add("KesSprite").gfx("uiBackground.png").size(800, 400).at(400, 200).set("parentRectangle", "screen");
        world = scene.layer("weather", [SceneCamera.MAIN], 0, 0);
        return scene;
    }

    /// <summary>An emitter element with every number the set-up needs.</summary>
    internal static SceneElement emitter(SceneLayer layer, string kind, string gfx, int frames, int quantity, double speed, double life,
        double scale, double frequency, double direction = 180, double range = 0)
    {
        // Both spreads are a fifth of their value: rain's speed of 900 gets a distanceRange of
        // 180, and its life of 1.2 a lifespanRange of 0.24. Frames are picked at random only when
        // there is more than one. The element is returned so that callers can change its name or
        // settings afterwards.
        return layer.add(kind).name("weather").gfx(gfx).at(400, 0).size(800, 10)
            .set("quantity", quantity).set("frames", frames).set("randomFrames", frames > 1)
            .set("frequency", frequency).set("gravity", 0)
            .set("alphaStartMin", 0.8).set("alphaStartMax", 1).set("alphaEndMin", 0.6).set("alphaEndMax", 0.8)
            .set("scaleStartMin", scale).set("scaleStartMax", scale).set("scaleEndMin", scale).set("scaleEndMax", scale)
            .set("minRotation", 0).set("maxRotation", 0)
            .set("directionAngle", direction).set("directionAngleRange", range)
            .set("distance", speed).set("distanceRange", speed * 0.2)
            .set("lifespan", life).set("lifespanRange", life * 0.2);
    }

    static SceneDocument weather(string kind, string gfx, int frames, int quantity, double speed, double life, double scale, double frequency)
    {
        SceneDocument scene = sky(0xFF3C8FDB, out SceneLayer layer);
        emitter(layer, kind, gfx, frames, quantity, speed, life, scale, frequency);
        return scene;
    }

    static SceneDocument embers()
    {
        SceneDocument scene = sky(0xFF4B3A8C, out SceneLayer layer);
        SceneLayer land = scene.layer("land", [SceneCamera.MAIN], 1, 1);
        // The volcano stand-in: a rock picture the plume finds by its name.
        land.add("KesSprite").name("volcano").gfx("terrain/terrainRock.png").size(260, 130).at(560, 330);
        land.add("KesCameraTarget").name("mainCameraTarget").at(400, 200).cameras(SceneCamera.MAIN);
        // The plume sits in the volcano's layer and the embers in the weather layer. Both use
        // direction 0 instead of the default 180, and each gets its own name in place of the
        // shared "weather".
        emitter(land, "VolcanoEmitter", EffectArt.SMOKE, 1, 60, 40, 4, 1, 0.06, direction: 0, range: 30).name("plume");
        emitter(layer, "EmbersEmitter", EffectArt.EMBER, 1, 80, 0.12, 3, 0.8, 0.04, direction: 0, range: 0).name("embers");
        return scene;
    }

    static SceneDocument storm()
    {
        SceneDocument scene = sky(0xFF0D1830, out SceneLayer layer, daylight: false);
        // The same numbers as the plain rain scene, so a change to one needs repeating in the
        // other.
        emitter(layer, "RainEmitter", EffectArt.RAIN, 1, 160, 900, 1.2, 1, 0.008);
        // Two bolts share one name and stand 300 apart, at x 250 and 550.
        SceneLayer bolts = scene.layer("bolts", [SceneCamera.MAIN], 0.5, 0.5);
        for (int i = 0; i < 2; i++)
            bolts.add("Lightning").name("lightning").gfx(EffectArt.LIGHTNING).size(64, 256).at(250 + i * 300, 140)
                .set("gfxWidth", 64).set("gfxHeight", 256).set("animation", "1 false 0,1,2").set("alpha", 0.999);
        SceneLayer lamps = scene.layer("lamps", [SceneCamera.MAIN], 0, 0);
        lamps.add("Light").name("light").gfx(EffectArt.LIGHT_BEAM).size(256, 128).at(140, 120);
        return scene;
    }

    static SceneDocument tickerTape()
    {
        SceneDocument scene = sky(0xFF3C8FDB, out SceneLayer layer);
        SceneLayer panel = scene.layer("panel", [SceneCamera.MAIN], 0, 0);
        panel.add("KesSprite").gfx("ui/uiPanel.png").size(480, 280).at(400, 210).set("parentRectangle", "screen");
        // The rotation limits must be set after the helper has run, since it writes 0 for both.
        emitter(layer, "TickerTapeEmitter", EffectArt.TICKER_TAPE, EffectArt.TAPE_FRAMES, 120, 80, 5, 1, 0.04, direction: 180, range: 40)
            .set("minRotation", -90).set("maxRotation", 90);
        return scene;
    }
}
