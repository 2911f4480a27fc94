using System.Buffers;

namespace Quibra.Trelk;

public sealed partial class KcpEngine
{
    private const int MAX_FRAGMENTS = byte.MaxValue + 1;
    private const int INITIAL_REMOTE_WINDOW = 128;
    private const int MIN_TIMEOUT = 30, INITIAL_TIMEOUT = 200, MAX_TIMEOUT = 60_000;
    private const int FIRST_PROBE_DELAY = 7000, MAX_PROBE_DELAY = 120_000;

    // Past this a segment waits for its time-out, or a long burst of acknowledgements could run it into the dead link.
    private const int MAX_FAST_RESENDS = 5;

    private readonly Queue<Outgoing> mSendQueue = [];

    // The segments in flight, numbered without a gap from mOldestInFlight.
    private readonly List<Outgoing> mSendBuffer = [];
    private uint mOldestInFlight = settings.FirstNumber;
    private int mRemoteWindow = INITIAL_REMOTE_WINDOW;

    private int? mSmoothedRoundTrip;
    private int mRoundTripVariance;
    private int mTimeout = INITIAL_TIMEOUT;

    private int mProbeDelay;
    private uint mProbeTime;

    /// <summary>Segments waiting for room in the window.</summary>
    public int SendQueueLength => mSendQueue.Count;

    /// <summary>Segments in flight.</summary>
    public int SendBufferLength => mSendBuffer.Count;

    /// <summary>Queues one message for the next flush.</summary>
    /// <returns>0, or a negative error for a message that is empty or needs too many segments.</returns>
    public int Send(ReadOnlySpan<byte> message)
    {
        if (message.IsEmpty)
            return ERROR_EMPTY;

        var segmentSize = settings.Mtu - KcpSegmentHeader.SIZE;
        var count = (message.Length - 1) / segmentSize + 1;
        if (count > Math.Min(MAX_FRAGMENTS, settings.ReceiveWindow))
            return ERROR_SIZE;

        while (count-- > 0)
        {
            var piece = message[..Math.Min(segmentSize, message.Length)];
            mSendQueue.Enqueue(new Outgoing(new Fragment((byte)count, piece)));
            message = message[piece.Length..];
        }
        return 0;
    }

    /// <summary>Drops what has not been sent yet.</summary>
    public void ClearSendQueue() => mSendQueue.Clear();

    private bool OnAck(KcpSegmentHeader ack)
    {
        if (Distance(ack.Timestamp, mNow) is >= 0 and <= MAX_TIMEOUT and var roundTrip)
            MeasureRoundTrip(roundTrip);

        var index = Distance(mOldestInFlight, ack.Number);
        if (index < 0 || index >= mSendBuffer.Count)
            return false;
        mSendBuffer[index].Acknowledged = true;
        return true;
    }

    private void MeasureRoundTrip(int sample)
    {
        (mSmoothedRoundTrip, mRoundTripVariance) = mSmoothedRoundTrip is { } smoothed
            ? ((7 * smoothed + sample) / 8, (3 * mRoundTripVariance + Math.Abs(sample - smoothed)) / 4)
            : (sample, sample / 2);
        var margin = Math.Max(settings.Interval, 4 * mRoundTripVariance);
        mTimeout = Math.Clamp(mSmoothedRoundTrip.Value + margin, MIN_TIMEOUT, MAX_TIMEOUT);
    }

    private void ReleaseAcknowledged(uint peerExpects)
    {
        // A peer cannot have what was never sent, so such a claim confirms nothing.
        var count = Distance(mOldestInFlight, peerExpects) is > 0 and var claimed && claimed <= mSendBuffer.Count ? claimed : 0;
        while (count < mSendBuffer.Count && mSendBuffer[count].Acknowledged)
            count++;

        for (var index = 0; index < count; index++)
            mSendBuffer[index].Fragment.Release();
        mSendBuffer.RemoveRange(0, count);
        mOldestInFlight += (uint)count;
    }

    private void CountSkipsBefore(uint acknowledged)
    {
        for (var index = 0; index < Distance(mOldestInFlight, acknowledged); index++)
            mSendBuffer[index].Skips++;
    }

    /// <summary>The news that a full peer has room again can be lost, so it is asked, less and less often.</summary>
    private void FlushWindowProbe()
    {
        if (mRemoteWindow > 0)
        {
            mProbeDelay = 0;
        }
        else if (mProbeDelay == 0 || Distance(mProbeTime, mNow) >= 0)
        {
            if (mProbeDelay > 0)
                Append(KcpCommand.WindowAsk);
            mProbeDelay = Math.Clamp(mProbeDelay * 3 / 2, FIRST_PROBE_DELAY, MAX_PROBE_DELAY);
            mProbeTime = mNow + (uint)mProbeDelay;
        }
    }

    private void FlushSegments()
    {
        while (mSendBuffer.Count < Math.Min(settings.SendWindow, mRemoteWindow) && mSendQueue.TryDequeue(out var next))
            mSendBuffer.Add(next);

        for (var index = 0; index < mSendBuffer.Count; index++)
        {
            var segment = mSendBuffer[index];
            if (segment.Acknowledged)
                continue;

            if (segment.Transmissions == 0)
                segment.Timeout = mTimeout;
            else if (Distance(segment.ResendTime, mNow) >= 0)
                segment.Timeout = Math.Min(segment.Timeout * 3 / 2, MAX_TIMEOUT);
            else if (segment.Skips < settings.FastResend || segment.Transmissions > MAX_FAST_RESENDS)
                continue;

            segment.Skips = 0;
            segment.ResendTime = mNow + (uint)segment.Timeout;
            if (++segment.Transmissions >= settings.DeadLink)
                State = DEAD;
            Append(KcpCommand.Push, mNow, mOldestInFlight + (uint)index, segment.Fragment.Following, segment.Fragment.Data);
        }
    }

    /// <summary>One segment's share of a message, in a pooled array.</summary>
    private readonly struct Fragment
    {
        private readonly byte[] mArray;
        private readonly int mLength;

        public Fragment(byte following, ReadOnlySpan<byte> data)
        {
            Following = following;
            mLength = data.Length;
            mArray = ArrayPool<byte>.Shared.Rent(data.Length);
            data.CopyTo(mArray);
        }

        public byte Following { get; }

        public ReadOnlySpan<byte> Data => mArray.AsSpan(0, mLength);

        public void Release() => ArrayPool<byte>.Shared.Return(mArray);
    }

    private sealed class Outgoing(Fragment fragment)
    {
        public Fragment Fragment => fragment;
        public bool Acknowledged { get; set; }
        public int Transmissions { get; set; }
        public int Skips { get; set; }
        public int Timeout { get; set; }
        public uint ResendTime { get; set; }
    }
}
