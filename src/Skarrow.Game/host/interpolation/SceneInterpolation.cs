using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The blend of the framework's scene between two logic steps. Before each step it notes where every object
/// of the current state and its open overlays is, where every camera scrolls and where the bodies that
/// attached pictures follow are; at a draw it moves objects and scrolls part of the way from there to where
/// the step left them, and gives attached pictures blended body poses; after the draw it puts every moved
/// value back, so the logic never sees a blended value. Bodies are never moved: their blended poses only live
/// in a table for the draw.
/// <para>
/// Jumps of more than 0.3 of the larger game side (a respawn, a reset), objects revived in the step and
/// sprites that were invisible at the snapshot are drawn where they are. Every list is kept and refilled, so
/// a snapshot allocates nothing once the lists have grown to the scene's size.
/// </para>
/// </summary>
public sealed class SceneInterpolation : IRenderInterpolation
{
    /// <summary>Share of the larger game side beyond which a move counts as a jump and is not blended.</summary>
    public const double JumpShare = 0.3;

    /// <summary>Weights at or below this draw the pose before the step.</summary>
    public const double MinWeight = 0.0001;

    private readonly List<ObjectEntry> _objects = new(1024);
    private readonly List<CameraEntry> _cameras = new(4);
    private readonly List<BodyEntry> _bodies = new(64);
    private readonly HashSet<GkBasic> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Body> _seenBodies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Body, BodyPose> _blendedBodies = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<GkBasic> _stack = new();

    /// <summary>Objects, cameras and bodies noted by the last snapshot (for tests and the frame's statistics).</summary>
    public (int objects, int cameras, int bodies) counts => (_objects.Count, _cameras.Count, _bodies.Count);

    /// <summary>Notes the scene before a logic step; with interpolation off, or without a game, nothing is noted.</summary>
    public void Snapshot()
    {
        _objects.Clear();
        _cameras.Clear();
        _bodies.Clear();
        _seenBodies.Clear();
        if (!FrameInterpolation.enabled || Gk.game == null)
            return;

        // An object reachable from the state and from an overlay is noted once.
        _seen.Clear();
        for (GkState? root = Gk.state; root != null; root = root.subState)
            Collect(root);
        _seen.Clear();

        IReadOnlyList<GkCamera> cameras = Gk.cameras.list;
        for (int i = 0; i < cameras.Count; i++)
        {
            GkCamera? cam = cameras[i];
            if (cam?.scroll is { } scroll)
                _cameras.Add(new CameraEntry { cam = cam, px = scroll.x, py = scroll.y });
        }
    }

    /// <summary>Depth first with a stack of its own, members in list order: scenes nest deep enough to matter.</summary>
    private void Collect(GkBasic root)
    {
        _stack.Clear();
        _stack.Push(root);
        while (_stack.Count > 0)
        {
            GkBasic item = _stack.Pop();
            if (!item.exists || !_seen.Add(item))
                continue;
            if (item is GkObject obj)
            {
                _objects.Add(new ObjectEntry
                {
                    obj = obj,
                    px = obj.x,
                    py = obj.y,
                    pa = obj.angle,
                    revives = obj.reviveCount,
                    hidden = obj is GkSprite sprite && sprite.alpha <= 0,
                });
            }
            if (item is IKesAttached attached)
            {
                AddBody(attached.attachment.bodyA);
                AddBody(attached.attachment.bodyB);
            }
            if (item is IGkGroup group)
            {
                IReadOnlyList<GkBasic?> members = group.memberList;
                for (int i = members.Count - 1; i >= 0; i--)
                {
                    if (members[i] is { } member)
                        _stack.Push(member);
                }
            }
        }
    }

    private void AddBody(Body? body)
    {
        if (body == null || !_seenBodies.Add(body))
            return;
        Vec2 p = body.position;
        _bodies.Add(new BodyEntry(body, p.x, p.y, body.rotation));
    }

    /// <summary>
    /// Moves what moved in the step back toward where it was: <paramref name="t"/> 0 is the pose before the
    /// step, 1 the pose after it.
    /// </summary>
    public void Apply(double t)
    {
        double w = t <= MinWeight ? 0 : t > 1 ? 1 : t;
        double limit = JumpShare * Math.Max(Gk.width, Gk.height);

        Span<ObjectEntry> objects = CollectionsMarshal.AsSpan(_objects);
        for (int i = 0; i < objects.Length; i++)
        {
            ref ObjectEntry e = ref objects[i];
            GkObject obj = e.obj;
            double x = obj.x, y = obj.y, a = obj.angle;
            bool blend = (x != e.px || y != e.py || a != e.pa)
                && Math.Abs(x - e.px) < limit && Math.Abs(y - e.py) < limit
                && obj.reviveCount == e.revives && !e.hidden;
            if (blend)
            {
                // A turn across the ±180° seam would spin the long way round: it is drawn as it is now.
                double d = a - e.pa;
                if (d < -180 || d > 180)
                    d = 0;
                obj.x = e.px + w * (x - e.px);
                obj.y = e.py + w * (y - e.py);
                if (d != 0)
                    obj.angle = e.pa + w * d;
            }
            e.applied = blend;
            e.cx = x;
            e.cy = y;
            e.ca = a;
        }

        _blendedBodies.Clear();
        foreach (BodyEntry e in _bodies)
        {
            Vec2 p = e.body.position;
            double r = e.body.rotation;
            if (Math.Abs(p.x - e.px) >= limit || Math.Abs(p.y - e.py) >= limit)
                continue;
            double d = r - e.pr;
            if (d < -Math.PI || d > Math.PI)
                d = 0;
            _blendedBodies[e.body] = new BodyPose(e.px + w * (p.x - e.px), e.py + w * (p.y - e.py), d == 0 ? r : e.pr + w * d);
        }

        Span<CameraEntry> cameras = CollectionsMarshal.AsSpan(_cameras);
        for (int i = 0; i < cameras.Length; i++)
        {
            ref CameraEntry e = ref cameras[i];
            e.applied = false;
            if (e.cam.scroll is not { } scroll)
                continue;
            double sx = scroll.x, sy = scroll.y;
            if ((sx != e.px || sy != e.py) && Math.Abs(sx - e.px) < limit && Math.Abs(sy - e.py) < limit)
            {
                scroll.set(e.px + w * (sx - e.px), e.py + w * (sy - e.py));
                e.applied = true;
            }
            e.cx = sx;
            e.cy = sy;
        }
    }

    /// <summary>Puts back every value the last blend moved; runs after every blended draw, also a failed one.</summary>
    public void Restore()
    {
        _blendedBodies.Clear();
        Span<ObjectEntry> objects = CollectionsMarshal.AsSpan(_objects);
        for (int i = 0; i < objects.Length; i++)
        {
            ref ObjectEntry e = ref objects[i];
            if (!e.applied)
                continue;
            e.obj.x = e.cx;
            e.obj.y = e.cy;
            if (e.obj.angle != e.ca)
                e.obj.angle = e.ca;
        }

        foreach (CameraEntry e in _cameras)
        {
            if (e.applied && e.cam.scroll is { } scroll)
                scroll.set(e.cx, e.cy);
        }
    }

    /// <summary>Forgets the snapshot: until the next step everything is drawn where it is.</summary>
    public void Clear()
    {
        _objects.Clear();
        _cameras.Clear();
        _bodies.Clear();
        _blendedBodies.Clear();
    }

    /// <summary>The body's blended pose during a blended draw; false outside one, or for a body that jumped.</summary>
    public bool TryGetBodyPose(Body body, out BodyPose pose)
    {
        if (_blendedBodies.Count > 0 && _blendedBodies.TryGetValue(body, out pose))
            return true;
        pose = default;
        return false;
    }
}
