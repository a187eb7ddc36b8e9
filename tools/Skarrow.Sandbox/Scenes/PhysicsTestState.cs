using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;
using vuz;
using Matrix = vuz.Matrix;
using Shape = vuz.Shape;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// The physics scene: the shipped physics test scene built by the scene builder into a physics state, every body
/// shown by a flat picture of its shapes (the scene's sprites name no pictures of their own), stepped 60 times a
/// second: the sprung cart rolls into the hinged gate while the rope swings.
/// </summary>
internal sealed class PhysicsTestState : KesState
{
    public const string SceneFile = "ui/global/physicsTest.oel";

    // Texels per world pixel of the body pictures, so their edges stay smooth when drawn.
    private const int Detail = 2;
    private const int Outline = 0x0B1226;

    private KesCreateObjects? _scene;

    /// <summary>The built scene, once it is complete.</summary>
    public KesCreateObjects? Scene => _scene;

    public override void create()
    {
        base.create();
        new KesCreateObjects(this, SceneFile, Loaded, mainCreateObjects: true, addToLoadingCount: false);
    }

    private void Loaded(KesCreateObjects? scene)
    {
        _scene = scene ?? throw new InvalidOperationException("the physics scene needs " + SceneFile + "; run the game from its build folder, next to its assets");
        KesCamera camera = scene.getCamera("mainCamera")!;
        var cameras = new List<GkCamera> { camera };
        foreach (KesPhysSprite sprite in scene.getObjectsOfType<KesPhysSprite>() ?? new List<KesPhysSprite>())
        {
            Body body = sprite.body!;
            sprite.loadGraphic(Picture(body, ColourOf(sprite.name ?? "")));
            sprite.scale.set(1.0 / Detail, 1.0 / Detail);
            sprite.cameras = cameras;
            if (!sprite.bodyMoves)
            {
                // A still body is not followed, so its picture is placed on it once.
                sprite.x = body.position.x - sprite.origin.x;
                sprite.y = body.position.y - sprite.origin.y;
            }
        }
    }

    public override void destroy()
    {
        _scene?.destroy();
        _scene = null;
        base.destroy();
    }

    private static int ColourOf(string name) => name switch
    {
        "ground" => 0x7A3F22,
        "wallLeft" or "wallRight" or "gateBeam" or "ropeHook" => 0x5C6773,
        "cartBody" => 0xF28C28,
        "wheelLeft" or "wheelRight" => 0x2E3440,
        "gate" => 0xC9A227,
        "ropeWeight" => 0xB03A48,
        _ => 0xD8DEE9,
    };

    private static int Lighter(int rgb)
    {
        int r = rgb >> 16 & 0xFF, g = rgb >> 8 & 0xFF, b = rgb & 0xFF;
        return (r + (255 - r) * 2 / 5) << 16 | (g + (255 - g) * 2 / 5) << 8 | (b + (255 - b) * 2 / 5);
    }

    /// <summary>The body's shapes filled in the colour, centred on the body's origin; circles carry a spoke so they show their turn.</summary>
    private static BitmapData Picture(Body body, int colour)
    {
        double reachX = 1, reachY = 1;
        foreach (Skarrow.Physics.Shape s in body.shapes)
        {
            if (s is Circle c)
            {
                reachX = Math.Max(reachX, Math.Abs(c.localCOM.x) + c.radius);
                reachY = Math.Max(reachY, Math.Abs(c.localCOM.y) + c.radius);
            }
            else if (s is Polygon p)
            {
                foreach (Vec2 v in p.localVerts)
                {
                    reachX = Math.Max(reachX, Math.Abs(v.x));
                    reachY = Math.Max(reachY, Math.Abs(v.y));
                }
            }
        }
        // The picture is symmetric about the body's origin, so the sprite's centre (its origin) is the body's.
        int halfX = (int)Math.Ceiling(reachX) + 2, halfY = (int)Math.Ceiling(reachY) + 2;
        var shape = new Shape();
        Graphics g = shape.graphics;
        // Lit from above: each body fades from a lighter tone at its top to its own colour.
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        box.createGradientBox(2 * halfX, 2 * halfY, Math.PI / 2, 0, 0);
        foreach (Skarrow.Physics.Shape s in body.shapes)
        {
            g.lineStyle(2, Outline, 1);
            g.beginGradientFill("linear", new[] { Lighter(colour), colour }, new double[] { 1, 1 }, new double[] { 0, 255 }, box);
            if (s is Circle c)
            {
                g.drawCircle(halfX + c.localCOM.x, halfY + c.localCOM.y, c.radius);
                g.endFill();
                g.lineStyle(3, 0xECEFF4, 1);
                g.moveTo(halfX + c.localCOM.x, halfY + c.localCOM.y);
                g.lineTo(halfX + c.localCOM.x + c.radius * 0.85, halfY + c.localCOM.y);
            }
            else if (s is Polygon p)
            {
                IReadOnlyList<Vec2> v = p.localVerts;
                g.moveTo(halfX + v[0].x, halfY + v[0].y);
                for (int i = 1; i <= v.Count; i++)
                    g.lineTo(halfX + v[i % v.Count].x, halfY + v[i % v.Count].y);
                g.endFill();
            }
        }
        var bitmap = new BitmapData(2 * halfX * Detail, 2 * halfY * Detail, true, 0);
        bitmap.draw(shape, new Matrix(Detail, 0, 0, Detail, 0, 0), null, null, null, true);
        return bitmap;
    }
}
