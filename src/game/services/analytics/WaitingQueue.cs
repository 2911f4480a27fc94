using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quibra.analytics;

/// <summary>Holds reports, from any thread, for a service that may never start; when it is full the oldest makes room.</summary>
internal sealed class WaitingQueue<T>
{
    public const int CAPACITY = 1000;

    private readonly ConcurrentQueue<T> mItems = new();

    public void Enqueue(T item)
    {
        mItems.Enqueue(item);
        if (mItems.Count > CAPACITY)
            mItems.TryDequeue(out _);
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item) => mItems.TryDequeue(out item);
}
