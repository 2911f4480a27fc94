/*
 * Closes the generic context over the game's own service and tables, and sets the zone for its
 * calendar. Default and the public GetInstance both go through the inherited instance lookup,
 * Default with a null id.
 */
namespace Quibra.Trelk.Api;

/// <summary>The game's backend context.</summary>
public class TrelkApiContext : TrelkApiContext<TrelkApiService, TrelkTables>
{
    private const string SERVER_TIME = "server time";

    /// <summary>
    /// The zone has no daylight saving rules, so a calendar day begins at 21:00 UTC all year.
    /// </summary>
    protected TrelkApiContext() =>
        _serverTimeZone = TimeZoneInfo.CreateCustomTimeZone(SERVER_TIME, TimeSpan.FromHours(3), SERVER_TIME, SERVER_TIME);

    /// <summary>The default context, set up first when it is missing or disposed.</summary>
    public static TrelkApiContext Default => GetInstance(null, true) ?? throw new InvalidOperationException("No default context");

    public static new TrelkApiContext? GetInstance(string? id, bool initialize) => GetInstance<TrelkApiContext>(id, initialize);

    protected override TrelkApiService CreateApi(
        TrelkCommunicator communicator, AbstractTrelkApiService.RequestFactoryMethod requestFactory) =>
        new(communicator, requestFactory);
}
