namespace Skarrow.Game;

/// <summary>One reward: its kind and the number that kind reads (a paint job, a vehicle, a powerup kind, an amount).</summary>
public sealed record UnlockData(UnlockType type, int reward);
