using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>A display object with ordered children; index 0 is drawn first, at the back.</summary>
public class DisplayObjectContainer : InteractiveObject
{
    internal readonly List<DisplayObject> _children = new();
    public bool mouseChildren = true;
    public bool tabChildren = true;

    public int numChildren => _children.Count;

    public DisplayObject addChild(DisplayObject child) => addChildAt(child, numChildren);

    /// <summary>
    /// Inserts the child at the index clamped to 0..numChildren, first taking it from its old parent (this
    /// one included). A child added to a container on the stage gets "addedToStage", and so does its subtree.
    /// </summary>
    public DisplayObject addChildAt(DisplayObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        // An ancestor inside its own subtree would make every walk up or down the tree endless.
        for (DisplayObject? o = this; o != null; o = o._parent)
            if (o == child) throw new ArgumentException("A display object cannot be added inside itself.", nameof(child));

        child._parent?.removeChild(child);
        index = Math.Clamp(index, 0, _children.Count);
        _children.Insert(index, child);
        child._parent = this;
        if (stage != null) child.DispatchAddedToStage();
        return child;
    }

    /// <summary>
    /// Takes a child out and sends "removedFromStage" to it alone (not to its descendants), on the stage or
    /// not. Anything that is not a child is left alone. Returns the given object.
    /// </summary>
    public DisplayObject? removeChild(DisplayObject? child)
    {
        if (child == null) return null;
        if (_children.Remove(child))
        {
            child._parent = null;
            child.dispatchEvent(new Event(Event.REMOVED_FROM_STAGE));
        }
        return child;
    }

    public DisplayObject? removeChildAt(int index)
    {
        if (index < 0 || index >= _children.Count) return null;
        return removeChild(_children[index]);
    }

    /// <summary>Removes the children from endIndex (at most the last one) down to beginIndex.</summary>
    public void removeChildren(int beginIndex = 0, int endIndex = int.MaxValue)
    {
        for (int i = Math.Min(endIndex, _children.Count - 1); i >= beginIndex; i--) removeChildAt(i);
    }

    public DisplayObject? getChildAt(int index) => index < 0 || index >= _children.Count ? null : _children[index];

    /// <summary>The first direct child with exactly this name; grandchildren are not searched.</summary>
    public DisplayObject? getChildByName(string name)
    {
        foreach (DisplayObject child in _children)
            if (string.Equals(child.name, name, StringComparison.Ordinal)) return child;
        return null;
    }

    public int getChildIndex(DisplayObject child) => _children.IndexOf(child);

    public void setChildIndex(DisplayObject child, int index)
    {
        if (!_children.Remove(child)) return;
        _children.Insert(Math.Max(0, Math.Min(index, _children.Count)), child);
    }

    public void swapChildren(DisplayObject a, DisplayObject b)
    {
        int i = _children.IndexOf(a), j = _children.IndexOf(b);
        if (i < 0 || j < 0) return;
        _children[i] = b;
        _children[j] = a;
    }

    /// <summary>Exchanges two children; an index outside the list raises an out-of-range error.</summary>
    public void swapChildrenAt(int i, int j) => (_children[i], _children[j]) = (_children[j], _children[i]);

    /// <summary>True for this container and every descendant.</summary>
    public bool contains(DisplayObject? obj)
    {
        for (DisplayObject? o = obj; o != null; o = o._parent)
            if (o == this) return true;
        return false;
    }

    /// <summary>The container's own content united with the bounds of its visible children, in its space.</summary>
    public override Rectangle? LocalBounds()
    {
        Rectangle? bounds = ContentBounds();
        Matrix? childMatrix = null;
        foreach (DisplayObject child in _children)
        {
            if (!child.visible) continue;
            Rectangle? childBounds = child.LocalBounds();
            if (childBounds == null) continue;
            childMatrix ??= new Matrix(1, 0, 0, 1, 0, 0);
            child.LocalMatrixInto(childMatrix);
            Rectangle r = TransformRect(childBounds, childMatrix);
            bounds = bounds == null ? r : bounds.union(r);
        }
        return bounds;
    }
}
