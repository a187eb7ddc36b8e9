namespace Skarrow.Game;

/// <summary>A screen or overlay that shows the player's flag and takes a new country from the flag picker above it.</summary>
public interface IUpdatesFlag
{
    void updateFlag(string country);
}
