/*
 * Runs a whole context through one long scenario: connect, load three tables, handle messages, let
 * time pass, dispose. The logic and calendar tables come from the mirror and the badges table from
 * the built-in files, while a test backend answers the API requests. The nested context and tables
 * classes supply the registrations the scenario needs. Its steps build on one another, since the
 * clock, the held messages and the gated download carry over from one to the next.
 */
using Quibra.Testing.Server;
using Quibra.Trelk.Api;
using static Quibra.Trelk.TrelkTable;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>A context with all three kinds of table, against the test backend and a mirror.</summary>
public sealed class LiveFeaturesTests : TablesFixture
{
    [Fact]
    public void Connecting_loads_the_tables_and_the_managers_run_on_them()
    {
        var logicDownload = new TaskCompletionSource();
        // Taken from the test clock, so the event's dates move past together with the node's
        // countdown when the test advances time.
        var now = Services.Clock.GetUtcNow().ToUnixTimeSeconds();
        Mirror.ServeVersions(("logic", 2), ("badges", 1), ("calendar", 3));
        // The gate keeps this download unfinished until the test releases it, which makes sure the
        // logic answer arrives before its table.
        Mirror.Serve("2_logic.json.gz", gate: logicDownload.Task, body: Mirror.Gzip("""
            {"list": [{"id": 1, "nodes": [{"id": 5, "name": "wait", "checks": [{"type": "timer", "value": 3}]},
                                          {"id": 6, "name": "reward"}]}]}
            """));
        Mirror.Serve("3_calendar.json.gz", Mirror.Gzip($$"""
            {"list": [{"stringID": "fair", "startDate": {{now - 1}}, "endDate": {{now + 2}}}]}
            """));
        // The version matches the one the mirror lists, so the built-in copy is used and the
        // mirror needs no badges file.
        BuiltIn.Add("badges", 1, Mirror.Gzip("""{"list": [{"id": 7, "levels": [{"target": 10}]}]}"""));

        using var backend = new TestBackend();
        backend.On("logic.get", Reply.Ok("{'logic':[{'node':{'id':5}}]}"));
        backend.On("badgeV2.get", Reply.Ok("{'list':[{'id':7,'progress':1}]}"));
        Services.PointAt(backend);
        using var context = LiveContext.Create();
        context.Config.UseOnly(TransportKind.Http);
        TablesConfig.AddTableUrl(Mirror.Url);
        var tables = Assert.IsType<LiveTables>(context.Tables);
        var logic = Assert.IsType<LogicManager>(context.LogicManager);
        var badges = Assert.IsType<BadgesManager>(context.BadgesManager);
        var calendar = Assert.IsType<CalendarManager>(context.CalendarManager);

        var answeredBeforeTheTable = false;
        // Subscribed before Start so that the first logic answer cannot be missed.
        context.Communicator?.MessageReceived += (type, _, _, _) => answeredBeforeTheTable |= type == "logic.get";
        context.Communicator?.Start();
        logic.RequestLogicGet(force: true);
        badges.Get(null);
        Services.RunUntil(() => answeredBeforeTheTable);
        // The answer has arrived but is held back, because node 5 cannot be joined with its row
        // yet.
        Assert.Empty(logic.Nodes);

        logicDownload.SetResult();
        Services.RunUntil(() => tables.Loaded);
        // Gives the managers' timers a chance to find the table loaded and handle what they held.
        Services.Advance(100);
        Services.RunUntil(() => logic.Nodes.Count == 1 && badges.Badges.Count == 1);
        // The table's timer value of 3 shows as 2, since a new node's countdown starts one lower.
        Assert.Equal((2, 1), (logic.GetNodeByName("wait")?.timeleft, badges.Badges[0].currentValue));
        Assert.Equal(LoadingLocation.BuiltIn, tables.GetTable<TrelkTableBadgesItem>()?.LoadedFrom);
        Assert.True(calendar.IsEventActive("fair"));

        // Set before time advances: the countdown of 2 reaches zero within the 2000 ms, and the
        // request it triggers must already find node 6. The same advance carries the clock past
        // the event's end.
        backend.On("logic.get", Reply.Ok("{'logic':[{'node':{'id':6}}]}"));
        backend.Push("badgeV2.progress", "{'id':7,'progress':4}");
        Services.Advance(2000);
        Services.RunUntil(() => logic.GetNodeByTreeId(1)?.name == "reward" && badges.Badges[0].currentValue == 4);
        Assert.False(calendar.IsEventActive("fair"));
        // One request was forced by the test and the other came from the countdown.
        Assert.Equal(2, backend.RequestsOf("logic.get").Count);

        context.Dispose();
        Assert.Equal((0, TimeSpan.Zero), (logic.Nodes.Count, calendar.GetEvetTimeLeft("fair")));
    }

    private sealed class LiveTables : TrelkApiTables
    {
        public LiveTables()
        {
            // The names must match those in the version list, as they also form the file names,
            // such as 2_logic.json.gz.
            RegisterTable<TrelkTableLogicItem>("logic", TrelkTableLogicItemsWrapper.FromTableData);
            RegisterTable<TrelkTableBadgesItem>("badges", TrelkTableBadgesItemsWrapper.FromTableData);
            RegisterTable<TrelkTableCalendarItem>("calendar", TrelkTableCalendarItemsWrapper.FromTableData);
        }
    }

    private sealed class LiveContext : TrelkApiContext<TrelkApiService, LiveTables>
    {
        public static LiveContext Create() => Assert.IsType<LiveContext>(GetInstance<LiveContext>("tables", initialize: true));

        protected override TrelkApiService CreateApi(
            TrelkCommunicator communicator, AbstractTrelkApiService.RequestFactoryMethod requestFactory) =>
            new(communicator, requestFactory);
    }
}
