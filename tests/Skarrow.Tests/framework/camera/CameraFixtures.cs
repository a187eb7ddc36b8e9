using System;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;

namespace Skarrow.Tests.framework.camera;

/// <summary>The race screen, as far as a camera target can tell.</summary>
internal sealed class RaceState : GkState, IKesRaceState
{
}

/// <summary>Something to follow that can touch the ground, as a vehicle does.</summary>
internal sealed class FollowedVehicle : GkObject, IKesCameraFollowed
{
    public FollowedVehicle(double x = 0, double y = 0) : base(x, y)
    {
    }

    public bool colliding { get; set; }
}

/// <summary>
/// An 800 x 400 game with a base camera zoom of 1 and no physics world; the registry's camera zoom and world
/// go back to what they were when the test ends.
/// </summary>
internal sealed class CameraScene : IDisposable
{
    readonly double _cameraZoom = KesRegistry.cameraZoom;

    public CameraScene(int width = 800, int height = 400, double cameraZoom = 1)
    {
        new GkGame(width, height, () => new GkState()).start();
        KesRegistry.cameraZoom = cameraZoom;
        KesRegistry.space = null;
    }

    /// <summary>A camera over the whole game, followed by a new camera target of <paramref name="state"/>.</summary>
    public static (KesCameraTarget target, KesCamera camera) targetWithCamera(GkState? state = null)
    {
        var target = new KesCameraTarget(state ?? new GkState(), 0, 0);
        var camera = new KesCamera(0, 0, Gk.width, Gk.height);
        Gk.cameras.add(camera);
        camera.follow(target);
        target.setCameras(new() { camera });
        return (target, camera);
    }

    public static void updates(KesCameraTarget target, int count)
    {
        for (int i = 0; i < count; i++)
            target.update();
    }

    public void Dispose()
    {
        KesRegistry.cameraZoom = _cameraZoom;
        KesRegistry.space = null;
    }
}
