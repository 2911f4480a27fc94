namespace Quibra.Trelk.Tests.Connection;

public sealed class RequestTests : ScriptedConnection
{
    public RequestTests() => Communicator.MergeableRequestTypes.Add("attr.getAll");

    [Fact]
    public void A_request_is_sent_once_and_takes_only_its_own_answer_once()
    {
        LogIn();
        List<string> codes = [];
        var request = Context.CreateRequest("", Json("{'t':'a.b'}"));
        request.Request((code, _) => codes.Add(code));
        request.Request((code, _) => codes.Add("second call"));

        Push("a.b", "another id", id: 99);
        Push("a.c", "another type", id: LastSent("a.b")["id"]);
        Push("a.b", "no id");
        Answer("a.b", "too late");

        Assert.Equal(["a.b"], SentTypes);
        Assert.Equal(["no id"], codes);
        Assert.Empty(Communicator.Requests);
    }

    [Fact]
    public void A_request_that_cannot_leave_is_answered_at_once()
    {
        Assert.Equal(["invalidData"], Ask(""));

        Communicator.AllowRequestsToWaitForLogin = false;
        Assert.Equal(["notReady"], Ask("a.b"));

        Context.Dispose();
        Assert.Equal(["notReady"], Ask("a.b"));
    }

    [Theory]
    [InlineData("game.test", TrelkProjectMode.Live, "waits")]
    [InlineData("game.test", TrelkProjectMode.Dev, "waits notReady")]
    [InlineData("", TrelkProjectMode.Live, "notReady")]
    public void A_request_made_before_the_endpoints_are_known_waits_if_there_may_be_some(
        string liveHost, TrelkProjectMode mode, string expected)
    {
        Services.Settings = new TrelkSettings { Live = new() { GameHost = liveHost } };
        var context = TrelkContext.GetInstance("early")!;
        List<string> seen = [];

        context.CreateRequest("attr.set").Request((code, _) => seen.Add(code));
        if (seen.Count == 0)
            seen.Add("waits");
        context.Config.InitializeDefault(new TrelkProjectInfo("kelvora", CLIENT_KEY, mode));

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(expected == "waits" ? 1 : 0, context.Communicator!.Requests.Count);
    }

    [Fact]
    public void Identical_requests_wait_for_the_login_and_then_share_one_answer()
    {
        var first = Ask("attr.getAll", "{}");
        var twin = Ask("attr.getAll", "{}");
        StoreCredentials();
        Connect();
        Assert.Equal(["user.login"], SentTypes);

        Answer("user.login");
        Answer("attr.getAll");

        Assert.Equal(["user.login", "attr.getAll"], SentTypes);
        Assert.Equal(["ok", "ok"], [.. first, .. twin]);
    }

    [Theory]
    [InlineData("attr.getAll", "{'n':2}")]
    [InlineData("attr.set", "{'n':1}")]
    public void Other_data_or_a_type_that_is_not_mergeable_is_sent_by_itself(string type, string secondData)
    {
        LogIn();

        Ask(type, "{'n':1}");
        Ask(type, secondData);

        Assert.Equal([type, type], SentTypes);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("serviceOffline")]
    public void A_request_does_not_merge_with_one_whose_answer_has_already_come(string code)
    {
        LogIn();
        List<string>? late = null;
        Communicator.MessageReceived += (_, _, _, _) => late ??= Ask("attr.getAll");
        Ask("attr.getAll");

        Answer("attr.getAll", code);
        Answer("attr.getAll");

        Assert.Equal(["attr.getAll", "attr.getAll"], SentTypes);
        Assert.Equal(["ok"], late);
    }

    [Fact]
    public void An_offline_service_is_asked_three_more_times_a_second_apart()
    {
        LogIn();
        var codes = Ask("a.b");

        for (int sent = 1; sent <= 3; sent++)
        {
            Answer("a.b", "serviceOffline");
            Services.Advance(999);
            Assert.Equal(sent, Packets.Count);
            Services.Advance(1);
        }

        Assert.Empty(codes);
        Answer("a.b", "serviceOffline");
        Assert.Equal(["serviceOffline"], codes);
    }

    [Fact]
    public void A_lost_connection_fails_what_was_sent_and_keeps_what_was_not_for_the_next_login()
    {
        LogIn();
        var sent = Ask("a.sent");
        var held = Ask("room.event");

        Wire.Close();
        Services.Advance(1000);
        Wire.Open();
        Answer("user.login");
        Push("room.join");
        Answer("room.event");

        Assert.Equal(["a.sent", "user.login", "room.event"], SentTypes);
        Assert.Equal(["notReady"], sent);
        Assert.Equal(["ok"], held);
    }

    [Theory]
    [InlineData("room.join", "ok", true)]
    [InlineData("room.join", "alreadyInRoom", true)]
    [InlineData("room.join", "roomFull", false)]
    [InlineData("room.dead", "ok", false)]
    public void Room_requests_are_held_until_the_room_is_joined_and_dropped_when_it_is_not(string type, string code, bool joined)
    {
        LogIn();
        var held = Ask("room.event");
        Assert.Empty(Packets);

        Push(type, code);
        var leave = Ask("room.leave");
        Services.Pump();

        Assert.Equal(joined, Communicator.RoomJoined);
        Assert.Equal(joined ? ["room.event", "room.leave"] : [], SentTypes);
        Assert.Equal(joined ? ["room.event"] : [], Communicator.Requests.Select(request => request.MessageType));
        Assert.Equal(joined ? [] : ["notReady"], leave);
        Assert.Empty(held);
    }

    [Theory]
    [InlineData("ok", "{'data':[{'key':'a','val':1},5,{'val':2},{'key':'a','val':3}]}", "ok {'a':3,'':2}")]
    [InlineData("denied", "{'data':[]}", "denied {}")]
    [InlineData("ok", "{}", "error ")]
    [InlineData("ok", null, "error ")]
    public void Several_attributes_of_another_user_are_read_without_a_login(string code, string? data, string expected)
    {
        Connect();
        string? result = null;

        new UserAttributeGetter(Communicator)
            .GetUserAttributes(12, ["a"], (error, found) => result = $"{error} {found?.ToJSONString()}");
        Answer("attr.getMulti", code, data);

        Assert.Equal("{'userID':12,'keys':['a'],'ckey':'the-client-key'}", DataSent("attr.getMulti"));
        Assert.Equal(expected, result?.Replace('"', '\''));
    }

    [Theory]
    [InlineData("ok", "{'name':'Ann','key':'k','val':5}", "ok k 5", "ok Ann k 5")]
    [InlineData("denied", "{}", "denied  ", "denied   ")]
    [InlineData("ok", null, "error asked ", "error  asked ")]
    public void One_attribute_behind_an_identity_is_read_without_a_login(string code, string? data, string plain, string withName)
    {
        Connect();
        List<string> results = [];

        new UserAttributeGetter(Communicator)
            .GetUserAttribute("fb", "123", "asked", (error, key, value) => results.Add($"{error} {key} {value}"));
        new UnauthorizedUserAttributeGetter(Communicator)
            .GetUserAttribute("fb", "123", "asked", (error, name, key, value) => results.Add($"{error} {name} {key} {value}"));
        Answer("attr.get", code, data);
        Answer("auth.getAttr", code, data);

        Assert.Equal([plain, withName], results);
        Assert.All([DataSent("attr.get"), DataSent("auth.getAttr")],
            sent => Assert.Equal("{'provider':'fb','login':'123','key':'asked','ckey':'the-client-key'}", sent));
    }
}
