/*
 * Drives a logic manager with scripted server states and checks the nodes it holds, the lookups
 * over them, their countdowns and the requests it sends. The constructor parses a small table of
 * two trees, creates the manager and records the node ids whenever LogicUpdated fires. Tests feed
 * in whole states through State, move the clock, and compare what was sent and recorded. Sent
 * messages and spy records are emptied when taken, so each check covers what happened since the
 * previous one.
 */
using Quibra.Trelk.Api;
using Quibra.Trelk.Tables;
using Quibra.Trelk.Tests.Api;

namespace Quibra.Trelk.Tests.Tables;

public sealed class LogicManagerTests : ApiFixture
{
    private const string GET = "logic.get {'noDump':false}";

    private const string TABLE = """
        {"list": [
          {"id": 1, "stringID": "daily", "tags": ["quest", "first"], "nodes": [
            {"id": 5, "name": "hunt", "vars": [{"type": "condCounter", "name": "kills", "condValue": 0.5}]},
            {"id": 6, "name": "rest", "checks": [{"type": "timeout", "name": "bell", "value": 60}]}]},
          {"id": 2, "stringID": "chest", "tags": ["quest"], "nodes": [{"id": 7, "checks": [{"type": "timer", "value": 90}]}]}]}
        """;

    /// <summary>
    /// A null entry and a variable absent from the table come along to show that both are dropped,
    /// leaving just kills.
    /// </summary>
    private const string HUNT =
        "{'id':5,'vars':[null,{'name':'kills','value':1,'maxValue':9},{'name':'unknown','type':'timer'}]}";

    /// <summary>
    /// Loaded from the start, so states are handled as they arrive instead of being held.
    /// </summary>
    private readonly TrelkTable<TrelkTableLogicItem> mTable = new() { Loaded = true };
    private readonly LogicManager mLogic;

    public LogicManagerTests()
    {
        TrelkTableParser.Parse(typeof(TrelkTableItemsListWrapper<TrelkTableLogicItem>), mTable.GetItems(), TABLE);
        mLogic = new LogicManager(Communicator, Context.CreateRequest, mTable);
        mLogic.LogicUpdated += nodes => Spy.Got(nodes.Keys.ToList());
    }

    [Fact]
    public void The_first_state_joins_each_node_with_its_table_row()
    {
        // Node 6 sends no timer, so its table value of 60 applies and shows as 59. Node 7 sends
        // 30, which overrides the table's 90 and shows as 29. Node 99 has no table row but is
        // still held, with an error logged.
        State(HUNT, "{'id':6}", Chest(seconds: 30), "{'id':99}");

        var (hunt, rest, chest, unknown) = (mLogic.Nodes[5], mLogic.Nodes[6], mLogic.Nodes[7], mLogic.Nodes[99]);
        var kills = Assert.Single(hunt.vars!);
        Assert.Equal(["[5,6,7,99]"], Spy.Take());
        // The value and maximum come from the server, while condValue comes from the table row.
        Assert.Equal(("kills", 1, 9, 0.5f), (kills.name, kills.value, kills.maxValue, kills.condValue));
        Assert.Equal([(-1, false), (59, true), (29, false)],
            new[] { hunt, rest, chest }.Select(node => (node.timeleft, node.isTimeout)));
        Assert.Equal((true, true, false),
            (rest.HasCheckType("timeout"), rest.HasCheckName("bell"), unknown.HasCheckType("timeout")));
        Assert.Equal((hunt, rest), (mLogic.GetNodeByTreeId(1), mLogic.GetNodeByName("rest")));
        // Both trees carry the tag quest, and the later node takes it.
        Assert.Equal((chest, chest), (mLogic.GetNodeByTreeStringID("chest"), mLogic.GetNodeByTag("quest")));
        Assert.Equal(1, Services.Log.Count("Table node not found. id = 99"));
    }

    [Fact]
    public void A_refresh_keeps_held_nodes_adds_new_ones_and_drops_the_rest()
    {
        State(HUNT, Chest(seconds: 30));
        // Held on to across the refresh to show that the dictionary and the node are updated in
        // place, not replaced.
        var (nodes, chest) = (mLogic.Nodes, mLogic.Nodes[7]);

        State(Chest(seconds: 10), "{'id':99}", "{'id':0}");

        Assert.Equal(["[5,7]", "[7,99]"], Spy.Take());
        // A held node takes the sent 10 as it is, unlike a new node, which starts one lower.
        Assert.Equal((chest, 10), (nodes[7], chest.timeleft));
        Assert.Equal((chest, null), (mLogic.GetNodeByTag("quest"), mLogic.GetNodeByTag("first")));
    }

    /// <summary>
    /// The second node either repeats id 5 or has a variable that is not an object. The valid first
    /// node must not survive it, in the dictionary or in the tag lookup.
    /// </summary>
    [Theory]
    [InlineData("{'id':5}")]
    [InlineData("{'id':6,'vars':[3]}")]
    public void A_faulty_first_state_leaves_nothing_behind(string secondNode)
    {
        State(HUNT, secondNode);

        Assert.Empty(mLogic.Nodes);
        Assert.Null(mLogic.GetNodeByTag("quest"));
        Assert.Empty(Spy.Take());
    }

    [Fact]
    public void A_countdown_at_zero_asks_for_the_state_retries_at_once_and_then_once_a_second()
    {
        State(Chest(seconds: 3));
        // The countdown starts at 2 and drops once a second, so it reaches zero at exactly 2000
        // ms.
        Services.Advance(1999);
        Assert.Empty(Server.TakeSent());
        Services.Advance(1);
        Assert.Equal([GET], Server.TakeSent());

        // The first answer that still says zero is followed by a request at once; further ones
        // wait a second, so a server that keeps saying zero is not flooded.
        State(Chest(seconds: 0));
        Assert.Equal([GET], Server.TakeSent());
        for (var second = 0; second < 3; second++)
        {
            State(Chest(seconds: 0));
            Assert.Empty(Server.TakeSent());
            Services.Advance(1000);
            Assert.Equal([GET], Server.TakeSent());
        }

        State(HUNT);
        Services.Advance(5000);
        Assert.Empty(Server.TakeSent());
        // Five answers held node 7 but it is listed once, because LogicUpdated fires when the set
        // of nodes changes, not when their values do.
        Assert.Equal(["[7]", "[5]"], Spy.Take());

        // A state without an expired countdown came in between, so the immediate request is
        // available again.
        State(Chest(seconds: 0));
        Assert.Equal([GET], Server.TakeSent());
    }

    [Fact]
    public void Unforced_requests_wait_for_an_answer_or_for_thirty_seconds()
    {
        // A new manager starts inside the waiting period, so even its first unforced request is
        // held off.
        Assert.False(Asks());
        Services.Advance(30_000);
        Assert.Equal((true, false), (Asks(), Asks()));

        Server.Reply("logic.get", null, "refused");
        // A refusal counts as an answer and opens the way for one more request.
        Assert.Equal((true, false), (Asks(), Asks()));

        Services.Advance(30_000);
        Assert.True(Asks());

        bool Asks()
        {
            mLogic.RequestLogicGet(force: false);
            Services.Pump();
            // Matches exactly one sent message, and taking it leaves nothing for the next call to
            // count.
            return Server.TakeSent() is [GET];
        }
    }

    [Fact]
    public void Increases_and_exits_refresh_the_state_and_progress_changes_one_variable()
    {
        State(HUNT, Chest(seconds: 30));
        mLogic.ExitNode += (node, results) => Spy.Got(node?.id, results);
        mLogic.NodeProgress += (node, variable, oldValue) => Spy.Got(node.id, variable.name, oldValue, variable.value);

        mLogic.IncVar(mLogic.Nodes[5], "kills");
        mLogic.IncVar(null, "any");
        Server.Reply("logic.incVar", null, "refused");
        Server.Push("logic.progress", "{'id':5,'name':'kills','oldValue':1,'value':2}");
        // Neither this variable nor the nameless one for node 7 is held, so both messages pass
        // without an event.
        Server.Push("logic.progress", "{'id':5,'name':'unknown','value':3}");
        Server.Push("logic.progress", "{'id':7,'value':3}");
        Server.Push("logic.exitNode", "{'id':5,'results':[{'type':'item'}]}");
        // A node that is not held still raises the event, with null for both node and results.
        Server.Push("logic.exitNode", "{'id':99}");

        // A known node adds its tree's id to the increase and a null node leaves it out. The three
        // state requests follow the answered increase, even though it was refused, and the two
        // exits.
        Assert.Equal(["logic.incVar {'name':'kills','treeID':1}", "logic.incVar {'name':'any'}", GET, GET, GET],
            Server.TakeSent());
        Assert.Equal(["[5,7]", "5,'kills',1,2", "5,[{'type':'item'}]", "null,null"], Spy.Take());
    }

    [Fact]
    public void The_end_of_the_connection_disposes_the_manager_and_stops_its_countdown()
    {
        State(Chest(seconds: 30));
        var chest = mLogic.Nodes[7];

        Communicator.Dispose();
        Services.Advance(5000);

        // The countdown keeps the 29 it started with, as five seconds pass without a tick.
        Assert.Equal((0, null, 29), (mLogic.Nodes.Count, mLogic.GetNodeByTag("quest"), chest.timeleft));
    }

    private static string Chest(int seconds) => $"{{'id':7,'vars':[{{'type':'timer','value':{seconds}}}]}}";

    /// <summary>
    /// Puts a number and an empty object ahead of the nodes, so every state also shows that entries
    /// without a node are skipped.
    /// </summary>
    private void State(params string[] nodes) =>
        Server.Reply("logic.get", $"{{'logic':[5,{{}},{string.Join(',', nodes.Select(node => $"{{'node':{node}}}"))}]}}");
}
