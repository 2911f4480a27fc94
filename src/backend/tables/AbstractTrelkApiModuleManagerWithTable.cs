/*
 * Queues messages that arrive before their table is loaded and replays them in order afterwards. A
 * subclass picks its messages in OnTrelkMessageReceived and hands them to ProcessMessage, which
 * runs the handler or queues it. ReplayIfLoaded empties the queue, called by a polling timer and
 * by each new message. Disposal, also triggered by the communicator's PreDestroy, ends the timer
 * and subscriptions and drops what is queued.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Api;

/// <summary>The base of a manager that needs a table to make sense of its messages, and holds them until it is loaded.</summary>
public abstract class AbstractTrelkApiModuleManagerWithTable : IDisposable
{
    protected delegate void MessageHandler(string errorCode, TrelkObject? data);

    private static readonly TimeSpan s_TablePollPeriod = TimeSpan.FromMilliseconds(100);

    protected readonly AbstractTrelkApiService.RequestFactoryMethod _requestFactory;

    private readonly Queue<QueuedMessage> _waitingTableMessages = [];
    /// <summary>
    /// Null when there is no table or it was loaded from the start, as nothing then needs polling.
    /// </summary>
    private readonly MainThreadTimer? mTableWait;
    private TrelkCommunicator? _trelkCommunicator;
    private ITrelkTable? _table;

    protected AbstractTrelkApiModuleManagerWithTable(
        TrelkCommunicator communicator, AbstractTrelkApiService.RequestFactoryMethod requestFactory, ITrelkTable? table)
    {
        _requestFactory = requestFactory;
        _table = table;
        _trelkCommunicator = communicator;
        // Without a table the manager subscribes to nothing, and ProcessMessage drops whatever it
        // is given.
        if (table is null)
            return;

        communicator.MessageReceived += OnTrelkMessageReceived;
        communicator.PreDestroy += OnTrelkCommunicatorPreDestroy;
        if (!table.Loaded)
            mTableWait = MainThreadTimer.Every(s_TablePollPeriod, ReplayIfLoaded);
    }

    public virtual void Dispose()
    {
        mTableWait?.Dispose();
        ClearCommunicatorReference();
        _waitingTableMessages.Clear();
        // With the table gone, a ProcessMessage call after disposal neither handles nor queues its
        // message.
        _table = null;
    }

    protected virtual void OnTrelkCommunicatorPreDestroy() => Dispose();

    /// <summary>Picks the messages that the manager knows and passes them to <see cref="ProcessMessage"/>.</summary>
    protected abstract void OnTrelkMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId);

    /// <summary>Handles the message as soon as the table is loaded, and never before those that came earlier.</summary>
    protected void ProcessMessage(string messageType, string errorCode, TrelkObject? data, MessageHandler handler)
    {
        // Keeps the order when the table loads between two polls: with A and B queued and C
        // arriving before the next tick, A and B are handled here first, then C.
        ReplayIfLoaded();
        if (_table is { Loaded: true })
            handler(errorCode, data);
        else if (_table is not null)
            _waitingTableMessages.Enqueue(new QueuedMessage(messageType, errorCode, data, handler));
    }

    protected void ClearCommunicatorReference()
    {
        // Makes repeated calls harmless, such as a Dispose after PreDestroy has already disposed
        // the manager.
        if (_trelkCommunicator is null)
            return;

        _trelkCommunicator.MessageReceived -= OnTrelkMessageReceived;
        _trelkCommunicator.PreDestroy -= OnTrelkCommunicatorPreDestroy;
        _trelkCommunicator = null;
    }

    private void ReplayIfLoaded()
    {
        if (_table is not { Loaded: true })
            return;

        mTableWait?.Dispose();
        // Each message leaves the queue before its handler runs, so a handler that calls
        // ProcessMessage cannot replay it again. A handler that disposes the manager empties the
        // queue and so ends the loop.
        while (_waitingTableMessages.TryDequeue(out var message))
        {
            try
            {
                message.Handler(message.ErrorCode, message.Data);
            }
            catch (Exception error)
            {
                // A failing handler is logged and costs only its own message; the ones behind it
                // are still replayed.
                TrelkServices.LogService.GetLogger(GetType().Name)
                    .LogError("Failed to handle the held message {0}: {1}", message.MessageType, error);
            }
        }
    }

    private sealed record QueuedMessage(string MessageType, string ErrorCode, TrelkObject? Data, MessageHandler Handler);
}
