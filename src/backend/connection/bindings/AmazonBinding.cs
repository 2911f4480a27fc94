namespace Quibra.Trelk;

/// <summary>Ties the account to the player's Amazon id.</summary>
public class AmazonBinding(TrelkCommunicator communicator, AuthSubsystem authSubsystem, TrelkConfig config)
    : AuthBinding<AmazonIdFetcher>(PROVIDER_ID, communicator, authSubsystem, config)
{
    public const string PROVIDER_ID = "amzn";
}
