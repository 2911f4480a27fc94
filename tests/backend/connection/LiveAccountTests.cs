/*
 * Plays whole account stories against the test backend over real transports. Restart begins a new
 * session, with an optional callback that sets up bindings and handlers before the login, so one
 * test can act as several launches of the same device. What the client believes is then compared
 * with the accounts that the backend holds.
 */
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class LiveAccountTests : LiveConnection
{
    private const string SOCIAL_TOKEN = "social-token";

    public static TheoryData<TransportKind> Transports => [TransportKind.Kcp, TransportKind.WebSocket, TransportKind.Http];

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_device_registers_comes_back_binds_an_identity_and_moves_on_a_collision_without_leaking(TransportKind transport)
    {
        Restart(transport);
        var own = Assert.Single(Backend.Accounts.All);
        Assert.Equal((own.Id, true), (Context.Auth.UserID, Context.Auth.JustRegistered));
        Assert.Equal("ok", Call("attr.set", new() { ["key"] = "currentLevel", ["val"] = 12 }).Code);

        LogInToSocialNetwork("111");
        // The binding has to be requested in each new session before it can act on the social
        // login.
        Restart(transport, () => Context.Auth.GetBinding<FacebookBinding>());
        Assert.Equal((own.Id, own.Name, false), (Context.Auth.UserID, Context.Auth.UserName, Context.Auth.JustRegistered));
        Assert.Equal(12, Call("attr.get", new() { ["key"] = "currentLevel" }).Data?["val"]);
        Services.RunUntil(() => Context.Auth.GetBinding<FacebookBinding>()!.IsBindDone);
        Assert.Same(own, Backend.Accounts.OwnerOf("fb", "live111"));

        var other = Backend.Accounts.Create();
        // Gives the second identity an owner beforehand, so that binding it from this device must
        // collide.
        Backend.Accounts.Bind(other, "fb", "live222");
        // Clears the binding made for live111, so that the next session checks the new identity.
        Context.Auth.ClearAllBindings();
        LogInToSocialNetwork("222");
        List<string> collisions = [];
        Restart(transport, () =>
        {
            Context.Auth.GetBinding<FacebookBinding>();
            Context.Auth.AccountBindingCollision += (binding, name) =>
                binding.ResetAuth(code => collisions.Add($"{name} {code}"));
        });
        Services.RunUntil(() => collisions.Count > 0);
        // The reset has stored the other account's credentials; this login is the one that uses
        // them.
        Restart(transport);
        Assert.Equal([$"{other.Name} ok"], collisions);
        Assert.Equal(other.Id, Context.Auth.UserID);

        string exposed = Services.Log.Text + string.Concat(Services.Prefs.Values)
            + string.Concat(Services.Analytics.Events.SelectMany(properties => properties.Values));
        string[] secrets =
            [TestBackend.CLIENT_KEY, SOCIAL_TOKEN, own.Login, own.Password, own.Token, other.Login, other.Password, other.Token];
        // Proves that requests were being logged at all, without which the search for secrets
        // would pass on an empty log.
        Assert.Contains("send user.bind", exposed);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, exposed));
    }

    [Fact]
    public void The_account_that_replaces_a_deleted_one_gets_its_attributes()
    {
        Restart(TransportKind.Http);
        Backend.Accounts.Delete(Backend.Accounts.All[0]);
        List<string> codes = [];

        Restart(TransportKind.Http, () =>
        {
            Communicator.MergeableRequestTypes.Add("attr.getAll");
            // Each login attempt sends one request. The first goes out with the deleted account's
            // credentials and is refused, the second with those of the replacement.
            Context.Auth.LoginRequested += () => Context.CreateRequest("attr.getAll", []).Request((code, _) => codes.Add(code));
        });
        Services.RunUntil(() => codes.Count == 2);

        Assert.Equal(["wrongToken", "ok"], codes);
        Assert.Equal(Assert.Single(Backend.Accounts.All).Id, Context.Auth.UserID);
    }

    [Theory]
    [InlineData(ListenerMode.Accept, ListenerMode.Accept, TransportKind.Kcp)]
    [InlineData(ListenerMode.Refuse, ListenerMode.Accept, TransportKind.WebSocket)]
    [InlineData(ListenerMode.Refuse, ListenerMode.Refuse, TransportKind.Http)]
    [InlineData(ListenerMode.Stall, ListenerMode.Stall, TransportKind.Http)]
    public void The_client_falls_back_to_the_first_transport_that_answers(
        ListenerMode kcp, ListenerMode webSocket, TransportKind used)
    {
        (Backend.Kcp.Mode, Backend.WebSocket.Mode) = (kcp, webSocket);
        var clock = new PatientClock();
        Services.Clock = clock;
        Context.Config.InitializeDefault(BackendClient.Project);
        int failures = 0;
        Communicator.ConnectionFailed += _ => failures++;

        Communicator.Start();
        if (kcp == ListenerMode.Stall)
        {
            // The attempt must have reached the stalling listener before time is skipped, or there
            // would be no pending connection to time out.
            Services.RunUntil(() => Backend.Kcp.Stalling > 0);
            clock.Skip(60_000);
            // Fires the timeout only once the WebSocket attempt is stalling, and retries until
            // that timer can be fired.
            Services.RunUntil(() => Backend.WebSocket.Stalling > 0 && clock.TryFire(WebSocketWrapper.CONNECTION_TIMEOUT));
        }

        AwaitLogin();

        var client = Communicator.Client!;
        // The order has to match the values of TransportKind, since the index found is compared
        // with the enum.
        bool[] connected = [client.UdpClientConnected, client.WebSocketConnected, client.HttpClientConnected];
        Assert.Equal((int)used, Array.IndexOf(connected, true));
        Assert.Equal(0, failures);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_lost_connection_is_restored_and_logged_in_again(TransportKind transport)
    {
        List<bool> failures = [];
        Restart(transport, () => Communicator.ConnectionFailed += failures.Add);
        string? firstConnection = Communicator.ConnectionId;
        Backend.On("a.fatal", Reply.Drop);

        // The request that was cut off is not sent again after the restore; its caller gets
        // notReady, and the next call succeeds on the new connection.
        Assert.Equal("notReady", Call("a.fatal").Code);
        Assert.Equal("ok", Call("attr.getAll").Code);

        Assert.Equal([true], failures);
        Assert.NotEqual(firstConnection, Communicator.ConnectionId);
        Assert.Single(Backend.Accounts.All);
    }

    /// <summary>
    /// Uses the shared token, so the search for exposed secrets covers what the client was given
    /// here.
    /// </summary>
    private void LogInToSocialNetwork(string id) =>
        Services.Social = new() { IsLoggedIn = true, IsInitialized = true, PlayerUserID = id, AuthToken = SOCIAL_TOKEN };
}
