/*
 * Answers HTTP requests over a raw TCP listener, so that tests can delay, stall or refuse
 * downloads. Serve and Stall store a function per file name; the accept loop starts a task per
 * connection, which reads the request, looks up that function and lets it write the answer. Those
 * tasks run alongside the test, which is why the answers and requests are in concurrent
 * collections. Disposal cancels the token that delayed and stalled answers wait on.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>A tables mirror on loopback that can also misbehave; a file it does not have is an empty 404.</summary>
internal sealed class Mirror : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so mirrors in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource mClosing = new();
    private readonly ConcurrentDictionary<string, Func<Stream, Task>> mAnswers = [];
    private int mStalled;

    public Mirror()
    {
        mListener.Start();
        // Read after Start, because the real port is not known before the listener is bound.
        Url = $"http://{mListener.LocalEndpoint}/";
        _ = Task.Run(AcceptAsync);
    }

    public string Url { get; }
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How many requests have been left hanging so far.</summary>
    public int Stalled => Volatile.Read(ref mStalled);

    public static byte[] Gzip(string text)
    {
        var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, or the end of the data would
        // be missing.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    public static string VersionList(params (string Name, long Version)[] tables) =>
        JsonSerializer.Serialize(new { tables = tables.Select(table => new { name = table.Name, version = table.Version }) });

    public void ServeVersions(params (string Name, long Version)[] tables) => Serve("version.json", VersionList(tables));

    public void Serve(string file, string text, int status = 200) => Serve(file, Encoding.UTF8.GetBytes(text), status);

    /// <param name="gate">The answer waits for this.</param>
    public void Serve(string file, byte[] body, int status = 200, Task? gate = null) => mAnswers[file] = async stream =>
    {
        await (gate ?? Task.CompletedTask).WaitAsync(mClosing.Token);
        await stream.WriteAsync(Header(status, body.Length));
        await stream.WriteAsync(body);
    };

    /// <summary>Never finishes the answer: it stops before the header, or after it.</summary>
    public void Stall(string file, bool inBody = false) => mAnswers[file] = async stream =>
    {
        // The header promises 1000 bytes that never come, so the client is left waiting inside the
        // body.
        if (inBody)
            await stream.WriteAsync(Header(200, 1000));
        // Counted after any header is written, so a test that sees the count rise knows how far
        // the answer got.
        Interlocked.Increment(ref mStalled);
        await Task.Delay(Timeout.Infinite, mClosing.Token);
    };

    /// <summary>From now on every connection is refused.</summary>
    public void Dispose()
    {
        mClosing.Cancel();
        mListener.Dispose();
    }

    private static byte[] Header(int status, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    private async Task AcceptAsync()
    {
        while (true)
            _ = AnswerAsync(await mListener.AcceptTcpClientAsync(mClosing.Token));
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream());
        // A request line of "GET /version.json HTTP/1.1" gives version.json; a connection closed
        // without one gives an empty name.
        var file = (await reader.ReadLineAsync())?.Split(' ')[1].TrimStart('/') ?? "";
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        // Picked before the request is recorded, so a test that sees the request and then replaces
        // the file affects later requests, not this one.
        var answer = mAnswers.GetValueOrDefault(file);
        Requests.Enqueue(file);
        await (answer?.Invoke(reader.BaseStream) ?? reader.BaseStream.WriteAsync(Header(404, 0)).AsTask());
    }
}
