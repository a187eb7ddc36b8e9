/*
 * Checks vector sprites from the scene element to the drawn result. Most tests write elements with
 * square and pass them to build, which adds two cameras and a definitions block, stores the scene
 * in the rig's assets and builds it. The culling tests make a camera and a sprite directly and set
 * the extent by hand, so that only draw is at work. Position, scale and visibility are settled by
 * draw, so a test must set the scroll, rotation or extent first and read the results afterwards.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.vector;

/// <summary>Vector sprites built from scene elements: their set-up, groups, camera placement and culling, teardown.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesVectorSpriteTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private KesCreateObjects build(string objects, string definitions = "")
    {
        // The second camera gives a sprite something to choose other than the main camera that its
        // layer names.
        string cameras = "<cameras>" + SceneRig.camera("mainCamera") +
            "<camera name=\"inset\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"50\" cameraPercentHeight=\"50\" angle=\"0\" alpha=\"1\"/></cameras>";
        _rig.assets["v.oel"] = SceneRig.scene(cameras + "<definitions>" + definitions + "</definitions><ground>" + objects + "</ground>",
            "layers=\"ground layer mainCamera 1:1\"");
        return _rig.build("v.oel");
    }

    /// <summary>A square of <paramref name="size"/> from (x, y), filled with a colour and without a band.</summary>
    private static string square(double x, double y, double size, string extra = "") =>
        $"<v className=\"KesVectorSprite\" x=\"{x}\" y=\"{y}\" fillColor=\"0xFF336699\" lineOffset=\"0\" lineSize=\"0\" {extra}>" +
        $"<node x=\"{x + size}\" y=\"{y}\"/><node x=\"{x + size}\" y=\"{y + size}\"/><node x=\"{x}\" y=\"{y + size}\"/></v>";

    /// <summary>
    /// A sprite's extent keeps its largest x and y in the width and height fields, so its four
    /// numbers read as left, top, right and bottom. A square of 50 at the origin cannot tell the
    /// two readings apart; the group test can.
    /// </summary>
    private static double[] minMax(Rectangle r) => [r.x, r.y, r.width, r.height];

    [Fact]
    public void The_outline_from_its_nodes_is_drawn_under_the_camera_and_placed_from_the_view_s_centre()
    {
        KesCreateObjects scene = build(square(100, 200, 50, "name=\"hill\""));
        var hill = Assert.IsType<KesVectorSprite>(Assert.Single(scene.objects!));
        KesCamera main = scene.getCamera("mainCamera")!;

        Assert.Equal("hill", hill.name);
        Assert.Same(main, hill.camera);
        Assert.Same(main.display, hill.parent);
        Assert.Equal(new double[] { 0, 0, 50, 50 }, minMax(hill.bounds!));
        // A sprite stays hidden after the build until a draw has found it in view.
        Assert.False(hill.visible);

        // Camera zoom 1, no depth: the world position less the scroll and half the view, unscaled.
        main.scroll.x = 30;
        main.scroll.y = -10;
        scene.draw();
        // With the 800 by 400 view this comes to x = -330 and y = 10.
        Assert.Equal((100 - 30 - 400.0, 200 + 10 - 200.0, 1.0), (hill.x, hill.y, hill.scaleX));
        Assert.True(hill.visible);
    }

    /// <summary>
    /// Each row holds the rotation, whether the sprite is centred, its extent and the expected
    /// check rectangle. In the second row the corners run from -20 to 40, which gives a side of 60.
    /// In the third the farthest reach is 40, and 40 * 1.25 = 50; in the fourth it is 60, and 60 *
    /// 1.25 = 75. The farthest reach itself stays in one of the four numbers, 40 and -60.
    /// </summary>
    public static TheoryData<double, bool, double[], double[]> Culls() => new()
    {
        // Unturned: the extent as drawn.
        { 0, true, [-10, -20, 30, 40], [-10, -20, 30, 40] },
        // Turned about its centre: a square from the smallest to the largest corner.
        { 30, true, [-10, -20, 30, 40], [-20, -20, 60, 60] },
        // Turned about an origin of its own: a square reaching a quarter further on the side it extends to.
        { 30, false, [-10, -20, 30, 40], [-50, -50, 50, 40] },
        { 30, false, [-60, -20, 30, 10], [-75, -60, 75, 75] },
    };

    [Theory]
    [MemberData(nameof(Culls))]
    public void A_turned_sprite_is_culled_with_a_square_that_holds_it_at_any_angle(double rotation, bool aligned,
        double[] extent, double[] expected)
    {
        var camera = new KesCamera(0, 0, 800, 400);
        var sprite = new KesVectorSprite(null, 400, 200) { camera = camera, alignedToCenter = aligned, rotation = rotation };
        // Given as left, top, right and bottom; it has to be in place before draw, which derives
        // the check rectangle from it.
        sprite.bounds!.setTo(extent[0], extent[1], extent[2], extent[3]);

        sprite.draw();

        Assert.Equal(expected, minMax(sprite._boundsCheck!));
    }

    [Theory]
    [InlineData(800, 0, true)]   // its left edge touches the view's right edge
    [InlineData(801, 0, false)]  // one pixel further
    [InlineData(-100, 0, true)]  // its right edge touches the view's left edge
    [InlineData(-101, 0, false)]
    [InlineData(300, 0.5, true)] // deeper: drawn at zoom 1.5 about the view's centre
    public void The_sprite_shows_exactly_while_its_extent_meets_the_view(double worldX, double zoomFactor, bool visible)
    {
        var camera = new KesCamera(0, 0, 800, 400);
        var sprite = new KesVectorSprite(null, worldX, 200) { camera = camera, zoomFactor = zoomFactor };
        sprite.bounds!.setTo(0, 0, 100, 50);

        sprite.draw();

        // Touching counts as in view: at -100 the right edge lies exactly on 0 and the sprite
        // still shows.
        Assert.Equal(visible, sprite.visible);
        // For the deeper row, (300 - 400) * 1.5 = -150 from the view's centre, at a scale of 1.5.
        Assert.Equal((worldX - 400) * (1 + zoomFactor), sprite.x, 9);
        Assert.Equal(1 + zoomFactor, sprite.scaleY);
    }

    [Fact]
    public void Display_attributes_come_from_the_object_then_its_definition()
    {
        // Set before the build because it enters the sprite's depth: the element's 0.25 under a
        // zoom of 2 is expected as 0.5.
        KesRegistry.cameraZoom = 2;
        KesCreateObjects scene = build(
            square(0, 0, 10, "definition=\"rock\" alpha=\"1\" tint=\"0x123456\" cameras=\"any\" camera=\"inset\" zoomFactor=\"0.25\""),
            "<rock className=\"KesVectorSprite\" alpha=\"0.5\" tint=\"0xFFFFFF\" blendMode=\"MULTIPLY\"/>");
        var rock = Assert.IsType<KesVectorSprite>(Assert.Single(scene.objects!));

        // The element's alpha of 1 does not displace the definition's 0.5, while its tint does win
        // over the definition's white. The blend mode stands only in the definition and is taken
        // from there.
        Assert.Equal(0.5, rock.alpha);
        Assert.Equal(0x123456, rock.color);
        Assert.Equal(BlendMode.MULTIPLY, rock.blendMode);
        Assert.Equal(0.5, rock.zoomFactor);
        // The camera named by the element wins over the one its layer is bound to.
        Assert.Same(scene.getCamera("inset"), rock.camera);
        // The tint is kept masked; -1 leaves it.
        Assert.Equal(0x345678, rock.SetColor(0x12345678));
        Assert.Equal(0x345678, rock.SetColor(-1));
    }

    [Theory]
    [InlineData("blendMode=\"OVERLAY\"", "ERROR: Unknown blendMode: OVERLAY")]
    public void A_bad_blend_mode_ends_the_build_with_its_message(string attribute, string message)
    {
        // Capturing has to start before the build, since the message is logged while the scene is
        // being built.
        using var log = LogCapture.Start();
        build(square(0, 0, 10, attribute));
        // A failed build still reports completion, once, with null in place of the scene.
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(log.Lines, line => line.Message.Contains(message));
    }

    [Fact]
    public void A_group_is_drawn_by_its_first_sprite_with_every_piece_where_it_stands()
    {
        KesCreateObjects scene = build(
            square(100, 100, 50, "name=\"a\" group=\"hills\"") + square(300, 120, 50, "name=\"b\" group=\"hills\"") +
            square(500, 80, 50, "name=\"c\" group=\"hills\"") + square(0, 0, 10, "name=\"alone\""));

        // The pieces b and c are merged into a, the first of the group, and leave the object list;
        // a sprite without a group keeps its own entry.
        Assert.Equal(new[] { "a", "alone" }, scene.objects!.Select(KesObjects.nameOf));
        var holder = (KesVectorSprite)scene.objects![0];
        // The pieces lie 200 and 400 to the right, 20 lower and 20 higher; the extent holds all three.
        Assert.Equal(new double[] { 0, -20, 450, 70 }, minMax(holder.bounds!));
        // The graphics report a true width and height, so the same shape reads 90 high here, from
        // -20 to 70, where the extent above gives its lowest edge, 70.
        Rectangle drawn = holder.graphics.Bounds()!;
        Assert.Equal(new double[] { 0, -20, 450, 90 }, new[] { drawn.x, drawn.y, drawn.width, drawn.height });
        // The holder and the lone sprite are the two counted; the one subtracted is a further
        // child of the display.
        Assert.Equal(2, scene.getCamera("mainCamera")!.display.numChildren - 1);
        Assert.IsType<HolderVectorSprite>(scene.groupHolderVectorSprites!["hills"]);
    }

    [Fact]
    public void The_teardown_takes_the_sprite_off_its_camera_and_clears_it()
    {
        KesCreateObjects scene = build(square(0, 0, 10));
        // Both references are taken before the teardown, so that the sprite and its camera's
        // display can still be examined after it.
        var sprite = (KesVectorSprite)scene.objects![0];
        KesCamera main = scene.getCamera("mainCamera")!;

        scene.destroy();

        Assert.Null(sprite.parent);
        Assert.False(sprite.alive);
        Assert.Null(sprite.bounds);
        Assert.Null(sprite.graphics.Bounds());
        sprite.draw(); // a destroyed sprite draws nothing and does not fail
        Assert.DoesNotContain(sprite, Enumerable.Range(0, main.display.numChildren).Select(main.display.getChildAt));
    }

    [Theory]
    [InlineData(-1, 0xFF0000)]       // the element's colour tints the bitmaps
    [InlineData(0x00FF00, 0x00FF00)] // a builder with a colour of its own (a vehicle's paint) tints them with that
    public void The_fill_bitmap_is_tinted_by_the_builder_s_colour_else_the_element_s(int builderColor, int tint)
    {
        using var bitmaps = new Skarrow.Tests.framework.vector.VectorRig();
        _rig.assets["c.oel"] = SceneRig.scene(SceneRig.mainCameraOnly +
            "<ground><v className=\"KesVectorSprite\" x=\"0\" y=\"0\" gfx=\"fill\" color=\"0xFF0000\" lineOffset=\"0\" lineSize=\"0\">" +
            "<node x=\"10\" y=\"0\"/><node x=\"10\" y=\"10\"/></v></ground>", "layers=\"ground layer mainCamera 1:1\"");
        // Made directly instead of through build, because the builder's colour is an argument of
        // this constructor; -1 stands for no colour.
        var scene = new KesCreateObjects(_rig.state, "c.oel", _ => { }, color: builderColor, mainCreateObjects: true);

        var sprite = (KesVectorSprite)scene.objects![0];
        sprite.graphics.Bounds();
        MeshCmd fill = Assert.Single(sprite.graphics.Commands.OfType<MeshCmd>());
        // Comparing by reference works because the assets return the same bitmap for the same key,
        // tint and scale, so another tint would give another object.
        Assert.Same(KesAssets.getBitmapData("fill", tint, scaleX: 2, scaleY: 2), fill.bitmap);
        scene.destroy();
    }

    [Fact]
    public void A_missing_band_length_is_no_band()
    {
        using var log = LogCapture.Start();
        KesCreateObjects scene = build("<v className=\"KesVectorSprite\" x=\"0\" y=\"0\" fillColor=\"0xFF000000\" lineData=\"0xFF00FF00\"><node x=\"10\" y=\"0\"/><node x=\"10\" y=\"10\"/></v>");
        var sprite = (KesVectorSprite)scene.objects![0];
        // The corners are (0, 0), (10, 0) and (10, 10). An extent of exactly 0 to 10 shows that
        // nothing was added around the fill.
        Assert.Equal(new double[] { 0, 0, 10, 10 }, minMax(sprite.bounds!));
        // Unlike an unknown blend mode, this is only reported: the scene is still built.
        Assert.Contains(log.Lines, line => line.Message.Contains("has no lineSize"));
    }
}
