namespace Skarrow.Game;

/// <summary>A recording's header fields and its absolute first sample, as stored (vehicle and paint job not yet masked).</summary>
public readonly record struct RaceRecordingHeader(int size, int vehicle, int paintJob, int time,
    int lastDynamicCollisionFrame, int x, int y, int angle);
