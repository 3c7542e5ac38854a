/*
 * Answers whether the network is reachable, with a settable implementation that keeps its answer
 * until changed.
 */
namespace Morvane.Platform;

public interface INetworkReachability
{
    bool IsReachable { get; }
}

public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(bool isReachable) => IsReachable = isReachable;

    public bool IsReachable { get; set; }
}
