namespace Quibra.Trelk;

/// <summary>Ties the account to the player's social-network account.</summary>
public class FacebookBinding(TrelkCommunicator communicator, AuthSubsystem authSubsystem, TrelkConfig config)
    : AuthBinding<FacebookIdFetcher>(PROVIDER_ID, communicator, authSubsystem, config)
{
    public const string PROVIDER_ID = "fb";

    protected override string GetAuthToken() => TrelkServices.Host.Social.AuthToken ?? "";

    protected override void FillExtraParameters(TrelkObject data)
    {
        // A limited login issues another kind of token, which the server checks differently.
        if (TrelkServices.Host.Social is { IsInitialized: true, IsTrackingLimited: true })
            data["version"] = 2;
    }
}
