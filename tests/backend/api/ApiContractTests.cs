/*
 * Runs a table of exchanges through the API service: each row makes a call, compares the request
 * text the scripted server saw, plays a reply and compares what the spy was called with. The same
 * rows are reused for refused requests and for a service that can make no request. Other tests
 * cover merging, malformed replies, pushed notifications and one record's round trip. Requests,
 * replies and arguments are all JSON text in single quotes, so a mismatch in name, order, type or
 * default shows up as a text difference.
 */
using Quibra.Testing.Server;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tests.Api;

/// <summary>Holds every operation and notification to the message types and keys that the backend speaks.</summary>
public sealed class ApiContractTests : ApiFixture
{
    /// <summary>
    /// Serves both as the data of a reply and as the expected callback argument, so it also checks
    /// that values pass through unchanged, including the nested list.
    /// </summary>
    private const string ATTRIBUTES = "[{'key':'a','val':1},{'key':'b','val':[true]}]";
    private const string BADGES = "[{'id':1,'stringID':'s','level':2,'count':3,'total':4,'condValue':0.5}]";
    /// <summary>
    /// A complete tree with its variables; the numbers differ from field to field, apart from the
    /// id of the tree, so that swapped fields would show.
    /// </summary>
    private const string TREES = "[{'id':1,'node':{'id':2,'completion':3,'vars':" + TREE_VARS + "}}]";
    private const string TREE_VARS = "[{'type':'t','name':'n','value':4,'maxValue':5,'condValue':0.5}]";
    private const string LINE = "{'id':1,'place':2,'score':3.5,'info':'i','customInfo':'c'}";
    /// <summary>
    /// Differs from LINE in each field, so a callback that mixed up the player's own line with the
    /// listed ones would fail.
    /// </summary>
    private const string OWN_LINE = "{'id':9,'place':8,'score':7.5,'info':'me','customInfo':''}";
    private const string BOARD =
        $"{{'boardID':'b','list':[{LINE}],'self':{OWN_LINE},'timeLeft':12.5,'period':4,'startTS':5,'endTS':6}}";
    /// <summary>
    /// The contents of BOARD in the order of the callback's parameters, behind the error code; keep
    /// the two in step when a field changes.
    /// </summary>
    private const string BOARD_ARGUMENTS = $"'ok','b',[{LINE}],{OWN_LINE},12.5,4,5,6";
    private const string CHAT = "[{'info':'i','line':'l','ts':1,'isSystem':true}]";
    /// <summary>
    /// Unlike CHAT, a line here also names its sender by userID.
    /// </summary>
    private const string CLAN_CHAT = "[{'userID':2,'info':'i','line':'l','ts':1,'isSystem':true}]";
    /// <summary>
    /// A list of strings that each hold JSON themselves, hence the escaped quotes. The operations
    /// that get it must parse twice, and IDS is the result they are expected to hand over.
    /// </summary>
    private const string IDS_AS_TEXT = """['{\'id\':7}','{\'id\':9}']""";
    private const string IDS = "[{'id':7},{'id':9}]";

    /// <summary>
    /// Each row holds the call, its exact request, the reply and the callback's arguments. Paired
    /// rows show when an optional argument is left out: attr.get drops a null provider and a userID
    /// of 0 but keeps an empty login, while leaderboard.getByScore still sends scores of 0. Sparse
    /// replies pin the defaults and conversions: '12' becomes 12 for attr.inc, a userName of 'text'
    /// becomes 0, and data that is no list becomes []. For logic.incVar the name comes before the
    /// code. A new row needs a request text that no other row has.
    /// </summary>
    private static readonly Exchange[] s_Exchanges =
    [
        new((api, spy) => api.Action.Run("a", spy.Got), "action.run {'actionID':'a'}", "{'actionID':'b'}", "'ok','b'"),
        new((api, spy) => api.Badge.Get(spy.Got), "badge.get {}", $"{{'list':{BADGES}}}", $"'ok',{BADGES}"),

        new((api, spy) => api.Logic.Get(false, spy.Got), "logic.get {'noDump':false}", $"{{'logic':{TREES}}}", $"'ok',{TREES}"),
        new((api, spy) => api.Logic.Get(true, spy.Got), "logic.get {'noDump':true}", "{'logic':[{'id':1},{'node':{}},null]}",
            "'ok',[{'id':1,'node':{'id':0,'completion':0,'vars':null}},{'id':0,'node':{'id':0,'completion':0,'vars':[]}}," +
            "{'id':0,'node':null}]"),
        new((api, spy) => api.Logic.IncVar("n", 1, 2, spy.Got), "logic.incVar {'name':'n','treeID':1,'amount':2}",
            "{'name':'m'}", "'m','ok'"),
        new((api, spy) => api.Logic.IncVar("n", 0, 0, spy.Got), "logic.incVar {'name':'n'}", "{}", "'','ok'"),
        new((api, spy) => api.Logic.Fail(0, spy.Got), "logic.fail {'treeID':0}"),
        new((api, spy) => api.Logic.Confirm(0, spy.Got), "logic.confirm {'treeID':0}"),

        new((api, spy) => api.Matchmaking.Add("t", spy.Got), "matchmaking.add {'typeID':'t'}"),
        new((api, spy) => api.Matchmaking.Remove(spy.Got), "matchmaking.remove {}"),
        new((api, spy) => api.Room.Join("t", 0, spy.Got), "room.join {'typeID':'t','roomID':0}"),
        new((api, spy) => api.Room.Leave(spy.Got), "room.leave {}", Arguments: null),
        new((api, spy) => api.Room.Broadcast("m", spy.Got), "room.broadcast {'msg':'m'}", "{'msg':'n'}", "'ok','n'"),
        new((api, spy) => api.Room.Event("a", spy.Got), "room.event {'actionID':'a'}"),

        new((api, spy) => api.UserAttr.Get("k", "l", "p", 1, spy.Got),
            "attr.get {'key':'k','login':'l','provider':'p','userID':1}",
            "{'key':'a','login':'b','provider':'c','userID':2,'val':{'x':3}}", "'ok','a','b','c',2,{'x':3}"),
        new((api, spy) => api.UserAttr.Get("k", "", null, 0, spy.Got), "attr.get {'key':'k','login':''}", "{}",
            "'ok','','','',0,null"),
        new((api, spy) => api.UserAttr.Set("k", null, spy.Got), "attr.set {'key':'k','val':null}", "{'key':'a','val':'b'}",
            "'ok','a','b'"),
        new((api, spy) => api.UserAttr.Inc("k", 0, spy.Got), "attr.inc {'key':'k','val':0}", "{'key':'a','val':'12'}",
            "'ok','a',12"),
        new((api, spy) => api.UserAttr.Dec("k", 1, spy.Got), "attr.dec {'key':'k','val':1}", "{'key':'a','val':2}", "'ok','a',2"),
        new((api, spy) => api.UserAttr.GetMulti(["a", "b"], "l", "p", "t", 1, "u", spy.Got),
            "attr.getMulti {'keys':['a','b'],'login':'l','provider':'p','tag':'t','userID':1,'userName':'u'}",
            $"{{'data':{ATTRIBUTES},'key':'a','login':'b','provider':'c','tag':'d','userID':2,'userName':42}}",
            $"'ok',{ATTRIBUTES},'a','b','c','d',2,42"),
        new((api, spy) => api.UserAttr.GetMulti([], null, null, null, 0, null, spy.Got), "attr.getMulti {'keys':[]}",
            "{'data':{'key':'no list'},'userName':'text'}", "'ok',[],'','','','',0,0"),
        new((api, spy) => api.UserAttr.SetMulti([new() { key = "k", val = 1, action = "inc" }, new()], spy.Got),
            "attr.setMulti {'data':[{'key':'k','val':1,'action':'inc'},{'key':'','val':null,'action':''}]}",
            $"{{'data':{ATTRIBUTES},'key':'a'}}", $"'ok',{ATTRIBUTES},'a'"),
        new((api, spy) => api.UserAttr.GetAll((code, all) =>
                spy.Got(code, (int)all.currentLevel, (bool)all.hasPaid, (int)all.regTS, (string?)all.facebook)),
            "attr.getAll {}",
            "{'data':[{'key':'currentLevel','val':'7'},{'key':'unknown','val':1},{'key':'hasPaid','val':1}," +
            "{'key':'regTS','val':1700000000},{'key':'facebook','val':'f'}]}",
            "'ok',7,true,1700000000,'f'"),
        new((api, spy) => api.UserAttr.GetPrivate(spy.Got), "attr.getPrivate {}", $"{{'data':{ATTRIBUTES}}}",
            $"'ok',{ATTRIBUTES}"),
        new((api, spy) => api.UserAttr.GetPublic("l", "p", 1, "u", spy.Got),
            "attr.getPublic {'login':'l','provider':'p','userID':1,'userName':'u'}", $"{{'data':{ATTRIBUTES}}}",
            $"'ok',{ATTRIBUTES}"),
        new((api, spy) => api.UserAttr.GetPublic(null, null, 0, null, spy.Got), "attr.getPublic {}", "{}", "'ok',[]"),
        new((api, spy) => api.Vars.GetAll(spy.Got), "vars.getAll {}", $"{{'data':{ATTRIBUTES}}}", $"'ok',{ATTRIBUTES}"),

        new((api, spy) => api.Leaderboard.Get("b", 1, 2, true, true, 3, spy.Got),
            "leaderboard.get {'boardID':'b','minPlace':1,'limit':2,'getSelf':true,'getPrev':true,'entityID':3}", BOARD,
            BOARD_ARGUMENTS),
        new((api, spy) => api.Leaderboard.Get("b", 0, 0, false, true, 0, spy.Got),
            "leaderboard.get {'boardID':'b','getPrev':true}",
            "{}", "'ok','',[],{'id':0,'place':0,'score':0,'info':'','customInfo':''},0,0,0,0"),
        new((api, spy) => api.Leaderboard.GetByScore("b", 1, 2, 3, 4, true, false, 5, spy.Got),
            "leaderboard.getByScore {'boardID':'b','minScore':1,'maxScore':2,'limit':3,'offset':4,'getSelf':true,'entityID':5}",
            BOARD, BOARD_ARGUMENTS),
        new((api, spy) => api.Leaderboard.GetByScore("b", 0, 0, 0, 0, false, true, 0, spy.Got),
            "leaderboard.getByScore {'boardID':'b','minScore':0,'maxScore':0,'getPrev':true}", BOARD, BOARD_ARGUMENTS),
        new((api, spy) => api.Leaderboard.Place("b", 1, true, spy.Got),
            "leaderboard.place {'boardID':'b','entityID':1,'getPrev':true}",
            "{'boardID':'c','place':2,'period':3}", "'ok','c',2,3"),
        new((api, spy) => api.Leaderboard.Place("b", 0, false, spy.Got), "leaderboard.place {'boardID':'b'}", "{}",
            "'ok','',0,0"),

        new((api, spy) => api.Chat.Last(spy.Got), "chat.last {}", $"{{'list':{CHAT}}}", $"'ok',{CHAT}"),
        new((api, spy) => api.Chat.Leave(spy.Got), "chat.leave {}"),
        new((api, spy) => api.Chat.Join(0, spy.Got), "chat.join {'channelID':0}",
            "{'muteTimeLeft':30,'channelID':2,'isModerator':true}", "'ok',30,2,true"),
        new((api, spy) => api.Chat.Say("l", spy.Got), "chat.say {'line':'l'}", "{'muteTimeLeft':30}", "'ok',30"),
        new((api, spy) => api.Chat.Mute(1, 0, null, spy.Got), "chat.mute {'userID':1,'time':0,'reason':null}"),

        new((api, spy) => api.Clan.Login(spy.Got), "clan.login {}"),
        new((api, spy) => api.Clan.Last(spy.Got), "clan.last {}", $"{{'list':{CLAN_CHAT}}}", $"'ok',{CLAN_CHAT}"),
        new((api, spy) => api.Clan.Say("l", spy.Got), "clan.say {'line':'l'}"),
        new((api, spy) => api.Clan.Get(spy.Got), "clan.get {}", $"{{'data':{{'name':'n'}},'info':{IDS_AS_TEXT}}}",
            $"'ok',{{'name':'n'}},{IDS}"),
        new((api, spy) => api.Clan.Info(0, spy.Got), "clan.info {'id':0}",
            $$"""{'info':'{\'id\':3}','userInfos':{{IDS_AS_TEXT}}}""",
            $"'ok',{{'id':3}},{IDS}"),
        new((api, spy) => api.Clan.Search([new() { name = "n", oper = ">", value = 1 }], spy.Got),
            "clan.search {'fields':[{'name':'n','oper':'>','value':1}]}", $"{{'results':{IDS_AS_TEXT}}}", $"'ok',{IDS}"),
    ];

    /// <summary>
    /// Compared as a sequence, so the order must match that in which the communicator lists its
    /// mergeable types, not just the names.
    /// </summary>
    private static readonly string[] s_Mergeable =
    [
        "attr.get", "attr.getAll", "attr.getMulti", "attr.getPrivate", "attr.getPublic", "badge.get", "logic.get", "vars.getAll",
        "leaderboard.get", "leaderboard.place", "chat.last", "clan.last", "clan.get", "clan.info", "clan.search",
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts after a room.join push,
    /// whatever an earlier case did to the room.
    /// </summary>
    public ApiContractTests() => Server.Push("room.join", null);

    /// <summary>
    /// Hands over just the request text, which xUnit can show as the case's name; the delegate in
    /// the row is looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Requests => [.. s_Exchanges.Select(exchange => exchange.Request)];

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_operation_sends_its_request_and_calls_back_with_the_values_of_the_reply(string request)
    {
        // Throws if two rows share a request text, since the text is the row's key.
        var exchange = s_Exchanges.Single(exchange => exchange.Request == request);

        // True reports that a request went out; the test with no request expects false from the
        // same calls.
        Assert.True(exchange.Call(TrelkApi.Service, Spy));
        // Taking the requests also proves that the call sent exactly one.
        Assert.Equal([request], Server.TakeSent());

        Server.Reply(exchange.Type, exchange.Reply);
        // A row with null arguments, such as room.leave, expects no call at all even though the
        // reply has arrived.
        Assert.Equal(exchange.Arguments is null ? [] : [exchange.Arguments], Spy.Take());
    }

    [Fact]
    public void A_refusal_without_data_still_calls_back_once_with_its_code()
    {
        // Rows whose callback is never called are left out, as they could not report the code.
        Assert.All(s_Exchanges.Where(exchange => exchange.Arguments is not null), exchange =>
        {
            // The rows share one instance here, so the room is joined again before each one, in
            // case a row before it has changed that state.
            Server.Push("room.join", null);
            exchange.Call(TrelkApi.Service, Spy);
            Server.Reply(exchange.Type, null, "paramsWrong");

            // Looks for the code anywhere in the arguments because its position varies:
            // logic.incVar passes it second, the others first. Single rejects both a missing and a
            // repeated call.
            Assert.Contains("'paramsWrong'", Assert.Single(Spy.Take()));
        });
    }

    [Fact]
    public void Without_a_request_an_operation_is_false_and_never_calls_back()
    {
        // The delegate that should supply requests returns null each time, so this service has
        // nothing to send, whatever the connection's state.
        var api = new TrelkApiService(Communicator, (_, _) => null);

        Assert.All(s_Exchanges, exchange => Assert.False(exchange.Call(api, Spy)));
        // Runs work queued for a later turn, so that a postponed callback would be caught as well
        // as an immediate one.
        Services.Pump();
        Assert.Empty(Spy.Take());
    }

    [Fact]
    public void Only_requests_that_read_are_mergeable()
    {
        Assert.Equal(s_Mergeable, Communicator.MergeableRequestTypes.Select(descriptor => descriptor.MessageType));

        // The second call comes while the first is unanswered, so both share one request, and the
        // single reply reaches both callbacks. The empty reply has no list, which each callback
        // gets as [].
        TrelkApi.Chat.Last(Spy.Got);
        TrelkApi.Chat.Last(Spy.Got);
        Server.Reply("chat.last", "{}");

        Assert.Single(Server.TakeSent());
        Assert.Equal(["'ok',[]", "'ok',[]"], Spy.Take());
    }

    /// <summary>
    /// Each reply breaks one conversion: a badge that is a number, a core variable that is not
    /// numeric, clan info given as an object where JSON text is expected, text that parses to null,
    /// and text that parses to a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData("badge.get", "{'list':[5]}")]
    [InlineData("vars.getAll", "{'data':[{'key':'coreProjectVersion','val':'text'}]}")]
    [InlineData("clan.get", "{'info':[{'id':7}]}")]
    [InlineData("clan.search", "{'results':['null']}")]
    [InlineData("clan.info", "{'info':'[1]'}")]
    public void A_malformed_reply_is_logged_and_not_called_back(string type, string reply)
    {
        s_Exchanges.First(exchange => exchange.Type == type).Call(TrelkApi.Service, Spy);

        Server.Reply(type, reply);

        Assert.Empty(Spy.Take());
        // The text must match the logged message exactly, spelling included, and appear once.
        Assert.Equal(1, Services.Log.Count($"{type} Callback invokation error"));
    }

    /// <summary>
    /// Null data stands for a notification without content, whose fields arrive as 0, '' or []. The
    /// logic events do not carry the code, while the others pass it as their first argument.
    /// </summary>
    [Theory]
    [InlineData("logic.exitNode", "{'id':1,'treeID':2,'name':'n','results':[{'x':3}]}", "ExitNode", "1,2,'n',[{'x':3}]")]
    [InlineData("logic.exitNode", null, "ExitNode", "0,0,'',[]")]
    [InlineData("logic.progress", "{'id':1,'name':'n','treeID':2,'oldValue':3,'value':4,'maxValue':5}", "Progress",
        "1,'n',2,3,4,5")]
    [InlineData("logic.exitReady", "{'id':1,'treeID':2}", "ExitReady", "1,2")]
    [InlineData("matchmaking.start", "{'roomID':1,'users':[{'id':2}]}", "Start", "'code',1,[{'id':2}]")]
    [InlineData("room.left", "{'userID':1}", "Left", "'code',1")]
    [InlineData("room.dead", null, "Dead", "'code'")]
    [InlineData("chat.msg", "{'isSystem':true,'channelID':1,'info':'i','line':'l','ts':2}", "Chat", "'code',true,1,'i','l',2")]
    [InlineData("clan.msg", "{'isSystem':true,'info':'i','line':'l','ts':2}", "Clan", "'code',true,'i','l',2")]
    public void A_notification_raises_its_one_event_whatever_its_code(string type, string? data, string raised, string arguments)
    {
        // One spy per event, each stored under a name and subscribed in the same expression, so
        // that a notification reaching the wrong event is noticed.
        var spies = new Dictionary<string, Spy>();
        TrelkApi.Logic.ExitNode += (spies["ExitNode"] = new()).Got;
        TrelkApi.Logic.Progress += (spies["Progress"] = new()).Got;
        TrelkApi.Logic.ExitReady += (spies["ExitReady"] = new()).Got;
        TrelkApi.Matchmaking.Start += (spies["Start"] = new()).Got;
        TrelkApi.Room.Left += (spies["Left"] = new()).Got;
        TrelkApi.Room.Dead += (spies["Dead"] = new()).Got;
        TrelkApi.Chat.Msg += (spies["Chat"] = new()).Got;
        TrelkApi.Clan.Msg += (spies["Clan"] = new()).Got;

        // The code is deliberately not ok: a notification is raised regardless and only passes the
        // code along.
        Server.Push(type, data, "code");

        // Flattens the calls of all spies into pairs of event name and arguments; equality with a
        // single pair means the right event was raised once and no other was.
        Assert.Equal([(raised, arguments)], spies.SelectMany(spy => spy.Value.Take().Select(call => (spy.Key, call))));
    }

    [Fact]
    public void A_result_of_a_node_exit_can_be_read_as_a_record()
    {
        // Parsed into the record and written out again, the text must come back the same, so the
        // order of the properties here counts too.
        const string RESULT = "{'name':'n','type':'t','stringID':'s','custom':[1],'nodeID':2,'onFail':true,'itemID':3,'value':4}";

        Assert.Equal(RESULT, ScriptedServer.Show(new UserLogicResult(QuotedJson.Parse(RESULT))));
    }

    /// <param name="Arguments">Those of the callback; null when it is never called.</param>
    private sealed record Exchange(
        Func<TrelkApiService, Spy, bool> Call, string Request, string Reply = "{}", string? Arguments = "'ok'")
    {
        /// <summary>
        /// The part before the first space: "clan.say {'line':'l'}" gives "clan.say", the type that
        /// the reply must carry.
        /// </summary>
        public string Type => Request.Split(' ')[0];
    }
}
