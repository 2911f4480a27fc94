/*
 * Runs a badges manager against a scripted server and checks the callbacks, events and held badges
 * that result. The constructor wires the manager's events to the spy; each test then pushes or
 * answers messages and takes what the spy recorded. A message that arrives while the table is
 * unloaded waits until the table is marked loaded and the clock has moved on, so the order of
 * setting Loaded, pushing and advancing decides what a test sees.
 */
using Quibra.Trelk.Api;
using Quibra.Trelk.Tests.Api;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>The table starts out unloaded, so these also cover how a manager holds messages back.</summary>
public sealed class BadgesManagerTests : ApiFixture
{
    /// <summary>
    /// Field order matters, because the first test also expects this exact text back from the spy.
    /// </summary>
    private const string BADGE = "{'id':1,'stringID':'s','level':2,'progress':3,'start':4,'target':5}";
    private const string LIST = $"{{'list':[{BADGE}]}}";

    private readonly TrelkTable<TrelkTableBadgesItem> mTable = new();
    private readonly BadgesManager mBadges;

    public BadgesManagerTests()
    {
        mBadges = new BadgesManager(Communicator, Context.CreateRequest, mTable);
        mBadges.BadgesUpdated += badges => Spy.Got("list", badges.Count);
        mBadges.BadgeProgress += badge => Spy.Got("progress", badge.currentValue);
        mBadges.BadgeLevel += badge => Spy.Got("level", badge.level);
    }

    [Fact]
    public void One_list_answers_every_waiting_caller_once()
    {
        mTable.Loaded = true;
        mBadges.Get(Spy.Got);
        // The inner Get runs while the first list is being answered, so that list must not answer
        // it as well; its answer comes with the second reply.
        mBadges.Get((_, _) => mBadges.Get((code, _) => Spy.Got("asked again", code)));
        Assert.Equal(["badgeV2.get null", "badgeV2.get null"], Server.TakeSent());

        Server.Reply("badgeV2.get", LIST);
        Assert.Equal(["'list',1", $"'ok',[{BADGE}]"], Spy.Take());

        // With no list in it, this reply still answers the caller, but raises no list event and
        // leaves the held badge in place.
        Server.Reply("badgeV2.get", "{}");
        Assert.Equal(["'asked again','ok'"], Spy.Take());
        Assert.Single(mBadges.Badges);
    }

    [Fact]
    public void A_request_that_is_refused_or_lost_answers_once_with_its_code()
    {
        // The table is still unloaded here, yet a refusal reaches the caller without waiting for
        // it.
        mBadges.Get(Spy.Got);
        Server.Reply("badgeV2.get", null, "refused");
        Assert.Equal(["'refused',[]"], Spy.Take());

        mTable.Loaded = true;
        Server.Push("badgeV2.get", "{}");
        mBadges.Get(Spy.Got);
        Server.Drop();
        Assert.Equal(["'notReady',[]"], Spy.Take());
    }

    [Fact]
    public void Notifications_replace_a_held_badge_whole_and_a_bad_list_changes_nothing()
    {
        mTable.Loaded = true;
        Server.Push("badgeV2.get", LIST);
        // The entry 3 spoils the whole list, so badge 2 is not taken up and the level message for
        // it finds nothing to change.
        Server.Push("badgeV2.get", "{'list':[{'id':2},3]}");
        Server.Push("badgeV2.level", "{'id':2,'level':9}");
        Server.Push("badgeV2.level", "{'id':1,'level':9}", "refused");
        // Fields missing from the notification fall back to defaults, so the level goes from 2 to
        // 0 instead of being kept.
        Server.Push("badgeV2.progress", "{'id':1,'progress':7}");

        Assert.Equal(["'list',1", "'progress',7"], Spy.Take());
        Assert.Equal("[{'id':1,'stringID':'','level':0,'progress':7,'start':0,'target':0}]",
            ScriptedServer.Show(mBadges.Badges));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Held_messages_are_handled_in_order_past_a_failing_one_and_before_any_new_one(bool newMessageComesFirst)
    {
        Server.Push("badgeV2.get", "{'list':[3]}");
        Server.Push("badgeV2.get", LIST);
        Server.Push("badgeV2.progress", "{'id':1,'progress':7}");
        Services.Advance(100);
        Assert.Empty(Spy.Take());

        mTable.Loaded = true;
        // The table is loaded by now but the held messages have not been handled yet, so this one
        // has to queue behind them.
        if (newMessageComesFirst)
            Server.Push("badgeV2.level", "{'id':1,'level':9}");
        Services.Advance(100);

        Assert.Equal(["'list',1", "'progress',7", .. newMessageComesFirst ? ["'level',9"] : Array.Empty<string>()], Spy.Take());
        Assert.Equal(1, Services.Log.Count("Failed to handle the held message badgeV2.get"));
    }

    [Fact]
    public void A_disposed_manager_handles_neither_held_nor_new_messages()
    {
        Server.Push("badgeV2.get", LIST);

        mBadges.Dispose();
        mTable.Loaded = true;
        Services.Advance(100);
        Server.Push("badgeV2.get", LIST);

        Assert.Empty(Spy.Take());
    }
}
