using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// The framework scene's interface, shown through a camera of its own over the whole screen at zoom 1: the
/// game's title on an inset navy plate, a yellow call to action and a frame with a caption round the corner
/// camera. The stretchable plate is a picture of the camera's display sprite; the button and the texts are
/// sprites, drawn over it.
/// </summary>
internal static class FrameworkSceneInterface
{
    private const int Outline = WorldPictures.Outline;

    private const int PlateX = 24, PlateY = 22;
    private const double PlateScale = 0.72;
    private const double ButtonScale = 0.95;

    // The button picture's face, above its darker base, in the picture's own pixels.
    private const int ButtonFaceHeight = 72;

    /// <summary>Adds the interface to <paramref name="state"/>, drawn only through <paramref name="hud"/>.</summary>
    public static void Add(GkState state, GkCamera hud)
    {
        var cameras = new List<GkCamera> { hud };

        // The display sprite's origin is the view's centre.
        double left = -hud.width / 2.0, top = -hud.height / 2.0;
        BitmapData plate = SceneAssets.Bitmap("gfxHd/ui/uiPanelInner.png");
        double plateWidth = plate.width * PlateScale, plateHeight = plate.height * PlateScale;
        hud.display.addChildAt(new Bitmap(plate) { x = left + PlateX, y = top + PlateY, scaleX = PlateScale, scaleY = PlateScale, smoothing = true }, 0);
        hud.display.addChildAt(OverviewFrame(left, top), 1);

        GkText title = Text(state, cameras, KesAssets.getText("uiGlobal.title"), 44, 3);
        Centre(title, PlateX + plateWidth / 2, PlateY + plateHeight / 2);

        // The button's picture holds two frames side by side: normal and pressed.
        BitmapData buttonFrames = SceneAssets.Bitmap("gfxHd/ui/uiButtonYellow.png");
        var button = new GkSprite { cameras = cameras, antialiasing = true };
        button.loadGraphic(buttonFrames, true, buttonFrames.width / 2, buttonFrames.height);
        button.scale.set(ButtonScale, ButtonScale);
        double buttonCentreY = hud.height - 18 - button.frameHeight * ButtonScale / 2;
        Centre(button, hud.width / 2.0, buttonCentreY);
        state.add(button);
        // The caption sits on the face, which lies above the centre of the whole picture.
        double faceCentreY = buttonCentreY + ButtonScale * (ButtonFaceHeight - button.frameHeight) / 2;
        Centre(Text(state, cameras, KesAssets.getText("uiGlobal.tapHere"), 34, 3), hud.width / 2.0, faceCentreY);

        GkText caption = Text(state, cameras, "second camera · alpha " + FrameworkTestState.OverviewAlpha.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, 2);
        caption.x = FrameworkTestState.OverviewX;
        caption.y = FrameworkTestState.OverviewY + FrameworkTestState.OverviewHeight + 6;
    }

    /// <summary>White text with the interface's dark outline, made now so that its size is known.</summary>
    private static GkText Text(GkState state, List<GkCamera> cameras, string line, double size, double outline)
    {
        var text = new GkText(0, 0, 0, line, size) { cameras = cameras, antialiasing = true };
        text.setFormat(null, size, 0xFFFFFF, GkTextAlign.CENTER, GkTextBorderStyle.OUTLINE, Outline);
        text.borderSize = outline;
        text.regenGraphic();
        state.add(text);
        return text;
    }

    /// <summary>Places a sprite so that the centre of its frame lies on whole pixels at (x, y) of the screen.</summary>
    private static void Centre(GkSprite sprite, double x, double y)
    {
        sprite.x = Math.Round(x - sprite.frameWidth / 2.0);
        sprite.y = Math.Round(y - sprite.frameHeight / 2.0);
    }

    /// <summary>A white frame with a dark edge round the corner camera.</summary>
    private static Shape OverviewFrame(double left, double top)
    {
        const int x = FrameworkTestState.OverviewX, y = FrameworkTestState.OverviewY;
        const int width = FrameworkTestState.OverviewWidth, height = FrameworkTestState.OverviewHeight;
        var frame = new Shape { x = left, y = top };
        frame.graphics.lineStyle(6, Outline);
        frame.graphics.drawRoundRect(x - 3, y - 3, width + 6, height + 6, 10);
        frame.graphics.lineStyle(3, 0xFFFFFF);
        frame.graphics.drawRoundRect(x - 3, y - 3, width + 6, height + 6, 10);
        return frame;
    }
}
