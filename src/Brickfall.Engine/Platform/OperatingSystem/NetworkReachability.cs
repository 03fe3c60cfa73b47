namespace Brickfall.Engine.Platform.OperatingSystem;

/// <summary>How the network can be reached.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
