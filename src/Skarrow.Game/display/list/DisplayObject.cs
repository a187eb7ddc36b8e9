using System;
using System.Collections.Generic;
using System.Threading;

namespace vuz;

/// <summary>
/// A node of the display tree: position, scale, rotation in degrees, alpha, visibility, blend mode,
/// colour transform and an optional scroll rectangle, all in its parent's space (pixels, y down).
/// </summary>
public class DisplayObject : EventDispatcher, IBitmapDrawable
{
    private static int _instanceCount;

    // The child lists that "addedToStage" walks, one per nesting level (see EventDispatcher for why per thread).
    [ThreadStatic] private static SnapshotStack<DisplayObject>? _childSnapshots;

    public double x;
    public double y;
    public double scaleX = 1;
    public double scaleY = 1;
    private double _rotation;
    // The sine and cosine of _trigRotation in radians (see RotateByRotation).
    private double _trigRotation;
    private double _sin;
    private double _cos = 1;
    private double _alpha = 1;
    public bool visible = true;
    public string name;
    /// <summary>One of the <see cref="BlendMode"/> names.</summary>
    public string blendMode = BlendMode.NORMAL;
    /// <summary>Clips the object to this window of its own space and scrolls its content by the window's position.</summary>
    public Rectangle? scrollRect;
    /// <summary>Kept only; masks are not applied.</summary>
    public DisplayObject? mask;
    public BitmapFilter[]? filters;
    /// <summary>Kept only.</summary>
    public bool cacheAsBitmap;
    /// <summary>Kept only.</summary>
    public int? opaqueBackground;
    internal DisplayObjectContainer? _parent;
    /// <summary>The object's own colour transform.</summary>
    public ColorTransform colorTransformValue = new ColorTransform(1, 1, 1, 1, 0, 0, 0, 0);
    private Transform? _transform;
    /// <summary>When set, replaces the matrix built from position, scale, rotation and scroll rectangle.</summary>
    public Matrix? matrixOverride;

    public DisplayObject()
    {
        name = "instance" + Interlocked.Increment(ref _instanceCount);
    }

    public DisplayObjectContainer? parent => _parent;

    /// <summary>Degrees, folded into −180..180 on write (540 stores 180, −540 stores −180).</summary>
    public double rotation
    {
        get => _rotation;
        set
        {
            double r = value % 360;
            if (r > 180) r -= 360;
            else if (r < -180) r += 360;
            _rotation = r;
        }
    }

    /// <summary>Clamped to 0..1 on write.</summary>
    public double alpha
    {
        get => _alpha;
        set => _alpha = value < 0 ? 0 : value > 1 ? 1 : value;
    }

    /// <summary>Writing takes only the colour transform of the given transform.</summary>
    public Transform transform
    {
        get => _transform ??= new Transform(this);
        set => colorTransformValue = value.colorTransform;
    }

    /// <summary>The first object on the chain this, parent, grandparent … that is a stage.</summary>
    public Stage? stage
    {
        get
        {
            for (DisplayObject? o = this; o != null; o = o._parent)
                if (o is Stage s) return s;
            return null;
        }
    }

    /// <summary>The ancestor directly below the stage (or the topmost one off the stage).</summary>
    public DisplayObject root
    {
        get
        {
            DisplayObject o = this;
            while (o._parent != null && o._parent is not Stage) o = o._parent;
            return o;
        }
    }

    /// <summary>The object's own drawn content in its local space; null when it draws nothing.</summary>
    public virtual Rectangle? ContentBounds() => null;

    /// <summary>The bounds of the object and (for containers) its visible children, in its local space.</summary>
    public virtual Rectangle? LocalBounds() => ContentBounds();

    /// <summary>The local bounds' width after scale and rotation (not position or scroll rectangle).</summary>
    public virtual double width
    {
        get
        {
            Rectangle? local = LocalBounds();
            return local == null ? 0 : TransformRect(local, ScaleAndRotation()).width;
        }
        set
        {
            Rectangle? local = LocalBounds();
            if (local != null && local.width > 0) scaleX = value / local.width;
        }
    }

    /// <summary>The local bounds' height after scale and rotation (not position or scroll rectangle).</summary>
    public virtual double height
    {
        get
        {
            Rectangle? local = LocalBounds();
            return local == null ? 0 : TransformRect(local, ScaleAndRotation()).height;
        }
        set
        {
            Rectangle? local = LocalBounds();
            if (local != null && local.height > 0) scaleY = value / local.height;
        }
    }

    /// <summary>Draws the object's own content, not its children.</summary>
    public virtual void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend)
    {
    }

    public Matrix localMatrix()
    {
        var m = new Matrix(1, 0, 0, 1, 0, 0);
        LocalMatrixInto(m);
        return m;
    }

    /// <summary>Whether the local matrix is a move by (x, y) alone: no matrix of its own, scale 1, no rotation, no scroll window.</summary>
    public bool IsOnlyMoved => matrixOverride == null && scaleX == 1 && scaleY == 1 && _rotation == 0 && scrollRect == null;

    /// <summary>Writes the local matrix into <paramref name="m"/>, so a per-frame walk can reuse one object.</summary>
    public void LocalMatrixInto(Matrix m)
    {
        if (matrixOverride != null)
        {
            m.copyFrom(matrixOverride);
            return;
        }
        m.setTo(scaleX, 0, 0, scaleY, 0, 0);
        if (_rotation != 0) RotateByRotation(m);
        m.tx = x;
        m.ty = y;
        if (scrollRect != null)
        {
            // The window's top-left corner lands on the object's position.
            double sx = scrollRect.x, sy = scrollRect.y;
            m.tx -= m.a * sx + m.c * sy;
            m.ty -= m.b * sx + m.d * sy;
        }
    }

    /// <summary>Takes position, scale and rotation from a matrix; any skew is lost.</summary>
    public void setMatrix(Matrix m)
    {
        x = m.tx;
        y = m.ty;
        scaleX = Math.Sqrt(m.a * m.a + m.b * m.b);
        scaleY = Math.Sqrt(m.c * m.c + m.d * m.d);
        rotation = Math.Atan2(m.b, m.a) * 180 / Math.PI;
    }

    /// <summary>The transform from this object's space to the space above its topmost ancestor.</summary>
    public Matrix concatenatedMatrix()
    {
        Matrix m = localMatrix();
        var step = new Matrix(1, 0, 0, 1, 0, 0);
        for (DisplayObject? o = _parent; o != null; o = o._parent)
        {
            o.LocalMatrixInto(step);
            m.concat(step);
        }
        return m;
    }

    public Point localToGlobal(Point p) => concatenatedMatrix().transformPoint(p);

    public Point globalToLocal(Point p)
    {
        Matrix m = concatenatedMatrix();
        m.invert();
        return m.transformPoint(p);
    }

    /// <summary>The pointer position (written into the stage by the host) in this object's space.</summary>
    public double mouseX => globalToLocal(new Point(Stage.mouseStageX, Stage.mouseStageY)).x;

    public double mouseY => globalToLocal(new Point(Stage.mouseStageX, Stage.mouseStageY)).y;

    /// <summary>
    /// The bounding box of the local bounds in the space of <paramref name="target"/> (the stage's space
    /// for null); (0, 0, 0, 0) when the object has no bounds.
    /// </summary>
    public Rectangle getBounds(DisplayObject? target)
    {
        Rectangle? local = LocalBounds();
        if (local == null) return new Rectangle(0, 0, 0, 0);
        Matrix m = concatenatedMatrix();
        if (target != null)
        {
            Matrix toTarget = target.concatenatedMatrix();
            toTarget.invert();
            m.concat(toTarget);
        }
        return TransformRect(local, m);
    }

    public Rectangle getRect(DisplayObject? target) => getBounds(target);

    /// <summary>The axis-aligned box around the four transformed corners of r.</summary>
    public static Rectangle TransformRect(Rectangle r, Matrix m)
    {
        double x0 = r.x, y0 = r.y, x1 = r.x + r.width, y1 = r.y + r.height;
        double ax = m.a * x0 + m.c * y0 + m.tx, ay = m.b * x0 + m.d * y0 + m.ty;
        double bx = m.a * x1 + m.c * y0 + m.tx, by = m.b * x1 + m.d * y0 + m.ty;
        double cx = m.a * x1 + m.c * y1 + m.tx, cy = m.b * x1 + m.d * y1 + m.ty;
        double dx = m.a * x0 + m.c * y1 + m.tx, dy = m.b * x0 + m.d * y1 + m.ty;
        double minX = Math.Min(Math.Min(ax, bx), Math.Min(cx, dx));
        double maxX = Math.Max(Math.Max(ax, bx), Math.Max(cx, dx));
        double minY = Math.Min(Math.Min(ay, by), Math.Min(cy, dy));
        double maxY = Math.Max(Math.Max(ay, by), Math.Max(cy, dy));
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Whether the stage-space bounds hold the point (right and bottom edges outside); shapeFlag is ignored.</summary>
    public bool hitTestPoint(double x, double y, bool shapeFlag = false) => getBounds(null).contains(x, y);

    /// <summary>Whether the stage-space bounds of both objects overlap with positive area.</summary>
    public bool hitTestObject(DisplayObject other) => getBounds(null).intersects(other.getBounds(null));

    /// <summary>Sends "addedToStage" to this object and then, depth-first, to its whole subtree.</summary>
    internal void DispatchAddedToStage()
    {
        dispatchEvent(new Event(Event.ADDED_TO_STAGE));
        if (this is not DisplayObjectContainer container || container._children.Count == 0) return;

        // A listener may rearrange the children; the walk goes over the list as it was.
        SnapshotStack<DisplayObject> snapshots = _childSnapshots ??= new SnapshotStack<DisplayObject>();
        List<DisplayObject> children = snapshots.Push(container._children);
        try
        {
            for (int i = 0; i < children.Count; i++) children[i].DispatchAddedToStage();
        }
        finally
        {
            snapshots.Pop(children);
        }
    }

    private Matrix ScaleAndRotation()
    {
        var m = new Matrix(scaleX, 0, 0, scaleY, 0, 0);
        if (_rotation != 0) RotateByRotation(m);
        return m;
    }

    /// <summary>
    /// Turns the matrix by the object's rotation. The sine and cosine are worked out again only when the
    /// rotation changed since they were last needed: the drawing pass asks for them every frame, and most
    /// objects keep their angle for many.
    /// </summary>
    private void RotateByRotation(Matrix m)
    {
        if (_rotation != _trigRotation)
        {
            double angle = _rotation * Math.PI / 180;
            _sin = Math.Sin(angle);
            _cos = Math.Cos(angle);
            _trigRotation = _rotation;
        }
        m.rotate(_sin, _cos);
    }
}
