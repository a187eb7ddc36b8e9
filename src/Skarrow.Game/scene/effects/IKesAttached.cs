namespace kestrow;

/// <summary>
/// A scene object pinned to other objects: to one or two target sprites (or bodies) with offsets, optionally
/// turning with the first target or orbiting its centre. Attached sprites and texts keep it in one
/// <see cref="KesAttachment"/>.
/// </summary>
public interface IKesAttached
{
    KesAttachment attachment { get; }

    bool attachAngle { get => attachment.attachAngle; set => attachment.attachAngle = value; }
    bool rotateAround { get => attachment.rotateAround; set => attachment.rotateAround = value; }
    KesSprite? spriteA { get => attachment.spriteA; set => attachment.spriteA = value; }
    KesSprite? spriteB { get => attachment.spriteB; set => attachment.spriteB = value; }
    double targetAOffsetX { get => attachment.targetAOffsetX; set => attachment.targetAOffsetX = value; }
    double targetAOffsetY { get => attachment.targetAOffsetY; set => attachment.targetAOffsetY = value; }
    double targetBOffsetX { get => attachment.targetBOffsetX; set => attachment.targetBOffsetX = value; }
    double targetBOffsetY { get => attachment.targetBOffsetY; set => attachment.targetBOffsetY = value; }
}
