namespace Quibra.Trelk;

public sealed partial class KcpEngine
{
    private readonly Dictionary<uint, Fragment> mReceiveBuffer = [];
    private readonly Queue<Fragment> mReceiveQueue = [];
    private readonly List<(uint Number, uint Timestamp)> mPendingAcks = [];
    private uint mNextToReceive = settings.FirstNumber;
    private int mFragmentsOwed;
    private bool mMustTellWindow;

    /// <summary>Segments that are in order and wait to be read.</summary>
    public int ReceiveQueueLength => mReceiveQueue.Count;

    /// <summary>Segments that wait for an earlier one.</summary>
    public int ReceiveBufferLength => mReceiveBuffer.Count;

    private ushort FreeWindow => (ushort)Math.Clamp(settings.ReceiveWindow - mReceiveQueue.Count, 0, ushort.MaxValue);

    /// <summary>The size of the next complete message, or a negative number when there is none.</summary>
    public int PeekSize()
    {
        var size = 0;
        foreach (var fragment in mReceiveQueue)
        {
            size += fragment.Data.Length;
            if (fragment.Following == 0)
                return size;
        }
        return ERROR_EMPTY;
    }

    /// <summary>Takes the next complete message.</summary>
    /// <returns>Its size, or a negative error when there is none or it does not fit.</returns>
    public int Receive(Span<byte> buffer)
    {
        var size = PeekSize();
        if (size < 0 || size > buffer.Length)
            return size < 0 ? ERROR_EMPTY : ERROR_SIZE;

        mMustTellWindow |= FreeWindow == 0;
        Fragment fragment;
        do
        {
            fragment = mReceiveQueue.Dequeue();
            fragment.Data.CopyTo(buffer);
            buffer = buffer[fragment.Data.Length..];
            fragment.Release();
        }
        while (fragment.Following > 0);

        MoveToReceiveQueue();
        return size;
    }

    private void OnPush(KcpSegmentHeader header, ReadOnlySpan<byte> data)
    {
        var ahead = Distance(mNextToReceive, header.Number);
        if (ahead >= settings.ReceiveWindow)
            return;

        // A repeat is acknowledged again, since the peer evidently missed the first acknowledgement.
        mPendingAcks.Add((header.Number, header.Timestamp));
        if (ahead >= 0 && !mReceiveBuffer.ContainsKey(header.Number))
            mReceiveBuffer.Add(header.Number, new Fragment(header.Fragment, data));
    }

    /// <returns>False when the fragments of a message do not count down, which no later packet can repair.</returns>
    private bool MoveToReceiveQueue()
    {
        while (FreeWindow > 0 && mReceiveBuffer.TryGetValue(mNextToReceive, out var fragment))
        {
            if (mFragmentsOwed > 0 && fragment.Following != mFragmentsOwed - 1)
            {
                State = DEAD;
                return false;
            }

            mFragmentsOwed = fragment.Following;
            mReceiveBuffer.Remove(mNextToReceive++);
            mReceiveQueue.Enqueue(fragment);
        }
        return true;
    }

    private void FlushAcks()
    {
        foreach (var (number, timestamp) in mPendingAcks)
            Append(KcpCommand.Ack, timestamp, number);
        mPendingAcks.Clear();

        if (mMustTellWindow)
            Append(KcpCommand.WindowTell);
        mMustTellWindow = false;
    }
}
