/*
 * Queues outgoing envelopes and sends them at a limited pace. SendMessage and SendBatch both go
 * through Enqueue, which starts SendTask if it is not running. That loop wakes every SEND_INTERVAL
 * milliseconds and passes due entries to _messageSerializationSemaphore, where Send serializes
 * them and hands the frame to the socket. The queue and the running flag are touched only under
 * _lock.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class WebSocketTransport
{
    private const int SEND_INTERVAL = 100;

    // Singles and batches share one queue, so that neither overtakes the other.
    private readonly Queue<Outgoing> _sendMessages = [];
    private readonly LoopCancellation _sendTaskCancellation = new();
    /// <summary>
    /// Stays true when the loop ends because its socket closed; StopSendTask resets it, so that the
    /// next connection gets a loop of its own.
    /// </summary>
    private bool mSendTaskRuns;

    public override void SendMessage(TrelkObject message) => Enqueue(new Outgoing([message], IsBatch: false));

    /// <summary>Queues the envelopes to leave as one batch frame, even when there is just one.</summary>
    public override void SendBatch(IReadOnlyList<TrelkObject> messages)
    {
        if (messages.Count > 0)
            Enqueue(new Outgoing(messages, IsBatch: true));
    }

    private void Enqueue(Outgoing outgoing)
    {
        lock (_lock)
        {
            // Without an open connection the envelope is dropped silently, not kept for the next
            // one.
            if (_webSocket is not { Connected: true } socket)
                return;

            _sendMessages.Enqueue(outgoing);
            if (!mSendTaskRuns)
                _sendTaskCancellation.Start(token => SendTask(socket, token));
            mSendTaskRuns = true;
        }
    }

    private void StopSendTask()
    {
        lock (_lock)
        {
            // Takes _lock again, which the lock allows on the same thread.
            StopCheckConnection();
            _sendTaskCancellation.Stop();
            _sendMessages.Clear();
            mSendTaskRuns = false;
        }
    }

    private async Task SendTask(WebSocketWrapper socket, CancellationToken token)
    {
        try
        {
            while (socket.Connected)
            {
                StartDueSends(socket, token);
                await Clock.Delay(SEND_INTERVAL, token);
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            _logger.LogTrace("[] SendTask Exception: {0}", error);
            _analytics.TrackError("WebSocket SendTask error", error);
            // Drops whatever is queued and clears the flag, so the next Enqueue starts a fresh
            // loop.
            StopSendTask();
        }
    }

    /// <summary>Starts at most one single and one batch.</summary>
    private void StartDueSends(WebSocketWrapper socket, CancellationToken token)
    {
        lock (_lock)
        {
            bool? startedBatch = null;
            for (var started = 0; started < 2 && !token.IsCancellationRequested; started++)
            {
                // Null equals neither kind, so the first entry passes. With single, single, batch
                // queued, this round sends one single and stops at the second; the next round
                // sends that single and the batch.
                if (!_sendMessages.TryPeek(out var next) || next.IsBatch == startedBatch)
                    break;

                startedBatch = _sendMessages.Dequeue().IsBatch;
                _messageSerializationSemaphore.Enqueue(() => Send(socket, next));
            }
        }
    }

    private void Send(WebSocketWrapper socket, Outgoing outgoing)
    {
        if (outgoing.IsBatch)
        {
            socket.SendRequest(SerializeBatch(outgoing.Messages));
            return;
        }

        var message = outgoing.Messages[0];
        var frame = SerializeMessage(message);
        var isPayment = message.SafeGetString("t").StartsWith("payment/", StringComparison.Ordinal);
        // Only the last queued single starts the check, as each start sets its wait going anew.
        // Batches and payments start none. All is also true for an empty queue.
        lock (_lock)
        {
            // Begun before the frame leaves, or a quick answer could come too early to stop it.
            if (_sendMessages.All(queued => queued.IsBatch) && !isPayment)
                StartCheckConnection(socket);
        }
        socket.SendRequest(frame);
    }

    private byte[] SerializeMessage(TrelkObject message)
    {
        var payload = Encode(message, prefixSize: 0, out var compressed);
        return compressed ? [.. COMPRESSED_HEADER, .. payload.AsSpan()] : payload.ToArray();
    }

    private byte[] SerializeBatch(IReadOnlyList<TrelkObject> messages)
    {
        // Each item carries its own compression header, so one batch can mix compressed and plain
        // items.
        var items = messages.Select(SerializeMessage).ToList();
        if (items.Any(item => item.Length > BytesUtil.MAX_INT3))
            throw new InvalidOperationException("An item is too long for a batch frame.");

        // Items of 10 and 20 bytes need the batch header, twice INT3_SIZE and 30 bytes.
        var frame = new byte[BATCH_HEADER.Length + items.Sum(item => BytesUtil.INT3_SIZE + item.Length)];
        BATCH_HEADER.CopyTo(frame);
        var offset = BATCH_HEADER.Length;
        foreach (var item in items)
            offset = BytesUtil.WriteBatchItem(frame, offset, item);
        return frame;
    }

    private sealed record Outgoing(IReadOnlyList<TrelkObject> Messages, bool IsBatch);
}
