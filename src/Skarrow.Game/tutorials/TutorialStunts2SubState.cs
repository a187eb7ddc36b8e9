/*
 * Gives the hint its layout and sets one drawn object moving per control type: the device, the
 * right thumb, or a left thumb going between the two touch buttons. A missing object just means no
 * tween is started.
 */
using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>The second stunt hint: lean one way and the other in the air to flip.</summary>
public sealed class TutorialStunts2SubState : StuntsTutorialSubState
{
    protected override string layoutFor(int controlsType) => layout("uiTutorialStunts2", controlsType);

    protected override void animate(KesCreateObjects ui, int controlsType)
    {
        switch (controlsType)
        {
            case Controls.TILT:
                if (TutorialPointer.device(ui, 5) is { } device)
                    keepTween(GkTween.tween(device, "angle", 10, 0.5, new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.circInOut }));
                break;
            case Controls.SIMPLE:
                // Both offsets are a tenth of the thumb's height: one 100 high at (200, 300) is
                // sent to (210, 290).
                if (TutorialPointer.part(ui, TutorialPointer.THUMB_RIGHT) is { } r)
                    keepTween(TutorialPointer.move(r, r.x + r.height / 10, r.y - r.height / 10, 0.2, TutorialPointer.press(0.2, 1, GkEase.sineIn)));
                break;
            default:
                if (TutorialPointer.part(ui, TutorialPointer.THUMB_LEFT) is { } thumb
                    && TutorialPointer.raceButton(TutorialPointer.TOUCH_LEFT) is { } left && TutorialPointer.raceButton(TutorialPointer.TOUCH_RIGHT) is { } right)
                {
                    (thumb.x, thumb.y) = TutorialPointer.over(left, thumb, leftThumb: true);
                    (double x, double y) = TutorialPointer.over(right, thumb, leftThumb: true);
                    // The thumb already stands over the left button, so the move runs from there
                    // to the right one; without both buttons it keeps its layout position.
                    keepTween(TutorialPointer.move(thumb, x, y, 0.5, TutorialPointer.press(0.5, 0, GkEase.sineInOut)));
                }
                break;
        }
    }
}
