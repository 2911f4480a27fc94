/*
 * Replaces the network for a context: the communicator's factory returns this transport, which
 * queues what is sent and lets a test deliver replies, pushes or a lost connection. Messages in
 * both directions are encoded and decoded on the way, so tests see the types that MessagePack
 * yields. Each delivery pumps the services, so queued callbacks have run when it returns.
 */
using Quibra.MessagePack;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Api;

/// <summary>Logs a context in over a transport in memory, on which the test plays the server. JSON may quote with '.</summary>
internal sealed class ScriptedConnection : Transport
{
    private readonly TestServices mServices;
    private readonly Queue<TrelkObject> mSent = [];
    private bool mOpen;
    private int mLastId;

    public ScriptedConnection(TestServices services, TrelkContext context)
        : base(context.Config, TrelkServices.Analytics.GetTracker(null))
    {
        mServices = services;
        context.Config.ServerHttpUrl = "https://localhost/";
        context.Auth.AutoLogin = false;
        var communicator = context.Communicator ?? throw new ObjectDisposedException(nameof(context));
        // Must be set before Start, so that the communicator picks up this transport instead of
        // making its own.
        communicator.TransportFactory = _ => this;
        communicator.RestoreConnectionAttempts = 0;
        communicator.Start();
        ConnectionOpenedHandler?.Invoke(this);
        Push("user.login", null);
    }

    public override bool Connected => mOpen;
    public override bool ConnectionEstablished => true;

    /// <summary>
    /// Replaces every single quote, so test data cannot contain an apostrophe as text.
    /// </summary>
    public static TrelkObject? Json(string? text) => text is null ? null : TrelkObject.FromJSONString(text.Replace('\'', '"'));

    /// <summary>The text of a value, in the form in which tests write what they expect.</summary>
    public static string Show(object? value) => TrelkObject.ConvertToJSONString(value).Replace('"', '\'');

    /// <summary>The requests sent since the last call, each as its type and its data.</summary>
    public string[] TakeSent()
    {
        string[] sent = [.. mSent.Select(request => $"{request["t"]} {Show(request["data"])}")];
        mSent.Clear();
        return sent;
    }

    /// <summary>Answers the latest request.</summary>
    public void Reply(string type, string? data, string errorCode = "ok") => Deliver(type, data, errorCode, mLastId);

    /// <summary>
    /// An id of 0 marks a message that answers no request.
    /// </summary>
    public void Push(string type, string? data, string errorCode = "ok") => Deliver(type, data, errorCode, 0);

    public void Drop()
    {
        // Cleared before the handler runs, so that code reacting to the loss already sees
        // Connected as false.
        mOpen = false;
        ConnectionClosedHandler?.Invoke(this);
        mServices.Pump();
    }

    public override void Connect() => mOpen = true;

    public override void Disconnect() => mOpen = false;

    public override void SendMessage(TrelkObject message)
    {
        // Stores a decoded copy, which later changes to the sender's object cannot touch.
        mSent.Enqueue(OverTheWire(message));
        mLastId = message.SafeGetValue("id", 0);
    }

    /// <summary>
    /// Goes through SendMessage one by one, so the id of the batch's last message is the one Reply
    /// answers.
    /// </summary>
    public override void SendBatch(IReadOnlyList<TrelkObject> messages) => messages.ToList().ForEach(SendMessage);

    private static TrelkObject OverTheWire(TrelkObject message)
    {
        var buffer = new byte[1024];
        var bytes = new MessagePackSerializerNonAlloc().Serialize(ref buffer, message);
        return Assert.IsType<TrelkObject>(MessagePackDeserializer.Parse(bytes));
    }

    private void Deliver(string type, string? data, string errorCode, int id)
    {
        var message = new TrelkObject { ["t"] = type, ["id"] = id, ["errorCode"] = errorCode, ["data"] = Json(data) };
        MessageReceivedHandler?.Invoke(OverTheWire(message));
        mServices.Pump();
    }
}
