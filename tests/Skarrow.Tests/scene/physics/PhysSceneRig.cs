using System;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Tests.scene.physics;

/// <summary>
/// Physics scenes on the scene rig: one object layer, a parent-rectangle kind that takes its fitted size from
/// the element (so a test says how the screen stretched it), and quick access to what was built.
/// </summary>
internal sealed class PhysSceneRig : IDisposable
{
    public readonly SceneRig rig = new();

    public PhysSceneRig()
    {
        // Fitted rectangles as the layout would leave them: original from x, y, width, height; fitted from fitWidth, fitHeight.
        rig.factory.register("TestFittedRectangle", static c =>
            {
                var r = new KesParentRectangle(c.x, c.y, c.width, c.height) { name = c.text("name") };
                r.width = KesSceneAttributes.real(c.element, "fitWidth");
                r.height = KesSceneAttributes.real(c.element, "fitHeight");
                return r;
            },
            new KesRecipe<KesParentRectangle>("test rectangle", KesRecipeSteps.list));
    }

    /// <summary>Builds the objects (and joints, definitions) given as inner XML of one layer.</summary>
    public KesCreateObjects build(string inner, string outer = "", double gravity = 0)
    {
        rig.assets["p.oel"] = SceneRig.scene(SceneRig.mainCameraOnly + outer + "<objects>" + inner + "</objects>",
            "layers=\"objects layer mainCamera 1:1\"" + (gravity != 0 ? " gravityY=\"" + gravity + "\"" : ""));
        KesCreateObjects scene = rig.build("p.oel");
        if (rig.completed.LastOrDefault() != scene)
            throw new InvalidOperationException("the scene did not build");
        return scene;
    }

    public KesPhysSprite sprite(KesCreateObjects scene, string name) => (KesPhysSprite)scene.getObject(name)!;

    public Body body(KesCreateObjects scene, string name) => sprite(scene, name).body!;

    public void steps(int n)
    {
        for (int i = 0; i < n; i++)
            rig.state.update();
    }

    public void Dispose() => rig.Dispose();
}
