namespace Skarrow.Game;

/// <summary>The platform's reachability query: whether a network is up, and of which kind. It sends nothing.</summary>
public interface INetworkReachability
{
    NetworkReach current { get; }
}
