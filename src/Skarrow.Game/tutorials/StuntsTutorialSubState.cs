using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A stunt hint laid over a race that goes on: the race keeps updating beneath it for its 250 steps,
/// nothing is held still, a tap does not close it. Keyboard and controller players, and a level raced
/// more than twice, get none.
/// </summary>
public abstract class StuntsTutorialSubState : BaseSubState
{
    public const int SHOW_STEPS = 250;

    protected int _timer = SHOW_STEPS;
    private bool _oldPersistentUpdate;
    private GkState? _race;
    private readonly TutorialTweens _tweens = new();
    private RaceRandomAside _random;

    /// <summary>Steps left to show.</summary>
    public int timer => _timer;

    /// <summary>The layout of the control scheme under "ui/global/", without ".oel".</summary>
    protected abstract string layoutFor(int controlsType);

    /// <summary>The scheme's animation, once the layout has loaded.</summary>
    protected abstract void animate(KesCreateObjects ui, int controlsType);

    protected T keepTween<T>(T tween) where T : GkTween => _tweens.keep(tween);

    public override void create()
    {
        base.create();
        if (Controllers.hideControlTutorials())
        {
            close();
            return;
        }
        // The layout's texts are drawn while the race waits for the layout; the race runs on afterwards.
        _random.take();
        _race = parentState;
        if (_race != null)
        {
            _oldPersistentUpdate = _race.persistentUpdate;
            _race.persistentUpdate = true;
        }
        if (TutorialLevel.playedOften())
        {
            _random.putBack();
            close();
        }
        else
            loadLayout(layoutFor(Controls.type));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        TutorialText.highlightAll(builder, TimedTutorialSubState.HIGHLIGHT_WHITE);
        animate(builder, Controls.type);
        _random.putBack();
    }

    public override void update()
    {
        if (_timer < 1)
        {
            close();
            return;
        }
        _timer--;
        base.update();
    }

    public override void destroy()
    {
        _random.putBack();
        if (_race != null)
            _race.persistentUpdate = _oldPersistentUpdate;
        _race = null;
        _tweens.cancelAll();
        base.destroy();
    }

    /// <summary>The scheme's layout: "uiTutorialStunts&lt;n&gt;" and Touch, Tilt or Simple (touch for any other scheme).</summary>
    protected static string layout(string stem, int controlsType) => stem + controlsType switch
    {
        Controls.TILT => "Tilt",
        Controls.SIMPLE => "Simple",
        _ => "Touch",
    };
}
