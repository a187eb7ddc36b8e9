using System;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Tests.scene.physics;

/// <summary>
/// Physics scenes on the scene rig: one object layer seen by a main camera over the rig's 800 x 400 game, and
/// quick access to what was built. A scene may be designed narrower than the game (<paramref name="designWidth"/>
/// of <see cref="build"/>), so that a layout rectangle spanning it is stretched sideways onto the screen.
/// </summary>
internal sealed class PhysSceneRig : IDisposable
{
    public readonly SceneRig rig = new();

    /// <summary>Builds the objects (and joints, definitions) given as inner XML of one layer.</summary>
    public const string Cameras =
        "<cameras><camera name=\"mainCamera\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>";

    /// <summary>A root layout rectangle over the whole design area, fitted to the camera on both axes.</summary>
    public static string screenRectangle(int designWidth, int designHeight) =>
        "<r className=\"KesParentRectangle\" name=\"screen\" x=\"0\" y=\"0\" width=\"" + designWidth + "\" height=\"" + designHeight
        + "\" scaleToWidth=\"true\" scaleToHeight=\"true\"/>";

    public static string sceneText(string inner, string outer = "", double gravity = 0, int designWidth = 800) =>
        "<level layers=\"objects layer mainCamera 1:1\"" + (gravity != 0 ? " gravityY=\"" + gravity + "\"" : "") + "><width>" + designWidth
        + "</width><height>400</height>" + Cameras + outer + "<objects>" + inner + "</objects></level>";

    public KesCreateObjects build(string inner, string outer = "", double gravity = 0, int designWidth = 800)
    {
        rig.assets["p.oel"] = sceneText(inner, outer, gravity, designWidth);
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

/// <summary>The joint pass's own warnings among a capture's lines (pictures the test objects lack warn too).</summary>
internal static class JointWarnings
{
    public static Skarrow.Platform.Logging.LogLine[] of(Skarrow.Platform.Logging.LogCapture log) =>
        log.Lines.Where(l => l.Message.StartsWith("KesCreateObjects: joint ", StringComparison.Ordinal)).ToArray();
}
