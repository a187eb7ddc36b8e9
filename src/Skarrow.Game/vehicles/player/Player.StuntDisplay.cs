using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// The stunt texts on the screen: a pool of the in-race layout's "uiDisplayStunt" texts taken in turn,
// each thrown at a random spot of the right half, pulsing, then shrinking away. The live events' time
// texts rise from the objects taken, from the same pool.
public partial class Player
{
    public const double STUNT_TEXT_BORDER = 1.5;
    public const double STUNT_TEXT_SCALE = 0.8;
    public const double STUNT_TEXT_PULSE_SCALE = 1;
    public const double STUNT_TEXT_PULSE_TIME = 0.2;
    public const int STUNT_TEXT_PULSES = 5;
    public const double STUNT_TEXT_END_SCALE = 0.1;
    public const double STUNT_TEXT_MAX_ANGLE = 20;
    public const double EVENT_TEXT_SCALE = 0.9;
    public const double EVENT_TEXT_RISE_TIME = 4;

    /// <summary>Live events: 1 fastest time, 2 every item takes time off, 3 a least number of items.</summary>
    public const int LIVE_EVENT_TIME_OFF = 2;

    protected List<KesText>? _displayStuntObjects;
    protected int _displayStuntObjectsCurrent;
    // The layout's camera the texts show on, and the race camera a live event's text rises in.
    private List<GkCamera>? _stuntTextCameras;
    private List<GkCamera>? _eventTextCameras;
    private bool _warnedNoStuntText;

    public IReadOnlyList<KesText>? displayStuntObjects => _displayStuntObjects;

    /// <summary>The pool, built at first use from the in-race layout; null without any text in it.</summary>
    private KesText? nextStuntText()
    {
        if (_displayStuntObjects == null)
        {
            _displayStuntObjects = new List<KesText>();
            foreach (object o in raceSession?.inGameUi?.getObjects(DISPLAY_STUNT, true) ?? new List<object>())
            {
                if (o is not KesText t)
                    continue;
                t.kill();
                _displayStuntObjects.Add(t);
                _stuntTextCameras ??= t.cameras;
            }
        }
        if (_displayStuntObjects.Count == 0)
        {
            // Stunts still count and pay out without a text.
            if (!_warnedNoStuntText)
                Log.Warning("Player: the in-race layout has no \"" + DISPLAY_STUNT + "\" text; stunts are not shown");
            _warnedNoStuntText = true;
            return null;
        }
        KesText text = _displayStuntObjects[_displayStuntObjectsCurrent];
        _displayStuntObjectsCurrent = (_displayStuntObjectsCurrent + 1) % _displayStuntObjects.Count;
        return text;
    }

    private static double randomAngle() => Gk.random.number(-STUNT_TEXT_MAX_ANGLE, STUNT_TEXT_MAX_ANGLE);

    private static void style(KesText text, int color, int borderColor, double scale)
    {
        text.setBorderStyle(GkTextBorderStyle.OUTLINE, borderColor, STUNT_TEXT_BORDER);
        text.textColor = color;
        text.angle = randomAngle();
        text.scaleXY = scale;
        text.alpha = 1;
        text.revive();
    }

    /// <summary>Shows a stunt's text for about a second plus <paramref name="time"/>, and counts the stunt.</summary>
    public virtual void displayStunt(string message, int color, int borderColor, double time)
    {
        stuntTotal++;
        KesText? text = nextStuntText();
        if (text == null)
            return;
        List<KesText> pool = _displayStuntObjects!;
        // The texts take the four quarters of the right side of the screen in turn.
        int q = _displayStuntObjectsCurrent % 4;
        double w = Gk.width, h = Gk.height, ox = text.origin.x;
        text.x = Gk.random.number(0, 1) * w / 4 - 1.3 * ox + (q < 2 ? w / 2 : w / 1.5);
        text.y = Gk.random.number(0, 1) * h / 3 + 0.5 * ox + (q == 1 || q == 3 ? h / 3 : 0);
        text.scrollFactor.x = 0;
        text.scrollFactor.y = 0;
        if (_stuntTextCameras != null)
            text.cameras = _stuntTextCameras;
        text.text = message;
        style(text, color, borderColor, STUNT_TEXT_SCALE);

        GkTween? pulse = null;
        pulse = GkTween.tween(text, "scaleXY", STUNT_TEXT_PULSE_SCALE, STUNT_TEXT_PULSE_TIME, new GkTweenOptions
        {
            type = GkTweenType.PINGPONG,
            ease = GkEase.bounceInOut,
            onComplete = leg =>
            {
                if (leg.executions < STUNT_TEXT_PULSES)
                    return;
                leg.destroy();
                GkTween.tween(text, "scaleXY", STUNT_TEXT_END_SCALE, time, new GkTweenOptions
                {
                    ease = GkEase.quintIn,
                    onComplete = shrink =>
                    {
                        if (_displayStuntObjects == pool)
                            text.kill();
                        shrink.destroy();
                    },
                });
            },
        });
    }

    /// <summary>A live event's counted object was taken: its time rises from it as "+1.500 s" (or "-" when items take time off).</summary>
    public void displayEventObjectInteraction(GkObject obj)
    {
        int type = GameContext.Current.LiveEvent.type();
        if (type == 1 || type == LIVE_EVENT_ITEMS)
            return;
        KesText? text = nextStuntText();
        if (text == null)
            return;
        string time = KesUtil.formatTime(GameContext.Current.LiveEvent.itemValue(), false, true, true, false, false, false, " ", true, false);
        text.scrollFactor.x = 1;
        text.scrollFactor.y = 1;
        // The layout's camera stands still: the text rises in the race camera, over the object.
        if (KesRegistry.mainCamera is KesCamera race)
            text.cameras = _eventTextCameras ??= new List<GkCamera> { race };
        if (type == LIVE_EVENT_TIME_OFF)
        {
            text.text = "-" + time;
            style(text, 0x00DD00, 0x006400, EVENT_TEXT_SCALE);
        }
        else
        {
            text.text = "+" + time;
            style(text, 0xDD0000, 0x640000, EVENT_TEXT_SCALE);
        }
        text.x = obj.x + obj.width / 2.0 - text.origin.x;
        text.y = obj.y + obj.height / 2.0 - text.frameHeight / 2.0;
        List<KesText> pool = _displayStuntObjects!;
        GkTween.tween(text, "y", obj.y - Gk.height, EVENT_TEXT_RISE_TIME, new GkTweenOptions
        {
            onComplete = tween => displayEventObjectInteractionTweenFinished(tween, text, pool),
        });
    }

    public void displayEventObjectInteractionTweenFinished(GkTween tween, KesText text) =>
        displayEventObjectInteractionTweenFinished(tween, text, _displayStuntObjects);

    private void displayEventObjectInteractionTweenFinished(GkTween tween, KesText text, List<KesText>? pool)
    {
        if (pool != null && _displayStuntObjects == pool)
            text.kill();
        tween.destroy();
    }

    /// <summary>The texts belong to the layout; the vehicle only lets go of them.</summary>
    private void dropStuntTexts()
    {
        _displayStuntObjects = null;
        _stuntTextCameras = _eventTextCameras = null;
    }
}
