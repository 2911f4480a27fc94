/*
 * Ties the lifetime of the API, the server tables and their managers to that of the context.
 * Initialize builds them around the communicator and hooks LoadTables to its ConnectionSucceeded
 * event, so the tables are loaded only once a connection exists. Dispose takes the same things
 * down, and a later Initialize can build them again.
 */
using Microsoft.Extensions.Logging;
using Quibra.Trelk.Api;

namespace Quibra.Trelk;

/// <summary>A context with an API, server tables, and a manager for each kind of table that it finds among them.</summary>
public abstract class TrelkApiContext<TApi, TTables> : AbstractTrelkApiContext
    where TApi : AbstractTrelkApiService
    where TTables : TrelkApiTables, new()
{
    /// <summary>The zone in which the calendar's days begin.</summary>
    protected TimeZoneInfo _serverTimeZone = TimeZoneInfo.Utc;

    /// <inheritdoc cref="AbstractTrelkApiContext.Api"/>
    public new TApi? Api => (TApi?)base.Api;

    /// <summary>Null while the context is disposed.</summary>
    public TTables? Tables { get; private set; }

    public LogicManager? LogicManager { get; private set; }
    public BadgesManager? BadgesManager { get; private set; }
    public CalendarManager? CalendarManager { get; private set; }

    public override void Dispose()
    {
        if (IsDisposed)
            return;

        // The managers go first, while the API, the tables and the communicator that they were
        // built from are still in place.
        LogicManager?.Dispose();
        CalendarManager?.Dispose();
        BadgesManager?.Dispose();
        (Api as IDisposable)?.Dispose();
        base.Api = null;
        Tables = null;
        // A handler left behind would let the communicator keep this context reachable and call
        // LoadTables on it after disposal.
        Communicator?.ConnectionSucceeded -= LoadTables;
        base.Dispose();
    }

    /// <summary>Makes the API anew for every initialisation of the context.</summary>
    protected abstract TApi? CreateApi(
        TrelkCommunicator communicator, AbstractTrelkApiService.RequestFactoryMethod requestFactory);

    protected override void Initialize(string id)
    {
        base.Initialize(id);
        // Tables doubles as the mark of a finished set-up: a repeated call adds no second handler
        // or API. Dispose sets it to null, which opens the way for a new set-up.
        if (Tables is not null || Communicator is null)
            return;

        Communicator.ConnectionSucceeded += LoadTables;
        base.Api = CreateApi(Communicator, CreateRequest);
        Tables = new TTables();
        // Without a table of logic items there is no manager, so readers must expect null; badges
        // and the calendar follow the same rule.
        LogicManager = Tables.GetTable<TrelkTableLogicItem>() is { } logic ? new(Communicator, CreateRequest, logic) : null;
        BadgesManager = Tables.GetTable<TrelkTableBadgesItem>() is { } badges ? new(Communicator, CreateRequest, badges) : null;
        // The zone is read here once, so a derived class must set _serverTimeZone before
        // Initialize runs.
        CalendarManager = Tables.GetTable<TrelkTableCalendarItem>() is { } calendar ? new(calendar, _serverTimeZone) : null;
    }

    /// <summary>
    /// As an async void event handler it has no caller that could catch a failure of the load, so
    /// the await stays inside the try.
    /// </summary>
    private async void LoadTables()
    {
        var logger = TrelkServices.LogService.GetLogger(nameof(TablesLoader));
        try
        {
            // Tables is null after Dispose, and already loaded when the connection succeeds again;
            // both cases skip the load.
            if (Tables is { Loaded: false })
                await Tables.Load(restart: false);
        }
        catch (Exception error)
        {
            logger.LogError("Failed to load the tables: {0}", error);
        }
    }
}
