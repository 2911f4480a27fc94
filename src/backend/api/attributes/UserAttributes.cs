namespace Quibra.Trelk.Api;

/// <summary>The attributes that this game keeps in the player's record on the server.</summary>
public sealed class UserAttributes : TrelkApiUserAttributes
{
    public UserAttributes(AbstractTrelkApiService service) : base(service)
    {
        currentLevel = RegisterAttribute(new TrelkApiUserAttribute<int>(service, "currentLevel"));
        hasPaid = RegisterAttribute(new TrelkApiUserAttribute<bool>(service, "hasPaid"));
        regTS = RegisterAttribute(new TrelkApiReadOnlyUserAttribute<int>(service, "regTS"));
        facebook = RegisterAttribute(new TrelkApiUserAttribute<string>(service, "facebook"));
    }

    public TrelkApiUserAttribute<int> currentLevel { get; }
    public TrelkApiUserAttribute<bool> hasPaid { get; }

    /// <summary>When the account was registered, in Unix seconds.</summary>
    public TrelkApiReadOnlyUserAttribute<int> regTS { get; }

    /// <summary>The player's social profile as JSON text.</summary>
    public TrelkApiUserAttribute<string> facebook { get; }
}
