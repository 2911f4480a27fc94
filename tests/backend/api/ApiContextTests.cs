/*
 * Checks what a freshly logged-in context holds, and that disposing it makes the static facade
 * build a new context and service on next use.
 */
namespace Quibra.Trelk.Tests.Api;

public sealed class ApiContextTests : ApiFixture
{
    [Fact]
    public void The_game_has_no_tables_so_connecting_loads_nothing_and_no_manager_exists()
    {
        Assert.True(Context.Tables is { Loaded: true, LoadingFailed: false });
        Assert.True(Context is { LogicManager: null, BadgesManager: null, CalendarManager: null });
        Assert.Empty(Services.Analytics.Named("TablesLoader - Loaded"));
    }

    [Fact]
    public void After_a_disposal_the_facade_gives_a_new_service_that_talks_over_the_new_connection()
    {
        var first = TrelkApi.Service;
        Assert.Same(first, TrelkApi.Service);

        Context.Dispose();
        Assert.True(Context is { Api: null, Tables: null });

        // Reading TrelkApi.Context after the disposal yields a new context, which needs its own
        // scripted login before the clan request can reach a server.
        var next = new ScriptedServer(Services, TrelkApi.Context);
        TrelkApi.Clan.Login(null);
        Assert.NotSame(first, TrelkApi.Service);
        Assert.Equal(["clan.login {}"], next.TakeSent());
    }
}
