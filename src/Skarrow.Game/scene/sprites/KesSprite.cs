using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The picture most scene objects are: a framework sprite with a scene name, the state that owns it, one main
/// camera it is drawn through, and a depth term <see cref="zoomFactor"/> added to that camera's zoom, so layers
/// drawn at different zooms give parallax depth. It culls itself against the main camera before any transform work.
/// </summary>
public class KesSprite : GkSprite, IKesNamed, IKesSceneObject, IKesExcludable
{
    /// <summary>The state that owns the object (not owned here); cleared on destroy.</summary>
    public GkState? parentState;

    /// <summary>The scene name the scene lookups find it by; null when the scene gives none.</summary>
    public string? name { get; set; }

    /// <summary>Whether the last draw found the sprite on screen (also when its alpha was 0).</summary>
    public bool wasOnScreen;

    /// <summary>Depth: the sprite is drawn with its main camera's zoom plus this.</summary>
    public double zoomFactor;

    /// <summary>The first camera of the sprite's list, or null; not owned.</summary>
    public KesCamera? mainCamera;

    public KesSprite(GkState? parentState, double x, double y, double angle) : base(x, y)
    {
        this.parentState = parentState;
        this.angle = angle;
        pixelPerfectPosition = false;
        // Set explicitly so the camera's whole-pixel setting never reaches scene pictures.
        pixelPerfectRender = false;
        antialiasing = true;
        // Scene pictures stay put unless the scene gives them a velocity.
        moves = false;
    }

    /// <summary>
    /// Finishes the set-up once the scene builder has configured the sprite and added it to its state. Scene
    /// positions name the origin, so the sprite moves by minus its origin.
    /// </summary>
    public virtual void created()
    {
        x -= origin.x;
        y -= origin.y;
    }

    /// <summary>Stores the list and makes its first camera the main one (none for an empty list).</summary>
    public override List<GkCamera>? SetCameras(List<GkCamera>? value)
    {
        base.SetCameras(value);
        mainCamera = value != null && value.Count > 0 ? value[0] as KesCamera : null;
        return value;
    }

    /// <summary>Interface pieces fixed to the screen: no scroll, no depth. They draw at zoom 1 and are never culled.</summary>
    public bool isScreenFixed => scrollFactor.x == 0 && scrollFactor.y == 0 && zoomFactor == 0;

    /// <summary>
    /// Whether the sprite lies outside <paramref name="camera"/>'s view, tested on the origin's screen point with a
    /// margin a little over half the sprite's size (no trigonometry: a turned sprite gets a round margin).
    /// </summary>
    public bool offScreen(KesCamera camera) => KesScreenCull.offScreen(this, camera, zoomFactor, isScreenFixed);

    /// <summary>The zoom the sprite is drawn with through <paramref name="camera"/>.</summary>
    public double drawZoom(KesCamera camera) => isScreenFixed ? 1 : zoomFactor + camera.cameraZoom;

    /// <summary>
    /// Draws the frame through the main camera when it is on screen. The frame's centre lands at the origin's
    /// zoomed screen point minus the turned and zoomed origin offset, so an off-centre origin (a bar anchored at
    /// its left end) stays where it is at every zoom.
    /// </summary>
    public override void draw()
    {
        wasOnScreen = false;
        if (frame == null)
            return;
        KesCamera? camera = mainCamera;
        if (camera == null || !camera.exists || !camera.visible || offScreen(camera))
            return;
        wasOnScreen = true;
        if (alpha == 0)
            return;
        drawFrame(camera, drawZoom(camera));
    }

    /// <summary>Cuts shapes out of the sprite: the alpha of the whole of <paramref name="alphaBitmapData"/> replaces the sprite bitmap's alpha at (x, y).</summary>
    public void stampAlpha(BitmapData alphaBitmapData, double x, double y)
    {
        BitmapData? target = graphic?.bitmap;
        if (target == null)
            return;
        // The frames are tiles of this bitmap, so they show the change without being rebuilt.
        target.copyChannel(alphaBitmapData, alphaBitmapData.rect, new Point(x, y), BitmapDataChannel.ALPHA, BitmapDataChannel.ALPHA);
    }

    /// <summary>One scale for both axes: reads the horizontal scale, writes both.</summary>
    public double scaleXY
    {
        get => GetScaleXY();
        set => SetScaleXY(value);
    }

    public double GetScaleXY() => scale?.x ?? 1;

    /// <summary>Menu animations tween the one scale too.</summary>
    public override gamekit.GkTweenProperty? getTweenProperty(string name) =>
        name == "scaleXY" ? new gamekit.GkTweenProperty(() => scaleXY, v => scaleXY = v) : base.getTweenProperty(name);

    public double SetScaleXY(double value)
    {
        scale.set(value, value);
        return value;
    }

    /// <summary>
    /// Keeps a shared bitmap in the catalogue's cache (the last sprite letting go must not dispose it), forgets
    /// the camera and the state, then the framework's destroy.
    /// </summary>
    public override void destroy()
    {
        if (graphic != null)
            graphic.destroyOnNoUse = false;
        mainCamera = null;
        parentState = null;
        base.destroy();
    }
}
