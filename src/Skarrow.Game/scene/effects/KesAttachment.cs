using System;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// The attachment of a sprite or text: its targets (sprites, else bodies) with their offsets, and the rule that
/// places, turns and stretches the object on them. One of these serves attached sprites and texts alike.
/// </summary>
public sealed class KesAttachment
{
    public bool attachAngle;
    public bool attachAlpha = true;
    public bool rotateAround;

    /// <summary>The object's own angle in degrees.</summary>
    public double angleOffset;

    public KesSprite? spriteA;
    public Body? bodyA;
    public double targetAOffsetX;
    public double targetAOffsetY;
    public KesSprite? spriteB;
    public Body? bodyB;
    public double targetBOffsetX;
    public double targetBOffsetY;

    /// <summary>The object's own alpha and scale, which the target's multiply.</summary>
    public double _originalAlpha;
    public double _originalScaleX;
    public double _originalScaleY;

    GkPoint? _p1 = new();
    GkPoint? _p2 = new();

    /// <summary>Notes the object's own alpha and scale (at construction, and again once the scene has set them).</summary>
    public void keepOriginals(GkSprite self)
    {
        _originalAlpha = self.alpha;
        _originalScaleX = self.scale.x;
        _originalScaleY = self.scale.y;
    }

    /// <summary>
    /// One anchor from a target sprite: the object inherits the target's scale, its colour (not a text, which keeps
    /// its own) and, with attachAlpha, its alpha; its centre goes to the target's centre plus the offset, turned
    /// with the target when rotateAround (scaled by the target's scale, or a text's own).
    /// </summary>
    public void attachSprite(GkSprite self, KesSprite target, double offsetX, double offsetY, GkPoint p, bool isText)
    {
        if (!isText)
            self.color = target.color;
        self.scale.set(_originalScaleX * target.scale.x, _originalScaleY * target.scale.y);
        if (attachAlpha)
            self.alpha = _originalAlpha * target.alpha;

        double dx = offsetX, dy = offsetY;
        if (rotateAround)
        {
            GkPoint s = isText ? self.scale : target.scale;
            turn(s.x * offsetX, s.y * offsetY, target.angle, out dx, out dy);
        }
        p.x = target.x + dx + target.width / 2 - self.width / 2;
        p.y = target.y + dy + target.height / 2 - self.height / 2;
    }

    /// <summary>One anchor from a target body, at its drawn pose; nothing is inherited from a body.</summary>
    public void attachBody(GkSprite self, Body body, double offsetX, double offsetY, GkPoint p)
    {
        (double bx, double by, double r) = KesBodyPose.current.pose(body);
        double dx = offsetX, dy = offsetY;
        if (rotateAround)
            turn(offsetX, offsetY, r * 180 / Math.PI, out dx, out dy);
        p.x = bx + dx - self.width / 2;
        p.y = by + dy - self.height / 2;
    }

    /// <summary>
    /// Places the object on its targets. One target: at its anchor, turned with it (attachAngle) or held at its own
    /// angle unless it spins by itself. Two targets: midway, turned along the line between them, and stretched so
    /// its height spans them.
    /// </summary>
    public void attach(GkSprite self, bool isText)
    {
        GkPoint? p1 = _p1, p2 = _p2;
        if (p1 == null || p2 == null)
            return;
        if (spriteA != null)
        {
            attachSprite(self, spriteA, targetAOffsetX, targetAOffsetY, p1, isText);
            if (spriteB == null)
            {
                self.x = p1.x;
                self.y = p1.y;
                if (attachAngle)
                    self.angle = spriteA.angle + angleOffset;
                else if (!self.moves)
                    self.angle = angleOffset;
                return;
            }
            attachSprite(self, spriteB, targetBOffsetX, targetBOffsetY, p2, isText);
        }
        else if (bodyA != null)
        {
            attachBody(self, bodyA, targetAOffsetX, targetAOffsetY, p1);
            if (bodyB == null)
            {
                self.x = p1.x;
                self.y = p1.y;
                if (attachAngle)
                    self.angle = KesBodyPose.current.pose(bodyA).rotation * 180 / Math.PI + angleOffset;
                else if (!self.moves)
                    self.angle = angleOffset;
                return;
            }
            attachBody(self, bodyB, targetBOffsetX, targetBOffsetY, p2);
        }
        else
            return;

        self.x = (p1.x + p2.x) / 2;
        self.y = (p1.y + p2.y) / 2;
        double dx = p1.x - p2.x, dy = p1.y - p2.y;
        self.angle = Math.Atan2(dx, -dy) * 180 / Math.PI;
        if (self.height > 0)
            self.scale.y = Math.Sqrt(dx * dx + dy * dy) / self.height;
    }

    /// <summary>(ox, oy) turned by a screen angle in degrees with the game's fast sine and cosine (y grows down).</summary>
    static void turn(double ox, double oy, double degrees, out double dx, out double dy) =>
        KesUtil.rotateXY(ox, -oy, 0, 0, degrees, out dx, out dy);

    /// <summary>Forgets the targets and the scratch points.</summary>
    public void destroy()
    {
        spriteA = spriteB = null;
        bodyA = bodyB = null;
        _p1 = _p2 = null;
    }
}
