namespace Skarrow.Game;

/// <summary>Whether the device has a network at all; it makes no request and says nothing about the game server.</summary>
public static class Connectivity
{
    public static bool isConnected() => OnlineServices.reachability.current != NetworkReach.Unreachable;
}
