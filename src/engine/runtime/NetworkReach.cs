namespace Quibra.Engine;

/// <summary>The kind of network that the device is attached to.</summary>
public enum NetworkReach
{
    None,
    Carrier,
    LocalNetwork,
}
