/*
 * Supplies the layout and the pointer animation of the lean-back hint for each control type, with
 * its tweens kept by the base for cancelling.
 */
using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>The first stunt hint: lean back for a wheelie or a back flip.</summary>
public sealed class TutorialStunts1SubState : StuntsTutorialSubState
{
    protected override string layoutFor(int controlsType) => layout("uiTutorialStunts1", controlsType);

    protected override void animate(KesCreateObjects ui, int controlsType)
    {
        switch (controlsType)
        {
            case Controls.TILT:
                // Turned back by 0, the phone keeps its layout angle; the call still disables its
                // button before the tilt to -25°.
                if (TutorialPointer.device(ui, 0) is { } device)
                    keepTween(GkTween.tween(device, "angle", -25, 0.5, new GkTweenOptions { ease = GkEase.sineOut }));
                break;
            case Controls.SIMPLE:
                if (TutorialPointer.part(ui, TutorialPointer.THUMB_LEFT) is { } l)
                    keepTween(TutorialPointer.move(l, l.x - l.height / 10, l.y - l.height / 10, 0.2, TutorialPointer.press(0.2, 1, GkEase.sineIn)));
                break;
            default:
                // Only x is aligned with the race's button, so y stays as laid out: button x 200
                // and thumb width 115 give 150.
                if (TutorialPointer.part(ui, TutorialPointer.THUMB_LEFT) is { } thumb && TutorialPointer.raceButton(TutorialPointer.TOUCH_LEFT) is { } left)
                    thumb.x = left.x - thumb.width / 2.3;
                break;
        }
    }
}
