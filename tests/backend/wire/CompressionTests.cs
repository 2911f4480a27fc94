/*
 * Checks that TrelkMessageCompressor and raw deflate agree in both directions and that inflation
 * is bounded.
 */
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

public class CompressionTests
{
    private readonly TrelkMessageCompressor mCompressor = new();

    [Fact]
    public void Messages_of_any_size_come_back_through_one_buffer() => Assert.All([3000, 100, 0, 1024, 200_000], size =>
    {
        // The extra byte at each end shows that offset and length are respected. The sizes rise
        // and fall, so leftovers of a longer message would show.
        var bytes = Samples.Noise(size + 2);
        Assert.Equal(bytes[1..^1], Inflate([.. mCompressor.Compress(bytes, 1, size)]).ToArray());
    });

    [Fact]
    public void The_format_is_raw_deflate()
    {
        Assert.Equal("abc"u8, Inflate(Samples.Hex("01 0300 fcff 616263")).AsSpan());
        Assert.NotEmpty(WirePeer.Deflate([]));
    }

    [Fact]
    public void Inflation_stops_at_the_limit()
    {
        // Exactly the limit passes; one byte more throws.
        Assert.Equal(WireLimits.MAX_MESSAGE_BYTES, Inflate(WirePeer.Deflate(new byte[WireLimits.MAX_MESSAGE_BYTES])).Count);
        Assert.Throws<InvalidDataException>(() => Inflate(WirePeer.Deflate(new byte[WireLimits.MAX_MESSAGE_BYTES + 1])));
    }

    private ArraySegment<byte> Inflate(byte[] bytes) => mCompressor.Decompress(bytes, 0, bytes.Length);
}
