/*
 * Gives the factory the camera target's constructor and recipe under its class name.
 */
namespace kestrow;

/// <summary>The kinds the scene builder itself configures: the camera target.</summary>
public static class KesSceneBuilderKinds
{
    /// <summary>
    /// The order matters: created() comes last, on a configured and listed target, and is skipped
    /// if an earlier step stops the context.
    /// </summary>
    public static readonly KesRecipe<KesCameraTarget> cameraTarget = new("camera target",
        static (c, target) => c.builder.initCameraTarget(target, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        static (c, target) => target.created());

    public static void register(KesObjectFactory factory)
    {
        factory.register("KesCameraTarget", static c => new KesCameraTarget(c.state, c.x, c.y), cameraTarget);
    }
}
