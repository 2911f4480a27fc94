namespace Quibra.Trelk;

/// <summary>The state of the player's social-network login; the default value stands for none.</summary>
public readonly record struct SocialIdentity
{
    /// <summary>The social SDK reports a logged-in user.</summary>
    public bool IsLoggedIn { get; init; }

    /// <summary>The provider has finished its login and loaded the player's profile.</summary>
    public bool IsInitialized { get; init; }

    public bool IsTrackingLimited { get; init; }
    public string? PlayerUserID { get; init; }
    public string? AccessTokenUserID { get; init; }
    public string? AuthToken { get; init; }

    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => nameof(SocialIdentity);
}
