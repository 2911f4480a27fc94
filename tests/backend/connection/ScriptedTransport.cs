namespace Quibra.Trelk.Tests.Connection;

/// <summary>A transport that does only what the test tells it to, and keeps what it was given to send.</summary>
internal sealed class ScriptedTransport(TransportKind kind, TrelkConfig config, List<TrelkObject[]> packets)
    : Transport(config, TrelkServices.Analytics.GetTracker(config.ContextId))
{
    private bool mStarted;
    private bool mConnected;
    private bool mEstablished;

    public TransportKind Kind => kind;
    public override bool Started => mStarted;
    public override bool Connected => mConnected;
    public override bool ConnectionEstablished => mEstablished;

    public override void Connect() => mStarted = true;

    // Like the real ones, it reports the close that it was asked for.
    public override void Disconnect()
    {
        if (mStarted)
            Close();
    }

    public override void SendMessage(TrelkObject message) => packets.Add([message]);

    public override void SendBatch(IReadOnlyList<TrelkObject> messages) => packets.Add([.. messages]);

    public void Open()
    {
        Establish();
        ConnectionOpenedHandler?.Invoke(this);
    }

    /// <summary>Reaches the server without having reported it yet.</summary>
    public void Establish() => mConnected = mEstablished = true;

    public void Close()
    {
        Die();
        ConnectionClosedHandler?.Invoke(this);
    }

    /// <summary>Loses the connection without having reported it yet.</summary>
    public void Die() => mStarted = mConnected = false;

    public void Receive(TrelkObject message) => MessageReceivedHandler?.Invoke(message);
}
