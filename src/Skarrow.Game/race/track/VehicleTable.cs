using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// A small table of one number per vehicle, in the order the vehicles were first met. A race has a
/// handful of vehicles, so a search beats hashing, and the values can be changed while walking it.
/// </summary>
public sealed class VehicleTable<T> where T : struct
{
    private readonly List<Vehicle> _vehicles = new();
    private readonly List<T> _values = new();

    public int Count => _vehicles.Count;

    public Vehicle vehicleAt(int i) => _vehicles[i];

    public T this[int i]
    {
        get => _values[i];
        set => _values[i] = value;
    }

    public int indexOf(Vehicle vehicle)
    {
        for (int i = 0; i < _vehicles.Count; i++)
        {
            if (_vehicles[i] == vehicle)
                return i;
        }
        return -1;
    }

    public bool contains(Vehicle vehicle) => indexOf(vehicle) >= 0;

    /// <summary>The vehicle's value; <paramref name="missing"/> when it has none.</summary>
    public T get(Vehicle vehicle, T missing = default)
    {
        int i = indexOf(vehicle);
        return i < 0 ? missing : _values[i];
    }

    public void set(Vehicle vehicle, T value)
    {
        int i = indexOf(vehicle);
        if (i >= 0)
        {
            _values[i] = value;
            return;
        }
        _vehicles.Add(vehicle);
        _values.Add(value);
    }
}
