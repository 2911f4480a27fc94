using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Quibra.Trelk;

/// <summary>A small event-driven RFC 6455 client for one connection. Unlike the base library's, its ping has a result.</summary>
/// <remarks>The events come one at a time from the thread that reads. The HTTP handler turns Nagle's algorithm off.</remarks>
internal sealed class EventWebSocket
{
    internal const int PONG_TIMEOUT = 5000;

    private const int CLOSE_TIMEOUT = 2000;
    private const int READ_SIZE = 16 * 1024;

    private readonly TimeProvider mClock;
    private readonly FifoSemaphore mWrites;
    private readonly CancellationTokenSource mAbort = new();
    private readonly ConcurrentDictionary<long, TaskCompletionSource<bool>> mPings = [];
    private readonly TaskCompletionSource mEnded = new();

    // Set while messages may be sent; whoever takes it away sends the one close frame.
    private volatile Stream? mOpenStream;
    private long mLastPingId;

    public EventWebSocket(TimeProvider clock)
    {
        mClock = clock;
        mWrites = new(Abort);
    }

    public event Action? Opened;

    /// <summary>Always the last event, with the reason.</summary>
    public event Action<string>? Closed;

    public event Action<byte[]>? MessageReceived;

    public event Action<Exception>? Failed;

    public bool IsOpen => mOpenStream is not null;

    /// <summary>Returns at once; the handler is disposed when the connection ends.</summary>
    public void Connect(string url, HttpMessageHandler handler) => _ = Task.Run(() => Run(url, handler));

    public void Send(byte[] message) => _ = Write(mOpenStream, WebSocketOpCode.Binary, message);

    /// <returns>Whether the pong came in time.</returns>
    public async Task<bool> Ping()
    {
        var id = Interlocked.Increment(ref mLastPingId);
        var pong = mPings[id] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Write(mOpenStream, WebSocketOpCode.Ping, BitConverter.GetBytes(id));

        var answered = pong.Task.WaitAsync(TimeSpan.FromMilliseconds(PONG_TIMEOUT), mClock, mAbort.Token);
        await ((Task)answered).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        mPings.TryRemove(id, out _);
        return answered.IsCompletedSuccessfully;
    }

    /// <summary>Says goodbye after the queued messages, or abandons a connect that is under way.</summary>
    public async Task Close()
    {
        if (IsOpen)
        {
            _ = SendClose(WebSocketCloseStatus.NormalClosure);
            await WaitBriefly(mEnded.Task);
        }
        await mAbort.CancelAsync();
    }

    private async Task Run(string url, HttpMessageHandler handler)
    {
        string reason;
        try
        {
            using var http = new HttpMessageInvoker(handler);
            using var response = await WebSocketHandshake.Upgrade(http, new Uri(url), mAbort.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(mAbort.Token);
            mOpenStream = stream;
            Opened?.Invoke();
            reason = await ReadUntilClosed(stream);
        }
        catch (Exception error)
        {
            reason = error.Message;
            Abort(error);
        }

        mOpenStream = null;
        mEnded.SetResult();
        Closed?.Invoke(reason);
        await mAbort.CancelAsync();
    }

    private async Task<string> ReadUntilClosed(Stream stream)
    {
        try
        {
            var reason = await ReadFrames(stream, mAbort.Token);
            await WaitBriefly(SendClose(WebSocketCloseStatus.NormalClosure));
            return reason;
        }
        catch (InvalidDataException)
        {
            await WaitBriefly(SendClose(WebSocketCloseStatus.ProtocolError));
            throw;
        }
    }

    private async Task<string> ReadFrames(Stream stream, CancellationToken token)
    {
        var buffer = new byte[READ_SIZE];
        var message = new WebSocketMessageBuffer(READ_SIZE);
        var insideMessage = false;
        while (true)
        {
            var frame = await WebSocketFrame.ReadHeader(stream, buffer, token);
            if (frame.IsControl)
            {
                var payload = new byte[frame.Length];
                await stream.ReadExactlyAsync(payload, token);
                if (frame.OpCode == WebSocketOpCode.Close)
                    return $"Closed by the server ({(payload is [var high, var low, ..] ? (high << 8) | low : 0)})";
                await HandlePingOrPong(frame.OpCode, payload);
                continue;
            }

            if (insideMessage != (frame.OpCode == WebSocketOpCode.Continuation))
                throw new InvalidDataException("The server's fragments are out of sequence.");

            for (var left = frame.Length; left > 0; left -= READ_SIZE)
            {
                var piece = buffer.AsMemory(0, (int)Math.Min(left, READ_SIZE));
                await stream.ReadExactlyAsync(piece, token);
                message.Append(piece.Span);
            }

            insideMessage = !frame.IsFinal;
            if (frame.IsFinal)
                Deliver(message.Finish());
        }
    }

    private Task HandlePingOrPong(WebSocketOpCode opCode, byte[] payload)
    {
        // Waiting for the write keeps a server that pings and never reads from piling up pongs.
        if (opCode == WebSocketOpCode.Ping)
            return Write(mOpenStream, WebSocketOpCode.Pong, payload);

        // A server may answer only the latest of several pings.
        var answered = payload.Length == sizeof(long) ? BitConverter.ToInt64(payload) : 0;
        foreach (var (_, pong) in mPings.Where(ping => ping.Key <= answered))
            pong.TrySetResult(true);
        return Task.CompletedTask;
    }

    private void Deliver(byte[]? message)
    {
        if (message is null)
            Failed?.Invoke(new InvalidDataException(WebSocketMessageBuffer.TOO_LONG));
        else
            MessageReceived?.Invoke(message);
    }

    private Task SendClose(WebSocketCloseStatus status) =>
        Write(Interlocked.Exchange(ref mOpenStream, null), WebSocketOpCode.Close,
            EndianBitConverter.Big.GetBytes((ushort)status));

    private Task Write(Stream? stream, WebSocketOpCode opCode, byte[] payload) => stream is null
        ? Task.CompletedTask
        : mWrites.EnqueueAsync(() => stream.WriteAsync(WebSocketFrame.Encode(opCode, payload), mAbort.Token).AsTask());

    private ConfiguredTaskAwaitable WaitBriefly(Task task) =>
        task.WaitAsync(TimeSpan.FromMilliseconds(CLOSE_TIMEOUT), mClock).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    private void Abort(Exception error)
    {
        if (!mAbort.IsCancellationRequested)
            Failed?.Invoke(error);
        _ = mAbort.CancelAsync();
    }
}
