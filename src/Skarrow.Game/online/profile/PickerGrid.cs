using System;
using System.Collections.Generic;
using kestrow;
using controllers;

namespace Skarrow.Game;

/// <summary>
/// The scrolling grid of the avatar and flag pickers: two rows of cells filled a column at a time, of
/// which five columns show through the drag camera laid over the picker's panel. It scrolls a column
/// per step, and follows the selected cell while the keyboard or a controller drives the menus.
/// </summary>
public sealed class PickerGrid
{
    /// <summary>Cells in view: five columns of two.</summary>
    public const int VISIBLE_CELLS = 10;

    private static KesDragScroller drag => KesSubStateDragUtil.scroller;

    /// <summary>How many steps the grid scrolls past its first; step numbers run from 1 to this + 1.</summary>
    public int dragMaxSteps { get; private set; }

    /// <summary>The distance of one column.</summary>
    public double columnStep { get; private set; }

    private bool _ready;

    /// <summary>The step of a cell: its column + 1, and 1 for the cells of the first view.</summary>
    public static int stepForIndex(int index)
    {
        int step = index / 2 + 1;
        return step < 5 ? 1 : step;
    }

    /// <summary>
    /// Places the camera, measures the grid and jumps to <paramref name="wanted"/>, or to the step kept in
    /// <paramref name="currentDragStep"/> when that is not -1. A step past the end is the last one, which
    /// is kept. False when the layout lacks what the grid needs.
    /// </summary>
    public bool setUp(KesCreateObjects builder, string holderName, ref int currentDragStep, int wanted)
    {
        List<object>? holders = builder.getObjects(holderName, strict: false);
        if (builder.getObject("target") is not KesSprite target || holders == null || holders.Count < 3
            || holders[0] is not KesSprite first || holders[2] is not KesSprite third)
        {
            Skarrow.Platform.Logging.Log.Error("PickerGrid: the layout lacks \"target\" or three \"" + holderName + "\" objects");
            return false;
        }
        columnStep = third.x - first.x;
        placeCamera(builder, columnStep);
        dragMaxSteps = round((holders.Count - VISIBLE_CELLS) * 0.5);
        int step = currentDragStep != -1 ? currentDragStep : wanted;
        if (step > dragMaxSteps + 1)
            step = currentDragStep = dragMaxSteps + 1;
        // The camera centres on the target's x, the cells' x is their middle: the target's middle goes there.
        target.x += target.width / 2;
        drag.dragXInit(target, target.x, target.x + columnStep * dragMaxSteps, columnStep);
        drag.scrollToX(step, true);
        if (builder.getObject("cameraTarget") is KesCameraTarget cameraTarget)
        {
            cameraTarget.lerp = 1;
            cameraTarget.update();
        }
        _ready = true;
        return true;
    }

    /// <summary>
    /// One step: the selected cell stays in view in keyboard mode; the drag follows the pointer while
    /// buttons are not locked and nothing is open over the picker.
    /// </summary>
    public void update(BaseSubState picker, IReadOnlyList<KesButton> cells, ref int currentDragStep)
    {
        if (!_ready)
            return;
        if (Controllers.keyboardActive && BaseState.selectedNavigationButton is { } selected)
        {
            int index = indexOf(cells, selected);
            if (index >= 0)
            {
                int step = stepForIndex(index);
                if (step > dragMaxSteps + 1)
                    step = currentDragStep = dragMaxSteps + 1;
                drag.scrollToX(step, true);
            }
        }
        if (KesRegistry.disableButtons != 2 && picker.subState == null)
        {
            drag.dragXUpdate(false, 0);
            currentDragStep = drag.getStepX();
        }
    }

    /// <summary>
    /// The drag camera shows the panel's inside below its title: 92.6 % of its drawn width and 90 % of its
    /// height, moved right by half the width it loses and down by 12 % of the height. The panel grows
    /// with the screen, so the camera's zoom makes five columns fill its width on every screen; the
    /// overlay's dimming is laid by its own camera and not again over the grid.
    /// </summary>
    private static void placeCamera(KesCreateObjects builder, double columnStep)
    {
        if (builder.getCamera("uiDragCamera2") is not { } camera || builder.getObject("uiTextBackgroundProfile") is not KesSprite panel)
            return;
        // A fitted panel keeps its picture's size and is scaled about its middle: what shows is the scaled one.
        double width = panel.width * Math.Abs(panel.scale.x), height = panel.height * Math.Abs(panel.scale.y);
        double left = panel.x + (panel.width - width) * 0.5, top = panel.y + (panel.height - height) * 0.5;
        camera.width = round(0.926 * width);
        camera.height = round(0.9 * height);
        camera.x = left + round(0.074 * width) * 0.5;
        camera.y = top + round(0.24 * height) * 0.5;
        if (columnStep > 0)
            camera.cameraZoom = Math.Min(camera.width / (VISIBLE_CELLS / 2 * columnStep), camera.height / (2.2 * columnStep));
        camera.enableFill = false;
    }

    private static int indexOf(IReadOnlyList<KesButton> cells, KesButton button)
    {
        for (int i = 0; i < cells.Count; i++)
            if (ReferenceEquals(cells[i], button))
                return i;
        return -1;
    }

    private static int round(double value) => (int)Math.Floor(value + 0.5);
}
