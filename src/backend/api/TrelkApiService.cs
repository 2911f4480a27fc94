/*
 * Groups the backend requests into modules that share this one service for making requests and
 * receiving messages. The constructor creates the modules, and each registers itself with the
 * service as it is built. The service also tells its base which request types may be merged.
 */
namespace Quibra.Trelk.Api;

/// <summary>The game's API: one module for each family of backend requests.</summary>
public sealed class TrelkApiService : AbstractTrelkApiService, IDisposable
{
    /// <summary>
    /// The listed types only ask for data; those that change something, such as chat.say or
    /// clan.say, are not among them. The strings repeat the ones that the modules send, so a type
    /// renamed in a module has to be renamed here too.
    /// </summary>
    private static readonly string[] s_MergeableTypes =
    [
        "attr.get", "attr.getAll", "attr.getMulti", "attr.getPrivate", "attr.getPublic",
        "badge.get", "logic.get", "vars.getAll", "leaderboard.get", "leaderboard.place",
        "chat.last", "clan.last", "clan.get", "clan.info", "clan.search",
    ];

    public TrelkApiService(TrelkCommunicator communicator, RequestFactoryMethod requestFactory)
        : base(communicator, requestFactory)
    {
        // Each module calls AddModule from its own constructor, at a time when the properties
        // assigned further down are still null.
        Action = new(this);
        Badge = new(this);
        Logic = new(this);
        Matchmaking = new(this);
        UserAttr = new(this);
        Vars = new(this);
        Room = new(this);
        Leaderboard = new(this);
        Chat = new(this);
        Clan = new(this);
    }

    public TrelkApiModuleAction Action { get; }
    public TrelkApiModuleBadge Badge { get; }
    public TrelkApiModuleLogic Logic { get; }
    public TrelkApiModuleMatchmaking Matchmaking { get; }
    public TrelkApiModuleUserAttr UserAttr { get; }
    public TrelkApiModuleVars Vars { get; }
    public TrelkApiModuleRoom Room { get; }
    public TrelkApiModuleLeaderboard Leaderboard { get; }
    public TrelkApiModuleChat Chat { get; }
    public TrelkApiModuleClan Clan { get; }

    /// <summary>Drops the attribute changes that have not been sent yet.</summary>
    public void Dispose() => UserAttr.UserAttributes.Dispose();

    /// <summary>
    /// Uses nothing but the static list, so it works even if the base calls it before the module
    /// properties are set.
    /// </summary>
    protected override void InitMergeableRequestTypes()
    {
        foreach (var messageType in s_MergeableTypes)
            AddMergeableRequestType(messageType);
    }
}
