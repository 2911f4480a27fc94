/*
 * Takes in what the server sends, in two stages. ReadSocket drains datagrams and HandleDatagram
 * routes them by their first byte: unreliable bodies go straight to OnData, reliable ones into the
 * KCP engine. TryReceiveReliable then takes whole messages out of the engine, and HandleReliable
 * acts on them by state and header. _lock guards the engine, the socket and the change of state,
 * and is released here before events are raised. Content passed to OnData lies in reused buffers,
 * so a handler that keeps it must copy it.
 */
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class KcpConnection
{
    // Under a flood the tick must still get to its time-outs and its sends.
    internal const int MAX_DATAGRAMS_PER_TICK = 1024;

    // One byte more than is allowed, because some systems cut a longer datagram short without telling.
    private readonly byte[] _socketReceiveBuffer = new byte[MAX_DATAGRAM_SIZE + 1];
    private readonly byte[] _kcpReceiveBuffer = new byte[MAX_KCP_MESSAGE_SIZE];

    private void ReadSocket()
    {
        for (var read = 0; read < MAX_DATAGRAMS_PER_TICK && TryReceiveDatagram(out var length); read++)
        {
            if (length > MAX_DATAGRAM_SIZE)
            {
                _logger.LogError(
                    "KCP ClientConnection: message of size {0} does not fit into buffer of size {1}. " +
                    "The excess was silently dropped. Disconnecting.",
                    length, MAX_DATAGRAM_SIZE);
                Disconnect();
            }
            else if (length > 0)
            {
                // The first byte names the channel and the rest is the body; an empty datagram has
                // no such byte and is passed over.
                HandleDatagram((KcpChannel)_socketReceiveBuffer[0], new(_socketReceiveBuffer, 1, length - 1));
                // Counts even without a whole message, so a bare acknowledgement keeps the
                // connection alive.
                NoteArrival();
            }
        }
    }

    private bool TryReceiveDatagram(out int length)
    {
        length = 0;
        try
        {
            lock (_lock)
            {
                // With a zero wait Poll returns at once, so the tick does not block when nothing
                // has come.
                if (!_socket.Poll(0, SelectMode.SelectRead))
                    return false;
                length = _socket.Receive(_socketReceiveBuffer);
                return true;
            }
        }
        catch (SocketException)
        {
            // An ICMP error may be passing or forged; if the peer is really gone, the time-out will tell.
            return false;
        }
    }

    private void HandleDatagram(KcpChannel channel, ArraySegment<byte> body)
    {
        switch (channel)
        {
            case KcpChannel.Reliable:
                int result;
                lock (_lock)
                    result = _kcp.Input(body, (uint)Now);
                // A packet the engine refuses is only logged, and the connection goes on.
                if (result != 0)
                    _logger.LogWarning("KCP Input failed with error={0} for buffer with length={1}", result, body.Count);
                break;
            // Nothing unreliable may reach OnData before the handshake, so this guarded case has
            // to stand before the general one.
            case KcpChannel.Unreliable when _state != KcpState.Authenticated:
                DisconnectWithWarning("KCP: received unreliable message in state {0}. Disconnecting the connection.", _state);
                break;
            case KcpChannel.Unreliable:
                if (body.Count > 0)
                    OnData?.Invoke(body, channel, false);
                break;
            default:
                _logger.LogWarning("Invalid KCP channel header: {0}", (byte)channel);
                break;
        }
    }

    private bool TryReceiveReliable(out KcpHeader header, out ArraySegment<byte> content)
    {
        (header, content) = (KcpHeader.None, default);
        int size, result;
        lock (_lock)
        {
            // Peeked and received under one lock, so that size belongs to the message taken. A
            // negative size means that no whole message is waiting.
            size = _kcp.PeekSize();
            if (size < 0)
                return false;
            result = _kcp.Receive(_kcpReceiveBuffer);
        }

        // Checked before result, so that a message too long for the buffer gets its own warning.
        if (size > _kcpReceiveBuffer.Length)
        {
            DisconnectWithWarning(
                "KCP: possible allocation attack for msgSize {0} > buffer {1}. Disconnecting the connection.",
                size, _kcpReceiveBuffer.Length);
            return false;
        }
        if (result < 0)
        {
            DisconnectWithWarning("Receive failed with error={0}. closing connection.", result);
            return false;
        }

        // An empty message is taken too, as one without a header; left in place it would block all later ones.
        if (size > 0)
            (header, content) = ((KcpHeader)_kcpReceiveBuffer[0], new(_kcpReceiveBuffer, 1, size - 1));
        NoteArrival();
        return true;
    }

    private void HandleReliable(KcpHeader header, ArraySegment<byte> content)
    {
        switch (_state, header)
        {
            // Needs no action: TryReceiveReliable has already noted the arrival.
            case (_, KcpHeader.Ping):
                break;
            case (_, KcpHeader.Disconnect):
                _logger.LogTrace("KCP: received disconnect message");
                Disconnect();
                break;
            case (KcpState.Connected, KcpHeader.Handshake):
                HandleHandshake();
                break;
            // Also catches the None of an empty message, which therefore ends the connection
            // before the handshake; once authenticated, None matches no case and is ignored.
            case (KcpState.Connected, _):
                DisconnectWithWarning("KCP: received invalid header {0} while Connected. Disconnecting the connection.", header);
                break;
            case (KcpState.Authenticated, KcpHeader.Handshake):
                DisconnectWithWarning(
                    "KCP: received invalid header {0} while Authenticated. Disconnecting the connection.", header);
                break;
            case (KcpState.Authenticated, KcpHeader.Data):
                HandleReliableData(content);
                break;
            case (KcpState.Authenticated, KcpHeader.Chunk or KcpHeader.CompressedChunk):
                HandleReliableChunk(content, compressed: header == KcpHeader.CompressedChunk);
                break;
        }
    }

    private void HandleHandshake()
    {
        lock (_lock)
        {
            // The connection may have ended meanwhile, and must not become authenticated after
            // that; the lock keeps the check and the change together.
            if (mEnded)
                return;
            _state = KcpState.Authenticated;
        }

        _logger.LogTrace("KCP: received handshake");
        OnAuthenticated?.Invoke();
    }

    private void HandleReliableData(ArraySegment<byte> content)
    {
        _logger.LogTrace("HandleReliableData");
        // The header byte is already cut off, so a count of zero means a message of that byte
        // alone.
        if (content.Count == 0)
            DisconnectWithWarning("KCP: received empty Data message while Authenticated. Disconnecting the connection.");
        else
            OnData?.Invoke(content, KcpChannel.Reliable, false);
    }
}
