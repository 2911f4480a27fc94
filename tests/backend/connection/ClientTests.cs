/*
 * Drives one client over scripted transports and checks what it sends and how it treats what comes
 * back. A test connects or logs in through the base class, sends requests, then plays the server
 * by closing the wire or pushing messages. The outcome is read from the recorded packets, the
 * callback codes and the analytics. Time moves only when a test advances it.
 */
namespace Quibra.Trelk.Tests.Connection;

public sealed class ClientTests : ScriptedConnection
{
    private TrelkClient Client => Communicator.Client!;

    /// <summary>
    /// Closing a wire that never opened moves on to the next kind, so two closes leave nothing
    /// reported and the third, on Http, produces the single failure.
    /// </summary>
    [Fact]
    public void Transports_that_were_never_established_are_tried_in_turn_and_fail_as_one()
    {
        Communicator.Start();
        Wire.Close();
        Wire.Close();
        Assert.Empty(Failures);

        Wire.Close();

        Assert.Equal([TransportKind.Kcp, TransportKind.WebSocket, TransportKind.Http], Transports.Select(wire => wire.Kind));
        Assert.Single(Failures);
        Assert.Single(Services.Analytics.Named("Communicator Disconnected UDP"));
    }

    /// <summary>
    /// Once established, a drop does not fall back to another kind: one transport is made and one
    /// failure raised. The client then returns 0 from SendRequest instead of a message id.
    /// </summary>
    [Fact]
    public void An_established_transport_that_drops_ends_the_connection_and_the_login()
    {
        LogIn();
        Assert.Equal("41", Client.ConnectionId);

        Wire.Close();

        Assert.Single(Transports);
        Assert.Single(Failures);
        Assert.Equal((false, "", 0), (Client.LoggedIn, Client.ConnectionId, Client.SendRequest("a.b", null)));
    }

    [Fact]
    public void Starting_again_neither_replaces_an_attempt_nor_hides_a_loss_that_is_yet_to_be_reported()
    {
        Communicator.Start();
        LogIn();
        var codes = Ask("a.b");

        // The transport is dead here but has not reported it yet. The Start that follows must not
        // create a second transport, or the pending request would miss its notReady when the close
        // arrives.
        Wire.Die();
        Communicator.Start();
        Wire.Close();

        Assert.Single(Transports);
        Assert.Equal(["notReady"], codes);
    }

    [Fact]
    public void A_batch_leaves_at_five_messages_and_only_its_first_carries_the_client_key()
    {
        // Without the automatic login no other request takes a number, so the ids below start at
        // 1.
        Auth.AutoLogin = false;
        Connect();
        var data = Json("{'n':1}");

        Client.BatchMode = true;
        for (int i = 0; i < 7; i++)
            Client.SendRequest("a.b", data);
        Assert.Single(Packets);
        // Leaving batch mode flushes the remainder: seven messages go out as five plus two, and
        // ids 1 and 6 lead their packets.
        Client.BatchMode = false;

        var messages = Packets.SelectMany(packet => packet).ToList();
        Assert.Equal([5, 2], Packets.Select(packet => packet.Length));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], messages.Select(message => message["id"]));
        Assert.Equal([1, 6],
            messages.Where(message => ((TrelkObject)message["data"]!).ContainsKey("ckey")).Select(message => message["id"]));
        // The key is added to the outgoing copy, so the caller's dictionary, reused for seven
        // sends, keeps its one entry.
        Assert.Equal(["n"], data.Keys);
    }

    [Fact]
    public void A_message_waiting_to_be_encoded_shares_nothing_with_the_caller()
    {
        LogIn();
        List<int> stars = [1, 2];
        var names = new Dictionary<int, string> { [1] = "Ann" };
        var inner = new TrelkObject { ["stars"] = stars, ["names"] = names };

        // The nested values must be copied at this call, since the changes below come before the
        // packet is read. The integer key 1 becomes the string '1'.
        Client.SendRequest("a.b", new TrelkObject { ["val"] = new[] { inner } });
        stars.Add(3);
        names.Clear();
        inner.Clear();

        Assert.Equal("{'val':[{'stars':[1,2],'names':{'1':'Ann'}}]}", DataSent("a.b"));
    }

    [Fact]
    public void After_the_login_only_the_debug_id_is_added()
    {
        LogIn();

        Client.SendRequest("with.id", null);
        string? debugId = Context.Config.DebugId;
        Context.Config.DebugId = null;
        Client.SendRequest("without.id", null);

        Assert.Equal(new TrelkObject { ["debugID"] = debugId }, LastSent("with.id")["data"]);
        Assert.DoesNotContain("data", LastSent("without.id").Keys);
    }

    [Fact]
    public void A_message_is_acknowledged_when_it_asks_for_it_after_the_handlers_even_if_one_throws()
    {
        LogIn();
        Client.MessageReceived += (_, _, _, _) =>
        {
            Client.SendRequest("from.handler", null);
            throw new InvalidOperationException();
        };

        // An ackID of 0 asks for no acknowledgement, so two messages yield two handler requests
        // but one ack.ack.
        Wire.Receive(Json("{'t':'news','ackID':0}"));
        Wire.Receive(Json("{'t':'news','ackID':7}"));

        Assert.Equal(["from.handler", "from.handler", "ack.ack"], SentTypes);
        Assert.Equal("{'ackID':7}", DataSent("ack.ack"));
        Assert.Contains("MessageReceived invocation error", Services.Analytics.Errors);
    }

    [Fact]
    public void Missing_and_mismatched_answers_are_reported_once_and_leave_the_request_waiting()
    {
        LogIn();
        var unanswered = Ask("never.answered");
        Ask("wrongly.answered");
        Push("other.type", id: LastSent("wrongly.answered")["id"]);

        for (int second = 1; second <= 6; second++)
        {
            Services.Advance(1000);
            // The report is absent through second 3, appears at second 4 and must not be repeated
            // in seconds 5 and 6. The mismatched request is not counted as missing too.
            Assert.Equal(second > 3 ? 1 : 0, Services.Analytics.Named("Response not found").Count);
        }

        Assert.Equal("never.answered", Services.Analytics.Named("Response not found")[0]["message_type"]);
        Assert.Equal("wrongly.answered", Assert.Single(Services.Analytics.Named("Wrong response type"))["request_type"]);
        Assert.Empty(unanswered);
    }
}
