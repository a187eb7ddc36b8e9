namespace Skarrow.Assets.scenes;

/// <summary>
/// A particle emitter element with every number the scene builder reads, in plain defaults: small square
/// particles that fade and shrink as they fly. A reserve (a burst emitter the game fires) holds
/// <c>libQuantity</c> rounds of particles and waits; any other emitter streams from the start.
/// </summary>
public static class SceneEmitter
{
    public static SceneElement add(SceneLayer layer, string className, string name, double x, double y,
        int color, bool reserve, double direction = 0, double spread = 360)
    {
        SceneElement e = layer.add(className).name(name).at(x, y).size(10, 10)
            .set("quantity", 12).set("frequency", 0.05).set("gravity", 300)
            .set("alphaStartMin", 1).set("alphaStartMax", 1).set("alphaEndMin", 0).set("alphaEndMax", 0)
            .set("scaleStartMin", 1).set("scaleStartMax", 1.5).set("scaleEndMin", 0.3).set("scaleEndMax", 0.5)
            .set("minRotation", 0).set("maxRotation", 360).set("directionAngle", direction).set("directionAngleRange", spread)
            .set("distance", 250).set("distanceRange", 150).set("lifespan", 0.6).set("lifespanRange", 0.4)
            .set("frames", 1).set("colorStart", SceneValue.color(color)).set("colorEnd", SceneValue.color(color))
            .gfx(Skarrow.Assets.gfx.VehicleArt.PARTICLE);
        if (reserve)
            e.set("libQuantity", 3);
        return e;
    }
}
