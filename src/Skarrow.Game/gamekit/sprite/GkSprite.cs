using System;
using System.Collections.Generic;
using vuz;

namespace gamekit;

/// <summary>
/// A picture in the world: a frame of a shared graphic (a sheet of frames), drawn as one tile per camera with
/// its origin (the pivot of rotation and scale), offset, scale, angle, flip, tint, alpha, blend and smoothing, and
/// frame animations advanced by its update.
/// </summary>
public class GkSprite : GkObject, IGkColorable
{
    GkGraphic? _graphic;
    IReadOnlyList<GkFrame>? _frames;
    double _alpha = 1;
    int _color = 0xFFFFFF;
    double _sinAngle;
    double _cosAngle = 1;
    double _trigAngle;
    readonly GkPoint _point = new();

    public GkSprite(double x = 0, double y = 0, BitmapData? graphic = null) : base(x, y)
    {
        animation = new GkAnimationController(this);
        if (graphic != null)
            loadGraphic(graphic);
    }

    /// <summary>The frame animations.</summary>
    public GkAnimationController animation { get; }

    /// <summary>The pivot of rotation and scale, relative to the frame's top-left corner; the frame centre after a load.</summary>
    public GkPoint origin = new();

    /// <summary>Moves the drawn frame against the position (the hit box stays).</summary>
    public GkPoint offset = new();

    public GkPoint scale = new(1, 1);

    /// <summary>Mirror the frame left to right, or top to bottom.</summary>
    public bool flipX;
    public bool flipY;

    /// <summary>Smoothed (bilinear) drawing.</summary>
    public bool antialiasing;

    /// <summary>A <see cref="BlendMode"/> name, or null for normal.</summary>
    public string? blend;

    /// <summary>Whole-pixel drawing; null takes the camera's setting.</summary>
    public bool? pixelPerfectRender;

    /// <summary>The tint and alpha as multipliers, with offsets set by <see cref="setColorTransform"/>. Tile draws use the multipliers.</summary>
    public ColorTransform colorTransform { get; } = new(1, 1, 1, 1, 0, 0, 0, 0);

    /// <summary>The shared graphic, or null. Setting it moves the use count from the old graphic to the new one.</summary>
    public GkGraphic? graphic
    {
        get => _graphic;
        set
        {
            if (ReferenceEquals(value, _graphic))
                return;
            GkGraphic? old = _graphic;
            _graphic = value;
            if (value != null)
                value.useCount++;
            if (old != null)
                old.useCount--;
        }
    }

    /// <summary>The frames of the sheet, or null without a graphic.</summary>
    public IReadOnlyList<GkFrame>? frames => _frames;

    public int numFrames => _frames?.Count ?? 0;

    /// <summary>The frame shown, or null (no graphic, or an empty frame).</summary>
    public GkFrame? frame { get; private set; }

    /// <summary>Size of one frame in pixels.</summary>
    public int frameWidth { get; private set; }
    public int frameHeight { get; private set; }

    /// <summary>0..1 (values outside are kept inside).</summary>
    public double alpha
    {
        get => _alpha;
        set => SetAlpha(value);
    }

    /// <summary>Stores the alpha within 0..1, updates the colour transform and returns the stored value.</summary>
    public virtual double SetAlpha(double value)
    {
        _alpha = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        updateColorTransform();
        return _alpha;
    }

    /// <summary>The tint 0xRRGGBB multiplied into the frame's colours; 0xFFFFFF for none.</summary>
    public int color
    {
        get => _color;
        set
        {
            _color = value & 0xFFFFFF;
            updateColorTransform();
        }
    }

    /// <summary>Tinted, so its tiles carry colour multipliers.</summary>
    public bool isColored => _color != 0xFFFFFF;

    /// <summary>Sets tint (from the colour multipliers), alpha and the colour offsets in one go.</summary>
    public void setColorTransform(double redMultiplier = 1, double greenMultiplier = 1, double blueMultiplier = 1, double alphaMultiplier = 1,
        double redOffset = 0, double greenOffset = 0, double blueOffset = 0, double alphaOffset = 0)
    {
        _color = (channel(redMultiplier) << 16) | (channel(greenMultiplier) << 8) | channel(blueMultiplier);
        _alpha = double.IsNaN(alphaMultiplier) ? 0 : Math.Clamp(alphaMultiplier, 0, 1);
        colorTransform.redOffset = redOffset;
        colorTransform.greenOffset = greenOffset;
        colorTransform.blueOffset = blueOffset;
        colorTransform.alphaOffset = alphaOffset;
        updateColorTransform();
    }

    static int channel(double multiplier) => (int)(Math.Clamp(multiplier, 0, 1) * 255);

    /// <summary>Writes the tint and alpha into the colour transform's multipliers.</summary>
    public virtual void updateColorTransform()
    {
        colorTransform.redMultiplier = (_color >> 16) / 255.0;
        colorTransform.greenMultiplier = ((_color >> 8) & 0xFF) / 255.0;
        colorTransform.blueMultiplier = (_color & 0xFF) / 255.0;
        colorTransform.alphaMultiplier = _alpha;
    }

    /// <summary>The bitmap through the graphic cache; see <see cref="loadGraphic(GkGraphic, bool, int, int)"/>. Null gives an empty frame of the given size.</summary>
    public GkSprite loadGraphic(BitmapData? bitmap, bool animated = false, int frameWidth = 0, int frameHeight = 0, bool unique = false, string? key = null)
    {
        if (bitmap == null)
            return loadEmpty(frameWidth, frameHeight);
        return loadGraphic(Gk.bitmap.add(bitmap, unique, key), animated, frameWidth, frameHeight);
    }

    /// <summary>
    /// Shows <paramref name="source"/> as a sheet of frames of <paramref name="frameWidth"/> x
    /// <paramref name="frameHeight"/> (0: an animated sheet has square frames as high as the bitmap, any other the
    /// whole bitmap). Size and hit box become the frame's, the origin its centre; animations stay and the shown frame
    /// index is kept.
    /// </summary>
    public GkSprite loadGraphic(GkGraphic source, bool animated = false, int frameWidth = 0, int frameHeight = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        BitmapData bitmap = source.bitmap ?? throw new ArgumentException($"The graphic \"{source.key}\" was destroyed.", nameof(source));
        if (frameWidth <= 0)
            frameWidth = animated ? bitmap.height : bitmap.width;
        frameWidth = Math.Min(frameWidth, bitmap.width);
        if (frameHeight <= 0)
            frameHeight = animated ? frameWidth : bitmap.height;
        frameHeight = Math.Min(frameHeight, bitmap.height);

        graphic = source;
        _frames = source.getGridFrames(frameWidth, frameHeight);
        setFrameSize(sceneSize(frameWidth, source.resolution), sceneSize(frameHeight, source.resolution));
        animation.refresh();
        return this;
    }

    /// <summary>
    /// Shows the whole of <paramref name="source"/> as the one frame, covering <paramref name="sceneWidth"/> x
    /// <paramref name="sceneHeight"/> scene units from its top-left corner (a fine picture may reach a little past
    /// them). A frame of the size shown before keeps size, hit box and origin, as a picture made again at another
    /// resolution should; any other size sets them as a load does.
    /// </summary>
    protected void showWholeGraphic(GkGraphic source, int sceneWidth, int sceneHeight)
    {
        ArgumentNullException.ThrowIfNull(source);
        BitmapData bitmap = source.bitmap ?? throw new ArgumentException($"The graphic \"{source.key}\" was destroyed.", nameof(source));
        bool sameSize = _frames != null && sceneWidth == frameWidth && sceneHeight == frameHeight;
        graphic = source;
        _frames = source.getGridFrames(bitmap.width, bitmap.height);
        if (!sameSize)
            setFrameSize(sceneWidth, sceneHeight);
        animation.refresh();
    }

    /// <summary>
    /// Scene units covered by <paramref name="texels"/> of a graphic of this resolution; a fine picture may reach
    /// less than a texel past its whole scene size, which it does not count.
    /// </summary>
    static int sceneSize(int texels, double resolution) =>
        resolution == 1 ? texels : Math.Max(1, (int)Math.Floor(texels / resolution + 1e-6));

    /// <summary>No graphic and an empty frame of the given size: the sprite has a size and draws nothing.</summary>
    GkSprite loadEmpty(int width, int height)
    {
        graphic = null;
        _frames = null;
        frame = null;
        setFrameSize(Math.Max(0, width), Math.Max(0, height));
        return this;
    }

    void setFrameSize(int width, int height)
    {
        frameWidth = width;
        frameHeight = height;
        this.width = width;
        this.height = height;
        centerOrigin();
    }

    /// <summary>Puts the origin at the frame's centre.</summary>
    public void centerOrigin() => origin.set(frameWidth / 2.0, frameHeight / 2.0);

    /// <summary>Shows sheet frame <paramref name="index"/> (already kept inside the sheet by the animation controller).</summary>
    internal void showFrame(int index)
    {
        frame = _frames != null && index >= 0 && index < _frames.Count ? _frames[index] : null;
    }

    /// <summary>Motion, then the animation.</summary>
    public override void update()
    {
        base.update();
        animation.update(Gk.elapsed);
    }

    /// <summary>Draws the frame through every camera of the sprite that exists, is visible and sees it.</summary>
    public override void draw()
    {
        if (frame == null || _alpha <= 0)
            return;
        List<GkCamera> list = cameras;
        for (int i = 0; i < list.Count; i++)
        {
            GkCamera camera = list[i];
            if (camera.exists && camera.visible && isOnScreen(camera))
                drawFrame(camera, 1);
        }
    }

    /// <summary>No angle and no scale: the frame is drawn unturned and unscaled, only mirrored.</summary>
    public virtual bool isSimpleRender() => angle == 0 && scale.x == 1 && scale.y == 1;

    /// <summary>Whole-pixel drawing through <paramref name="camera"/>: the sprite's own setting, else the camera's.</summary>
    public bool isPixelPerfectRender(GkCamera camera) => pixelPerfectRender ?? camera.pixelPerfectRender;

    /// <summary>
    /// Whether the frame's box, turned and scaled about the origin, overlaps the camera's view. Overwrites the
    /// sprite's scratch screen point.
    /// </summary>
    public virtual bool isOnScreen(GkCamera camera)
    {
        GkPoint p = getScreenPosition(_point, camera);
        double ox = p.x - offset.x + origin.x;
        double oy = p.y - offset.y + origin.y;
        double left = -origin.x * Math.Abs(scale.x), right = (frameWidth - origin.x) * Math.Abs(scale.x);
        double top = -origin.y * Math.Abs(scale.y), bottom = (frameHeight - origin.y) * Math.Abs(scale.y);
        if (angle != 0)
        {
            double r = Math.Sqrt(Math.Max(left * left, right * right) + Math.Max(top * top, bottom * bottom));
            left = top = -r;
            right = bottom = r;
        }
        return ox + right > 0 && ox + left < camera.viewWidth && oy + bottom > 0 && oy + top < camera.viewHeight;
    }

    /// <summary>
    /// Appends the frame to <paramref name="camera"/>'s tile batch, drawn <paramref name="zoom"/> times larger about the
    /// view's centre. The origin lands at C + (P + origin - C) x zoom, with P the screen position minus the offset
    /// and C the view's centre; the tile, which turns about the frame's centre, is placed so that the origin stays put.
    /// The tile carries the sprite's alpha; the camera's alpha applies to the camera's whole display.
    /// <para>
    /// A graphic finer than scene units (<see cref="GkGraphic.resolution"/>) is drawn that much smaller, from the
    /// frame's top-left corner; unturned, its corner lands on a whole screen pixel, so that a picture made at the
    /// size it is shown at shows one texel per screen pixel.
    /// </para>
    /// </summary>
    public void drawFrame(GkCamera camera, double zoom)
    {
        GkFrame? f = frame;
        if (f == null || f.graphic.bitmap == null)
            return;
        GkPoint p = getScreenPosition(_point, camera);
        double px = p.x - offset.x, py = p.y - offset.y;

        double resolution = f.graphic.resolution;
        double k = 1 / resolution;
        double fh = flipX ? -1 : 1, fv = flipY ? -1 : 1;
        double rx = (flipX ? frameWidth - origin.x : origin.x) - f.centerX * k;
        double ry = (flipY ? frameHeight - origin.y : origin.y) - f.centerY * k;

        double a, b, c, d, gx, gy;
        if (zoom == 1 && isSimpleRender())
        {
            a = fh;
            b = 0;
            c = 0;
            d = fv;
            gx = rx * fh;
            gy = ry * fv;
        }
        else
        {
            if (angle != _trigAngle)
            {
                double radians = -angle * Math.PI / 180;
                _sinAngle = Math.Sin(radians);
                _cosAngle = Math.Cos(radians);
                _trigAngle = angle;
            }
            double sx = zoom * scale.x * fh, sy = zoom * scale.y * fv;
            a = sx * _cosAngle;
            b = -sx * _sinAngle;
            c = sy * _sinAngle;
            d = sy * _cosAngle;
            gx = rx * a + ry * c;
            gy = rx * b + ry * d;
        }

        double cx = camera.viewWidth / 2, cy = camera.viewHeight / 2;
        double x = cx + (px + origin.x - cx) * zoom - gx;
        double y = cy + (py + origin.y - cy) * zoom - gy;
        if (isPixelPerfectRender(camera))
        {
            x = Math.Floor(x);
            y = Math.Floor(y);
        }
        if (resolution != 1)
        {
            a *= k;
            b *= k;
            c *= k;
            d *= k;
            if (b == 0 && c == 0 && camera.angle == 0)
            {
                // The tile's top-left corner on a whole screen pixel (a < 0 when mirrored: the corner is the other side).
                double pixels = GkScreenScale.ofCamera(camera);
                double left = x - Math.Abs(a) * f.centerX, top = y - Math.Abs(d) * f.centerY;
                x += Math.Round(left * pixels) / pixels - left;
                y += Math.Round(top * pixels) / pixels - top;
            }
        }

        bool colored = isColored;
        camera.startQuadBatch(f.graphic, colored, blend, antialiasing).addQuad(x, y, f.tileId, a, b, c, d,
            colorTransform.redMultiplier, colorTransform.greenMultiplier, colorTransform.blueMultiplier, _alpha);
    }

    /// <summary>"alpha" besides the object's "x", "y" and "angle".</summary>
    public override GkTweenProperty? getTweenProperty(string name) =>
        name == "alpha" ? new GkTweenProperty(() => alpha, v => alpha = v) : base.getTweenProperty(name);

    /// <summary>Lets go of the graphic (its use count falls) and forgets animations and frames.</summary>
    public override void destroy()
    {
        animation.destroyAnimations();
        animation.callback = null;
        graphic = null;
        _frames = null;
        frame = null;
        base.destroy();
    }
}
