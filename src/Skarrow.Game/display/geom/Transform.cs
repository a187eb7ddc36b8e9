namespace vuz;

/// <summary>A display object's matrix and colour transform, read and written as copies.</summary>
public class Transform
{
    private readonly DisplayObject _owner;

    public Transform(DisplayObject owner)
    {
        _owner = owner;
    }

    /// <summary>A copy of the owner's colour transform; writing null restores the identity.</summary>
    public ColorTransform colorTransform
    {
        get => _owner.colorTransformValue.clone();
        set => _owner.colorTransformValue = value?.clone() ?? new ColorTransform(1, 1, 1, 1, 0, 0, 0, 0);
    }

    /// <summary>A new copy of the owner's local matrix; writing sets the owner's position, scale and rotation.</summary>
    public Matrix matrix
    {
        get => _owner.localMatrix();
        set => _owner.setMatrix(value);
    }
}
