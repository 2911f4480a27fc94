using Quibra.MessagePack;
using Quibra.Testing.Server;
using Quibra.Trelk.Tests.Connection;

namespace Quibra.Trelk.Tests.Api;

/// <summary>
/// Logs a context in and lets the test play its server through the real encoding, with data in <see cref="QuotedJson"/>.
/// </summary>
internal sealed class ScriptedServer
{
    private readonly TestServices mServices;
    private readonly ScriptedTransport mTransport;
    private readonly List<TrelkObject[]> mPackets = [];
    private int mPacketsTaken;

    public ScriptedServer(TestServices services, TrelkContext context)
    {
        mServices = services;
        mTransport = new ScriptedTransport(TransportKind.Http, context.Config, mPackets);
        context.Config.ServerHttpUrl = "https://localhost/";
        context.Auth.AutoLogin = false;
        var communicator = Assert.IsType<TrelkCommunicator>(context.Communicator);
        communicator.TransportFactory = _ => mTransport;
        communicator.RestoreConnectionAttempts = 0;
        communicator.Start();
        mTransport.Open();
        Push("user.login", null);
    }

    /// <summary>The text of a value, in the form in which tests write what they expect.</summary>
    public static string Show(object? value) => TrelkObject.ConvertToJSONString(value).Replace('"', '\'');

    /// <summary>The requests sent since the last call, each as its type and its data.</summary>
    public string[] TakeSent()
    {
        var requests = mPackets[mPacketsTaken..].SelectMany(packet => packet).Select(OverTheWire);
        mPacketsTaken = mPackets.Count;
        return [.. requests.Select(request => $"{request["t"]} {Show(request["data"])}")];
    }

    /// <summary>Answers the latest request.</summary>
    public void Reply(string type, string? data, string errorCode = "ok") =>
        Deliver(type, data, errorCode, mPackets.LastOrDefault()?[^1]["id"]);

    public void Push(string type, string? data, string errorCode = "ok") => Deliver(type, data, errorCode, id: null);

    public void Drop() => mTransport.Close();

    private static TrelkObject OverTheWire(TrelkObject message)
    {
        var buffer = new byte[1024];
        var bytes = new MessagePackSerializerNonAlloc().Serialize(ref buffer, message);
        return Assert.IsType<TrelkObject>(MessagePackDeserializer.Parse(bytes));
    }

    private void Deliver(string type, string? data, string errorCode, object? id)
    {
        mTransport.Receive(OverTheWire(
            new() { ["t"] = type, ["id"] = id, ["errorCode"] = errorCode, ["data"] = QuotedJson.Parse(data) }));
        mServices.Pump();
    }
}
