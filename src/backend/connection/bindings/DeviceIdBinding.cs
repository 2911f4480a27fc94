namespace Quibra.Trelk;

/// <summary>Ties the account to the device's own id.</summary>
public class DeviceIdBinding(TrelkCommunicator communicator, AuthSubsystem authSubsystem, TrelkConfig config)
    : AuthBinding<DeviceIdFetcher>(PROVIDER_ID, communicator, authSubsystem, config)
{
    public const string PROVIDER_ID = "dvid";
}
