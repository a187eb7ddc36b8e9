namespace kestrow;

/// <summary>The scene builder's answer to a shake with no target: the main scene's object named "mainCameraTarget".</summary>
public sealed class KesSceneCameraTarget : IKesMainCameraTarget
{
    public IKesShakeTarget? find() => KesCreateObjects.findMainCameraTarget();
}
