using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// Which shapes interact, as bit sets. Two shapes collide when each one's collision group shares a bit
/// with the other's collision mask; a sensor senses a shape when the sensor groups and masks agree the
/// same way. One filter may be shared by many shapes; a change reaches at once all of them that are on
/// bodies in a space.
/// </summary>
public sealed class InteractionFilter
{
    private int _collisionGroup;
    private int _collisionMask;
    private int _sensorGroup;
    private int _sensorMask;
    private int _fluidGroup;
    private int _fluidMask;

    internal readonly List<Shape> users = new List<Shape>();

    public InteractionFilter(int collisionGroup = 1, int collisionMask = -1, int sensorGroup = 1,
        int sensorMask = -1, int fluidGroup = 1, int fluidMask = -1)
    {
        _collisionGroup = collisionGroup;
        _collisionMask = collisionMask;
        _sensorGroup = sensorGroup;
        _sensorMask = sensorMask;
        _fluidGroup = fluidGroup;
        _fluidMask = fluidMask;
    }

    public int collisionGroup { get => _collisionGroup; set { _collisionGroup = value; changed(); } }
    public int collisionMask { get => _collisionMask; set { _collisionMask = value; changed(); } }
    public int sensorGroup { get => _sensorGroup; set { _sensorGroup = value; changed(); } }
    public int sensorMask { get => _sensorMask; set { _sensorMask = value; changed(); } }
    public int fluidGroup { get => _fluidGroup; set { _fluidGroup = value; changed(); } }
    public int fluidMask { get => _fluidMask; set { _fluidMask = value; changed(); } }

    public bool shouldCollide(InteractionFilter other) =>
        (_collisionMask & other._collisionGroup) != 0 && (other._collisionMask & _collisionGroup) != 0;

    public bool shouldSense(InteractionFilter other) =>
        (_sensorMask & other._sensorGroup) != 0 && (other._sensorMask & _sensorGroup) != 0;

    public bool shouldFlow(InteractionFilter other) =>
        (_fluidMask & other._fluidGroup) != 0 && (other._fluidMask & _fluidGroup) != 0;

    public InteractionFilter copy() =>
        new InteractionFilter(_collisionGroup, _collisionMask, _sensorGroup, _sensorMask, _fluidGroup, _fluidMask);

    private void changed()
    {
        for (int i = 0; i < users.Count; i++)
            users[i].refilter();
    }
}
