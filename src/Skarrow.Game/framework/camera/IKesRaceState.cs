namespace kestrow;

/// <summary>Marks the race screen: camera targets of a race clamp their lead and sway.</summary>
public interface IKesRaceState
{
}
