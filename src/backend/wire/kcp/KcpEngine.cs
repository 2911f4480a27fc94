namespace Quibra.Trelk;

/// <summary>The KCP protocol in message mode: whole messages, in order, over packets that may be lost or reordered.</summary>
/// <remarks>It owns no socket, clock or lock. Times are milliseconds; they and the segment numbers wrap around.</remarks>
/// <param name="output">Transmits one packet; the bytes are valid only during the call.</param>
public sealed partial class KcpEngine(uint conversation, KcpSettings settings, Action<ReadOnlySpan<byte>> output)
{
    public const int ALIVE = 0, DEAD = -1;

    public const int ERROR_EMPTY = -1, ERROR_SIZE = -2, ERROR_COMMAND = -3, ERROR_CONVERSATION = -4, ERROR_FRAGMENT = -5;

    private readonly byte[] mPacket = new byte[settings.Mtu];
    private int mPacketLength;
    private uint mNow;
    private uint? mLastFlush;

    /// <summary><see cref="DEAD"/> once a segment went unacknowledged too often, or the peer broke a message off.</summary>
    public int State { get; private set; } = ALIVE;

    /// <summary>Takes in one packet from the peer.</summary>
    /// <returns>0, or a negative error; a malformed packet changes nothing.</returns>
    public int Input(ReadOnlySpan<byte> packet, uint now)
    {
        if (Validate(packet) is < 0 and var error)
            return error;

        mNow = now;
        uint? highestAck = null;
        while (!packet.IsEmpty)
        {
            var header = KcpSegmentHeader.Read(packet);
            var data = packet.Slice(KcpSegmentHeader.SIZE, (int)header.Length);
            packet = packet[(KcpSegmentHeader.SIZE + data.Length)..];

            mRemoteWindow = header.Window;
            if (header.Command == KcpCommand.Ack && OnAck(header) && Distance(highestAck ?? header.Number, header.Number) >= 0)
                highestAck = header.Number;
            else if (header.Command == KcpCommand.Push)
                OnPush(header, data);
            else if (header.Command == KcpCommand.WindowAsk)
                mMustTellWindow = true;
            ReleaseAcknowledged(header.Unacknowledged);
        }

        if (highestAck is { } number)
            CountSkipsBefore(number);
        return MoveToReceiveQueue() ? 0 : ERROR_FRAGMENT;
    }

    /// <summary>Advances the clock, and flushes when the interval has passed.</summary>
    public void Update(uint now)
    {
        mNow = now;
        if (mLastFlush is not { } last || now - last >= settings.Interval)
            Flush();
    }

    /// <summary>Transmits the acknowledgements, window probes, new segments and resends that are due.</summary>
    public void Flush()
    {
        mLastFlush = mNow;
        FlushAcks();
        FlushWindowProbe();
        FlushSegments();
        TransmitPacket();
    }

    /// <summary>How far <paramref name="to"/> lies after <paramref name="from"/> on a counter that wraps.</summary>
    private static int Distance(uint from, uint to) => (int)(to - from);

    private int Validate(ReadOnlySpan<byte> packet)
    {
        do
        {
            if (packet.Length < KcpSegmentHeader.SIZE)
                return ERROR_SIZE;

            var header = KcpSegmentHeader.Read(packet);
            if (header.Conversation != conversation)
                return ERROR_CONVERSATION;
            if (header.Command is < KcpCommand.Push or > KcpCommand.WindowTell)
                return ERROR_COMMAND;
            if (header.Length > packet.Length - KcpSegmentHeader.SIZE)
                return ERROR_SIZE;
            packet = packet[(KcpSegmentHeader.SIZE + (int)header.Length)..];
        }
        while (!packet.IsEmpty);
        return 0;
    }

    private void Append(
        KcpCommand command, uint timestamp = 0, uint number = 0, byte fragment = 0, ReadOnlySpan<byte> data = default)
    {
        if (mPacketLength + KcpSegmentHeader.SIZE + data.Length > mPacket.Length)
            TransmitPacket();

        var room = mPacket.AsSpan(mPacketLength);
        new KcpSegmentHeader(conversation, command, fragment, FreeWindow, timestamp, number, mNextToReceive, (uint)data.Length)
            .Write(room);
        data.CopyTo(room[KcpSegmentHeader.SIZE..]);
        mPacketLength += KcpSegmentHeader.SIZE + data.Length;
    }

    private void TransmitPacket()
    {
        var length = mPacketLength;
        mPacketLength = 0;
        if (length > 0)
            output(mPacket.AsSpan(0, length));
    }
}
