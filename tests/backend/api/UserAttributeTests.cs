using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tests.Api;

public sealed class UserAttributeTests : ApiFixture
{
    private const string FIRST_VALUES =
        "{'data':[{'key':'currentLevel','val':6},{'key':'hasPaid','val':false},{'key':'regTS','val':1},{'key':'coins','val':1}]}";

    private readonly UserAttributes mAttributes;
    private readonly TrelkApiUserAttribute<int> mCoins;

    public UserAttributeTests()
    {
        mAttributes = TrelkApi.UserAttr.UserAttributes;
        mCoins = mAttributes.RegisterAttribute(new TrelkApiUserAttribute<int>(TrelkApi.Service, "coins"));
        mAttributes.currentLevel.ValueChanged += Spy.Got;
        mAttributes.regTS.ValueChanged += Spy.Got;
        Server.Push("attr.getAll", FIRST_VALUES);
    }

    public static TheoryData<object?, object?, bool> Comparisons => new()
    {
        { null, new List<int>(), true },
        { null, "", false },
        { 1, 1L, false },
        { new List<object> { 1, new[] { 2 } }, new List<object> { 1, new[] { 2 } }, true },
        { new List<int> { 1, 2 }, new List<int> { 2, 1 }, false },
        { new List<int> { 1 }, new List<int> { 1, 2 }, false },
        { new List<int> { 1 }, new[] { 1 }, false },
    };

    [Fact]
    public void First_and_unchanged_values_raise_nothing_and_send_nothing()
    {
        Server.Push("attr.getAll", FIRST_VALUES);
        Services.Advance(900);

        Assert.Equal(6, mAttributes.currentLevel);
        Assert.Empty(Spy.Take());
        Assert.Empty(Server.TakeSent());
    }

    [Fact]
    public void A_change_on_the_server_is_raised_and_echoed_back_unless_the_attribute_is_read_only()
    {
        Server.Push("attr.changed", "{'list':[{'key':'currentLevel','val':7},{'key':'regTS'}]}");
        Services.Advance(900);

        Assert.Equal(["6,7", "1,0"], Spy.Take());
        Assert.Equal([SetMulti("'currentLevel','val':7")], Server.TakeSent());
    }

    [Fact]
    public void Changes_of_one_type_share_a_request_that_leaves_900_ms_after_the_first()
    {
        mCoins.SetValue(2, (code, _, _) => Spy.Got("first", code));
        Services.Advance(500);
        mAttributes.hasPaid.SetValue(true, null);
        mAttributes.currentLevel.SetValue(7, null);
        mCoins.SetValue(3, Spy.Got);
        Services.Advance(399);
        Assert.Empty(Server.TakeSent());

        Services.Advance(1);
        Assert.Equal([SetMulti("'coins','val':3", "'currentLevel','val':7")], Server.TakeSent());
        Server.Reply("attr.setMulti", "{'key':'k','val':1}", "refused");
        Assert.Equal(["6,7", "'first','refused'", "'refused','k',1"], Spy.Take());

        mCoins.SetValue(3, Spy.Got);
        Assert.Equal(["'ok','coins',3"], Spy.Take());

        mCoins.SetValue(4, null);
        Services.Advance(900);
        Assert.Equal([SetMulti("'hasPaid','val':true"), SetMulti("'coins','val':4")], Server.TakeSent());
    }

    [Fact]
    public void A_value_that_a_change_handler_sets_is_the_one_the_server_gets()
    {
        mCoins.ValueChanged += (_, coins) => mCoins.SetValue(Math.Min(coins, 10), null);

        mCoins.SetValue(99, null);
        Services.Advance(900);

        Assert.Equal([SetMulti("'coins','val':10")], Server.TakeSent());
    }

    [Fact]
    public void Unsent_changes_end_with_their_own_context_and_with_no_other()
    {
        using var other = TrelkApiContext.GetInstance("another account", initialize: true)!;
        var otherServer = new ScriptedServer(Services, other);
        otherServer.Push("attr.getAll", FIRST_VALUES);
        otherServer.Push("attr.changed", "{'list':[{'key':'currentLevel','val':50}]}");
        mCoins.SetValue(2, Spy.Got);

        Context.Dispose();
        var nextServer = new ScriptedServer(Services, TrelkApi.Context);
        Services.Advance(900);

        Assert.Equal([SetMulti("'currentLevel','val':50")], otherServer.TakeSent());
        Assert.Empty(Server.TakeSent().Concat(nextServer.TakeSent()).Concat(Spy.Take()));
    }

    [Fact]
    public void A_failed_fetch_calls_back_a_turn_later_and_keeps_the_values()
    {
        Context.Config.ServerHttpUrl = null;

        TrelkApi.UserAttr.GetAll((code, all) => Spy.Got(code, (int)all.currentLevel));
        Assert.True(TrelkApi.UserAttr.Initialized);
        Assert.Empty(Spy.Take());

        Services.Pump();
        Assert.Equal(["'notReady',6"], Spy.Take());
    }

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Values_are_equal_in_type_and_content(object? a, object? b, bool equal) =>
        Assert.Equal((equal, equal), (TrelkApiUserAttribute.AreEqual(a, b), TrelkApiUserAttribute.AreEqual(b, a)));

    private static string SetMulti(params string[] changes) =>
        $"attr.setMulti {{'data':[{string.Join(',', changes.Select(change => $"{{'key':{change},'action':'set'}}"))}]}}";
}
