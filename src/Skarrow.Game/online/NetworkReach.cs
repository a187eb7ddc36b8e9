namespace Skarrow.Game;

/// <summary>How the device reaches the internet, as the platform reports it.</summary>
public enum NetworkReach
{
    Unreachable,
    Mobile,
    LocalNetwork,
}
