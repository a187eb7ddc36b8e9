using System;
using System.Collections.Generic;
using System.Globalization;

namespace Skarrow.Harness;

/// <summary>One vehicle's main body at the end of one logic step.</summary>
public readonly record struct VehiclePose(long step, int vehicle, double x, double y, double rotation)
{
    /// <summary>The same pose to the last bit (NaN equal to NaN, 0 not equal to -0).</summary>
    public bool sameBits(VehiclePose other) =>
        step == other.step && vehicle == other.vehicle
        && BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(other.x)
        && BitConverter.DoubleToInt64Bits(y) == BitConverter.DoubleToInt64Bits(other.y)
        && BitConverter.DoubleToInt64Bits(rotation) == BitConverter.DoubleToInt64Bits(other.rotation);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"step {step} vehicle {vehicle}: x {x:R} y {y:R} rotation {rotation:R}");
}

/// <summary>
/// Every vehicle's main body pose after every logic step of a race (vehicle 0 is the player, then the
/// opponents in the race's order), for comparing two runs bit for bit.
/// </summary>
public sealed class PoseTrace
{
    private readonly List<VehiclePose> _poses = new();

    public IReadOnlyList<VehiclePose> poses => _poses;

    public int count => _poses.Count;

    internal void add(VehiclePose pose) => _poses.Add(pose);

    /// <summary>Makes room for <paramref name="poses"/> more, so that a benchmark counting a race's allocations does not count the trace's own growth.</summary>
    internal void reserve(int poses) => _poses.EnsureCapacity(_poses.Count + poses);

    /// <summary>Where the two traces first part, in words; null when they are the same bit for bit.</summary>
    public string? firstDifference(PoseTrace other)
    {
        ArgumentNullException.ThrowIfNull(other);
        int n = Math.Min(_poses.Count, other._poses.Count);
        for (int i = 0; i < n; i++)
        {
            if (!_poses[i].sameBits(other._poses[i]))
                return "sample " + i + ": " + _poses[i] + " against " + other._poses[i];
        }
        return _poses.Count == other._poses.Count
            ? null
            : "one trace has " + _poses.Count + " samples, the other " + other._poses.Count;
    }
}
