using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// One touching pair of shapes as seen from one side: <see cref="shape1"/> is the side of the callback's
/// first interactor. Sensor arbiters carry no contacts, normal or edges.
/// </summary>
public sealed class Arbiter
{
    private readonly ContactRecord _record;
    private readonly bool _flipped;

    internal Arbiter(ContactRecord record, bool flipped)
    {
        _record = record;
        _flipped = flipped;
    }

    public ArbiterType type => _record.type;

    public bool isCollisionArbiter => _record.type == ArbiterType.COLLISION;

    public bool isSensorArbiter => _record.type == ArbiterType.SENSOR;

    public Shape shape1 => _flipped ? _record.shapeB : _record.shapeA;

    public Shape shape2 => _flipped ? _record.shapeA : _record.shapeB;

    public Body body1 => shape1.owner!;

    public Body body2 => shape2.owner!;

    /// <summary>The contact normal in the world, pointing from <see cref="shape1"/> towards <see cref="shape2"/>.</summary>
    public Vec2 normal => _flipped ? -_record.normal : _record.normal;

    /// <summary>The contact points (one or two for a collision), first one first.</summary>
    public IReadOnlyList<Contact> contacts => _record.contactsView;

    /// <summary>The edge of <see cref="shape1"/> that the contact lies on, when shape1 is a polygon or an edge loop and supplies it.</summary>
    public Edge? referenceEdge1 => _record.edgeOf(shape1);

    /// <summary>The edge of <see cref="shape2"/> that the contact lies on, when shape2 is a polygon or an edge loop and supplies it.</summary>
    public Edge? referenceEdge2 => _record.edgeOf(shape2);
}
