using Microsoft.Extensions.Logging;
using Quibra.MessagePack;

namespace Quibra.Trelk;

/// <summary>One way of carrying envelopes to the backend and back.</summary>
/// <remarks>
/// The handlers run one at a time, in the order things happened and under no lock; no operation waits for one. The opening
/// and the messages come on worker threads, so one that is under way can outlast <see cref="Disconnect"/>. A lost connection
/// is reported on the main thread: at most once, and never after a <see cref="Disconnect"/> made there has returned.
/// </remarks>
public abstract class Transport : IDisposable
{
    private const int INITIAL_BUFFER_SIZE = 10240;
    private const int MAX_BACKLOG_BYTES = 4 * WireLimits.MAX_MESSAGE_BYTES;
    private const int BACKLOG_BYTES_PER_MESSAGE = 512;

    private protected readonly TrelkConfig _config;
    private protected readonly TrelkAnalyticsTracker _analytics;
    private protected readonly ILogger _logger;

    /// <summary>Guards the serializer and its buffer, and keeps outgoing messages in order.</summary>
    private protected readonly FifoSemaphore _messageSerializationSemaphore;

    /// <summary>Guards the decompression buffer, and keeps the reports to the handlers in order.</summary>
    private protected readonly FifoSemaphore _messageProcessingSemaphore;

    private readonly IMainThreadRunner mMainThreadRunner = TrelkServices.MainThreadRunner;
    private readonly TrelkMessageCompressor _messageCompressor = new();
    private readonly MessagePackSerializerNonAlloc _messageSerializer = new();
    private byte[] _messageSerializationBuffer = new byte[INITIAL_BUFFER_SIZE];
    private int mBacklogBytes;

    protected Transport(TrelkConfig config, TrelkAnalyticsTracker analytics)
    {
        _config = config;
        _analytics = analytics;
        _logger = TrelkServices.LogService.GetLogger(GetType().Name);
        _messageSerializationSemaphore = new(error => _logger.LogError(error, "A message could not be sent"));
        _messageProcessingSemaphore = new(error => _logger.LogWarning(error, "A received message was dropped"));
    }

    public Action<Transport>? ConnectionOpenedHandler { get; set; }

    public Action<Transport>? ConnectionClosedHandler { get; set; }

    /// <summary>Gets each incoming envelope; null stands for a WebSocket frame that held something else.</summary>
    public Action<TrelkObject?>? MessageReceivedHandler { get; set; }

    /// <summary>Connecting has begun, and the connection has not been torn down.</summary>
    public virtual bool Started => false;

    public virtual bool Connected => false;

    /// <summary>The server was reached on this connection; still true while its close is reported.</summary>
    public virtual bool ConnectionEstablished => false;

    private protected TimeProvider Clock { get; } = TrelkServices.Clock;

    /// <summary>Returns at once; the outcome arrives through the opened or the closed handler.</summary>
    public abstract void Connect();

    public abstract void Disconnect();

    /// <summary>Returns at once; the envelope must not change afterwards.</summary>
    public abstract void SendMessage(TrelkObject message);

    /// <inheritdoc cref="SendMessage"/>
    public abstract void SendBatch(IReadOnlyList<TrelkObject> messages);

    public virtual void Dispose()
    {
        Disconnect();
        ConnectionOpenedHandler = null;
        ConnectionClosedHandler = null;
        MessageReceivedHandler = null;
    }

    /// <summary>Encodes an envelope after room for a prefix, compressed when prefix and payload reach the threshold.</summary>
    /// <returns>A range of the shared buffer, valid while the serialization semaphore is held.</returns>
    private protected ArraySegment<byte> Encode(TrelkObject message, int prefixSize, out bool compressed)
    {
        var bytes = _messageSerializer.Serialize(ref _messageSerializationBuffer, prefixSize, message);
        compressed = _config.CompressionEnabled && bytes.Count >= _config.MinMessageBytesToCompress;
        if (!compressed)
            return bytes;

        _logger.LogTrace("compress message");
        var payload = _messageCompressor.Compress(_messageSerializationBuffer, prefixSize, bytes.Count - prefixSize);
        var size = prefixSize + payload.Count;

        // Data without repetition comes out longer than it went in.
        if (size > _messageSerializationBuffer.Length)
            _messageSerializationBuffer = new byte[size];
        payload.CopyTo(_messageSerializationBuffer, prefixSize);
        return new ArraySegment<byte>(_messageSerializationBuffer, 0, size);
    }

    /// <summary>Decodes a payload, while the processing semaphore is held; anything but a map gives null.</summary>
    private protected TrelkObject? Decode(byte[] bytes, int offset, int count, bool compressed) => MessagePackDeserializer.Parse(
        compressed ? _messageCompressor.Decompress(bytes, offset, count) : new(bytes, offset, count)) as TrelkObject;

    /// <summary>Ends a lost connection and reports it, on the main thread; the caller waits, and must hold no lock.</summary>
    /// <remarks>
    /// <see cref="Disconnect"/> cannot wait for a report on another thread, which may itself be waiting for the main thread.
    /// On the same thread one of the two simply comes first.
    /// </remarks>
    private protected void CloseOnMainThread(Action close) => mMainThreadRunner.RunInMainThread(close);

    /// <summary>Queues the close behind the received messages, so that the server's last words are still delivered.</summary>
    private protected void CloseInTurn(Action close) => _messageProcessingSemaphore.Enqueue(() => CloseOnMainThread(close));

    /// <summary>Queues a received message, unless the peer has got too far ahead of a handler that is stuck.</summary>
    private protected void ProcessInTurn(int size, Action process)
    {
        var cost = size + BACKLOG_BYTES_PER_MESSAGE;
        if (Volatile.Read(ref mBacklogBytes) + cost > MAX_BACKLOG_BYTES)
        {
            _logger.LogWarning("A received message of {0} bytes was dropped: too many are waiting", size);
            return;
        }

        Interlocked.Add(ref mBacklogBytes, cost);
        _messageProcessingSemaphore.Enqueue(() =>
        {
            Interlocked.Add(ref mBacklogBytes, -cost);
            process();
        });
    }
}
