namespace Quibra.Trelk;

/// <summary>Ties the account to the platform's advertising id.</summary>
public class AdvertisingIdBinding(TrelkCommunicator communicator, AuthSubsystem authSubsystem, TrelkConfig config)
    : AuthBinding<AdvertisingIdFetcher>(PROVIDER_ID, communicator, authSubsystem, config)
{
    public const string PROVIDER_ID = "adid";
}
