/*
 * Checks how the versions of the tables are found: TablesVersionsLoader asks the mirrors for
 * version.json, at most three times in these tests, and falls back to the built-in list. The
 * constructor gives that list version 3 of quests, so a 3 in a result means the fallback and any
 * other number a mirror's answer. The mirror addresses are static state in TablesConfig, which the
 * base class resets before each test.
 */
using System.Net.Sockets;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Tests.Tables;

public sealed class TableVersionsTests : TablesFixture
{
    private const string FAILED = "Tables - LoadVersion Failed";

    private readonly BuiltInTablesListService mList = new();

    public TableVersionsTests()
    {
        BuiltIn.Add("quests", 3, []);
        // The loader waits for this list, so it must be filled before a test calls Load.
        Services.Await(mList.InitializeAsync(CancellationToken.None));
    }

    [Fact]
    public void The_built_in_list_keeps_only_named_tables_with_a_version()
    {
        BuiltIn.SetList("""
            {"tables": [{"name": "a", "version": "7"}, {"name": "", "version": 4}, {"name": "b", "version": 0}, {"version": 5}, 6,
                        {"name": "a", "version": -1}]}
            """);
        Services.Await(mList.InitializeAsync(CancellationToken.None));

        // A version written as text counts, and so does a negative one; 0, a missing or empty name
        // and a bare number are dropped. Both entries for "a" stay, and the lookup takes the
        // first, 7, and minds the case.
        Assert.Equal([new("a", 7), new BuiltInTablesListItem("a", -1)], mList.Items);
        Assert.Equal((true, 7, false),
            (mList.TryGetTableVersion("a", out var first), first, mList.TryGetTableVersion("A", out _)));
    }

    [Fact]
    public void Mirrors_from_a_configuration_are_tidied_and_asked_from_the_first()
    {
        TablesConfig.Init(new TrelkObject { ["tables_path"] = new List<object?> { " https://a ", " ", "https://b/" } });

        // Spaces are trimmed, the blank entry dropped and the final slash added. After Init the
        // first step gives the first mirror, and the third wraps round to it again.
        Assert.Equal(["https://a/", "https://b/", "https://a/"],
            Enumerable.Range(0, 3).Select(_ => TablesConfig.GetTablesPath(true)));
    }

    [Fact]
    public void Attempts_start_at_the_second_mirror_and_move_on_past_slow_ones()
    {
        using Mirror second = new(), third = new();
        TablesConfig.AddTableUrl(second.Url);
        TablesConfig.AddTableUrl(third.Url);
        second.Stall("version.json");
        third.Stall("version.json", inBody: true);
        Mirror.ServeVersions(("quests", 8));

        var loading = Load();
        Services.RunUntil(() => second.Stalled == 1);
        // The second mirror is given up after 1000 ms without an answer. The third starts to
        // answer and stalls in the body, and takes another 3000 ms; the next attempt wraps round
        // to the fixture's mirror.
        Services.Advance(1000);
        Services.RunUntil(() => third.Stalled == 1);
        Services.Advance(3000);

        Assert.Equal(8, Services.Await(loading)?["quests"]);
        // Asking without a step shows that the mirror that answered stays the current one.
        Assert.Equal(Mirror.Url, TablesConfig.GetTablesPath(next: false));
    }

    [Theory]
    [InlineData(SocketError.NetworkUnreachable, 1)]
    [InlineData(SocketError.HostNotFound, 1)]
    [InlineData(SocketError.ConnectionRefused, 3)]
    [InlineData(SocketError.ConnectionReset, 3)]
    public void A_failed_connection_is_tried_again_unless_the_device_may_be_offline(SocketError failure, int attempts)
    {
        Services.HttpHandler = () =>
            new SocketsHttpHandler { UseProxy = false, ConnectCallback = (_, _) => throw new SocketException((int)failure) };

        Assert.Equal(3, Services.Await(Load())?["quests"]);
        Assert.Equal(attempts, Services.Log.Count("version.json"));
    }

    /// <summary>
    /// A 404, or JSON without a usable table list, ends after one attempt, while a 503, an empty
    /// object, broken text or a version written as 12.0 is tried three times.
    /// </summary>
    [Theory]
    [InlineData(404, "", 1, FAILED + " to load url")]
    [InlineData(503, "", 3, FAILED + " to load url")]
    [InlineData(200, "null", 1, FAILED + " to prase versions json")]
    [InlineData(200, """{"tables": {}}""", 1, FAILED + " to prase versions json")]
    [InlineData(200, "{}", 3, FAILED)]
    [InlineData(200, "<html>", 3, FAILED)]
    [InlineData(200, """{"tables": [{"name": "quests", "version": 12.0}]}""", 3, FAILED)]
    public void An_unusable_answer_ends_in_the_built_in_versions(int status, string body, int attempts, string firstEvent)
    {
        Mirror.Serve("version.json", body, status);

        Assert.Equal(3, Services.Await(Load())?["quests"]);
        Assert.Equal(attempts, Mirror.Requests.Count);
        Assert.Equal(firstEvent, Services.Analytics.Events.First()["event_type"]);
        Assert.Single(Services.Analytics.Named(FAILED));
    }

    [Fact]
    public void A_cancelled_load_gives_no_versions_even_while_it_waits_for_the_built_in_list()
    {
        using var cancellation = new CancellationTokenSource();
        Mirror.Stall("version.json");
        var asking = Load(cancellation.Token);
        // This loader gets a list that nobody initialises and asks no mirror, so it can only be
        // waiting for the list when the cancellation comes.
        var waiting = new TablesVersionsLoader(new(), TrelkServices.Analytics.GetTracker(null)).Load(cancellation.Token, false);
        Services.RunUntil(() => Mirror.Stalled == 1);

        cancellation.Cancel();

        // Cancelling gives null, not an exception and not the built-in versions.
        Assert.Null(Services.Await(asking));
        Assert.Null(Services.Await(waiting));
    }

    private Task<TableVersions?> Load(CancellationToken cancellation = default) =>
        new TablesVersionsLoader(mList, TrelkServices.Analytics.GetTracker(null)).Load(cancellation, loadExternal: true);
}
