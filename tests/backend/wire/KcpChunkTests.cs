/*
 * Feeds chunks straight into a connection and checks which messages come out. A chunk is an id, an
 * index, a count and then data, and in a whole message each piece but the last carries CHUNK
 * bytes. Each test builds its own Receiver, whose Take hands over one chunk and whose Contents
 * collects what OnData delivers during that call.
 */
using CsCheck;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>The rebuilding of chunked messages, fed directly so that thousands of chunks cost no round trips.</summary>
public sealed class KcpChunkTests : IDisposable
{
    private const int CHUNK = KcpConnection.CHUNK_DATA_SIZE;

    private readonly TestServices mServices = new();

    public void Dispose() => mServices.Dispose();

    [Theory]
    [InlineData(KcpConnection.MAX_UNFINISHED_MESSAGES - 1, 1)]
    [InlineData(KcpConnection.MAX_UNFINISHED_MESSAGES, 0)]
    public void An_unfinished_message_waits_for_only_so_many_later_ones(int laterOnes, int delivered)
    {
        var receiver = new Receiver();
        // Id 0 opens first, then laterOnes more messages, all lacking their second chunk. One
        // fewer than the limit still leaves id 0 waiting, so its last chunk completes it; at the
        // limit it has been given up and the same chunk delivers nothing.
        for (var id = 0; id <= laterOnes; id++)
            receiver.Take([(byte)id, 0, 2, .. new byte[CHUNK]]);
        receiver.Take([0, 1, 2, 7]);

        Assert.Equal(delivered, receiver.Contents.Count);
    }

    [Fact]
    public void A_stray_chunk_does_not_end_up_in_the_next_message_with_its_id()
    {
        var receiver = new Receiver();
        receiver.Take([0, 1, 2, 0xee]);
        // An id is one byte, so 256 wraps to 0 and the last message reuses the id of the stray.
        // Had the stray survived, that message would end in 0xee instead of 7.
        for (var id = 1; id <= 256; id++)
        {
            receiver.Take([(byte)id, 0, 2, .. new byte[CHUNK]]);
            receiver.Take([(byte)id, 1, 2, 7]);
        }

        Assert.Equal(Enumerable.Repeat<byte>(7, 256), receiver.Contents.Select(content => content[^1]));
    }

    [Fact]
    public void Random_and_damaged_chunks_give_a_clean_error_or_a_message_of_bytes_that_were_sent()
    {
        // Few ids and short messages, or hardly any would be completed.
        var size = Gen.Frequency((4, Gen.Const(CHUNK)), (1, Gen.Int[0, CHUNK + 1]));
        var plausible = Gen.Select(
            Gen.Byte[0, 2], Gen.Byte[0, 2], Gen.Byte[1, 3], size, Gen.Int,
            byte[] (id, index, count, length, seed) => [id, index, count, .. Samples.Noise(length, seed)]);

        Gen.Frequency((3, plausible), (1, Samples.Damaged(plausible))).Array[1, 80].Sample(iter: 300, assert: chunks =>
        {
            var receiver = new Receiver();
            foreach (var (step, chunk) in chunks.Index())
            {
                // Cleared before each chunk, so a message found afterwards was completed by this
                // very chunk.
                receiver.Contents.Clear();
                Assert.True(Record.Exception(() => receiver.Take(chunk)) is null or InvalidDataException);
                if (receiver.Contents is not [var content])
                    continue;

                byte[][] pieces = [.. content[KcpConnection.CONTENT_PREFIX_SIZE..].Chunk(CHUNK)];
                // Incoming chunks carry the bare payload and the connection puts the prefix in
                // front, so the whole is compared with what the peer would have written.
                Assert.Equal(KcpPeer.Content([.. pieces.SelectMany(piece => piece)]), content);
                // An empty last chunk must not complete a message: two chunks with the second one
                // empty would give one piece against a count of 2.
                Assert.Equal(chunk[2], pieces.Length);
                Assert.All(pieces, (piece, index) => Assert.Contains(
                    chunks[..(step + 1)], sent => sent.AsSpan().SequenceEqual([chunk[0], (byte)index, chunk[2], .. piece])));
            }
        });
    }

    private sealed class Receiver
    {
        private readonly KcpConnection mConnection = new();

        public Receiver() => mConnection.OnData = (content, _, _) => Contents.Add([.. content]);

        public List<byte[]> Contents { get; } = [];

        public void Take(byte[] chunk) => mConnection.HandleReliableChunk(chunk, compressed: false);
    }
}
