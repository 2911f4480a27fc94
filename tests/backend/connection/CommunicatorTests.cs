/*
 * Checks how the communicator starts, loses, restores and gives up a connection, with scripted
 * wires and a clock moved by hand. Failures collects the flag of each ConnectionFailed event: true
 * when a restore will follow, false when the loss is final. Counting the transports then shows
 * whether another attempt was really made.
 */
namespace Quibra.Trelk.Tests.Connection;

public sealed class CommunicatorTests : ScriptedConnection
{
    /// <summary>
    /// Leaves Http as the one endpoint, so a single close ends a whole attempt instead of falling
    /// back to another transport.
    /// </summary>
    public CommunicatorTests()
    {
        Context.Config.ServerUdpUrls.Clear();
        Context.Config.ServerWebSocketUrls.Clear();
    }

    [Fact]
    public void A_lost_connection_is_restored_after_growing_delays_until_the_attempts_run_out()
    {
        LogIn();
        Wire.Close();
        Services.Advance(999);
        Wire.Open();

        // The connection that opened in between has set the count back.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Wire.Close();
            // Attempt n must not start before 500 * n ms and must have started 499 ms later; the
            // second, for example, starts between 1000 and 1499 ms.
            Services.Advance(500 * attempt - 1);
            Assert.False(Wire.Started);
            Services.Advance(500);
            Assert.True(Wire.Started);
        }

        Wire.Close();
        Services.Advance(60_000);

        Assert.Equal([true, true, true, true, false], Failures);
        Assert.False(Wire.Started);
        // Of the five closes, two hit a wire that had been opened, and those are the ones counted.
        Assert.Equal(2, Services.Analytics.Named("Communicator Disconnected").Count);
    }

    [Fact]
    public void A_requested_disconnect_is_reported_once_and_is_not_restored()
    {
        LogIn();
        var sent = Ask("a.b");

        Communicator.Disconnect();
        Services.Advance(60_000);

        Assert.Equal([false], Failures);
        Assert.Equal(["notReady"], sent);
        Assert.Single(Transports);
    }

    [Theory]
    [InlineData("disconnect while waiting")]
    [InlineData("dispose while waiting")]
    [InlineData("dispose in the handler")]
    public void A_restore_can_be_called_off(string how)
    {
        LogIn();
        // This handler runs inside the close, so the restore has to respect a dispose made while
        // the failure is being announced.
        if (how == "dispose in the handler")
            Communicator.ConnectionFailed += _ => Communicator.Dispose();

        Wire.Close();
        if (how == "disconnect while waiting")
            Communicator.Disconnect();
        if (how == "dispose while waiting")
            Communicator.Dispose();
        Services.Advance(60_000);

        Assert.Single(Transports);
    }

    [Fact]
    public void Disposing_while_connecting_stops_the_transport_and_calls_nobody_back()
    {
        // Starts at -1 to tell an event that was not raised from one that saw 0 requests. The
        // requests must be gone before PreDestroy, without their callbacks being run.
        int liveAtPreDestroy = -1;
        Communicator.PreDestroy += () => liveAtPreDestroy = Communicator.Requests.Count;
        Communicator.Start();
        var waiting = Ask("a.b");

        Communicator.Dispose();

        Assert.False(Assert.Single(Transports).Started);
        Assert.Equal(0, liveAtPreDestroy);
        Assert.Empty(waiting);
        Assert.Empty(Failures);
    }

    [Fact]
    public void A_throwing_handler_is_logged_by_name_and_does_not_stop_the_others()
    {
        bool heard = false;
        // A named method rather than a lambda, because the log entry is searched for by the
        // handler's name.
        Communicator.ConnectionSucceeded += Explode;
        Communicator.ConnectionSucceeded += () => heard = true;

        Connect();

        Assert.True(heard);
        Assert.Equal(1, Services.Log.Count("Error in the handler Explode"));
    }

    [Fact]
    public void Without_an_endpoint_it_stays_idle_answers_at_once_and_says_so_once()
    {
        Context.Config.ServerHttpUrl = null;

        Communicator.Start();
        Communicator.Start();

        Assert.Equal(["notReady"], Ask("a.b"));
        Assert.Empty(Transports);
        Assert.Empty(Failures);
        Assert.Equal(1, Services.Log.Count("No backend endpoint"));
    }

    private static void Explode() => throw new InvalidOperationException();
}
