using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The start-light gantry beside the camera target before a race. Its animation counts down with a beep
/// at each light; the "go" frame starts the race once, then the gantry stays a second, fades and goes.
/// </summary>
public class StartLight : KesSprite
{
    public const double START_LIGHT_X_OFFSET = 275;
    public const double START_LIGHT_Y_OFFSET = -110;
    public const int START_LIGHT_FPS = 10;
    public const int GO_FRAME = 4;

    /// <summary>Lights off for a second, then each of the three lights, then go.</summary>
    public static readonly int[] GoFrames = makeGoFrames();

    private GkColorTween? _startLightTween;
    private PlayState? _playState;

    public StartLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    private static int[] makeGoFrames()
    {
        var frames = new int[35];
        for (int i = 0; i < 35; i++)
            frames[i] = i < 10 ? 0 : i < 18 ? 1 : i < 26 ? 2 : i < 34 ? 3 : GO_FRAME;
        return frames;
    }

    public override void created()
    {
        base.created();
        _startLightTween = null;
        _playState = parentState as PlayState;
        animation.callback = startLightChanged;
        animation.add("go", GoFrames, START_LIGHT_FPS, false);
        animation.play("go", true);
    }

    /// <summary>Called when the shown sheet frame changes: a beep per light, the start at "go".</summary>
    public void startLightChanged(string? name, int frameNumber, int frameIndex)
    {
        if (frameIndex is 1 or 2 or 3)
        {
            if (frameIndex == 3 && Gk.random.chance(10))
                GameContext.Current.Race.playSound("startYourEngines", 1, 1);
            GameContext.Current.Race.playSound("start1", 1, 1);
            return;
        }
        if (frameIndex != GO_FRAME || _playState == null || _playState.levelStarted)
            return;
        _playState.levelStarted = true;
        GameContext.Current.Race.playSound("start2", 1, 1);
        animation.callback = null;
        _startLightTween = GkTween.color(this, 1, 0xFFFFFFFF, 0x00FFFFFF,
            new GkTweenOptions { startDelay = 1, onComplete = tweenFinished });
        GameContext.Current.Race.powerupsConsume();
        PlayState.player?.stuntPerfectStart();
    }

    public void tweenFinished(GkTween tween) => kill();

    public override void draw()
    {
        if (_playState is { levelStarted: false } && _playState.mainCameraTarget?.target is GkObject target)
        {
            x = target.x + START_LIGHT_X_OFFSET - origin.x;
            y = target.y + START_LIGHT_Y_OFFSET - origin.y;
        }
        base.draw();
    }

    public override void destroy()
    {
        _playState = null;
        animation.callback = null;
        if (_startLightTween != null)
        {
            _startLightTween.cancel();
            _startLightTween.destroy();
            _startLightTween = null;
        }
        base.destroy();
    }
}
