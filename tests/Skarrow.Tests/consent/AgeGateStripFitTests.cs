using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.consent;

/// <summary>The age strip on narrow, usual and very wide windows: its labels keep the layout's size and sit on the marker.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AgeGateStripFitTests
{
    // Where a sprite's frame is drawn through a camera: its centre and width in screen pixels.
    private static (double centre, double width) onScreen(GkSprite s, KesCamera camera, double zoom)
    {
        GkPoint p = s.getScreenPosition(null, camera);
        double cx = camera.viewWidth / 2;
        double px = p.x - s.offset.x;
        double centre = camera.x + cx + (px + s.origin.x - cx) * zoom + (s.frameWidth / 2.0 - s.origin.x) * zoom * s.scale.x;
        return (centre, s.frameWidth * zoom * s.scale.x);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheLabelUnderTheMarkerIsCentredOnItAndKeepsTheLayoutsSize(int width, int height)
    {
        using var r = new ConsentScreenRig(width, height, static () => new AgeGate());
        var gate = Assert.IsType<AgeGate>(r.screen);
        KesCreateObjects ui = gate.ui!;
        KesCamera strip = ui.getCamera("uiDragCamera")!;
        KesCamera layout = ui.getCamera("uiCamera")!;
        var marker = Assert.IsAssignableFrom<KesSprite>(ui.getObject("uiSelectionMarker"));
        KesText label = ui.objects!.OfType<KesText>().Where(t => KesObjects.nameOf(t) == "uiTextNumber").ElementAt(gate.step - 1);
        Assert.Equal("--", label.text);

        (double markerCentre, double markerWidth) = onScreen(marker, layout, marker.drawZoom(layout));
        (double labelCentre, double labelWidth) = onScreen(label, strip, label.zoomFactor + strip.cameraZoom);
        var frame = Assert.IsAssignableFrom<KesSprite>(ui.getObject("uiTextBackgroundBundle"));
        (double frameCentre, double frameWidth) = onScreen(frame, layout, frame.drawZoom(layout));
        Assert.InRange(labelCentre - markerCentre, -1.5, 1.5);
        // The label keeps its size against the marker (the fitted layout) at every ratio.
        Assert.InRange(labelWidth / markerWidth, 1.9, 2.0);
        // The window shows the middle of the frame, wide enough that both neighbours show whole.
        Assert.Equal(frameCentre, strip.x + strip.width / 2.0, 0.5);
        Assert.InRange(strip.width / frameWidth, 0.79, 0.81);
        // A two-digit label's text takes a little under the middle half of its field.
        Assert.True(strip.x <= labelCentre - 1.22 * labelWidth, "the left neighbour's text is cut");
    }
}
