using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// A screen that shows one scene file and nothing else: it builds the file as its main scene when it
/// starts, steps and draws the scene's own parts with itself, and tears the scene down when it ends.
/// A scene that cannot be built leaves the screen empty (the builder has logged why).
/// </summary>
public sealed class SceneViewState : KesState
{
    /// <summary>The scene's asset id ("ui/global/sceneTest.oel") or address.</summary>
    public readonly string sceneFile;

    private readonly int _progressBarShowTime;
    private KesCreateObjects? _builder;
    private KesCreateObjects? _scene;

    /// <param name="sceneFile">The scene's asset id or address.</param>
    /// <param name="progressBarShowTime">0 builds the scene at once; 1 or more spreads it behind the loading bar.</param>
    public SceneViewState(string sceneFile, int progressBarShowTime = 0)
    {
        this.sceneFile = sceneFile;
        _progressBarShowTime = progressBarShowTime;
    }

    /// <summary>The scene once it is complete; null while building and when it failed.</summary>
    public KesCreateObjects? scene => _scene;

    public override void create()
    {
        base.create();
        _builder = new KesCreateObjects(this, sceneFile, completed, mainCreateObjects: true,
            progressBarShowTime: _progressBarShowTime);
    }

    private void completed(KesCreateObjects? built)
    {
        _scene = built;
        if (built == null)
            Log.Warning("SceneViewState: " + sceneFile + " shows nothing");
    }

    public override void update()
    {
        base.update();
        scene?.update();
    }

    public override void draw()
    {
        base.draw();
        scene?.draw();
    }

    public override void destroy()
    {
        _builder?.destroy();
        _builder = null;
        _scene = null;
        base.destroy();
    }
}
