/*
 * Builds a fixed 1280 by 720 display tree once, in the constructor, and then animates and draws it
 * frame by frame. The panel methods each return a Sprite whose children sit in panel coordinates,
 * and the constructor adds these to the stage from back to front. Movement comes from enter-frame
 * listeners that read the shared _time field, so Frame advances the clock, runs the enter-frame
 * pass and only then draws. Textures made here are recorded in _textures, label images come from
 * _text, and Dispose releases both.
 */
using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;
using vuz;
using Matrix = vuz.Matrix;
using Rectangle = vuz.Rectangle;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// What the window shows until the game's host drives it: a display tree drawn the way the game draws,
/// through the enter-frame pass, the display renderer and the batching renderer. It holds sprites with
/// vector shapes, bitmaps placed, tinted and mirrored, nested alpha, scroll rectangles, blend modes and
/// the four filters, and moves a few of them every frame.
/// </summary>
public sealed class DisplayTestScene : IFrameClient, IDisposable
{
    private const int StageWidth = 1280;
    private const int StageHeight = 720;

    private const int Navy = 0x14213D;
    private const int Highlight = 0xFEC400;
    private const int LabelColour = 0xD9DDE8;

    private readonly IGpuDevice _device;
    private readonly Stage _stage = new(StageWidth, StageHeight);
    private readonly TextImages _text;
    /// <summary>
    /// Holds the textures made by Texture so that Dispose can destroy them; label textures come
    /// from _text and are not listed here.
    /// </summary>
    private readonly List<GpuTexture> _textures = new();
    private readonly BitmapData _marker;
    private readonly BitmapData _spot;
    private readonly BitmapData _stripes;
    /// <summary>
    /// Sum of the frame deltas in seconds. The listeners capture the scene, not a copy of this
    /// number, so they read its current value.
    /// </summary>
    private double _time;

    public DisplayTestScene(IGpuDevice device)
    {
        _device = device;
        // Comes before the tree is built, so bitmaps and shapes are made with the device in place;
        // Gpu.Shutdown in Dispose is its counterpart.
        Gpu.UseDevice(device);
        _text = new TextImages(device);
        _marker = Texture(128, 128, SceneTextures.Marker(128));
        _spot = Texture(96, 96, SceneTextures.Spot(96, 255, 140, 30));
        // Repeats because the scroll panel fills an 800 by 600 field with this 64-pixel image,
        // 12.5 tiles across.
        _stripes = Texture(64, 64, SceneTextures.Stripes(64), GpuWrap.Repeat);

        // Later children are drawn over earlier ones, so the opaque backdrop must be added first
        // or it would hide the rest.
        _stage.addChild(Backdrop());
        _stage.addChild(Label("Skarrow Rudava · display tree test scene", 30, 40, 14, 0xFFFFFF));
        _stage.addChild(Label("Скарроу Рудава · 日本語 · 中文", 20, 40, 54, Highlight));
        _stage.addChild(ShapesPanel(40, 100));
        _stage.addChild(BitmapsPanel(350, 100));
        _stage.addChild(ScrollPanel(700, 100));
        _stage.addChild(BlendPanel(980, 100));
        _stage.addChild(FiltersPanel(40, 380));
        _stage.addChild(Label("every object a node of the display tree; filtered ones drawn from their cached, filtered image",
            15, 40, 690, LabelColour));
    }

    /// <summary>
    /// The clock moves before the pass because the listeners compute positions from it; drawing
    /// comes last so the picture shows this frame's positions.
    /// </summary>
    public void Frame(double deltaSeconds)
    {
        _time += deltaSeconds;
        DisplayRenderer.EnterFrame(_stage);
        StageLetterbox.DrawStage(_stage, _device);
    }

    public void FocusChanged(bool focused)
    {
    }

    public void Minimised(bool minimised)
    {
    }

    /// <summary>
    /// The stage keeps its fixed size whatever the window does, and no field here depends on the
    /// window's size.
    /// </summary>
    public void Resized(int width, int height)
    {
    }

    public void CloseRequested()
    {
    }

    public void Dispose()
    {
        // Shuts down the display library's GPU side while the textures still exist, then destroys
        // them. The device came from the caller and is left alive.
        Gpu.Shutdown();
        foreach (GpuTexture texture in _textures)
        {
            _device.Destroy(texture);
        }

        _text.Dispose();
    }

    private Shape Backdrop()
    {
        var backdrop = new Shape();
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        // The quarter turn makes the gradient run from top to bottom instead of left to right,
        // over the whole stage.
        box.createGradientBox(StageWidth, StageHeight, Math.PI / 2, 0, 0);
        backdrop.graphics.beginGradientFill("linear", new[] { 0x1B2A4A, 0x3A2F5B }, new double[] { 1, 1 }, new double[] { 0, 255 }, box);
        backdrop.graphics.drawRect(0, 0, StageWidth, StageHeight);
        backdrop.graphics.endFill();
        return backdrop;
    }

    /// <summary>A navy panel with a title, at (x, y) on the stage.</summary>
    private Sprite Panel(string title, double x, double y, double width, double height)
    {
        // Children are placed from the panel's top-left corner, so the offsets used in the panel
        // methods hold wherever the panel is put.
        var panel = new Sprite { x = x, y = y };
        panel.graphics.beginFill(Navy, 0.85);
        panel.graphics.drawRoundRect(0, 0, width, height, 18);
        panel.graphics.endFill();
        panel.addChild(Label(title, 18, 14, 8, LabelColour));
        return panel;
    }

    private Sprite ShapesPanel(double x, double y)
    {
        Sprite panel = Panel("sprites and shapes", x, y, 290, 250);

        var circle = new Shape();
        circle.graphics.beginFill(0xE84A5F);
        circle.graphics.drawCircle(60, 90, 36);
        circle.graphics.endFill();
        panel.addChild(circle);

        var bar = new Shape();
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        // Same size and position as the bar drawn below, so both end colours fall on its edges;
        // move or resize the two together.
        box.createGradientBox(150, 70, Math.PI / 2, 115, 55);
        bar.graphics.beginGradientFill("linear", new[] { Highlight, 0xF0731E }, new double[] { 1, 1 }, new double[] { 0, 255 }, box);
        bar.graphics.drawRoundRect(115, 55, 150, 70, 28);
        bar.graphics.endFill();
        panel.addChild(bar);

        var star = new Shape { x = 70, y = 190 };
        star.graphics.lineStyle(3, 0xFFFFFF);
        star.graphics.beginFill(0x4CB944);
        // Points lie 36 degrees apart, starting straight up, with radii alternating between 42 and
        // 18. For i = 1 the angle is -54 degrees and the point about (10.6, -14.6). The eleventh
        // point, i = 10, falls on the first again and closes the white outline.
        for (int i = 0; i <= 10; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            double radius = i % 2 == 0 ? 42 : 18;
            if (i == 0)
            {
                star.graphics.moveTo(radius * Math.Cos(angle), radius * Math.Sin(angle));
            }
            else
            {
                star.graphics.lineTo(radius * Math.Cos(angle), radius * Math.Sin(angle));
            }
        }

        star.graphics.endFill();
        panel.addChild(star);

        // A spinning sprite with a child of its own, turned by its enter-frame listener.
        var spinner = new Sprite { x = 200, y = 185 };
        spinner.graphics.beginFill(0x5BC0EB);
        // Drawn from -34 to 34 so that the sprite's origin is its middle; rotation turns about the
        // origin, and the dot is carried round with it.
        spinner.graphics.drawRoundRect(-34, -34, 68, 68, 16);
        spinner.graphics.endFill();
        var dot = new Shape { x = 20, y = -20 };
        dot.graphics.beginFill(Navy);
        dot.graphics.drawCircle(0, 0, 9);
        dot.graphics.endFill();
        spinner.addChild(dot);
        // Sixty degrees a second, one turn in six seconds. The angle is set from the total time,
        // not added to, so the frame rate does not change the speed.
        spinner.addEventListener<Event>(Event.ENTER_FRAME, _ => spinner.rotation = _time * 60);
        panel.addChild(spinner);
        return panel;
    }

    private Sprite BitmapsPanel(double x, double y)
    {
        Sprite panel = Panel("bitmaps", x, y, 330, 250);
        panel.addChild(new Bitmap(_marker) { x = 16, y = 44, scaleX = 0.6, scaleY = 0.6 });

        // Turns about its top-left corner, not its middle: the 70.4-pixel side swings the lower
        // left corner about 24 pixels to the left, to x = 126.
        var turned = new Bitmap(_marker) { x = 150, y = 40, scaleX = 0.55, scaleY = 0.55, rotation = 20 };
        panel.addChild(turned);

        var tinted = new Bitmap(_marker) { x = 230, y = 44, scaleX = 0.6, scaleY = 0.6 };
        // Four multipliers, then four offsets of zero. A white pixel becomes about (255, 140, 77)
        // with its alpha unchanged.
        tinted.colorTransformValue = new ColorTransform(1, 0.55, 0.3, 1, 0, 0, 0, 0);
        panel.addChild(tinted);

        // Mirrored: the quad turns the other way round and must still draw.
        panel.addChild(new Bitmap(_marker) { x = 93, y = 150, scaleX = -0.6, scaleY = 0.6 });

        var faded = new Sprite { x = 120, y = 150, alpha = 0.5 };
        // Alpha multiplies down the tree, so the marker is drawn at 0.5 × 0.5 = 0.25.
        faded.addChild(new Bitmap(_marker) { scaleX = 0.6, scaleY = 0.6, alpha = 0.5 });
        panel.addChild(faded);
        panel.addChild(Label("mirrored", 13, 16, 228, LabelColour));
        panel.addChild(Label("alpha .5 × .5", 13, 112, 228, LabelColour));

        var added = new Bitmap(_spot) { x = 220, y = 140, scaleX = 0.9, scaleY = 0.9, blendMode = BlendMode.ADD };
        panel.addChild(added);
        panel.addChild(Label("add", 13, 250, 228, LabelColour));
        return panel;
    }

    private Sprite ScrollPanel(double x, double y)
    {
        Sprite panel = Panel("scroll rect", x, y, 260, 250);

        // A window onto a large striped field that scrolls every frame, with a smaller window inside it.
        var window = new Sprite { x = 20, y = 44, scrollRect = new Rectangle(0, 0, 220, 186) };
        var field = new Shape();
        field.graphics.beginBitmapFill(_stripes);
        field.graphics.drawRect(0, 0, 800, 600);
        field.graphics.endFill();
        window.addChild(field);

        var inner = new Sprite { x = 60, y = 50, scrollRect = new Rectangle(0, 0, 200, 90) };
        // The 128-pixel marker spans -20 to 108 while the rectangle shows 0 to 90, so 20 pixels
        // are cut at the top and 18 at the bottom.
        inner.addChild(new Bitmap(_marker) { x = 0, y = -20 });
        window.addChild(inner);
        window.addEventListener<Event>(Event.ENTER_FRAME, _ =>
        {
            Rectangle scroll = window.scrollRect!;
            // Ranges from 0 to 80, and y below from 0 to 40, so the 220 by 186 view reaches at
            // most (300, 226) and stays inside the 800 by 600 field.
            scroll.x = 40 + 40 * Math.Sin(_time);
            scroll.y = 20 + 20 * Math.Cos(_time * 0.7);
            // Adding the scroll offset cancels it, so the inner window stays at (60, 50) of the
            // outer one while the stripes move: at a scroll of 80 it sits at 140 and shows at 60.
            inner.x = scroll.x + 60;
            inner.y = scroll.y + 50;
        });
        panel.addChild(window);
        return panel;
    }

    private Sprite BlendPanel(double x, double y)
    {
        Sprite panel = Panel("blend modes", x, y, 260, 250);
        // Only the first four entries are blend modes. The fifth just names the nested case, which
        // the i < 4 test below sends to the other branch; keep the two in step when adding a mode.
        string[] modes = { BlendMode.NORMAL, BlendMode.ADD, BlendMode.MULTIPLY, BlendMode.SCREEN, "inherited add" };
        for (int i = 0; i < modes.Length; i++)
        {
            // Strips are 42 wide with gaps of 5; the fifth starts at 202 and ends at 244, inside
            // the 260-wide panel.
            double left = 14 + i * 47;
            var strip = new Shape();
            strip.graphics.beginFill(0x26408F);
            strip.graphics.drawRect(left, 44, 42, 80);
            strip.graphics.endFill();
            strip.graphics.beginFill(0xF2E6A0);
            strip.graphics.drawRect(left, 124, 42, 80);
            strip.graphics.endFill();
            panel.addChild(strip);

            // About 50 pixels across, it covers y = 100 to 150 and so straddles the dark and light
            // halves, which meet at 124.
            var spot = new Bitmap(_spot) { x = left - 4, y = 100, scaleX = 0.52, scaleY = 0.52 };
            if (i < 4)
            {
                spot.blendMode = modes[i];
                panel.addChild(spot);
            }
            else
            {
                // "normal" under an additive parent draws additively.
                var parent = new Sprite { blendMode = BlendMode.ADD };
                parent.addChild(spot);
                panel.addChild(parent);
            }
        }

        panel.addChild(Label("normal · add · multiply · screen", 13, 14, 210, LabelColour));
        panel.addChild(Label("· normal inside add", 13, 14, 228, LabelColour));
        return panel;
    }

    /// <summary>
    /// The grey matrix gives red, green and blue the same weighted sum and keeps alpha: (200, 100,
    /// 50) becomes about 124 in all three channels.
    /// </summary>
    private Sprite FiltersPanel(double x, double y)
    {
        Sprite panel = Panel("filters", x, y, 1200, 290);
        (string Name, BitmapFilter? Filter)[] badges =
        {
            ("plain", null),
            ("blur 8 × 8", new BlurFilter(8, 8, BitmapFilterQuality.HIGH)),
            ("glow", new GlowFilter(Highlight, 1, 18, 18, 2, BitmapFilterQuality.HIGH, false, false)),
            ("drop shadow", new DropShadowFilter(10, 45, 0x000000, 0.8, 10, 10, 1, BitmapFilterQuality.HIGH, false, false, false)),
            ("colour matrix: grey", new ColorMatrixFilter(new[]
            {
                0.299, 0.587, 0.114, 0, 0,
                0.299, 0.587, 0.114, 0, 0,
                0.299, 0.587, 0.114, 0, 0,
                0, 0, 0, 1, 0,
            })),
        };

        for (int i = 0; i < badges.Length; i++)
        {
            // Badges are 170 wide and start 232 apart; the fifth runs from 968 to 1138, within the
            // panel's 1200.
            double left = 40 + i * 232;
            Sprite badge = Badge();
            badge.x = left;
            badge.y = 60;
            // A null filter leaves the badge's filters untouched, which gives the plain one for
            // comparison.
            if (badges[i].Filter is { } filter)
            {
                badge.filters = new[] { filter };
            }

            // Index 2 is the glow entry, so reordering the array moves the motion to another
            // badge. The variable badge is declared inside the loop, so the listener keeps its own
            // sprite.
            if (i == 2)
            {
                // Moving a filtered object only moves its cached image; nothing is filtered again.
                badge.addEventListener<Event>(Event.ENTER_FRAME, _ => badge.y = 60 + 8 * Math.Sin(_time * 2));
            }

            panel.addChild(badge);
            panel.addChild(Label(badges[i].Name, 16, left, 250, LabelColour));
        }

        return panel;
    }

    /// <summary>A composite to filter: a rounded plate, a disc, a bitmap and a line of text.</summary>
    private Sprite Badge()
    {
        // A new sprite for each call, since a display object has one parent and the badges differ
        // in position and filters.
        var badge = new Sprite();
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        box.createGradientBox(170, 150, Math.PI / 2, 0, 0);
        badge.graphics.beginGradientFill("linear", new[] { 0x3E8EDE, 0x1D4E89 }, new double[] { 1, 1 }, new double[] { 0, 255 }, box);
        badge.graphics.lineStyle(4, 0x0B1F3A);
        badge.graphics.drawRoundRect(0, 0, 170, 150, 30);
        badge.graphics.endFill();
        // Without arguments this ends the plate's outline, so the disc is drawn without a stroke.
        badge.graphics.lineStyle();
        badge.graphics.beginFill(0xE84A5F);
        badge.graphics.drawCircle(128, 44, 26);
        badge.graphics.endFill();
        badge.addChild(new Bitmap(_marker) { x = 18, y = 18, scaleX = 0.5, scaleY = 0.5 });
        badge.addChild(Label("SK", 40, 80, 86, Highlight));
        return badge;
    }

    /// <summary>A line of text as a bitmap, coloured through its colour transform.</summary>
    private DisplayObject Label(string text, float size, double x, double y, int rgb)
    {
        GpuTexture? texture = _text.Line(text, size);
        // With no image for the line, an empty sprite stands in, so callers can add the result
        // without a check.
        if (texture == null)
        {
            return new Sprite();
        }

        var label = new Bitmap(BitmapData.fromTexture(texture)) { x = x, y = y };
        // Splits the colour into multipliers from 0 to 1: 0xFEC400 gives about 0.996, 0.769 and 0.
        // White pixels of the text image take on exactly that colour.
        label.colorTransformValue = new ColorTransform(((rgb >> 16) & 0xFF) / 255.0, ((rgb >> 8) & 0xFF) / 255.0, (rgb & 0xFF) / 255.0, 1,
            0, 0, 0, 0);
        return label;
    }

    private BitmapData Texture(int width, int height, byte[] rgba, GpuWrap wrap = GpuWrap.Clamp)
    {
        GpuTexture texture = _device.CreateTexture(width, height, rgba, wrap);
        // Recorded before it is wrapped, so Dispose finds it; a texture created without going
        // through here would need its own release.
        _textures.Add(texture);
        return BitmapData.fromTexture(texture);
    }
}
